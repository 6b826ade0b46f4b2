namespace Vantrel.Sdk.Admob;

/// <summary>A rewarded ad for one ad unit: the reward comes after the countdown, closing early skips it.</summary>
public sealed class RewardedAd
{
    public const string RewardType = "coins";
    private readonly AdmobSdk sdk = AdmobSdk.Current;
    private readonly List<SdkTimer> pending = new();
    private FullScreenAd? showing;

    public RewardedAd(string adUnitId) => AdUnitId = adUnitId;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler<EventArgs>? OnAdClosed;

    public string AdUnitId { get; }
    public bool IsLoaded { get; private set; }

    public void LoadAd(AdRequest request)
    {
        pending.Add(sdk.Fetch(AdFormats.Rewarded, AdUnitId, request,
            () => { IsLoaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message))));
    }

    public void Show()
    {
        if (showing is { IsOpen: true }) return;
        if (!IsLoaded || sdk.BehaviourFor(AdUnitId).FailsToShow)
        {
            string reason = IsLoaded ? "The ad could not be shown" : "No ad is loaded";
            sdk.Host.Post(() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(reason)));
            return;
        }
        IsLoaded = false;
        showing = sdk.Present(AdUnitId, rewarded: true,
            onReward: () => OnUserEarnedReward?.Invoke(this, new Reward(RewardType, 1)),
            onClosed: _ => OnAdClosed?.Invoke(this, EventArgs.Empty));
        sdk.Host.Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        foreach (var timer in pending) timer.Cancel();
        pending.Clear();
        showing?.Release();
        IsLoaded = false;
    }
}
