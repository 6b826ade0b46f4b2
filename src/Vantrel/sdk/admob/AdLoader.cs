/*
 * Requests native ads and relays what later happens to them: LoadAd queues a fetch with the
 * network, each fill builds a NativeAd that holds this loader, and that ad reports its impression
 * and taps back through it to the loader's events.
 */
namespace Vantrel.Sdk.Admob;

public enum NativeAdFormat
{
    Unified,
}

public sealed class NativeAdEventArgs(NativeAd nativeAd) : EventArgs
{
    public NativeAd nativeAd { get; } = nativeAd;
}

/// <summary>Loads native ads for one ad unit; each load hands over a new ad made of parts.</summary>
public sealed class AdLoader
{
    /// <summary>
    /// Taken once, when the loader is built. After SimulatedNetworks.Install the loader keeps the
    /// earlier network, whose host is no longer pumped, so its loads go unanswered.
    /// </summary>
    private readonly AdmobSdk sdk = AdmobSdk.Current;

    public AdLoader(string adUnitId, NativeAdFormat format)
    {
        AdUnitId = adUnitId;
        Format = format;
    }

    public event EventHandler<NativeAdEventArgs>? OnNativeAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnNativeAdClicked;
    public event EventHandler<EventArgs>? OnNativeAdImpression;

    public string AdUnitId { get; }
    public NativeAdFormat Format { get; }

    public void LoadAd(AdRequest request)
    {
        sdk.Fetch(AdFormats.Native, AdUnitId, request,
            () => OnNativeAdLoaded?.Invoke(this, new NativeAdEventArgs(new NativeAd(sdk, this))),
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));
    }

    internal void Impression() => sdk.Host.Post(() => OnNativeAdImpression?.Invoke(this, EventArgs.Empty));

    internal void Clicked() => sdk.Host.Post(() => OnNativeAdClicked?.Invoke(this, EventArgs.Empty));
}
