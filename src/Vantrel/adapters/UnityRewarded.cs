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
    private readonly UnityFullScreenPlacement placement = new("Rewarded");
    private bool _isAdLoaded;

    public override void Initialize(string id, string appId, NetworkType.Consent consent) =>
        placement.Initialize(this, appId, consent, UnityAdsStart.Ids.RewardedPlacementID);

    public override void LoadAd() => placement.LoadAd();

    public override void ShowAd() => placement.ShowAd(isAdLoaded());

    public override bool isAdLoaded() => _isAdLoaded;

    public void OnUnityAdsReady(string placementId)
    {
        if (placementId != placement.placementID) return;
        _isAdLoaded = true;
        RaiseAdLoaded();
        Logs.ShowLog("UnityAds Rewarded Ad Available", LogType.Log);
    }

    public void OnUnityAdsDidError(string message) => Logs.ShowLog("UnityAds Rewarded Ad Error: " + message, LogType.Log);

    public void OnUnityAdsDidStart(string placementId) { }

    public void OnUnityAdsDidFinish(string placementId, ShowResult showResult) =>
        placement.Finished(placementId, showResult, skipped: RaiseAdSkipped, completed: () =>
        {
            _isAdLoaded = false;
            LoadAd();
            RaiseAdCompleted();
        });
}
