namespace Vantrel.Tests;

/// <summary>
/// The lines of a start-up with consent revoked and every line let through, for a plan that tries
/// AdMob and then Unity Ads for interstitials and rewarded ads and AdMob for the banner (the
/// shipped asset is such a plan): each network once, its own lines before its initialisation line.
/// </summary>
internal static class StartUpLines
{
    public static readonly string[] Full =
    [
        "Consent Revoked",
        "InitializeAdNetworks Initialized",
        "Admob Interstitial Video with TestMode : ",
        "Admob Interstitial Initialized",
        "Unity Inilization with TestMode : ",
        "Unity Interstitial Initialized",
        "Admob Rewarded Video with TestMode : ",
        "Admob Rewarded Initialized",
        "Unity Rewarded Initialized",
        "Admob Banner Initialized",
        "InitializeAds Initialized",
        "Vantrel Initialized",
    ];
}
