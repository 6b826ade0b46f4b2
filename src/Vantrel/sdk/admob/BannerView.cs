/*
 * Keeps one banner's load state and its strip on the display. A load must be filled before Show
 * has any effect; Hide removes the strip but keeps the loaded state, so Show can bring it back
 * without a new load. Destroy is final: later loads, shows and taps do nothing.
 */
namespace Vantrel.Sdk.Admob;

/// <summary>
/// A banner for one ad unit at a size and position. It appears when shown after its ad has
/// loaded; a tap opens the advertiser and comes back. Once destroyed it raises no more events.
/// </summary>
public sealed class BannerView
{
    private readonly AdmobSdk sdk = AdmobSdk.Current;
    private readonly List<SdkTimer> pending = new();
    private IBannerStrip? strip;

    public BannerView(string adUnitId, AdSize adSize, AdPosition position)
    {
        AdUnitId = adUnitId;
        Size = adSize;
        Position = position;
        sdk.Made(this);
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        pending.Add(sdk.Fetch(AdFormats.Banner, AdUnitId, request,
            () => { IsLoaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); },
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message))));
    }

    public void Show()
    {
        // A strip already on screen is kept, since a second one would overwrite the field and
        // leave the first with nothing to remove it.
        if (IsDestroyed || !IsLoaded || strip is not null) return;
        // A smart banner passes width 0 here, which BannerStripView turns into the full width.
        var look = new BannerLook(AdmobSdk.Network, AdUnitId, Size.Width, Size.Height, Anchor(Position));
        strip = sdk.Display.ShowBanner(look, Tapped);
    }

    public void Hide()
    {
        strip?.Remove();
        strip = null;
    }

    public void Destroy()
    {
        Hide();
        // Cancelling also stops an answer already posted but not yet run, because the action
        // SdkHost.Pump posts checks the timer again when the queue drains.
        foreach (var timer in pending) timer.Cancel();
        pending.Clear();
        IsDestroyed = true;
    }

    private void Tapped()
    {
        if (IsDestroyed) return;
        sdk.Host.Post(() =>
        {
            // Checked again because Destroy may run between the tap and the queue's drain.
            if (IsDestroyed) return;
            OnAdOpening?.Invoke(this, EventArgs.Empty);
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        });
    }

    private static ScreenAnchor Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => ScreenAnchor.TopCenter,
        AdPosition.Bottom => ScreenAnchor.BottomCenter,
        AdPosition.TopLeft => ScreenAnchor.TopLeft,
        AdPosition.TopRight => ScreenAnchor.TopRight,
        AdPosition.BottomLeft => ScreenAnchor.BottomLeft,
        AdPosition.BottomRight => ScreenAnchor.BottomRight,
        _ => ScreenAnchor.Center,
    };
}
