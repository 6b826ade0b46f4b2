using Vantrel.Base;

namespace Vantrel.SO;

/// <summary>
/// Checks what the JSON reader lets through: every enumeration value must be a member of its own
/// enumeration (an ad-type list holding another kind's value is a configuration fault), and the
/// records must be whole.
/// </summary>
internal static class AdSequenceValidation
{
    /// <summary>The first fault found, or nothing when the asset is sound.</summary>
    public static string? FirstFault(AdSequence asset)
    {
        var top = Member(asset.consent, "consent")
            ?? Member(asset.Init, "Init")
            ?? Member(asset.logType, "logType")
            ?? Member(asset.platform, "platform")
            ?? Missing(asset.sequence, "sequence")
            ?? Missing(asset.adIds, "adIds")
            ?? IdsFault(asset.adIds!);
        if (top is not null) return top;
        for (int i = 0; i < asset.sequence.Count; i++)
        {
            if (EntryFault(asset.sequence[i], $"sequence[{i}]") is { } fault) return fault;
        }
        return null;
    }

    private static string? EntryFault(NetworkType.SceneSequence? entry, string at)
    {
        if (entry is null) return $"{at} is null";
        return Member(entry.sceneName, at + ".sceneName")
            ?? Missing(entry.interstitial, at + ".interstitial")
            ?? Missing(entry.rewarded, at + ".rewarded")
            ?? Missing(entry.banner, at + ".banner")
            ?? Missing(entry.nativeAd, at + ".nativeAd")
            ?? Missing(entry.iconAd, at + ".iconAd")
            ?? List(entry.interstitial.sequence, at + ".interstitial.sequence")
            ?? Member(entry.interstitial.failOver, at + ".interstitial.failOver")
            ?? List(entry.rewarded.sequence, at + ".rewarded.sequence")
            ?? Member(entry.rewarded.failOver, at + ".rewarded.failOver")
            ?? Member(entry.banner.BannerSize, at + ".banner.BannerSize")
            ?? Member(entry.banner.bannerPosition, at + ".banner.bannerPosition")
            ?? List(entry.banner.sequence, at + ".banner.sequence")
            ?? Member(entry.banner.failOver, at + ".banner.failOver")
            ?? Member(entry.nativeAd.sequence, at + ".nativeAd.sequence")
            ?? SizeFault(entry.iconAd._size, at + ".iconAd._size");
    }

    private static string? IdsFault(VantrelAdsData.AdIds ids)
    {
        var records = Missing(ids.admobIds, "adIds.admobIds")
            ?? Missing(ids.audienceNetworkIds, "adIds.audienceNetworkIds")
            ?? Missing(ids.unityAdsIds, "adIds.unityAdsIds");
        if (records is not null) return records;
        var (a, n, u) = (ids.admobIds, ids.audienceNetworkIds, ids.unityAdsIds);
        string?[] texts =
        [
            a.AppID, a.Interstitial, a.Banner, a.RewardedVideo, a.Native, a.RewardedVideoIntersitial,
            n.Interstitial, n.Banner, n.RewardedVideo,
            u.AppId, u.InterstitialPlacementID, u.BannerPlacementID, u.RewardedPlacementID,
        ];
        return texts.Any(t => t is null) ? "adIds holds an id that is null instead of text" : null;
    }

    private static string? SizeFault(float[]? size, string at) =>
        size is { Length: 2 } && size.All(float.IsFinite) && size.All(v => v >= 0)
            ? null
            : $"{at} must be two finite sizes, width then height";

    private static string? List<T>(List<T>? values, string at) where T : struct, Enum
    {
        if (values is null) return $"{at} is null";
        for (int i = 0; i < values.Count; i++)
        {
            if (Member(values[i], $"{at}[{i}]") is { } fault) return fault;
        }
        return null;
    }

    private static string? Member<T>(T value, string at) where T : struct, Enum =>
        Enum.IsDefined(value) ? null : $"{at} = {Convert.ToInt64(value)} is not a {typeof(T).Name} value";

    private static string? Missing(object? value, string at) => value is null ? $"{at} is missing" : null;
}
