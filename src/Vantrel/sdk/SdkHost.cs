namespace Vantrel.Sdk;

/// <summary>
/// Time and delivery for the simulated networks. Delays count real time on the given clock, and
/// whatever falls due is handed to the game through the posting callback (the engine's
/// main-thread queue), as a real SDK calling back from its own threads would.
/// </summary>
public sealed class SdkHost
{
    private readonly Func<double> realTime;
    private readonly Action<Action> post;
    private readonly List<SdkTimer> timers = new();
    private readonly object gate = new();
    private long requestCount;

    public SdkHost(Func<double> realTime, Action<Action> post)
    {
        this.realTime = realTime;
        this.post = post;
    }

    public double Now => realTime();

    /// <summary>Numbers requests across both networks, so their order can be read back.</summary>
    public long NextRequestNumber() => Interlocked.Increment(ref requestCount);

    /// <summary>Delivers an event to the game at the next drain of the queue.</summary>
    public void Post(Action action) => post(action);

    /// <summary>Delivers an event once <paramref name="seconds"/> of real time have passed.</summary>
    public SdkTimer After(double seconds, Action action)
    {
        var timer = new SdkTimer(Now + Math.Max(0, seconds), action);
        lock (gate) timers.Add(timer);
        return timer;
    }

    /// <summary>Posts every timer that is due, earliest first. Called once a frame.</summary>
    public void Pump()
    {
        List<SdkTimer> due;
        double now = Now;
        lock (gate)
        {
            if (timers.Count == 0) return;
            due = timers.Where(t => t.Cancelled || t.DueAt <= now).ToList();
            timers.RemoveAll(due.Contains);
        }
        foreach (var timer in due.Where(t => !t.Cancelled).OrderBy(t => t.DueAt))
        {
            post(() => { if (!timer.Cancelled) timer.Action(); });
        }
    }
}

/// <summary>A pending delivery; cancelling it keeps a released object's late events away.</summary>
public sealed class SdkTimer
{
    internal SdkTimer(double dueAt, Action action)
    {
        DueAt = dueAt;
        Action = action;
    }

    internal double DueAt { get; }
    internal Action Action { get; }
    public bool Cancelled { get; private set; }
    public void Cancel() => Cancelled = true;
}
