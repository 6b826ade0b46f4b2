using Vantrel.Base;
using static Vantrel.VantrelAdsData;

namespace Vantrel;

/// <summary>
/// The waterfall of a scene entry: its networks in list order, then the fallback; the first
/// adapter with an ad ready wins. Adapters not in the registry are passed over.
/// </summary>
internal static class AdWaterfall
{
    internal static InterstitialBase? FirstReady(NetworkType.Interstitial ads) =>
        FirstReady<InterstitialAdType, InterstitialBase>(ads.sequence, ads.failOver, adapter => adapter.isAdLoaded());

    internal static RewardedBase? FirstReady(NetworkType.Rewarded ads) =>
        FirstReady<RewardedAdType, RewardedBase>(ads.sequence, ads.failOver, adapter => adapter.isAdLoaded());

    private static TContract? FirstReady<TAdType, TContract>(List<TAdType> sequence, TAdType failOver, Func<TContract, bool> isReady)
        where TAdType : struct, Enum where TContract : class
    {
        foreach (var network in sequence.Append(failOver))
        {
            var adapter = NetworkInitialization.GetAdNetwork<TAdType, TContract>(network);
            if (adapter is not null && isReady(adapter)) return adapter;
        }
        return null;
    }
}
