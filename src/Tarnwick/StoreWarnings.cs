using System.Collections.Concurrent;
using Tarnwick.Engine;

namespace Tarnwick;

/// <summary>
/// The store warns while it loads (before the world exists) and from its writer thread later;
/// both reach the world's log on the main thread. While disconnected (start-up, and the final
/// write after the frame loop) they wait and are logged on the next <see cref="Connect"/>.
/// </summary>
public sealed class StoreWarnings
{
    private readonly ConcurrentQueue<string> early = new();
    private World? world;

    public void Warn(string line)
    {
        var target = Volatile.Read(ref world);
        if (target is null) early.Enqueue(line);
        else target.MainThread.Post(() => target.Log.Warning(line));
    }

    public void Disconnect() => Volatile.Write(ref world, null);

    public void Connect(World target)
    {
        Volatile.Write(ref world, target);
        while (early.TryDequeue(out var line)) target.Log.Warning(line);
    }
}
