using System.Collections.Concurrent;
using Tarnwick.Engine;

namespace Tarnwick;

/// <summary>
/// The store warns while it loads (before the world exists) and from its writer thread later;
/// both reach the world's log on the main thread. A warning waits in a queue until the main
/// thread logs it, so one posted as the frame loop ends, or given while disconnected (start-up,
/// and the final write after the frame loop), is logged on the next <see cref="Connect"/>.
/// </summary>
public sealed class StoreWarnings
{
    private readonly ConcurrentQueue<string> pending = new();
    private World? world;

    public void Warn(string line)
    {
        pending.Enqueue(line);
        var target = Volatile.Read(ref world);
        target?.MainThread.Post(() => LogPending(target));
    }

    public void Disconnect() => Volatile.Write(ref world, null);

    public void Connect(World target)
    {
        Volatile.Write(ref world, target);
        LogPending(target);
    }

    private void LogPending(World target)
    {
        while (pending.TryDequeue(out var line)) target.Log.Warning(line);
    }
}
