using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.Admob;

namespace Vantrel.Adpater.Admob;

/// <summary>
/// What the AdMob interstitial and rewarded adapters do alike: start the SDK without waiting,
/// take the test or the live unit and say which in the log, keep the consent every request is
/// made with, request, show while loaded, and the loaded flag with its two log lines. Each
/// adapter adds the events and steps of its own kind.
/// </summary>
internal sealed class AdmobFullScreenSlot<TAd>(string kind, string eventName, string testUnitId) where TAd : FullScreenAdUnit
{
    private NetworkType.Consent Adconsent;

    /// <summary>An ad has finished loading and is still to be used (shown, or for a rewarded ad, rewarded).</summary>
    public bool _isAdLoaded;

    /// <summary>The SDK's ad object for the adapter's unit; made by <see cref="Initialize"/>, owned for the adapter's life.</summary>
    public TAd? Ad { get; private set; }

    /// <summary>Makes the SDK object for the unit id and listens to its load answers; <paramref name="loaded"/> runs between setting the flag and the log line.</summary>
    public TAd Initialize(string id, NetworkType.Consent consent, Func<string, TAd> make, Action? loaded = null)
    {
        admobAdaptersInitilization();
        bool testMode = AdmobConsent.TestMode;
        Logs.ShowLog(testMode ? $"Admob {kind} with TestMode : " : $"Admob {kind} with LiveAdsMode : ", LogType.Log);
        var ad = make(testMode ? testUnitId : id);
        Ad = ad;
        Adconsent = consent;
        ad.OnAdLoaded += (_, _) =>
        {
            _isAdLoaded = true;
            loaded?.Invoke();
            Logs.ShowLog($"Admob {eventName} Loaded", LogType.Log);
        };
        ad.OnAdFailedToLoad += (_, _) => Logs.ShowLog($"Admob {eventName} fail to load", LogType.Log);
        return ad;
    }

    public void LoadAd() => Ad?.LoadAd(SetConsent(Adconsent));

    public void ShowAd()
    {
        if (_isAdLoaded) Ad?.Show();
    }

    private static void admobAdaptersInitilization() => AdmobConsent.StartSdk();

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);
}
