using System.Collections;
using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.SO;
using Vantrel.Sdk.Admob;

namespace Vantrel;

/// <summary>
/// Everything that ends in a reward: the entries' rewarded ads, one AdMob rewarded interstitial
/// loaded and shown by the controller itself, and the three callback lists the game listens on.
/// </summary>
public sealed partial class VantrelAdsMediation
{
    public const string TestRewardedInterstitialUnitId = "ca-app-pub-3940256099942544/5354046379";
    private const float SkipCheckSeconds = 0.2f;

    internal string adUnitId = "";
    internal RewardedInterstitialAd? rewardedInterstitialAd;
    internal bool is_check_reward_giving;
    internal bool is_reward_loaded;

    /// <summary>A rewarded ad became ready.</summary>
    public RewardedBase.AdLoaded? OnRewardedAdLoaded;
    /// <summary>The user earned a reward, from a rewarded ad or the rewarded interstitial.</summary>
    public RewardedBase.AdCompleted? OnRewardedAdCompleted;
    /// <summary>A rewarded ad or the rewarded interstitial was closed without the reward.</summary>
    public RewardedBase.OnAdSkip? OnAdSkipped;

    /// <summary>
    /// Whether a rewarded ad of the entry is ready. Once one has been found ready the answer stays
    /// true for the rest of the run, so the game's reward button does not flicker between loads.
    /// </summary>
    public bool isrewardloaded(int sceneId)
    {
        if (!PassesEntryChecks(sceneId, out var entry)) return false;
        if (AdWaterfall.FirstReady(entry.rewarded) is not null) is_reward_loaded = true;
        return is_reward_loaded;
    }

    /// <summary>
    /// Shows the first ready rewarded ad of the entry; the reward arrives later through
    /// <see cref="OnRewardedAdCompleted"/>. The player asked for it, so pacing never holds it back,
    /// but the next full-screen ad keeps its interval from it.
    /// </summary>
    public void ShowRewardedAd(int sceneId)
    {
        if (!PassesEntryChecks(sceneId, out var entry)) return;
        if (AdWaterfall.FirstReady(entry.rewarded) is not { } network) return;
        network.ShowAd();
        Pacing.Shown(World.Time.RealTimeAsDouble, countsTowardsCap: false);
    }

    /// <summary>
    /// Shows the held rewarded interstitial, even one already shown (the network then reports the
    /// failure), unless the pacing holds it back: it comes up unasked, like an interstitial.
    /// </summary>
    public void ShowRewardedInterstitialAd()
    {
        if (HeldBackByPacing("Rewarded interstitial") || rewardedInterstitialAd is not { } ad) return;
        ad.Show(userEarnedRewardCallback);
        Pacing.Shown(World.Time.RealTimeAsDouble, countsTowardsCap: true);
    }

    private void HookRewardedCallbacks()
    {
        RewardedBase.OnAdLoaded += OnAdLoaded;
        RewardedBase.OnAdCompleted = OnAdCompleted;
        RewardedBase.OnAdSkipped = OnrewardedAdSkipped;
    }

    private void OnAdLoaded() => OnRewardedAdLoaded?.Invoke();

    private void OnAdCompleted() => OnRewardedAdCompleted?.Invoke();

    private void OnrewardedAdSkipped() => OnAdSkipped?.Invoke();

    /// <summary>Requests a rewarded interstitial; its requests carry no consent extra.</summary>
    private void loadrewardedintersitial()
    {
        var asset = AdSequence.Instance;
        adUnitId = asset is { TestMode: true }
            ? TestRewardedInterstitialUnitId
            : asset?.adIds.admobIds.RewardedVideoIntersitial ?? "";
        var request = new AdRequest.Builder().Build();
        RewardedInterstitialAd.Load(adUnitId, request, adLoadCallback);
    }

    private void adLoadCallback(RewardedInterstitialAd? ad, string? error)
    {
        if (error is not null || ad is null) return;
        rewardedInterstitialAd = ad;
        ad.OnAdFailedToPresentFullScreenContent += HandleAdFailedToPresent;
        ad.OnAdDidPresentFullScreenContent += HandleAdDidPresent;
        ad.OnAdDidDismissFullScreenContent += HandleAdDidDismiss;
        ad.OnPaidEvent += HandlePaidEvent;
    }

    private void HandleAdFailedToPresent(object? sender, AdErrorEventArgs args)
    {
        loadrewardedintersitial();
        Logs.ShowLog("Rewarded interstitial ad has failed to present.." + args.Message, LogType.Error);
    }

    private void HandleAdDidPresent(object? sender, EventArgs args) =>
        Logs.ShowLog("Rewarded interstitial ad has presented", LogType.Log);

    private void HandleAdDidDismiss(object? sender, EventArgs args)
    {
        loadrewardedintersitial();
        StartCoroutine(waitingforcompleting());
        Logs.ShowLog("Rewarded interstitial ad has dismissed presentation", LogType.Log);
    }

    private void HandlePaidEvent(object? sender, AdValueEventArgs args) =>
        Logs.ShowLog("Rewarded interstitial ad has received a paid event", LogType.Log);

    private void userEarnedRewardCallback(Reward reward)
    {
        is_check_reward_giving = true;
        Logs.Always("GIVING REWARDED", LogType.Log);
        OnRewardedAdCompleted?.Invoke();
    }

    /// <summary>0.2 s of real time after a dismissal: no reward in that showing means a skip.</summary>
    private IEnumerator waitingforcompleting()
    {
        yield return new WaitRealSeconds(SkipCheckSeconds);
        if (is_check_reward_giving)
        {
            is_check_reward_giving = false;
            yield break;
        }
        OnAdSkipped?.Invoke();
    }
}
