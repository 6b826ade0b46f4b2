using System.Collections.Concurrent;

namespace Tarnwick.Engine;

/// <summary>Callbacks posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action callback) => queue.Enqueue(callback);

    public int Pending => queue.Count;

    /// <summary>Runs what was posted before the drain began; callbacks posted while draining wait a frame.</summary>
    internal void Drain()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var callback); i++) callback();
    }
}
