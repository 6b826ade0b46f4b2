namespace Tarnwick.Engine;

/// <summary>
/// Methods run by name after a delay in game time. Due calls run in order of due time, then of
/// scheduling; a call scheduled by a running call waits at least until the next pass.
/// </summary>
public sealed class DelayedCalls
{
    private readonly Clock clock;
    private readonly Log log;
    private readonly List<Entry> pending = new();
    private List<Entry> running = new(); // the due batch, so a call can still cancel a later one in it
    private long sequence;

    internal DelayedCalls(Clock clock, Log log)
    {
        this.clock = clock;
        this.log = log;
    }

    public int PendingCount => pending.Count;

    public void Schedule(Component owner, string methodName, float delaySeconds)
    {
        if (owner.IsDestroyed) return;
        var method = Messages.Find(owner.GetType(), methodName);
        if (method is null)
        {
            log.Warning($"Invoke: {owner.GetType().Name} has no method named '{methodName}'.");
            return;
        }
        pending.Add(new Entry(owner, methodName, method, clock.TimeAsDouble + Math.Max(0, delaySeconds), sequence++));
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var e in pending.Concat(running))
            if (e.Owner == owner && (methodName is null || e.Name == methodName)) e.Cancelled = true;
        pending.RemoveAll(e => e.Cancelled);
    }

    public bool IsPending(Component owner, string methodName) => pending.Exists(e => e.Owner == owner && e.Name == methodName);

    internal void RunDue()
    {
        if (pending.Count == 0) return;
        double now = clock.TimeAsDouble;
        var due = pending.Where(e => e.Due <= now).OrderBy(e => e.Due).ThenBy(e => e.Sequence).ToList();
        if (due.Count == 0) return;
        pending.RemoveAll(e => e.Due <= now);
        running = due;
        try
        {
            foreach (var e in due)
                if (!e.Cancelled && !e.Owner.IsDestroyed) Messages.Call(e.Owner, e.Method, null);
        }
        finally
        {
            running = new();
        }
    }

    private sealed record Entry(Component Owner, string Name, System.Reflection.MethodInfo Method, double Due, long Sequence)
    {
        public bool Cancelled { get; set; }
    }
}
