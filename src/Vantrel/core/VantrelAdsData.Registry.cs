/*
 * Fills the process-wide network registry, pairing a numeric ad-type key with a delayed
 * constructor call in each row. InitializeAdNetworks hands the rows to
 * NetworkInitialization.TryBuild, which makes and stores the adapters. They are only constructed
 * here; NetworkInitialization.InitializeAd initialises them later and finds none until this has
 * run.
 */
using Vantrel.Base;
using Vantrel.Logger;

namespace Vantrel;

public static partial class VantrelAdsData
{
    /// <summary>
    /// Builds the network registry from the class-name table, logs, then calls
    /// <paramref name="OnComplete"/>. A second build is refused: it changes nothing, logs nothing,
    /// skips the callback and answers false.
    /// </summary>
    public static bool InitializeAdNetworks(Action? OnComplete = null)
    {
        // RegistryRows is a lazy iterator, so a refused build never enumerates it and constructs
        // no adapter.
        if (!NetworkInitialization.TryBuild(RegistryRows())) return false;
        Logs.ShowLog("InitializeAdNetworks Initialized", LogType.Log);
        OnComplete?.Invoke();
        return true;
    }

    /// <summary>
    /// TryBuild puts the rows of all four ad types into one dictionary with Add, which throws on a
    /// repeated key, so numeric values must differ across the enums, not just within one.
    /// </summary>
    private static IEnumerable<(int key, Func<object?> create)> RegistryRows()
    {
        yield return Row<InterstitialBase>(InterstitialAdType.Admob, _namespaceAdaptersAdmob, _admobInterstitialClassName);
        yield return Row<InterstitialBase>(InterstitialAdType.Unity, _namespaceAdaptersUnityAds, _unityInterstitialClassName);
        yield return Row<InterstitialBase>(InterstitialAdType.AudienceNetwork, _namespaceAdaptersAudienceNetwork, _audienceNetworkInterstitialClassName);
        yield return Row<InterstitialBase>(InterstitialAdType.VantrelAds, _namespaceAdaptersVantrelAds, _vantrelAdsInterstitialClassName);
        yield return Row<RewardedBase>(RewardedAdType.Admob, _namespaceAdaptersAdmob, _admobRewardedClassName);
        yield return Row<RewardedBase>(RewardedAdType.AudienceNetwork, _namespaceAdaptersAudienceNetwork, _audienceNetworkRewardedClassName);
        yield return Row<RewardedBase>(RewardedAdType.Unity, _namespaceAdaptersUnityAds, _unityAdsRewardedClassName);
        yield return Row<BannerBase>(BannerAdType.Admob, _namespaceAdaptersAdmob, _admobBannerClassName);
        yield return Row<BannerBase>(BannerAdType.AudienceNetwork, _namespaceAdaptersAudienceNetwork, _audienceNetworkBannerClassName);
        yield return Row<BannerBase>(BannerAdType.Unity, _namespaceAdaptersUnityAds, _unityBannerClassName);
        yield return Row<NativeBase>(NativeAdType.Admob, _namespaceAdaptersAdmob, _admobNativeAdClassName);
    }

    /// <summary>
    /// Construction waits until TryBuild calls the lambda, which gives null when no factory has the
    /// name or the object is not a TContract.
    /// </summary>
    private static (int, Func<object?>) Row<TContract>(Enum adType, string network, string className) where TContract : class =>
        (Convert.ToInt32(adType), () => Validator.validateScript<TContract>(AdapterNamespace(network), className));
}
