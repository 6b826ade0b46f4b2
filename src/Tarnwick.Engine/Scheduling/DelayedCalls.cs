namespace Tarnwick.Engine;

/// <summary>
/// Methods run by name after a delay in game time. Due calls run in order of due time, then of
/// scheduling; a call scheduled by a running call waits at least until the next pass. The calls
/// wait in that order already, so a frame takes the due ones off the front without sorting or
/// allocating.
/// </summary>
public sealed class DelayedCalls
{
    private readonly Clock clock;
    private readonly Log log;
    private readonly List<Entry> pending = new();
    private readonly List<Entry> running = new(); // the due batch, so a call can still cancel a later one in it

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
        var entry = new Entry(owner, methodName, method, clock.TimeAsDouble + Math.Max(0, delaySeconds));
        pending.Insert(InsertionPoint(entry.Due), entry);
        owner.ScheduledCalls++;
    }

    /// <summary>After every call due no later than <paramref name="due"/>: equal times keep the order they were scheduled in.</summary>
    private int InsertionPoint(double due)
    {
        int low = 0, high = pending.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (pending[middle].Due <= due) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    public void Cancel(Component owner, string? methodName)
    {
        if (owner.ScheduledCalls == 0) return;
        bool any = false;
        foreach (var e in running) any |= e.Owner == owner && (methodName is null || e.Name == methodName) && Settle(e);
        foreach (var e in pending) any |= e.Owner == owner && (methodName is null || e.Name == methodName) && Settle(e);
        if (any) pending.RemoveAll(static e => e.Settled);
    }

    public bool IsPending(Component owner, string methodName)
    {
        if (owner.ScheduledCalls == 0) return false;
        foreach (var e in pending)
            if (e.Owner == owner && e.Name == methodName) return true;
        return false;
    }

    internal void RunDue()
    {
        double now = clock.TimeAsDouble;
        int due = 0;
        while (due < pending.Count && pending[due].Due <= now) due++;
        if (due == 0) return;
        for (int i = 0; i < due; i++) running.Add(pending[i]);
        pending.RemoveRange(0, due);
        try
        {
            foreach (var e in running)
                if (Settle(e) && !e.Owner.IsDestroyed) Messages.Call(e.Owner, e.Method, null);
        }
        finally
        {
            foreach (var e in running) Settle(e); // what a throwing call left unrun is dropped with it
            running.Clear();
        }
    }

    /// <summary>Takes a call out of its owner's count once, whether it runs or is cancelled; false if it was already.</summary>
    private static bool Settle(Entry e)
    {
        if (e.Settled) return false;
        e.Settled = true;
        e.Owner.ScheduledCalls--;
        return true;
    }

    private sealed record Entry(Component Owner, string Name, System.Reflection.MethodInfo Method, double Due)
    {
        public bool Settled { get; set; }
    }
}
