using Vantrel.Logger;

namespace Vantrel.Base;

/// <summary>
/// The network registry: one adapter (or nothing, where the network has no adapter) per ad-type
/// value, built once per game run (per world). It keeps no record of what is initialised; callers pass their own list.
/// </summary>
public static class NetworkInitialization
{
    public const int interstitialID = 0;
    public const int rewardedVideoID = 1;
    public const int bannerID = 2;
    public const int nativeID = 3;

    private static Dictionary<int, object?> networks => VantrelState.Running.Networks;

    public static IReadOnlyDictionary<int, object?> dictionaryNetworks => networks;

    /// <summary>The adapter filed under the ad type's value, if it implements <typeparamref name="TContract"/>.</summary>
    public static TContract? GetAdNetwork<TAdType, TContract>(TAdType networkName)
        where TAdType : struct, Enum where TContract : class =>
        networks.TryGetValue(Convert.ToInt32(networkName), out var adapter) ? adapter as TContract : null;

    /// <summary>
    /// Initialises the adapter of <paramref name="adType"/> for the kind <paramref name="uIdentifier"/>
    /// unless <paramref name="initializedAds"/> already holds its key. True when this call initialised one.
    /// </summary>
    public static bool InitializeAd<TAdType>(TAdType adType, List<int> initializedAds, int uIdentifier, NetworkType.Consent consent)
        where TAdType : struct, Enum
    {
        int key = Convert.ToInt32(adType);
        if (uIdentifier is < interstitialID or > nativeID) return false;
        if (initializedAds.Contains(key)) return false;
        if (AdapterFor(key, uIdentifier) is not { } adapter) return false;

        adapter.Initialize(VantrelAdsData.getId(adType), VantrelAdsData.getAppId(adType), consent);
        string? kind = uIdentifier switch
        {
            interstitialID => " Interstitial Initialized",
            rewardedVideoID => " Rewarded Initialized",
            bannerID => " Banner Initialized",
            _ => null,
        };
        if (kind is not null) Logs.ShowLog(adType + kind, LogType.Log);
        initializedAds.Add(key);
        return true;
    }

    /// <summary>The adapter under the key if it implements the contract of the kind.</summary>
    private static INetworkAdapter? AdapterFor(int key, int uIdentifier)
    {
        networks.TryGetValue(key, out var adapter);
        return uIdentifier switch
        {
            interstitialID => adapter as InterstitialBase,
            rewardedVideoID => adapter as RewardedBase,
            bannerID => adapter as BannerBase,
            _ => adapter as NativeBase,
        };
    }

    /// <summary>Fills the registry from the factories; refused, with nothing changed, once it is built.</summary>
    internal static bool TryBuild(IEnumerable<(int key, Func<object?> create)> rows)
    {
        if (networks.Count > 0) return false;
        foreach (var (key, create) in rows) networks.Add(key, create());
        return true;
    }
}
