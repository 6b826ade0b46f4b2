using Vantrel.Adpater.Admob;
using Vantrel.Adpater.UnityAds;

namespace Vantrel.Base;

/// <summary>
/// Finds and makes adapter classes by full name. The names are mapped to factories explicitly:
/// a name missing here is "no such class", which is how the networks without adapters are skipped.
/// </summary>
public static class Validator
{
    private static readonly Dictionary<string, Func<object>> factories = new()
    {
        [FullName(VantrelAdsData._namespaceAdaptersAdmob, VantrelAdsData._admobInterstitialClassName)] = () => new AdmobInterstitial(),
        [FullName(VantrelAdsData._namespaceAdaptersAdmob, VantrelAdsData._admobRewardedClassName)] = () => new AdmobRewarded(),
        [FullName(VantrelAdsData._namespaceAdaptersAdmob, VantrelAdsData._admobBannerClassName)] = () => new AdmobBanner(),
        [FullName(VantrelAdsData._namespaceAdaptersAdmob, VantrelAdsData._admobNativeAdClassName)] = () => new AdmobNativeAd(),
        [FullName(VantrelAdsData._namespaceAdaptersUnityAds, VantrelAdsData._unityInterstitialClassName)] = () => new UnityInterstitial(),
        [FullName(VantrelAdsData._namespaceAdaptersUnityAds, VantrelAdsData._unityAdsRewardedClassName)] = () => new UnityRewarded(),
        [FullName(VantrelAdsData._namespaceAdaptersUnityAds, VantrelAdsData._unityBannerClassName)] = () => new UnityBanner(),
    };

    /// <summary>Whether the package holds a class of that namespace and name.</summary>
    public static bool validateScript(string _namespace, string _classname) =>
        factories.ContainsKey(string.Format("{0}.{1}", _namespace, _classname));

    /// <summary>A new object of that class seen through <typeparamref name="T"/>, or nothing when there is no such class.</summary>
    public static T? validateScript<T>(string _namespace, string _classname) where T : class =>
        Create<T>(string.Format("{0}.{1}", _namespace, _classname));

    /// <summary>The same, by a full class name given whole.</summary>
    public static T? validateScript<T>(string _classname) where T : class =>
        Create<T>(string.Format("{0}", _classname));

    private static T? Create<T>(string fullName) where T : class =>
        factories.TryGetValue(fullName, out var make) ? make() as T : null;

    private static string FullName(string network, string className) =>
        string.Format("{0}.{1}", VantrelAdsData.AdapterNamespace(network), className);
}
