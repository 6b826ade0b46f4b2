/*
 * Offers rewarded ads through the shared slot and turns SDK events into the base class's loaded,
 * completed and skipped notices. Initialize must run before anything can load or show. A close
 * requests the next ad and starts the waitingtime routine, which uses checkSkipped to tell a
 * rewarded showing from a skipped one.
 */
using System.Collections;
using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.Admob;

namespace Vantrel.Adpater.Admob;

/// <summary>
/// AdMob behind the rewarded contract. Only a reward clears the loaded flag; a close without one
/// is reported as a skip 0.2 s of real time later.
/// </summary>
public sealed class AdmobRewarded : RewardedBase
{
    public const string TestUnitId = "ca-app-pub-3940256099942544/5224354917";
    private const float SkipCheckSeconds = 0.2f;

    private readonly AdmobFullScreenSlot<RewardedAd> rewardedAd = new("Rewarded Video", "Rewarded Video", TestUnitId);
    /// <summary>
    /// True from an earned reward until the routine started by the close consumes it; true
    /// therefore means the showing was not skipped.
    /// </summary>
    private bool checkSkipped;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        var ad = rewardedAd.Initialize(id, consent, unit => new RewardedAd(unit), loaded: RaiseAdLoaded);
        ad.OnAdOpening += HandleRewardedAdOpening;
        ad.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        ad.OnUserEarnedReward += HandleUserEarnedReward;
        ad.OnAdClosed += HandleRewardedAdClosed;
    }

    public override void LoadAd() => rewardedAd.LoadAd();

    public override void ShowAd() => rewardedAd.ShowAd();

    public override bool isAdLoaded() => rewardedAd._isAdLoaded;

    private void HandleRewardedAdOpening(object? sender, EventArgs args) =>
        Logs.ShowLog("Admob Rewarded Video opened", LogType.Log);

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Logs.ShowLog("Admob Rewarded Video fail to show", LogType.Log);

    private void HandleUserEarnedReward(object? sender, Reward reward)
    {
        rewardedAd._isAdLoaded = false;
        checkSkipped = true;
        RaiseAdCompleted();
        Logs.ShowLog("Admob Rewarded Video giving reward", LogType.Log);
    }

    private void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        LoadAd();
        AdRoutineHost.Run(waitingtime());
        Logs.ShowLog("Admob Rewarded Video Closed", LogType.Log);
    }

    private IEnumerator waitingtime()
    {
        // The wait lets a reward that arrives just after the close still count. With a reward 0.1
        // s after it, the check at 0.2 s finds the flag set and raises no skip; with none by then,
        // RaiseAdSkipped runs.
        yield return new WaitRealSeconds(SkipCheckSeconds);
        if (checkSkipped)
        {
            // Reset so that this reward does not hide a skip of the next showing.
            checkSkipped = false;
            yield break;
        }
        RaiseAdSkipped();
    }
}
