using Tarnwick.Engine;
using Vantrel.SO;
using Vantrel.Sdk.Admob;

namespace Vantrel;

#pragma warning disable CS8981 // the size classes are named as the scene authors know them
/// <summary>Size classes of the stand-alone banner.</summary>
public enum adsize
{
    banner = 0,
    smartbanner = 1,
    mediumbanner = 2,
}
#pragma warning restore CS8981

/// <summary>
/// An AdMob banner of its own, outside the mediation controller: a fresh banner view each time
/// the component becomes active, released when it becomes inactive. Its requests carry no consent.
/// </summary>
public sealed class Rectangularbanner : Component
{
    public const string TestUnitId = "ca-app-pub-3940256099942544/6300978111";

    public BannerView? adBanner;
    public AdPosition bannerposition = AdPosition.Bottom;
    public adsize bannerstyle;
    public AdSize bannerSize = AdSize.Banner;
    public string bannerid = "";

    protected override void OnEnable()
    {
        setBannerSize();
        RequestBannerAd();
    }

    protected override void OnDisable() => DestroyBannerAd();

    protected override void OnDestroy() => DestroyBannerAd();

    public void RequestBannerAd()
    {
        if (AdSequence.Instance is not { } asset) return;
        bannerid = asset.TestMode ? TestUnitId : asset.adIds.admobIds.Banner;
        adBanner?.Destroy();
        adBanner = new BannerView(bannerid, bannerSize, bannerposition);
        adBanner.OnAdLoaded += HandleOnAdLoaded;
        adBanner.LoadAd(new AdRequest.Builder().Build());
    }

    public void DestroyBannerAd() => adBanner?.Destroy();

    private void setBannerSize()
    {
        bannerSize = bannerstyle switch
        {
            adsize.banner => AdSize.Banner,
            adsize.smartbanner => AdSize.SmartBanner,
            adsize.mediumbanner => AdSize.MediumRectangle,
            _ => bannerSize,
        };
    }

    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        (sender as BannerView)?.Show();
        World.Log.Info("Rectangular banner load and show");
    }
}
