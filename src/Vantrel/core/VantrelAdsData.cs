namespace Vantrel;

/// <summary>
/// The package's ad vocabulary: the ad-type enumerations (their values are the registry keys and
/// never overlap, so one integer names network and kind), the network id records, the adapter
/// class-name table and the id look-ups.
/// </summary>
public static partial class VantrelAdsData
{
    public enum InterstitialAdType
    {
        Admob = 0,
        Unity = 1,
        AudienceNetwork = 2,
        VantrelAds = 3,
    }

    public enum RewardedAdType
    {
        Admob = 10,
        Unity = 11,
        AudienceNetwork = 12,
    }

    public enum BannerAdType
    {
        Admob = 20,
        Unity = 21,
        AudienceNetwork = 22,
    }

    public enum NativeAdType
    {
        Admob = 30,
    }

    /// <summary>The unit id an ad type's adapter is initialised with; empty for the Unity Ads kinds.</summary>
    public static string getId<TAdType>(TAdType adType) where TAdType : struct, Enum
    {
        var ids = SO.AdSequence.Instance?.adIds;
        if (ids is null) return "";
        return Convert.ToInt32(adType) switch
        {
            0 => ids.admobIds.Interstitial,
            2 => ids.audienceNetworkIds.Interstitial,
            10 => ids.admobIds.RewardedVideo,
            12 => ids.audienceNetworkIds.RewardedVideo,
            20 => ids.admobIds.Banner,
            22 => ids.audienceNetworkIds.Banner,
            30 => ids.admobIds.Native,
            _ => "",
        };
    }

    /// <summary>The game id for the Unity Ads kinds; empty for every other network.</summary>
    public static string getAppId<TAdType>(TAdType adType) where TAdType : struct, Enum
    {
        var ids = SO.AdSequence.Instance?.adIds;
        if (ids is null) return "";
        return Convert.ToInt32(adType) switch
        {
            1 or 11 or 21 => ids.unityAdsIds.AppId,
            _ => "",
        };
    }
}
