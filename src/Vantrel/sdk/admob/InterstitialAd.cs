namespace Vantrel.Sdk.Admob;

/// <summary>A full-screen interstitial for one ad unit. After <see cref="FullScreenAdUnit.Destroy"/> it still accepts new loads.</summary>
public sealed class InterstitialAd : FullScreenAdUnit
{
    public InterstitialAd(string adUnitId) : base(AdFormats.Interstitial, adUnitId) { }

    /// <summary>Covers the screen with the loaded ad; does nothing without one or when the network refuses.</summary>
    public override void Show()
    {
        if (!IsLoaded || IsShowing || FailsToShow) return;
        Present(rewarded: false, onReward: () => { });
    }
}
