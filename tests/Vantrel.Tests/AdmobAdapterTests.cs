/*
 * Exercises the interstitial, rewarded and banner adapters directly, without the controller that
 * would otherwise call them. A test creates the run, initializes an adapter, and calls load, show
 * or hide, advancing simulated time so that loads and events can arrive. Results are read in three
 * places: the requests and banner views recorded by run.Admob, what run.Display shows, and the log
 * in run.Lines. The adapters receive no reference to the run, so the run has to exist before they
 * are used.
 */
using Vantrel.Adpater.Admob;
using Vantrel.Base;
using Vantrel.Sdk;
using Vantrel.Sdk.Admob;

namespace Vantrel.Tests;

public class AdmobAdapterTests
{
    /// <summary>
    /// Test mode is set on the asset before the run is built from it. The caller disposes the run.
    /// </summary>
    private static AdRun Run(bool testMode = true)
    {
        var asset = Plans.Asset();
        asset.TestMode = testMode;
        return new AdRun(asset, withController: false);
    }

    /// <summary>
    /// In test mode the given "live-unit" must be ignored in favour of a sample id for the ad
    /// format; in live mode it passes through unchanged. The expected ids follow the order of the
    /// LoadAd calls, since the requests are compared as a sequence.
    /// </summary>
    [Theory]
    [InlineData(true, "ca-app-pub-3940256099942544/1033173712", "ca-app-pub-3940256099942544/5224354917", "ca-app-pub-3940256099942544/6300978111")]
    [InlineData(false, "live-unit", "live-unit", "live-unit")]
    public void Test_mode_swaps_in_the_sample_ids_and_live_mode_uses_the_given_id(bool testMode, string interstitialId, string rewardedId, string bannerId)
    {
        using var run = Run(testMode);
        var interstitial = new AdmobInterstitial();
        var rewarded = new AdmobRewarded();
        var banner = new AdmobBanner();

        interstitial.Initialize("live-unit", "", NetworkType.Consent.Default);
        rewarded.Initialize("live-unit", "", NetworkType.Consent.Default);
        banner.Initialize("live-unit", "", NetworkType.Consent.Default);
        interstitial.LoadAd();
        rewarded.LoadAd();
        banner.LoadAd(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Top_Center);

        Assert.Equal([interstitialId, rewardedId, bannerId], run.Admob.Requests.Select(r => r.UnitId));
        string mode = testMode ? "TestMode" : "LiveAdsMode";
        Assert.Contains($"Admob Interstitial Video with {mode} : ", run.Lines);
        Assert.Contains($"Admob Rewarded Video with {mode} : ", run.Lines);
    }

