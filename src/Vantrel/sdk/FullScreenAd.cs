namespace Vantrel.Sdk;

/// <summary>
/// One showing of an interstitial or rewarded ad. A rewarded ad counts down
/// <see cref="RewardSeconds"/> of real time and then pays; closing it earlier is a skip.
/// The display draws it; the viewer (a person, or the simulated one) closes it.
/// </summary>
public sealed class FullScreenAd
{
    public const double RewardSeconds = 5;
    private const double AutomatedViewerSeconds = 1;

    private readonly SdkHost host;
    private readonly IAdDisplay display;
    private readonly Action onReward;
    private readonly Action<bool> onClosed;
    private readonly double openedAt;
    private readonly List<SdkTimer> timers = new();

    internal FullScreenAd(SdkHost host, IAdDisplay display, string network, string unitId, bool rewarded,
        AdViewer viewer, Action onReward, Action<bool> onClosed)
    {
        this.host = host;
        this.display = display;
        this.onReward = onReward;
        this.onClosed = onClosed;
        Network = network;
        UnitId = unitId;
        IsRewarded = rewarded;
        openedAt = host.Now;
        IsOpen = true;
        if (rewarded) timers.Add(host.After(RewardSeconds, Grant));
        double? closeAfter = viewer switch
        {
            AdViewer.ClosesEarly => AutomatedViewerSeconds,
            AdViewer.WatchesToEnd => rewarded ? RewardSeconds : AutomatedViewerSeconds,
            _ => null,
        };
        if (closeAfter is { } seconds) timers.Add(host.After(seconds, Close));
        display.Present(this);
    }

    public string Network { get; }
    public string UnitId { get; }
    public bool IsRewarded { get; }
    public bool IsOpen { get; private set; }
    public bool RewardGranted { get; private set; }

    /// <summary>Whole seconds left before the reward, for the countdown; 0 once paid or for interstitials.</summary>
    public int SecondsLeft =>
        IsRewarded && !RewardGranted ? (int)Math.Ceiling(Math.Max(0, openedAt + RewardSeconds - host.Now)) : 0;

    /// <summary>The viewer closes the ad; the network hears of it through the queue.</summary>
    public void Close()
    {
        if (!End()) return;
        bool rewarded = RewardGranted;
        host.Post(() => onClosed(rewarded));
    }

    /// <summary>Takes the ad away without a close event, as releasing its object does.</summary>
    internal void Release() => End();

    private bool End()
    {
        if (!IsOpen) return false;
        IsOpen = false;
        foreach (var timer in timers) timer.Cancel();
        display.Withdraw(this);
        return true;
    }

    private void Grant()
    {
        if (!IsOpen || RewardGranted) return;
        RewardGranted = true;
        onReward();
    }
}
