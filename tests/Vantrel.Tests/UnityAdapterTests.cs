/*
 * Tests the three Unity adapters directly, without the controller or the registry. Started creates
 * and initialises them within an AdRun, whose simulated service records initialisations, requests
 * and banner state. Some tests call the adapters' finish callback by hand to try placements and
 * results in any combination, and others show real simulated ads. Completion and skip events are
 * static on RewardedBase, so handlers are attached to the class and not to an adapter.
 */
using Vantrel.Adpater.UnityAds;
using Vantrel.Base;
using Vantrel.Sdk;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Tests;

public class UnityAdapterTests
{
    private sealed record Trio(UnityInterstitial Interstitial, UnityRewarded Rewarded, UnityBanner Banner);

    /// <summary>
    /// Needs a live AdRun. The interstitial is initialised first, so it is the one that starts the
    /// service; the other two find it already started.
    /// </summary>
    private static Trio Started(AdRun run, NetworkType.Consent consent = NetworkType.Consent.Granted)
    {
        var trio = new Trio(new UnityInterstitial(), new UnityRewarded(), new UnityBanner());
        trio.Interstitial.Initialize("", "1234567", consent);
        trio.Rewarded.Initialize("", "1234567", consent);
        trio.Banner.Initialize("", "1234567", consent);
        return trio;
    }

    /// <summary>
    /// Three adapters are initialised but one initialisation and one metadata message are recorded.
    /// The mode comes from the asset and is passed on in both flags.
    /// </summary>
    [Theory]
    [InlineData(true, "Unity Inilization with TestMode : ")]
    [InlineData(false, "Unity Inilization with LiveAdsMode : ")]
    public void Only_the_first_adapter_starts_the_service_with_the_mode_of_the_asset(bool testMode, string line)
    {
        var asset = Plans.Asset();
        asset.TestMode = testMode;
        using var run = new AdRun(asset, withController: false);

        var trio = Started(run);
        trio.Interstitial.LoadAd();
        trio.Rewarded.LoadAd();

        Assert.Equal([new UnityInitializationRecord("1234567", testMode, testMode)], run.UnityAds.Initializations);
        Assert.Single(run.UnityAds.MetaDataSent);
        Assert.Equal(1, run.Count(line));
        Assert.Equal(["Interstitial_Android", "Rewarded_Android"], run.UnityAds.Requests.Select(r => r.PlacementId));
    }

    /// <summary>
    /// A skip is handled without looking at the placement id. The rewarded adapter raises its event
    /// but requests nothing, and the interstitial adapter reloads itself without raising a rewarded
    /// skip.
    /// </summary>
    [Fact]
    public void A_skip_of_any_placement_reloads_the_interstitial_and_reports_a_rewarded_skip()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        var trio = Started(run);
        int skipped = 0;
        RewardedBase.OnAdSkipped += () => skipped++;

        trio.Rewarded.OnUnityAdsDidFinish("Some_Other_Placement", ShowResult.Skipped);
        trio.Interstitial.OnUnityAdsDidFinish("Some_Other_Placement", ShowResult.Skipped);

