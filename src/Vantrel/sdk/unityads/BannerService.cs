/*
 * Runs the network's single banner on top of UnityAdsSdk, which supplies the request log, the load
 * delay, the display and the host that queues callbacks. Load and Show are independent: Show draws
 * a strip without asking whether a load has filled. The strip and the options it was shown with
 * are kept between calls, so Hide reports to the callbacks given to the latest Show.
 */
namespace Vantrel.Sdk.UnityAds;

/// <summary>The network's single banner: a position, a load with callbacks, show, and hide (with destroy).</summary>
public sealed class BannerService
{
    private const float Width = 320, Height = 50;
    private readonly UnityAdsSdk sdk;
    /// <summary>
    /// Only a destroying Hide empties this list, so it can also hold timers that have already
    /// answered.
    /// </summary>
    private readonly List<SdkTimer> pending = new();
    private IBannerStrip? strip;
    private BannerOptions? shownWith;

    internal BannerService(UnityAdsSdk sdk) => this.sdk = sdk;

    public BannerPosition Position { get; private set; } = BannerPosition.BottomCenter;

    /// <summary>
    /// Read when Show runs; a banner already up stays put until it is shown again.
    /// </summary>
    public void SetPosition(BannerPosition position) => Position = position;

    public void Load(string placementId, BannerLoadOptions options)
    {
        sdk.Record(new UnityRequestRecord(sdk.Host.NextRequestNumber(), "banner", placementId));
        if (!sdk.IsInitialized)
        {
            // Queued, so the error never arrives inside the caller's own Load call.
            sdk.Host.Post(() => options.errorCallback?.Invoke("Unity Ads is not initialized"));
            return;
        }
        pending.Add(sdk.AnswerLoad(placementId,
            () => options.loadCallback?.Invoke(),
            message => options.errorCallback?.Invoke(message)));
    }

    public void Show(string placementId, BannerOptions options)
    {
        // A banner being replaced goes without its hideCallback; only Hide posts that.
        strip?.Remove();
        shownWith = options;
        var look = new BannerLook(UnityAdsSdk.Network, placementId, Width, Height, Anchor(Position));
        strip = sdk.Display.ShowBanner(look, () => sdk.Host.Post(() => options.clickCallback?.Invoke()));
        sdk.Host.Post(() => options.showCallback?.Invoke());
    }

    /// <summary>Takes the banner off the screen; destroying it also drops a load still under way.</summary>
    public void Hide(bool destroy = false)
    {
        // Taken before the strip is cleared: a second Hide in a row finds none and posts no
        // callback.
        bool wasVisible = strip is not null;
        strip?.Remove();
        strip = null;
        if (wasVisible && shownWith is { } options) sdk.Host.Post(() => options.hideCallback?.Invoke());
        if (!destroy) return;
        foreach (var timer in pending) timer.Cancel();
        pending.Clear();
        shownWith = null;
    }

    private static ScreenAnchor Anchor(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => ScreenAnchor.TopLeft,
        BannerPosition.TopCenter => ScreenAnchor.TopCenter,
        BannerPosition.TopRight => ScreenAnchor.TopRight,
        BannerPosition.BottomLeft => ScreenAnchor.BottomLeft,
        BannerPosition.BottomCenter => ScreenAnchor.BottomCenter,
        BannerPosition.BottomRight => ScreenAnchor.BottomRight,
        _ => ScreenAnchor.Center,
    };
}
