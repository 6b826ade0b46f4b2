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

    private bool _isAdLoaded;
    private RewardedAd? rewardedAd;
    private NetworkType.Consent Adconsent;
    private bool checkSkipped;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        admobAdaptersInitilization();
        bool testMode = AdmobConsent.TestMode;
        Logs.ShowLog(testMode ? "Admob Rewarded Video with TestMode : " : "Admob Rewarded Video with LiveAdsMode : ", LogType.Log);
        rewardedAd = new RewardedAd(testMode ? TestUnitId : id);
        Adconsent = consent;
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
    }

    public override void LoadAd() => rewardedAd?.LoadAd(SetConsent(Adconsent));

    public override void ShowAd()
    {
        if (isAdLoaded()) rewardedAd?.Show();
    }

    public override bool isAdLoaded() => _isAdLoaded;

    private static void admobAdaptersInitilization() => AdmobConsent.StartSdk();

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);

    private void HandleRewardedAdLoaded(object? sender, EventArgs args)
    {
        _isAdLoaded = true;
        RaiseAdLoaded();
        Logs.ShowLog("Admob Rewarded Video Loaded", LogType.Log);
    }

    private void HandleRewardedAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Logs.ShowLog("Admob Rewarded Video fail to load", LogType.Log);

    private void HandleRewardedAdOpening(object? sender, EventArgs args) =>
        Logs.ShowLog("Admob Rewarded Video opened", LogType.Log);

    private void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Logs.ShowLog("Admob Rewarded Video fail to show", LogType.Log);

    private void HandleUserEarnedReward(object? sender, Reward reward)
    {
        _isAdLoaded = false;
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
        yield return new WaitRealSeconds(SkipCheckSeconds);
        if (checkSkipped)
        {
            checkSkipped = false;
            yield break;
        }
        RaiseAdSkipped();
    }
}
