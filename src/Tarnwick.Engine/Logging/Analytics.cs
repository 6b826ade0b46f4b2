/*
 * Stamps each event with the clock's frame and time, stores it, then raises Sent, so a subscriber
 * already finds it in Events.
 */
namespace Tarnwick.Engine;

/// <summary>Named events with integer fields ("lvl_start" with "lvl"), kept in memory and passed to sinks.</summary>
public sealed class Analytics
{
    private readonly Clock clock;
    private readonly List<AnalyticsEvent> events = new();

    internal Analytics(Clock clock) => this.clock = clock;

    public IReadOnlyList<AnalyticsEvent> Events => events;
    public event Action<AnalyticsEvent>? Sent;

    public void Send(string name, params (string Key, int Value)[] fields) =>
        Send(name, fields.ToDictionary(f => f.Key, f => f.Value));

    public void Send(string name, IReadOnlyDictionary<string, int> fields)
    {
        // Copied so that later changes to the caller's dictionary leave the stored event alone.
        var e = new AnalyticsEvent(name, new Dictionary<string, int>(fields), clock.FrameCount, clock.Time);
        // At 20,000 events the oldest 5,000 go together, so the list is rarely shifted.
        if (events.Count >= Log.CaptureLimit) events.RemoveRange(0, Log.CaptureLimit / 4);
        events.Add(e);
        Sent?.Invoke(e);
    }
}
