/*
 * Supplies the strings that name adapter classes, joined into full names such as
 * "Vantrel.Adpater.Admob.AdmobInterstitial". RegistryRows uses them to request an adapter, and
 * Validator builds its factory keys from the same constants, so changing a value here moves both
 * sides of that lookup together.
 */
namespace Vantrel;

/// <summary>The names the registry builds adapter class names from: namespace "Vantrel.Adpater.{network}".</summary>
public static partial class VantrelAdsData
{
    public const string _namespace = "Vantrel";
    public const string _namespaceAdapters = "Adpater";
    public const string _namespaceAdaptersAdmob = "Admob";
    /// <summary>
    /// Validator has no factory under this namespace or the VantrelAds one, so registry rows naming
    /// either are stored with a null adapter and lookups pass over them.
    /// </summary>
    public const string _namespaceAdaptersAudienceNetwork = "AudienceNetwork";
    public const string _namespaceAdaptersUnityAds = "UnityAds";
    public const string _namespaceAdaptersVantrelAds = "VantrelAds";

    public const string _admobInterstitialClassName = "AdmobInterstitial";
    public const string _audienceNetworkInterstitialClassName = "AudienceNetworkInterstitial";
    public const string _unityInterstitialClassName = "UnityInterstitial";
    public const string _vantrelAdsInterstitialClassName = "VantrelInterstitial";
    public const string _admobRewardedClassName = "AdmobRewarded";
    public const string _audienceNetworkRewardedClassName = "AudienceNetworkRewarded";
    public const string _unityAdsRewardedClassName = "UnityRewarded";
    public const string _admobBannerClassName = "AdmobBanner";
    public const string _unityBannerClassName = "UnityBanner";
    public const string _audienceNetworkBannerClassName = "AudienceNetworkBanner";
    public const string _admobNativeAdClassName = "AdmobNativeAd";

    /// <summary>"Vantrel.Adpater." followed by the network's namespace constant.</summary>
    public static string AdapterNamespace(string network) => _namespace + "." + _namespaceAdapters + "." + network;
}