    [Fact]
    public void Closing_an_interstitial_requests_the_next_at_once_and_it_is_not_loaded_until_that_arrives()
    {
        using var run = Run();
        var adapter = new AdmobInterstitial();
        adapter.Initialize("", "", NetworkType.Consent.Revoked);
        // Showing with nothing loaded must be a silent no-op, neither an exception nor an ad that
        // appears later.
        adapter.ShowAd(); // nothing loaded: nothing happens
        run.Frames(1);
        Assert.Empty(run.Display.Shown);
        adapter.LoadAd();
        // A second load while the first is under way is not suppressed, which explains the two
        // Loaded lines in the expected log.
        adapter.LoadAd();
        Assert.Equal(2, run.Admob.Requests.Count); // no count of requests under way
        run.Seconds(0.2);

        adapter.ShowAd();
        run.Frames(1);
        // Showing uses up the loaded ad at once, while it is still open, so the adapter cannot
        // offer it a second time.
        Assert.False(adapter.isAdLoaded());
        run.Display.CloseOpenAd();
        run.Frames(1);

        // The third request comes from the close event itself, as the test calls LoadAd only
        // twice.
        Assert.Equal(3, run.Admob.Requests.Count);
        // Revoked consent must travel as the extra "npa" = "1", the SDK's mark for
        // non-personalised ads, also on the request the adapter makes by itself.
        Assert.All(run.Admob.Requests, r => Assert.Equal("1", r.Extras["npa"]));
        Assert.False(adapter.isAdLoaded());
        run.Seconds(0.2);
        Assert.True(adapter.isAdLoaded());
        Assert.Equal(
            ["Admob Interstitial Ad Loaded", "Admob Interstitial Ad Loaded", "Admob Interstitial Ad Shown", "Admob Interstitial Ad Closed", "Admob Interstitial Ad Loaded"],
            run.Lines.Where(l => l.StartsWith("Admob Interstitial Ad")));
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_show_stays_loaded_and_raises_no_callback()
    {
        // Copies the Instant settings and replaces the default behaviour: loading succeeds after
        // 0.1 s, but showing fails. The 0.2 s wait below therefore ends with a loaded ad.
        var settings = AdRun.Instant with { Default = new AdBehaviour { LoadDelaySeconds = 0.1, FailsToShow = true } };
        var asset = Plans.Asset();
        using var run = new AdRun(asset, settings, withController: false);
        int callbacks = 0;
        // The events belong to the RewardedBase type and not to one adapter, so they can be
        // subscribed to before the adapter exists. Both outcomes add to one counter, since a
        // failed show may raise neither.
        RewardedBase.OnAdCompleted += () => callbacks++;
        RewardedBase.OnAdSkipped += () => callbacks++;
        var adapter = new AdmobRewarded();
        adapter.Initialize("", "", NetworkType.Consent.Default);
        adapter.LoadAd();
        run.Seconds(0.2);

        adapter.ShowAd();
        // A full second leaves time for a late callback, which would otherwise slip past the
        // check.
        run.Seconds(1);

        Assert.True(adapter.isAdLoaded());
        Assert.Equal(0, callbacks);
        Assert.Contains("Admob Rewarded Video fail to show", run.Lines);
    }

    /// <summary>
    /// The two enums use different names, such as Top_Center for Top, so the adapter has to
    /// translate value by value; a cast would rely on their numbers agreeing.
    /// </summary>
    [Theory]
    [InlineData(NetworkType.BannerSize.SmartBanner, NetworkType.BannerPosition.Bottom_Left, "smart banner", AdPosition.BottomLeft)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Top_Center, "banner", AdPosition.Top)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Top_Right, "banner", AdPosition.TopRight)]
    [InlineData(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Center, "banner", AdPosition.Bottom)]
    public void Banner_sizes_and_positions_map_by_name_not_by_number(NetworkType.BannerSize size, NetworkType.BannerPosition position, string sdkSize, AdPosition sdkPosition)
    {
        using var run = Run();
        var banner = new AdmobBanner();
        banner.Initialize("", "", NetworkType.Consent.Default);

        banner.LoadAd(size, position);

        var view = run.Admob.BannerViews.Single();
        Assert.Equal((sdkSize, sdkPosition), (view.Size.Name, view.Position));
    }

    [Fact]
    public void Hiding_a_banner_before_it_loads_releases_it_and_its_late_events_are_not_heard()
    {
        using var run = Run();
        var banner = new AdmobBanner();
        banner.Initialize("", "", NetworkType.Consent.Default);

        banner.LoadAd(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Center);
        // Hidden while the request is still pending. The half second after it is longer than a
        // banner needs to load here, so a late loaded event would have shown up in the log.
        banner.HideAd();
        run.Seconds(0.5);

        Assert.True(run.Admob.BannerViews.Single().IsDestroyed);
        Assert.Empty(run.Display.VisibleBanners);
        Assert.DoesNotContain("Admob Banner Loaded and showing Banner", run.Lines);
    }

    [Fact]
    public void Two_banner_requests_make_two_views_and_hiding_ends_only_the_second()
    {
        using var run = Run();
        var banner = new AdmobBanner();
        banner.Initialize("", "", NetworkType.Consent.Default);

        banner.LoadAd(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Top_Center);
        // The second load neither replaces nor releases the first view. The adapter then hides
        // only the latest one, so the banner at the top stays visible.
        banner.LoadAd(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Center);
        run.Seconds(0.3);
        Assert.Equal(2, run.Display.VisibleBanners.Count());
        banner.HideAd();

        Assert.Equal([ScreenAnchor.TopCenter], run.Display.VisibleBanners.Select(b => b.Anchor));
    }

    [Fact]
    public void A_tapped_banner_reports_opening_and_return()
    {
        using var run = Run();
        var banner = new AdmobBanner();
        banner.Initialize("", "", NetworkType.Consent.Default);
        banner.LoadAd(NetworkType.BannerSize.Banner, NetworkType.BannerPosition.Bottom_Center);
        run.Seconds(0.3);

        run.Display.TapBanner();
        run.Frames(2);

        // Filtering to these two lines and comparing the sequence checks that opening and return
        // are each logged once and in that order.
        Assert.Equal(["Admob Banner Opened", "Admob Banner Closed"], run.Lines.Where(l => l is "Admob Banner Opened" or "Admob Banner Closed"));
    }
}
