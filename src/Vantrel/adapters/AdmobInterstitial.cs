/*
 * Keeps one interstitial going through load, show and close, while the shared slot holds the SDK
 * object, the consent and the loaded flag. Initialize comes first; before it, LoadAd and ShowAd do
 * nothing. The caller makes the first LoadAd call, and each close then requests the next ad.
 */
using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.Sdk.Admob;

namespace Vantrel.Adpater.Admob;

/// <summary>AdMob behind the interstitial contract. A closed ad is released and the next one requested at once.</summary>
public sealed class AdmobInterstitial : InterstitialBase
{
    public const string TestUnitId = "ca-app-pub-3940256099942544/1033173712";

    private readonly AdmobFullScreenSlot<InterstitialAd> interstitial = new("Interstitial Video", "Interstitial Ad", TestUnitId);

    public override void Initialize(string id, string appId, NetworkType.Consent consent)
    {
        var ad = interstitial.Initialize(id, consent, unit => new InterstitialAd(unit));
        ad.OnAdOpening += HandleOnAdOpened;
        ad.OnAdClosed += HandleOnAdClosed;
    }

    public override void LoadAd() => interstitial.LoadAd();

    public override void ShowAd() => interstitial.ShowAd();

    public override bool isAdLoaded() => interstitial._isAdLoaded;

    private void HandleOnAdOpened(object? sender, EventArgs args)
    {
        // Cleared on opening, so isAdLoaded is false and ShowAd does nothing until another load
        // answer sets the flag.
        interstitial._isAdLoaded = false;
        Logs.ShowLog("Admob Interstitial Ad Shown", LogType.Log);
    }

    private void HandleOnAdClosed(object? sender, EventArgs args)
    {
        interstitial.Ad?.Destroy();
        LoadAd();
        Logs.ShowLog("Admob Interstitial Ad Closed", LogType.Log);
    }
}
