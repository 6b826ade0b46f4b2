/*
 * Builds ad plans in memory, so a test needs no stored asset. Entry makes the plan for one scene,
 * Waterfall calls Entry with a preset order (AdMob then Unity Ads for interstitials and rewarded
 * ads, AdMob alone for banners), and Asset wraps such entries with shared settings. Each builder
 * call returns a new object, so a test may alter its plan without touching another's.
 */
using Vantrel;
using Vantrel.Base;
using Vantrel.SO;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

/// <summary>Ad plans built in code, one idea per builder.</summary>
internal static class Plans
{
    /// <summary>
    /// Copies the entries into a new list but shares the entry objects themselves; with no
    /// arguments the list is empty, not null.
    /// </summary>
    public static AdSequence Asset(params NetworkType.SceneSequence[] entries) => new()
    {
        TestMode = true,
        Init = NetworkType.InitializiationType.OnDemad,
        logType = NetworkType.LogLevel.Full,
        sequence = entries.ToList(),
        adIds = new AdIds { unityAdsIds = new UnityAdsIDs { AppId = "1234567" } },
        _url = "https://example.com/icon-game",
    };

    /// <summary>
    /// A null array becomes an empty list, while failOver is still set. Entry(rewarded:
    /// [RewardedAdType.Unity]) gives one rewarded step with AdMob as failOver, and empty
    /// interstitial and banner sequences.
    /// </summary>
    public static NetworkType.SceneSequence Entry(
        InterstitialAdType[]? interstitials = null, InterstitialAdType interstitialFallback = InterstitialAdType.Admob,
        RewardedAdType[]? rewarded = null, RewardedAdType rewardedFallback = RewardedAdType.Admob,
        BannerAdType[]? banners = null, BannerAdType bannerFallback = BannerAdType.Admob,
        bool native = false, bool icon = false) => new()
    {
        interstitial = new NetworkType.Interstitial { sequence = (interstitials ?? []).ToList(), failOver = interstitialFallback },
        rewarded = new NetworkType.Rewarded { sequence = (rewarded ?? []).ToList(), failOver = rewardedFallback },
        banner = new NetworkType.Banner
        {
            sequence = (banners ?? []).ToList(),
            failOver = bannerFallback,
            bannerPosition = NetworkType.BannerPosition.Bottom_Center,
        },
        nativeAd = new NetworkType.NativeAd { _enable = native, sequence = NativeAdType.Admob },
        iconAd = new NetworkType.IconAd { _enable = icon, _size = [120, 90] },
    };

    /// <summary>AdMob first, Unity Ads second, AdMob again as the fallback, for every kind.</summary>
    public static NetworkType.SceneSequence Waterfall(bool native = false) => Entry(
        [InterstitialAdType.Admob, InterstitialAdType.Unity], InterstitialAdType.Admob,
        [RewardedAdType.Admob, RewardedAdType.Unity], RewardedAdType.Admob,
        [BannerAdType.Admob], BannerAdType.Admob, native);
}
