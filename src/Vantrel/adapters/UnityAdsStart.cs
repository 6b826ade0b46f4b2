using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.SO;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Adpater.UnityAds;

/// <summary>
/// The shared first part of every Unity Ads adapter's start-up: the service is one per process,
/// so only the adapter initialised first starts it and hands it the consent.
/// </summary>
internal static class UnityAdsStart
{
    public static void StartOnce(string gameId, NetworkType.Consent consent)
    {
        var sdk = UnityAdsSdk.Current;
        if (sdk.IsInitialized) return;
        if (AdSequence.Instance?.TestMode ?? false)
        {
            sdk.Initialize(gameId, testMode: true, enablePerPlacementLoad: true);
            Logs.ShowLog("Unity Inilization with TestMode : ", LogType.Log);
        }
        else
        {
            sdk.Initialize(gameId, testMode: false, enablePerPlacementLoad: false);
            Logs.ShowLog("Unity Inilization with LiveAdsMode : ", LogType.Log);
        }
        SetConsent(consent);
    }

    /// <summary>The consent as the network's GDPR metadata; nothing for the default.</summary>
    public static void SetConsent(NetworkType.Consent consent)
    {
        string? value = consent switch
        {
            NetworkType.Consent.Granted => "true",
            NetworkType.Consent.Revoked => "false",
            _ => null,
        };
        if (value is null) return;
        var gdpr = new MetaData("gdpr");
        gdpr.Set("consent", value);
        UnityAdsSdk.Current.SetMetaData(gdpr);
    }

    public static VantrelAdsData.UnityAdsIDs Ids => AdSequence.Instance?.adIds.unityAdsIds ?? new VantrelAdsData.UnityAdsIDs();
}
