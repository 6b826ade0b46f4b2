namespace Vantrel.Sdk.Admob;

/// <summary>A full-screen interstitial for one ad unit. After <see cref="Destroy"/> it still accepts new loads.</summary>
public sealed class InterstitialAd
{
    private readonly AdmobSdk sdk = AdmobSdk.Current;
    private readonly List<SdkTimer> pending = new();
    private FullScreenAd? showing;

    public InterstitialAd(string adUnitId) => AdUnitId = adUnitId;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public string AdUnitId { get; }
    public bool IsLoaded { get; private set; }

    public void LoadAd(AdRequest request)
    {
        pending.Add(sdk.Fetch(AdFormats.Interstitial, AdUnitId, request,
            () => { IsLoaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message))));
    }

    /// <summary>Covers the screen with the loaded ad; does nothing without one or when the network refuses.</summary>
    public void Show()
    {
        if (!IsLoaded || showing is { IsOpen: true } || sdk.BehaviourFor(AdUnitId).FailsToShow) return;
        IsLoaded = false;
        showing = sdk.Present(AdUnitId, rewarded: false, onReward: () => { },
            onClosed: _ => OnAdClosed?.Invoke(this, EventArgs.Empty));
        sdk.Host.Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Releases the loaded ad and any answer still on its way.</summary>
    public void Destroy()
    {
        foreach (var timer in pending) timer.Cancel();
        pending.Clear();
        showing?.Release();
        IsLoaded = false;
    }
}
