/*
 * Tests what starting the package does: the lines it writes, the adapters it initialises and the
 * requests it sends. A test prepares an asset, wraps it in an AdRun and calls Initialize, or lets
 * automatic start-up do so. It then reads the controller's lists and the records of both simulated
 * networks. Requests are recorded as soon as they are made, so most tests here need no time to
 * pass.
 */
using Vantrel.Base;
using Vantrel.Sdk;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class StartUpTests
{
    [Theory]
    [InlineData(NetworkType.LogLevel.Full)]
    [InlineData(NetworkType.LogLevel.None)]
    public void Start_up_writes_its_lines_in_order_and_each_network_once_however_many_entries_name_it(NetworkType.LogLevel level)
    {
        // Three entries name the same networks, yet each adapter key must appear once in the lists
        // below. Unity serves two kinds of ad here and is still started a single time.
        var asset = Plans.Asset(Plans.Waterfall(native: true), Plans.Waterfall(), Plans.Waterfall());
        asset.logType = level;
        using var run = new AdRun(asset);

        run.Ads.RevokeConsent();
        run.Ads.Initialize();

        Assert.Equal(level == NetworkType.LogLevel.Full ? StartUpLines.Full : [], run.Lines);
        Assert.True(run.Ads.isInitialized);
        Assert.Equal([0, 1], run.Ads.initializedInterstitialAds);
        Assert.Equal([10, 11], run.Ads.initializedRewardedAds);
        Assert.Equal([20], run.Ads.initializedBannerAds);
        Assert.Equal([30], run.Ads.initializedNativeAds);
        Assert.Single(run.UnityAds.Initializations);
    }

    /// <summary>
    /// Comparing the whole AdMob list before and after LoadAds shows which call sent what; the
    /// rewarded interstitial is not requested a second time.
    /// </summary>
    [Fact]
    public void Start_up_requests_only_the_rewarded_interstitial_and_the_first_loads_come_from_LoadAds()
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall()));

        run.Ads.Initialize();

        Assert.Equal(["rewarded_interstitial"], run.Admob.Requests.Select(r => r.Format));
        Assert.Empty(run.UnityAds.Requests);

        run.Ads.LoadAds();

        Assert.Equal(["rewarded_interstitial", "interstitial", "rewarded"], run.Admob.Requests.Select(r => r.Format));
        Assert.Equal(["Interstitial_Android", "Rewarded_Android"], run.UnityAds.Requests.Select(r => r.PlacementId));
    }

    [Fact]
    public void Every_scene_load_after_start_up_asks_every_initialised_adapter_interstitials_first_in_initialisation_order()
    {
        var plan = Plans.Entry(
            [InterstitialAdType.Unity, InterstitialAdType.Admob], InterstitialAdType.Admob,
            [RewardedAdType.Admob, RewardedAdType.Unity], RewardedAdType.Admob);
        using var run = new AdRun(Plans.Asset(plan));
        run.LoadScene(); // before start-up: unheard
        Assert.Empty(run.Admob.Requests);
        run.Ads.Initialize();
        // Marks the last request made by start-up so the later filter keeps only those of the
        // scene load. Max would throw if start-up had sent none.
        long after = run.Admob.Requests.Max(r => r.Order);

        run.LoadScene();

        // Order numbers are comparable across the two networks, so merging and sorting the records
        // restores the real sequence. Unity's need no filter, as start-up sends it no requests.
        var order = run.Admob.Requests.Where(r => r.Order > after).Select(r => (r.Order, r.Format))
            .Concat(run.UnityAds.Requests.Select(r => (r.Order, r.PlacementId)))
            .OrderBy(r => r.Order).Select(r => r.Item2);
        Assert.Equal(["Interstitial_Android", "interstitial", "rewarded", "Rewarded_Android"], order);
    }

    [Fact]
    public void A_second_Initialize_changes_nothing_and_scene_loads_still_ask_once()
    {
        using var run = new AdRun(Plans.Asset(Plans.Entry([InterstitialAdType.Admob])));
        run.Ads.Initialize();
        int sdkStarts = run.Admob.InitializeCalls;
        run.ClearLog();

        run.Ads.Initialize();
        run.LoadScene();

        Assert.DoesNotContain(run.Lines, l => l.Contains("Initialized"));
        Assert.Equal(sdkStarts + 1, run.Admob.InitializeCalls); // only the AdMob start is repeated
        // A second subscription to scene loads would show up here as two interstitial requests.
        Assert.Single(run.Admob.Requests, r => r.Format == "interstitial");
    }

    /// <summary>
    /// The icon object must stay active after HideIconAd, which shows that the call returns before
    /// touching it.
    /// </summary>
    [Fact]
    public void With_ads_hidden_start_up_writes_one_line_and_every_request_returns_silently()
    {
        var asset = Plans.Asset(Plans.Entry([InterstitialAdType.Admob], icon: true));
        asset.hideAds = true;
        using var run = new AdRun(asset);
        var icon = new Tarnwick.Engine.GameObject(run.World, "Icon");

        run.Ads.Initialize();
        run.Ads.LoadAds();
        run.Ads.ShowInterstitialAd(0);
        run.Ads.ShowBanner(0);
        run.Ads.HideBanner();
        run.Ads.HideIconAd(icon);
        bool rewarded = run.Ads.isrewardloaded(0);

        Assert.Equal(["Hide Ads are true. So, not initialization Vantrel."], run.Lines);
        Assert.False(rewarded);
        Assert.True(icon.ActiveSelf);
        Assert.Empty(run.Admob.Requests);
    }

    /// <summary>
    /// Start-up happens while the AdRun is being created, so the test never calls Initialize. The
    /// asset holds revoked consent, and the first log line shows it was replaced before anything
    /// else was logged.
    /// </summary>
    [Fact]
    public void Automatic_start_up_sets_the_default_consent_first_whatever_the_asset_held()
    {
        var asset = Plans.Asset(Plans.Entry([InterstitialAdType.Admob]));
        asset.Init = NetworkType.InitializiationType.Auto;
        asset.consent = NetworkType.Consent.Revoked;

        using var run = new AdRun(asset);

        Assert.Equal("Consent Default", run.Lines.First());
        Assert.True(run.Ads.isInitialized);
        run.Ads.LoadAds();
        Assert.Empty(run.Admob.Requests.Single(r => r.Format == "interstitial").Extras);
    }

    /// <summary>
    /// The duplicate is gone after one frame, and Instance still refers to the first controller.
    /// </summary>
    [Fact]
    public void A_second_controller_removes_itself_and_the_first_stays()
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall()));
        var second = new Tarnwick.Engine.GameObject(run.World, "Another").AddComponent<VantrelAdsMediation>();

        run.Frames(1);

        Assert.Same(run.Ads, VantrelAdsMediation.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }
}
