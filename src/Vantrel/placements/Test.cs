using System.Globalization;
using Tarnwick.Engine;
using Vantrel.SO;

namespace Vantrel;

/// <summary>
/// A test screen for the package: buttons that grant or revoke consent, start the package, pick
/// a scene entry, load ads, and show or hide each kind of ad, all through the controller; and the
/// pacing state, so a game maker can watch the plan's limits hold ads back.
/// </summary>
public sealed class Test : Component
{
    public int index;
    public Text? indexText;
    public Text? statusText;
    /// <summary>The last full-screen ad, the time until the next may show, and the requests held back.</summary>
    public Text? pacingText;
    /// <summary>Holds a native ad placement; activating it asks for an ad.</summary>
    public GameObject? nativeAdHolder;
    /// <summary>Carries an icon ad placement; activating it shows the icon.</summary>
    public GameObject? iconAd;

    private static VantrelAdsMediation? Controller => VantrelAdsMediation.Instance;

    protected override void Start()
    {
        ShowIndex();
        if (Controller is not { } controller) return;
        controller.OnRewardedAdLoaded += RewardedReady;
        controller.OnRewardedAdCompleted += Rewarded;
        controller.OnAdSkipped += Skipped;
    }

    protected override void OnDestroy()
    {
        if (Controller is not { } controller) return;
        controller.OnRewardedAdLoaded -= RewardedReady;
        controller.OnRewardedAdCompleted -= Rewarded;
        controller.OnAdSkipped -= Skipped;
    }

    /// <summary>What the pacing line shows, in the tenths of a second it is written in: it is rebuilt only when this changes.</summary>
    private readonly record struct PacingShown(long? AgoTenths, long? WaitTenths, int HeldBack);

    private PacingShown? shown;

    protected override void Update()
    {
        if (pacingText is null || Controller is not { } controller) return;
        var now = PacingNow(controller);
        if (now == shown) return;
        shown = now;
        pacingText.Value = PacingLine(now);
    }

    private PacingShown PacingNow(VantrelAdsMediation controller)
    {
        var pacing = controller.Pacing;
        double now = World.Time.RealTimeAsDouble;
        double wait = AdSequence.Instance is { pacing: { } limits } ? pacing.SecondsUntilNext(limits, now) : 0;
        return new PacingShown(pacing.LastFullScreenAt is { } at ? Tenths(now - at) : null, wait > 0 ? Tenths(wait) : null, pacing.HeldBack);
    }

    private static long Tenths(double seconds) => (long)Math.Round(seconds * 10, MidpointRounding.AwayFromZero);

    private static string PacingLine(PacingShown shown)
    {
        string last = shown.AgoTenths is { } ago ? $"{AdPacing.Seconds(ago / 10.0)} s ago" : "none yet";
        string next = shown.WaitTenths is { } wait ? $"in {AdPacing.Seconds(wait / 10.0)} s" : "now";
        return $"Last full-screen ad: {last}\nNext may show: {next}\nHeld back: {shown.HeldBack.ToString(CultureInfo.InvariantCulture)}";
    }

    public void GrantConsent() => Controller?.GrantConsent();
    public void RevokeConsent() => Controller?.RevokeConsent();
    public void Initialize() => Controller?.Initialize();
    public void LoadAds() => Controller?.LoadAds();
    public void ShowInterstitial() => Controller?.ShowInterstitialAd(index);
    public void ShowRewarded() => Controller?.ShowRewardedAd(index);
    public void ShowRewardedInterstitial() => Controller?.ShowRewardedInterstitialAd();
    public void ShowBanner() => Controller?.ShowBanner(index);
    public void HideBanner() => Controller?.HideBanner();
    public void ShowNativeAd() => nativeAdHolder?.SetActive(true);
    public void HideNativeAd() => nativeAdHolder?.SetActive(false);
    public void ShowIconAd() => iconAd?.SetActive(true);
    public void HideIconAd() => iconAd?.SetActive(false);

    /// <summary>Steps through the entries of the plan, back to 0 after the last.</summary>
    public void NextIndex()
    {
        int entries = Math.Max(1, AdSequence.Instance?.sequence.Count ?? 1);
        index = (index + 1) % entries;
        ShowIndex();
    }

    private void ShowIndex()
    {
        if (indexText is not null) indexText.Value = "Entry " + index.ToString(CultureInfo.InvariantCulture);
    }

    private void RewardedReady() => Status("Rewarded ad ready");
    private void Rewarded() => Status("Reward earned");
    private void Skipped() => Status("Ad skipped, no reward");

    private void Status(string text)
    {
        if (statusText is not null) statusText.Value = text;
    }
}
