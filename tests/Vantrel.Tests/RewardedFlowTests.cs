/*
 * Tests rewarded ads and rewarded interstitials from request to reward or skip, as the game sees
 * them through VantrelAdsMediation. A run is started with a simulated viewer who watches to the
 * end, closes early or waits for the test to close the ad. The tests then show an ad, advance time
 * and compare event counts, log lines and recorded requests. Outcomes arrive some time after the
 * ad closes, so the amounts of time advanced matter.
 */
using Vantrel.Base;
using Vantrel.Sdk;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class RewardedFlowTests
{
    /// <summary>
    /// Counts the controller's events from the moment it is constructed; a load that finished
    /// earlier is not included, so where it is created affects the expected numbers.
    /// </summary>
    private sealed class Listener
    {
        public int Loaded, Completed, Skipped;

        public Listener(VantrelAdsMediation ads)
        {
            ads.OnRewardedAdLoaded += () => Loaded++;
            ads.OnRewardedAdCompleted += () => Completed++;
            ads.OnAdSkipped += () => Skipped++;
        }
    }

    private static AdRun RewardedInterstitialRun(AdViewer viewer, float timeScale = 1)
    {
        var settings = AdRun.Instant with { Default = new AdBehaviour { LoadDelaySeconds = 0.1, Viewer = viewer } };
        var run = new AdRun(Plans.Asset(Plans.Waterfall()), settings).Started();
        // The scale is changed only after Started has returned, so start-up and the first load run
        // at normal speed even when the test wants a paused game.
        run.World.Time.Scale = timeScale;
        return run;
    }

    [Fact]
    public void A_rewarded_interstitial_watched_to_its_reward_completes_once_and_is_no_skip()
    {
        using var run = RewardedInterstitialRun(AdViewer.WatchesToEnd);
        var listener = new Listener(run.Ads);

        run.Ads.ShowRewardedInterstitialAd();
        // By now the ad is dismissed but the reward is only pending, marked by
        // is_check_reward_giving. The further 0.3 s lets the delayed check pay it once and clear
        // the flag.
        run.Seconds(FullScreenAd.RewardSeconds + 0.1);
        Assert.Contains("Rewarded interstitial ad has dismissed presentation", run.Lines);
        Assert.True(run.Ads.is_check_reward_giving);
        run.Seconds(0.3);

        Assert.Equal(1, run.Count("GIVING REWARDED"));
        Assert.Equal((1, 0), (listener.Completed, listener.Skipped));
        Assert.False(run.Ads.is_check_reward_giving);
    }

    /// <summary>
    /// A time scale of 0 stops game time, so the second case passes only if the delay is measured
    /// in real time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_rewarded_interstitial_closed_early_is_a_skip_two_tenths_of_real_time_after_the_dismissal(float timeScale)
    {
        using var run = RewardedInterstitialRun(AdViewer.Person, timeScale);
        var listener = new Listener(run.Ads);
        run.Ads.ShowRewardedInterstitialAd();
        run.Frames(2);

        run.Display.CloseOpenAd();
        run.Frames(2); // the dismissal arrives
        Assert.Contains("Rewarded interstitial ad has dismissed presentation", run.Lines);
        // Brackets the delay: 0.15 s after the dismissal nothing is reported, and at 0.25 s the
        // skip is there. The extra second at the end shows it is not repeated.
        run.Seconds(0.15);
        Assert.Equal(0, listener.Skipped);
        run.Seconds(0.1);

        Assert.Equal((0, 1), (listener.Completed, listener.Skipped));
        run.Seconds(1);
        Assert.Equal(1, listener.Skipped);
    }

    /// <summary>
    /// Initialize has already requested an ad, but no time passes before the show call, so there is
    /// nothing loaded to present.
    /// </summary>
    [Fact]
    public void Before_any_rewarded_interstitial_has_loaded_showing_one_does_nothing()
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall()));
        run.Ads.Initialize();

        run.Ads.ShowRewardedInterstitialAd();
        run.Frames(2);

        Assert.Empty(run.Display.Shown);
    }

    [Fact]
    public void The_rewarded_interstitial_uses_the_sample_id_in_test_mode_and_reloads_after_each_dismissal()
    {
        var asset = Plans.Asset(Plans.Waterfall());
        asset.adIds.admobIds.RewardedVideoIntersitial = "live-ri";
        asset.consent = NetworkType.Consent.Revoked;
        using var run = new AdRun(asset, AdRun.Instant with { Default = new AdBehaviour { LoadDelaySeconds = 0.1, Viewer = AdViewer.ClosesEarly } }).Started();

        run.Ads.ShowRewardedInterstitialAd();
        run.Seconds(1.5);

        var requests = run.Admob.Requests.Where(r => r.Format == "rewarded_interstitial").ToList();
        // One request comes from start-up and one from the reload after the dismissal. Both carry
        // the sample id although the asset holds its own, and revoked consent adds no extras.
        Assert.Equal(2, requests.Count);
        Assert.All(requests, r => Assert.Equal("ca-app-pub-3940256099942544/5354046379", r.UnitId));
        Assert.All(requests, r => Assert.Empty(r.Extras));
    }

    [Fact]
    public void Showing_the_used_rewarded_interstitial_again_fails_logs_the_reason_and_requests_another()
    {
        var settings = AdRun.Instant with
        {
            Default = new AdBehaviour { LoadDelaySeconds = 0.1, Viewer = AdViewer.ClosesEarly },
            ById = new Dictionary<string, AdBehaviour> { ["ca-app-pub-3940256099942544/5354046379"] = new() { LoadDelaySeconds = 0.1, Viewer = AdViewer.ClosesEarly } },
        };
        using var run = new AdRun(Plans.Asset(Plans.Waterfall()), settings).Started();
        run.Ads.ShowRewardedInterstitialAd();
        run.Frames(2);
        var used = run.Ads.rewardedInterstitialAd;
        // Replaced while the ad is still open, so that the reload on closing already meets the
        // empty network. ById has to be emptied too, because its entry for this id would still
        // fill the request.
        run.Admob.Settings = run.Admob.Settings with { Default = new AdBehaviour { Fills = false, LoadDelaySeconds = 0.1 }, ById = new Dictionary<string, AdBehaviour>() };
        run.Seconds(1.5); // closed; its reload finds nothing, so the used ad is still held

        Assert.Same(used, run.Ads.rewardedInterstitialAd);
        run.Ads.ShowRewardedInterstitialAd();
        run.Frames(2);

        Assert.Contains("Rewarded interstitial ad has failed to present..The ad has already been shown", run.ErrorLines);
        // The three requests are the one at start-up, the reload after closing and the one made by
        // the failed show.
        Assert.Equal(3, run.Admob.Requests.Count(r => r.Format == "rewarded_interstitial"));
    }

    /// <summary>
    /// The controller remembers that an ad was once ready, so its answer can differ from the
    /// adapter's: after the ad is used and nothing refills it, isAdLoaded is false while
    /// isrewardloaded(0) stays true. The plan has one entry, so index 1 is out of range.
    /// </summary>
    [Fact]
    public void Once_a_rewarded_ad_was_ready_the_answer_stays_true_but_a_bad_scene_id_still_answers_false()
    {
        var watcher = AdRun.Instant with { Default = new AdBehaviour { LoadDelaySeconds = 0.1, Viewer = AdViewer.WatchesToEnd } };
        using var run = new AdRun(Plans.Asset(Plans.Entry(rewarded: [RewardedAdType.Admob])), watcher);
        run.Ads.Initialize();
        Assert.False(run.Ads.isrewardloaded(0));
        run.Ads.LoadAds();
        run.Seconds(0.3);
        Assert.True(run.Ads.isrewardloaded(0));
        run.Admob.Settings = run.Admob.Settings with { Default = new AdBehaviour { Fills = false, LoadDelaySeconds = 0.1 } };

        run.Ads.ShowRewardedAd(0);
        run.Seconds(FullScreenAd.RewardSeconds + 1);

        Assert.False(NetworkInitialization.GetAdNetwork<RewardedAdType, RewardedBase>(RewardedAdType.Admob)!.isAdLoaded());
        Assert.True(run.Ads.isrewardloaded(0));
        Assert.False(run.Ads.isrewardloaded(1));
        Assert.Contains("Scene Id is out of range", run.ErrorLines);
    }

    [Fact]
    public void Rewarded_ads_try_the_list_in_order_and_each_adapter_event_reaches_the_game_once()
    {
        var plan = Plans.Entry(rewarded: [RewardedAdType.Unity, RewardedAdType.Admob], rewardedFallback: RewardedAdType.Admob);
        // Only the Unity rewarded placement goes unfilled, so the show request has to pass over
        // the first network in the list and reach AdMob.
        var unfilledUnity = AdRun.Instant with { ById = new Dictionary<string, AdBehaviour> { ["Rewarded_Android"] = new() { Fills = false, LoadDelaySeconds = 0.1 } } };
        var watcher = AdRun.Instant with { Default = new AdBehaviour { LoadDelaySeconds = 0.1, Viewer = AdViewer.WatchesToEnd } };
        using var run = new AdRun(Plans.Asset(plan), watcher, unfilledUnity);
        run.Ads.Initialize();
        var listener = new Listener(run.Ads);
        run.Ads.LoadAds();
        run.Seconds(0.3);
        // Just one of the two requests was filled, hence one loaded event. The second comes after
        // the close, when the used ad has been replaced.
        Assert.Equal(1, listener.Loaded);

        run.Ads.ShowRewardedAd(0);
        run.Seconds(FullScreenAd.RewardSeconds + 0.5);

        Assert.Equal("AdMob", run.Display.Shown.Single().Network);
        Assert.Equal((1, 0), (listener.Completed, listener.Skipped));
        Assert.Equal(2, listener.Loaded); // the close handler's request came back
    }

    [Fact]
    public void An_AdMob_rewarded_ad_closed_early_is_a_skip_also_while_the_game_is_paused()
    {
        using var run = new AdRun(Plans.Asset(Plans.Entry(rewarded: [RewardedAdType.Admob]))).Started();
        var listener = new Listener(run.Ads);
        run.World.Time.Scale = 0;

        run.Ads.ShowRewardedAd(0);
        run.Frames(2);
        run.Display.CloseOpenAd();
        run.Frames(2);
        Assert.Equal(0, listener.Skipped);
        // Game time stands still, so this wait counts only in real time. It covers both the
        // delayed skip and the reload that makes the adapter ready again.
        run.Seconds(0.25);

        Assert.Equal((0, 1), (listener.Completed, listener.Skipped));
        Assert.True(NetworkInitialization.GetAdNetwork<RewardedAdType, RewardedBase>(RewardedAdType.Admob)!.isAdLoaded());
    }
}
