namespace Vantrel.Sdk.Admob;

/// <summary>
/// What an interstitial and a rewarded ad share for one ad unit: loading, the loaded flag, the
/// showing on screen with its opening and closing events, and destroying, which cancels the
/// answers still on their way so a released ad hears nothing late. Each kind decides when it shows.
/// </summary>
public abstract class FullScreenAdUnit
{
    private readonly AdmobSdk sdk = AdmobSdk.Current;
    private readonly List<SdkTimer> pending = new();
    private readonly string format;
    private FullScreenAd? showing;

    private protected FullScreenAdUnit(string format, string adUnitId)
    {
        this.format = format;
        AdUnitId = adUnitId;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public string AdUnitId { get; }
    public bool IsLoaded { get; private set; }

    private protected bool IsShowing => showing is { IsOpen: true };
    private protected bool FailsToShow => sdk.BehaviourFor(AdUnitId).FailsToShow;

    /// <summary>Covers the screen with the loaded ad, as its kind does it.</summary>
    public abstract void Show();

    public void LoadAd(AdRequest request)
    {
        pending.Add(sdk.Fetch(format, AdUnitId, request,
            () => { IsLoaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message))));
    }

    /// <summary>Releases the loaded ad and any answer still on its way; new loads are still accepted.</summary>
    public void Destroy()
    {
        foreach (var timer in pending) timer.Cancel();
        pending.Clear();
        showing?.Release();
        IsLoaded = false;
    }

    /// <summary>Uses up the loaded ad: covers the screen with it and announces the opening through the queue.</summary>
    private protected void Present(bool rewarded, Action onReward)
    {
        IsLoaded = false;
        showing = sdk.Present(AdUnitId, rewarded, onReward, onClosed: _ => OnAdClosed?.Invoke(this, EventArgs.Empty));
        sdk.Host.Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Delivers an event to the game at the next drain of the queue.</summary>
    private protected void Post(Action action) => sdk.Host.Post(action);
}
