using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.Admob;

namespace Vantrel.Adpater.Admob;

/// <summary>AdMob behind the interstitial contract. A closed ad is released and the next one requested at once.</summary>
public sealed class AdmobInterstitial : InterstitialBase
{
    public const string TestUnitId = "ca-app-pub-3940256099942544/1033173712";

    private bool _isAdLoaded;
    private InterstitialAd? interstitial;
    private NetworkType.Consent Adconsent;

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        admobAdaptersInitilization();
        bool testMode = AdmobConsent.TestMode;
        Logs.ShowLog(testMode ? "Admob Interstitial Video with TestMode : " : "Admob Interstitial Video with LiveAdsMode : ", LogType.Log);
        interstitial = new InterstitialAd(testMode ? TestUnitId : id);
        Adconsent = consent;
        interstitial.OnAdLoaded += HandleOnAdLoaded;
        interstitial.OnAdFailedToLoad += HandleOnAdFailedToLoad;
        interstitial.OnAdOpening += HandleOnAdOpened;
        interstitial.OnAdClosed += HandleOnAdClosed;
    }

    public override void LoadAd() => interstitial?.LoadAd(SetConsent(Adconsent));

    public override void ShowAd()
    {
        if (isAdLoaded()) interstitial?.Show();
    }

    public override bool isAdLoaded() => _isAdLoaded;

    private static void admobAdaptersInitilization() => AdmobConsent.StartSdk();

    private static AdRequest SetConsent(NetworkType.Consent consent) => AdmobConsent.Request(consent);

    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        _isAdLoaded = true;
        Logs.ShowLog("Admob Interstitial Ad Loaded", LogType.Log);
    }

    private void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Logs.ShowLog("Admob Interstitial Ad fail to load", LogType.Log);

    private void HandleOnAdOpened(object? sender, EventArgs args)
    {
        _isAdLoaded = false;
        Logs.ShowLog("Admob Interstitial Ad Shown", LogType.Log);
    }

    private void HandleOnAdClosed(object? sender, EventArgs args)
    {
        interstitial?.Destroy();
        LoadAd();
        Logs.ShowLog("Admob Interstitial Ad Closed", LogType.Log);
    }
}