        Assert.Equal(1, skipped);
        Assert.Equal(["Interstitial_Android"], run.UnityAds.Requests.Select(r => r.PlacementId));
        Assert.Contains("UnityAds Interstitial Ad Skipped", run.Lines);
    }

    [Fact]
    public void A_finished_showing_changes_only_the_adapter_of_that_placement()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        var trio = Started(run);
        int completed = 0;
        RewardedBase.OnAdCompleted += () => completed++;
        trio.Rewarded.LoadAd();
        run.Seconds(0.2);
        // Remembers how many requests exist so that the last assertion sees only the reloads
        // caused by the callbacks.
        int requests = run.UnityAds.Requests.Count;

        // Both adapters receive both placement ids, and each must react only to its own: its own
        // id triggers a reload, the other leaves flag and events alone.
        trio.Interstitial.OnUnityAdsDidFinish("Interstitial_Android", ShowResult.Finished);
        trio.Rewarded.OnUnityAdsDidFinish("Interstitial_Android", ShowResult.Finished);
        Assert.True(trio.Rewarded.isAdLoaded());
        Assert.Equal(0, completed);
        trio.Rewarded.OnUnityAdsDidFinish("Rewarded_Android", ShowResult.Finished);
        trio.Interstitial.OnUnityAdsDidFinish("Rewarded_Android", ShowResult.Finished);

        // The reload has been requested but no time has passed for it to arrive, so the flag is
        // still down.
        Assert.False(trio.Rewarded.isAdLoaded());
        Assert.Equal(1, completed);
        Assert.Equal(["Interstitial_Android", "Rewarded_Android"], run.UnityAds.Requests.Skip(requests).Select(r => r.PlacementId));
    }

    [Fact]
    public void A_watched_rewarded_placement_pays_and_a_closed_one_skips_keeping_its_flag()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        var trio = Started(run);
        int completed = 0, skipped = 0;
        RewardedBase.OnAdCompleted += () => completed++;
        RewardedBase.OnAdSkipped += () => skipped++;
        trio.Rewarded.LoadAd();
        run.Seconds(0.2);

        trio.Rewarded.ShowAd();
        run.Frames(2);
        // Closed after two frames, well before the reward is due, so the result is a skip. The
        // adapter still calls itself loaded afterwards, unlike after a finished showing.
        run.Display.CloseOpenAd();
        run.Frames(2);
        Assert.Equal((0, 1), (completed, skipped));
        Assert.True(trio.Rewarded.isAdLoaded());

        trio.Rewarded.LoadAd();
        run.Seconds(0.2);
        trio.Rewarded.ShowAd();
        run.Seconds(FullScreenAd.RewardSeconds + 0.1);
        run.Display.CloseOpenAd();
        run.Frames(2);

        Assert.Equal((1, 1), (completed, skipped));
        Assert.Contains("UnityAds Rewarded Ad Completed", run.Lines);
    }

    /// <summary>
    /// Asking is not free of side effects: three questions and one load give four lines. The filter
    /// removes the start-up lines, which also mention the interstitial.
    /// </summary>
    [Fact]
    public void Every_readiness_question_about_the_interstitial_is_logged()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        var trio = Started(run);

        trio.Interstitial.isAdLoaded();
        trio.Interstitial.LoadAd();
        run.Seconds(0.2);
        trio.Interstitial.isAdLoaded();
        trio.Interstitial.isAdLoaded();

        Assert.Equal(
            ["Unity Ads Interstitial not Loaded", "UnityAds Interstitial Ad Available", "Unity Ads Interstitial Loaded", "Unity Ads Interstitial Loaded"],
            run.Lines.Where(l => l.Contains("Interstitial") && !l.Contains("Initialized") && !l.Contains("Inilization")));
    }

    [Fact]
    public void Hiding_the_banner_before_it_loads_still_hides_and_destroys_it()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        var trio = Started(run);

        trio.Banner.LoadAd(NetworkType.BannerSize.SmartBanner, NetworkType.BannerPosition.Top_Left);
        // Called with no frame in between, so it arrives before the load can answer. The position
        // has been set by then, but the banner never appears and success is never logged.
        trio.Banner.HideAd();
        run.Seconds(0.5);

        Assert.Equal(BannerPosition.TopLeft, run.UnityAds.Banner.Position);
        Assert.Empty(run.Display.VisibleBanners);
        Assert.DoesNotContain("Unity Ads Banner load successful", run.Lines);
    }

    [Fact]
    public void A_loaded_banner_shows_at_its_position_and_hiding_it_writes_no_hide_line()
    {
        using var run = new AdRun(Plans.Asset(), withController: false);
        var trio = Started(run);

        trio.Banner.LoadAd(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Right);
        run.Seconds(0.3);
        // Taken before hiding, because the display no longer lists the banner afterwards; its
        // anchor can still be read from this reference.
        var shown = run.Display.VisibleBanners.Single();
        trio.Banner.HideAd();
        run.Frames(2);

        Assert.Equal(ScreenAnchor.BottomRight, shown.Anchor);
        // The exact list of two lines also proves that hiding adds none.
        Assert.Equal(["Unity Ads Banner load successful", "Showing Unity Ads Banner"], run.Lines.Where(l => l.Contains("Unity Ads Banner")));
        Assert.Empty(run.Display.VisibleBanners);
    }
}
