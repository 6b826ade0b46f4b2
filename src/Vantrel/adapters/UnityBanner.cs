/*
 * Loads and shows Unity Ads banners through callbacks held in option objects. Initialize makes
 * sure the shared service is started and picks the placement, so it must run before LoadAd. LoadAd
 * sets the position and requests the banner; when that succeeds, BannerLoadCompleteCallBack shows
 * it without a further call from outside. HideAd detaches the callbacks and destroys the banner.
 */
using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Adpater.UnityAds;

/// <summary>Unity Ads behind the banner contract: each request gets new load options, each loaded banner new show options.</summary>
public sealed class UnityBanner : BannerBase
{
    private string placementID = "";
    /// <summary>
    /// Null until a banner has loaded for the first time; kept so that HideAd can detach the
    /// callbacks from the same object.
    /// </summary>
    private BannerOptions? bannerOptions;
    private BannerLoadOptions? bannerLoadOptions;
    private NetworkType.BannerSize bannerSize;
    private NetworkType.BannerPosition bannerPosition;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        UnityAdsStart.StartOnce(appId, consent);
        // The placement comes from the settings asset and not from the id argument; without an
        // asset it is the default of a new UnityAdsIDs.
        placementID = UnityAdsStart.Ids.BannerPlacementID;
    }

    public override void LoadAd(NetworkType.BannerSize bannerSize, NetworkType.BannerPosition bannerPosition)
    {
        this.bannerSize = bannerSize;
        this.bannerPosition = bannerPosition;
        bannerLoadOptions = new BannerLoadOptions();
        bannerLoadOptions.errorCallback += BannerLoadErrorCallBack;
        bannerLoadOptions.loadCallback = BannerLoadCompleteCallBack;
        var sdk = UnityAdsSdk.Current;
        // The position is set on the SDK's shared Banner object and is not part of the load
        // options, so it has to be in place before the load that leads to showing.
        sdk.Banner.SetPosition(GetAdPosition<BannerPosition, NetworkType.BannerPosition>(bannerPosition));
        sdk.Banner.Load(placementID, bannerLoadOptions);
    }

    public override void HideAd()
    {
        // Either option object can be missing: the load options before the first LoadAd, the show
        // options before the first successful load. The hide request below is sent in both cases.
        if (bannerLoadOptions is not null) bannerLoadOptions.errorCallback -= BannerLoadErrorCallBack;
        if (bannerOptions is not null)
        {
            bannerOptions.showCallback -= BannerShowCallBack;
            bannerOptions.hideCallback -= BannerHideCallBack;
            bannerOptions.clickCallback -= BannerClickCallBack;
        }
        // With destroy set the banner is discarded, not just made invisible, so showing one again
        // takes a new LoadAd.
        UnityAdsSdk.Current.Banner.Hide(destroy: true);
    }

    /// <summary>The network picks the banner's size itself.</summary>
    public override TResult GetAdSize<TResult, TArgument>(TArgument bannerSize) => (TResult)(object)"";

    public override TResult GetAdPosition<TResult, TArgument>(TArgument bannerPosition)
    {
        // Callers must pass NetworkType.BannerPosition and ask for the SDK's BannerPosition, since
        // the casts through object are checked only at run time. Top_Center gives TopCenter, for
        // example, and a value without its own arm gives BottomLeft.
        BannerPosition position = (NetworkType.BannerPosition)(object)bannerPosition! switch
        {
            NetworkType.BannerPosition.Top_Center => BannerPosition.TopCenter,
            NetworkType.BannerPosition.Top_Right => BannerPosition.TopRight,
            NetworkType.BannerPosition.Top_Left => BannerPosition.TopLeft,
            NetworkType.BannerPosition.Bottom_Center => BannerPosition.BottomCenter,
            NetworkType.BannerPosition.Bottom_Right => BannerPosition.BottomRight,
            _ => BannerPosition.BottomLeft,
        };
        return (TResult)(object)position;
    }

    private void BannerLoadCompleteCallBack()
    {
        Logs.ShowLog("Unity Ads Banner load successful", LogType.Log);
        bannerOptions = new BannerOptions
        {
            showCallback = BannerShowCallBack,
            hideCallback = BannerHideCallBack,
            clickCallback = BannerClickCallBack,
        };
        // Showing starts here because LoadAd only requests; the placement id must be the one that
        // was loaded.
        UnityAdsSdk.Current.Banner.Show(placementID, bannerOptions);
    }

    private void BannerShowCallBack() => Logs.ShowLog("Showing Unity Ads Banner", LogType.Log);

    private void BannerHideCallBack() => Logs.ShowLog("Hiding Unity Ads Banner", LogType.Log);

    private void BannerClickCallBack() => Logs.ShowLog("Unity Ads Banner Clicked", LogType.Log);

    private void BannerLoadErrorCallBack(string message) => Logs.ShowLog("Unity Ads Banner Failed to load with error:" + message, LogType.Log);
}
