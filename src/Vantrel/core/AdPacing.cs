using System.Globalization;
using Vantrel.Base;

namespace Vantrel;

/// <summary>
/// Keeps full-screen ads to what a player will bear: none in the grace period after the package
/// starts (longer on the first launch), a minimum interval from one to the next, and a cap per
/// hour. Times are seconds of the world's real clock, so a paused game keeps counting and headless
/// runs stay repeatable. The limits are read from the plan at each decision.
/// </summary>
public sealed class AdPacing
{
    private const double Hour = 3600;
    private readonly Queue<double> shownInLastHour = new();
    private double startedAt;

    /// <summary>The game says this is the player's first launch, so the first-launch grace applies.</summary>
    public bool FirstLaunch { get; set; }

    /// <summary>When the last full-screen ad was shown, rewarded ones included; nothing before the first.</summary>
    public double? LastFullScreenAt { get; private set; }

    /// <summary>Requests held back in this run.</summary>
    public int HeldBack { get; private set; }

    /// <summary>The run's grace periods count from here.</summary>
    internal void Start(double now) => startedAt = now;

    /// <summary>Seconds until a full-screen ad may show; 0 when one may show now.</summary>
    public double SecondsUntilNext(NetworkType.Pacing limits, double now) => Longest(limits, now)?.Seconds ?? 0;

    /// <summary>Why a full-screen ad may not show now, and for how long; nothing when it may.</summary>
    internal Hold? Check(NetworkType.Pacing limits, double now)
    {
        var hold = Longest(limits, now);
        if (hold is not null) HeldBack++;
        return hold;
    }

    /// <summary>A full-screen ad went up; only the ads pacing governs count towards the hourly cap.</summary>
    internal void Shown(double now, bool countsTowardsCap)
    {
        LastFullScreenAt = now;
        if (countsTowardsCap) shownInLastHour.Enqueue(now);
    }

    /// <summary>The limit that holds longest, since the next ad has to wait for all of them.</summary>
    private Hold? Longest(NetworkType.Pacing limits, double now)
    {
        Hold? longest = null;
        foreach (var hold in new[] { Grace(limits, now), Interval(limits, now), Cap(limits, now) })
            if (hold is { } h && (longest is null || h.Seconds > longest.Value.Seconds)) longest = h;
        return longest;
    }

    private Hold? Grace(NetworkType.Pacing limits, double now)
    {
        bool firstLaunch = FirstLaunch && limits.firstLaunchGraceSeconds > limits.runGraceSeconds;
        double grace = firstLaunch ? limits.firstLaunchGraceSeconds : limits.runGraceSeconds;
        double left = startedAt + grace - now;
        if (left <= 0) return null;
        string period = firstLaunch ? "first-launch" : "start-up";
        return new Hold($"within the {period} grace period of {Seconds(grace)} s", left);
    }

    private Hold? Interval(NetworkType.Pacing limits, double now)
    {
        if (LastFullScreenAt is not { } last) return null;
        double left = last + limits.minimumIntervalSeconds - now;
        if (left <= 0) return null;
        return new Hold($"{Seconds(now - last)} s since the last full-screen ad, at least {Seconds(limits.minimumIntervalSeconds)} s apart", left);
    }

    private Hold? Cap(NetworkType.Pacing limits, double now)
    {
        while (shownInLastHour.Count > 0 && shownInLastHour.Peek() <= now - Hour) shownInLastHour.Dequeue();
        int count = shownInLastHour.Count;
        if (limits.maxPerHour <= 0 || count < limits.maxPerHour) return null;
        // The next may show once enough of this hour's ads have aged out to leave room for one.
        double freesUp = shownInLastHour.ElementAt(count - limits.maxPerHour) + Hour;
        return new Hold($"{count} full-screen ads in the last hour, at most {limits.maxPerHour}", freesUp - now);
    }

    internal static string Seconds(double seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);

    internal readonly record struct Hold(string Reason, double Seconds);
}
