using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Adpater.UnityAds;

/// <summary>
/// Unity Ads behind the rewarded contract. Ready from the placement's ready event until watched
/// to the end; a skipped showing (of any placement) reports a skip and leaves the flag.
/// </summary>
public sealed class UnityRewarded : RewardedBase, IUnityAdsListener
{
    private bool _isAdLoaded;
    private string placementID = "";

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        UnityAdsSdk.Current.AddListener(this);
        UnityAdsStart.StartOnce(appId, consent);
        placementID = UnityAdsStart.Ids.RewardedPlacementID;
    }

    public override void LoadAd() => UnityAdsSdk.Current.Load(placementID);

    public override void ShowAd()
    {
        if (isAdLoaded()) UnityAdsSdk.Current.Show(placementID);
    }

    public override bool isAdLoaded() => _isAdLoaded;

    public void OnUnityAdsReady(string placementId)
    {
        if (placementId != placementID) return;
        _isAdLoaded = true;
        RaiseAdLoaded();
        Logs.ShowLog("UnityAds Rewarded Ad Available", LogType.Log);
    }

    public void OnUnityAdsDidError(string message) => Logs.ShowLog("UnityAds Rewarded Ad Error: " + message, LogType.Log);

    public void OnUnityAdsDidStart(string placementId) { }

    public void OnUnityAdsDidFinish(string placementId, ShowResult showResult)
    {
        switch (showResult)
        {
            case ShowResult.Failed:
                Logs.ShowLog("UnityAds Rewarded Ad Failed to Complete", LogType.Log);
                break;
            case ShowResult.Skipped:
                RaiseAdSkipped();
                Logs.ShowLog("UnityAds Rewarded Ad Skipped", LogType.Log);
                break;
            case ShowResult.Finished when placementId == placementID:
                _isAdLoaded = false;
                LoadAd();
                RaiseAdCompleted();
                Logs.ShowLog("UnityAds Rewarded Ad Completed", LogType.Log);
                break;
        }
    }
}
