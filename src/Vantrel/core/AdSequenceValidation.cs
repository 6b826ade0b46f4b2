/*
 * Vets an ad plan in two passes for AdSequenceResource.TryLoad, with no state of its own and no
 * change to the asset. FirstFault goes from the top-level settings to each plan entry and returns
 * the text of the first problem, where null means none. UnknownNetworks then lists network values
 * that match no enumeration member; it follows the records without null checks, so it may run only
 * after FirstFault returned null. The caller compares fault texts to avoid logging one twice, so
 * the same asset must give the same text each time.
 */
using Vantrel.Base;

namespace Vantrel.SO;

/// <summary>
/// Checks what the JSON reader lets through. The records must be whole and the settings values
/// members of their enumerations, or the asset cannot be used. A network value outside its list
/// (a fallback left at 0, a value a newer version added) only means that network is never found:
/// it is reported and the rest of the plan serves ads.
/// </summary>
internal static class AdSequenceValidation
{
    /// <summary>The first fault that makes the asset unusable, or nothing when it can be used.</summary>
    public static string? FirstFault(AdSequence asset)
    {
        // Each ?? runs its right side only while no fault is found, so order matters: the null
        // checks on sequence, adIds and pacing must stand before the steps that read them.
        var top = Member(asset.consent, "consent")
            ?? Member(asset.Init, "Init")
            ?? Member(asset.logType, "logType")
            ?? Member(asset.platform, "platform")
            ?? Missing(asset.sequence, "sequence")
            ?? (asset.sequence.Count == 0 ? "sequence has no entries" : null)
            ?? Missing(asset.adIds, "adIds")
            ?? IdsFault(asset.adIds!)
            ?? Missing(asset.pacing, "pacing")
            ?? PacingFault(asset.pacing!);
        if (top is not null) return top;
        for (int i = 0; i < asset.sequence.Count; i++)
        {
            if (EntryFault(asset.sequence[i], $"sequence[{i}]") is { } fault) return fault;
        }
        return null;
    }

    /// <summary>Every network value of a sound asset that names no network of its kind.</summary>
    public static List<string> UnknownNetworks(AdSequence asset)
    {
        var unknown = new List<string>();
        for (int i = 0; i < asset.sequence.Count; i++)
        {
            // The path repeats the JSON structure, so a warning can read
            // "sequence[2].banner.failOver = 99".
            var (entry, at) = (asset.sequence[i], $"sequence[{i}]");
            List(unknown, entry.interstitial.sequence, at + ".interstitial.sequence");
            Network(unknown, entry.interstitial.failOver, at + ".interstitial.failOver");
            List(unknown, entry.rewarded.sequence, at + ".rewarded.sequence");
            Network(unknown, entry.rewarded.failOver, at + ".rewarded.failOver");
            List(unknown, entry.banner.sequence, at + ".banner.sequence");
            Network(unknown, entry.banner.failOver, at + ".banner.failOver");
            Network(unknown, entry.nativeAd.sequence, at + ".nativeAd.sequence");
        }
        return unknown;
    }

    private static string? EntryFault(NetworkType.SceneSequence? entry, string at)
    {
        if (entry is null) return $"{at} is null";
        // Parents are checked before their children are read; moving a nested check above its
        // record's check would throw on null instead of returning a fault. Network values are left
        // to UnknownNetworks.
        return Member(entry.sceneName, at + ".sceneName")
            ?? Missing(entry.interstitial, at + ".interstitial")
            ?? Missing(entry.rewarded, at + ".rewarded")
            ?? Missing(entry.banner, at + ".banner")
            ?? Missing(entry.nativeAd, at + ".nativeAd")
            ?? Missing(entry.iconAd, at + ".iconAd")
            ?? Missing(entry.interstitial.sequence, at + ".interstitial.sequence")
            ?? Missing(entry.rewarded.sequence, at + ".rewarded.sequence")
            ?? Missing(entry.banner.sequence, at + ".banner.sequence")
            ?? Member(entry.banner.BannerSize, at + ".banner.BannerSize")
            ?? Member(entry.banner.bannerPosition, at + ".banner.bannerPosition")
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
        // Only null is refused; an empty id passes.
        return texts.Any(t => t is null) ? "adIds holds an id that is null instead of text" : null;
    }

    private static string? PacingFault(NetworkType.Pacing pacing)
    {
        (float value, string name)[] seconds =
        [
            (pacing.minimumIntervalSeconds, "minimumIntervalSeconds"),
            (pacing.firstLaunchGraceSeconds, "firstLaunchGraceSeconds"),
            (pacing.runGraceSeconds, "runGraceSeconds"),
        ];
        // NaN < 0 is false, so the sign test alone would let NaN through. Zero passes.
        foreach (var (value, name) in seconds)
            if (!float.IsFinite(value) || value < 0) return $"pacing.{name} must be a number of seconds, 0 or more";
        return pacing.maxPerHour < 0 ? "pacing.maxPerHour must be 0 (no cap) or more" : null;
    }

    /// <summary>
    /// The length pattern also rejects null, before the elements are read: [0, 0] passes, [64] and
    /// [64, -1] do not.
    /// </summary>
    private static string? SizeFault(float[]? size, string at) =>
        size is { Length: 2 } && size.All(float.IsFinite) && size.All(v => v >= 0)
            ? null
            : $"{at} must be two finite sizes, width then height";

    /// <summary>
    /// The call List(...) means this method, while List&lt;T&gt; as a type is still the collection.
    /// </summary>
    private static void List<T>(List<string> unknown, List<T> values, string at) where T : struct, Enum
    {
        for (int i = 0; i < values.Count; i++) Network(unknown, values[i], $"{at}[{i}]");
    }

    private static void Network<T>(List<string> unknown, T value, string at) where T : struct, Enum
    {
        if (!Enum.IsDefined(value)) unknown.Add($"{at} = {Convert.ToInt64(value)}");
    }

    /// <summary>
    /// A JSON number can be read into an enumeration without being one of its members. BannerSize
    /// has 0 and 1, so 2 gives "sequence[0].banner.BannerSize = 2 is not a BannerSize value".
    /// </summary>
    private static string? Member<T>(T value, string at) where T : struct, Enum =>
        Enum.IsDefined(value) ? null : $"{at} = {Convert.ToInt64(value)} is not a {typeof(T).Name} value";

    /// <summary>
    /// The plan records have initializers, so a field left out of the JSON keeps its default and an
    /// explicit null is what ends up here.
    /// </summary>
    private static string? Missing(object? value, string at) => value is null ? $"{at} is missing" : null;
}
