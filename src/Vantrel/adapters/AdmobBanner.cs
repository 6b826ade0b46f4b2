/*
 * Shows AdMob banners, giving each load request its own SDK view. Initialize has to run first,
 * because it starts the SDK and stores the unit id and consent that LoadAd reads. LoadAd turns the
 * package's size and position into SDK values, builds a view, subscribes to it and sends the
 * request. The answer comes back through HandleOnAdLoaded, which shows the view, while the other
 * handlers only write log lines.
 */
using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.Admob;

namespace Vantrel.Adpater.Admob;

/// <summary>
/// AdMob behind the banner contract. Every request makes a new banner view that shows itself
/// when its ad arrives; hiding ends the latest view.
/// </summary>
public sealed class AdmobBanner : BannerBase
{
    public const string TestUnitId = "ca-app-pub-3940256099942544/6300978111";

    /// <summary>
    /// The view of the latest LoadAd; null until the first one, in which case HideAd returns at
    /// once.
    /// </summary>
    private BannerView? bannerView;
    private string ID = "";
    private NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        admobAdaptersInitilization();
        Adconsent = consent;
        // Test mode is read once here, so a later switch takes effect only when Initialize runs
        // again. Without a settings asset TestMode is false and the given id is used.
        ID = AdmobConsent.TestMode ? TestUnitId : id;
    }

    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        var size = GetAdSize<AdSize, NetworkType.BannerSize>(bannerSize);
        var position = GetAdPosition<AdPosition, NetworkType.BannerPosition>(bannerPosition);
        bannerView = new BannerView(ID, size, position);
        // Handlers go on before the request is sent, so no answer can arrive unheard.
        bannerView.OnAdLoaded += HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        bannerView.OnAdOpening += HandleOnAdOpened;
        bannerView.OnAdClosed += HandleOnAdClosed;
        bannerView.LoadAd(SetConsent(Adconsent));
    }

    public override void HideAd()
    {
        if (bannerView is null) return;
        bannerView.Hide();
        bannerView.Destroy();
        bannerView.OnAdLoaded -= HandleOnAdLoaded;
        bannerView.OnAdFailedToLoad -= HandleOnAdFailedToLoad;
        bannerView.OnAdOpening -= HandleOnAdOpened;
        bannerView.OnAdClosed -= HandleOnAdClosed;
    }

    public override TResult GetAdSize<TResult, TArgument>(TArgument bannerSize)
    {
        // The casts through object are checked only at run time, so callers must pair
        // NetworkType.BannerSize with AdSize, as LoadAd does. SmartBanner keeps its kind; any
        // other value gives AdSize.Banner.
        AdSize size = (NetworkType.BannerSize)(object)bannerSize! switch
        {
            NetworkType.BannerSize.SmartBanner => AdSize.SmartBanner,
            _ => AdSize.Banner,
        };
        return (TResult)(object)size;
    }

    public override TResult GetAdPosition<TResult, TArgument>(TArgument bannerPosition)
    {
        // A value without its own arm ends up at BottomLeft, so the switch cannot throw for an
        // unlisted position.
        AdPosition position = (NetworkType.BannerPosition)(object)bannerPosition! switch
        {
            NetworkType.BannerPosition.Top_Center => AdPosition.Top,
            NetworkType.BannerPosition.Top_Right => AdPosition.TopRight,
            NetworkType.BannerPosition.Top_Left => AdPosition.TopLeft,
            NetworkType.BannerPosition.Bottom_Center => AdPosition.Bottom,
            NetworkType.BannerPosition.Bottom_Right => AdPosition.BottomRight,
            _ => AdPosition.BottomLeft,
        };
        return (TResult)(object)position;
    }

    private static void admobAdaptersInitilization() => AdmobConsent.StartSdk();

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);

    /// <summary>
    /// Shows the view that raised the event, because bannerView may already hold the view of a
    /// newer request.
    /// </summary>
    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        (sender as BannerView)?.Show();
        Logs.ShowLog("Admob Banner Loaded and showing Banner", LogType.Log);
    }

    private void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Logs.ShowLog("Admob Banner failed to load with error: " + args.Message, LogType.Log);

    private void HandleOnAdOpened(object? sender, EventArgs args) => Logs.ShowLog("Admob Banner Opened", LogType.Log);

    private void HandleOnAdClosed(object? sender, EventArgs args) => Logs.ShowLog("Admob Banner Closed", LogType.Log);
}
