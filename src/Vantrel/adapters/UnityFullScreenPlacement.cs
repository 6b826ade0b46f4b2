using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Adpater.UnityAds;

/// <summary>
/// What the Unity Ads interstitial and rewarded adapters do alike: listen to the network, start
/// it once, load and show their placement, and sort a showing's outcome into its log lines.
/// Each adapter says what a skip and a completion do and how it knows it is loaded.
/// </summary>
internal sealed class UnityFullScreenPlacement(string kind)
{
    public string placementID = "";

    public void Initialize(IUnityAdsListener listener, string appId, NetworkType.Consent consent, string placement)
    {
        UnityAdsSdk.Current.AddListener(listener);
        UnityAdsStart.StartOnce(appId, consent);
        placementID = placement;
    }

    public void LoadAd() => UnityAdsSdk.Current.Load(placementID);

    public void ShowAd(bool loaded)
    {
        if (loaded) UnityAdsSdk.Current.Show(placementID);
    }

    /// <summary>A skip counts for any placement, a completion only for this one; each step runs before its log line.</summary>
    public void Finished(string placementId, ShowResult showResult, Action skipped, Action completed)
    {
        switch (showResult)
        {
            case ShowResult.Failed:
                Logs.ShowLog($"UnityAds {kind} Ad Failed to Complete", LogType.Log);
                break;
            case ShowResult.Skipped:
                skipped();
                Logs.ShowLog($"UnityAds {kind} Ad Skipped", LogType.Log);
                break;
            case ShowResult.Finished when placementId == placementID:
                completed();
                Logs.ShowLog($"UnityAds {kind} Ad Completed", LogType.Log);
                break;
        }
    }
}
