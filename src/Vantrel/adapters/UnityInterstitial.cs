using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Adpater.UnityAds;

/// <summary>Unity Ads behind the interstitial contract; the network decides readiness.</summary>
public sealed class UnityInterstitial : InterstitialBase, IUnityAdsListener
{
    private readonly UnityFullScreenPlacement placement = new("Interstitial");

    public override void Initialize(string id, string appId, NetworkType.Consent consent) =>
        placement.Initialize(this, appId, consent, UnityAdsStart.Ids.InterstitialPlacementID);

    public override void LoadAd() => placement.LoadAd();

    public override void ShowAd() => placement.ShowAd(isAdLoaded());

    /// <summary>Asks the network each time, and says so in the log each time.</summary>
    public override bool isAdLoaded()
    {
        bool ready = UnityAdsSdk.Current.IsReady(placement.placementID);
        Logs.ShowLog(ready ? "Unity Ads Interstitial Loaded" : "Unity Ads Interstitial not Loaded", LogType.Log);
        return ready;
    }

    public void OnUnityAdsReady(string placementId)
    {
        if (placementId == placement.placementID) Logs.ShowLog("UnityAds Interstitial Ad Available", LogType.Log);
    }

    // The rewarded adapter logs the network's errors.
    public void OnUnityAdsDidError(string message) { }

    public void OnUnityAdsDidStart(string placementId) { }

    public void OnUnityAdsDidFinish(string placementId, ShowResult showResult) =>
        placement.Finished(placementId, showResult, skipped: LoadAd, completed: LoadAd);
}
