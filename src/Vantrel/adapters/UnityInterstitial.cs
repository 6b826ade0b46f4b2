using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Adpater.UnityAds;

/// <summary>Unity Ads behind the interstitial contract; the network decides readiness.</summary>
public sealed class UnityInterstitial : InterstitialBase, IUnityAdsListener
{
    private string placementID = "";

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        UnityAdsSdk.Current.AddListener(this);
        UnityAdsStart.StartOnce(appId, consent);
        placementID = UnityAdsStart.Ids.InterstitialPlacementID;
    }

    public override void LoadAd() => UnityAdsSdk.Current.Load(placementID);

    public override void ShowAd()
    {
        if (isAdLoaded()) UnityAdsSdk.Current.Show(placementID);
    }

    /// <summary>Asks the network each time, and says so in the log each time.</summary>
    public override bool isAdLoaded()
    {
        bool ready = UnityAdsSdk.Current.IsReady(placementID);
        Logs.ShowLog(ready ? "Unity Ads Interstitial Loaded" : "Unity Ads Interstitial not Loaded", LogType.Log);
        return ready;
    }

    public void OnUnityAdsReady(string placementId)
    {
        if (placementId == placementID) Logs.ShowLog("UnityAds Interstitial Ad Available", LogType.Log);
    }

    // The rewarded adapter logs the network's errors.
    public void OnUnityAdsDidError(string message) { }

    public void OnUnityAdsDidStart(string placementId) { }

    public void OnUnityAdsDidFinish(string placementId, ShowResult showResult)
    {
        switch (showResult)
        {
            case ShowResult.Failed:
                Logs.ShowLog("UnityAds Interstitial Ad Failed to Complete", LogType.Log);
                break;
            case ShowResult.Skipped:
                LoadAd();
                Logs.ShowLog("UnityAds Interstitial Ad Skipped", LogType.Log);
                break;
            case ShowResult.Finished when placementId == placementID:
                LoadAd();
                Logs.ShowLog("UnityAds Interstitial Ad Completed", LogType.Log);
                break;
        }
    }
}
