/*
 * Checks how the controller picks a network for interstitials, banners and the icon ad, and what
 * it does before start-up or with a bad scene id. Each test builds a plan with Plans, runs it in
 * an AdRun against simulated networks, and reads the display, the recorded requests and the log.
 * Interstitials go down the entry's list and then to the fallback, while a banner asks one network
 * only. Networks without an ad are made with Unfilled.
 */
using Tarnwick.Engine;
using Vantrel.Sdk;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class MediationTests
{
    /// <summary>
    /// Copies the instant settings and gives only the listed ids a "no fill" answer after 0.1 s;
    /// other ids keep the behaviour of AdRun.Instant.
    /// </summary>
    private static SimulatedAdSettings Unfilled(params string[] ids) => AdRun.Instant with
    {
        ById = ids.ToDictionary(id => id, _ => new AdBehaviour { Fills = false, LoadDelaySeconds = 0.1 }),
    };

    [Fact]
    public void Requests_before_start_up_write_the_not_initialised_line_straight_to_the_error_log()
    {
        var asset = Plans.Asset(Plans.Waterfall());
        // Logging is switched off to show that this line does not pass through the log level: the
        // three calls below still write one error each.
        asset.logType = Base.NetworkType.LogLevel.None;
        using var run = new AdRun(asset);

        run.Ads.ShowInterstitialAd(0);
        run.Ads.LoadAds();
        bool ready = run.Ads.isrewardloaded(0);

        Assert.Equal(Enumerable.Repeat("Vantrel is not Initialize. Call Initialize Method first", 3), run.ErrorLines);
        Assert.False(ready);
        Assert.Empty(run.Display.Shown);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void Scene_ids_must_name_an_entry_and_only_passing_ids_are_remembered(int sceneId, bool accepted)
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall(), Plans.Waterfall(), Plans.Waterfall())).Started();
        // Puts 1 in SceneId first, so that a rejected id can be told from an accepted one: with
        // three entries 2 replaces it, while 3 and -1 leave it at 1.
        run.Ads.ShowBanner(1);
        run.ClearLog();

        run.Ads.ShowInterstitialAd(sceneId);

        Assert.Equal(accepted ? 2 : 1, run.Ads.SceneId);
        Assert.Equal(accepted ? [] : new[] { "Scene Id is out of range" }, run.ErrorLines);
    }

    [Fact]
    public void Interstitials_try_the_list_in_order_and_show_the_first_loaded_one()
    {
        var plan = Plans.Entry([InterstitialAdType.Unity, InterstitialAdType.Admob], InterstitialAdType.Admob);
        using var run = new AdRun(Plans.Asset(plan), unityAds: Unfilled("Interstitial_Android")).Started();
        // Start-up has already logged the failed Unity load, so the log is cleared to make the
        // first line below come from the request itself.
        run.ClearLog();

        run.Ads.ShowInterstitialAd(0);

        Assert.Equal("Unity Ads Interstitial not Loaded", run.Lines.First());
        Assert.Equal("AdMob", run.Display.Open?.Network);
    }

    [Fact]
    public void With_nothing_loaded_the_fallback_is_asked_again_and_nothing_is_shown_or_requested()
    {
        var plan = Plans.Entry([InterstitialAdType.Admob, InterstitialAdType.Unity], InterstitialAdType.Unity);
        using var run = new AdRun(Plans.Asset(plan), Unfilled("ca-app-pub-3940256099942544/1033173712"), Unfilled("Interstitial_Android")).Started();
        // Counted after start-up, so that the comparison at the end covers only what the request
        // itself causes.
        int requests = run.Admob.Requests.Count + run.UnityAds.Requests.Count;
        run.ClearLog();

        run.Ads.ShowInterstitialAd(0);

        // Unity Ads is asked twice, once as second in the list and once as the fallback, and each
        // time only reports that it has nothing. No new load is started by that.
        Assert.Equal(2, run.Count("Unity Ads Interstitial not Loaded"));
        Assert.Empty(run.Display.Shown);
        Assert.Equal(requests, run.Admob.Requests.Count + run.UnityAds.Requests.Count);
    }

    [Fact]
    public void Every_request_that_finds_a_loaded_interstitial_shows_it()
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall())).Started();

        for (int i = 0; i < 3; i++)
        {
            run.Ads.ShowInterstitialAd(0);
            run.Display.CloseOpenAd();
            // Closing an ad sets off the next load, and the wait lets it arrive. Without it the
            // next request could find nothing to show.
            run.Seconds(0.3);
        }

        Assert.Equal(3, run.Display.Shown.Count);
    }

    [Fact]
    public void The_banner_asks_only_the_first_network_even_when_it_has_nothing()
    {
        // AdMob is both second in the list and the fallback, so a banner that moved on after a
        // failure would create an AdMob view by either way.
        var plan = Plans.Entry(banners: [BannerAdType.Unity, BannerAdType.Admob], bannerFallback: BannerAdType.Admob);
        using var run = new AdRun(Plans.Asset(plan), unityAds: Unfilled("Banner_Android")).Started();

        run.Ads.ShowBanner(0);
        run.Seconds(0.3);

        Assert.Single(run.UnityAds.Requests, r => r.Kind == "banner");
        Assert.Empty(run.Admob.BannerViews);
        Assert.Contains("Unity Ads Banner Failed to load with error:No fill for placement Banner_Android", run.Lines);
        Assert.Empty(run.Display.VisibleBanners);
    }

    [Fact]
    public void An_empty_banner_list_uses_the_fallback_and_hiding_ends_the_banner()
    {
        var plan = Plans.Entry(banners: [], bannerFallback: BannerAdType.Admob);
        using var run = new AdRun(Plans.Asset(plan)).Started();

        run.Ads.ShowBanner(0);
        run.Seconds(0.3);
        // Copied before HideBanner, so that the check compares what was on screen and not the list
        // after hiding.
        var shown = run.Display.VisibleBanners.ToList();
        run.Ads.HideBanner();

        Assert.Equal([new BannerLook("AdMob", "ca-app-pub-3940256099942544/6300978111", 320, 50, ScreenAnchor.BottomCenter)], shown);
        Assert.Empty(run.Display.VisibleBanners);
    }

    [Fact]
    public void The_icon_ad_takes_the_configured_picture_and_size_and_opens_its_page_once_per_click()
    {
        var asset = Plans.Asset(Plans.Entry(icon: true));
        asset._icon = TestPictures.Make();
        using var run = new AdRun(asset).Started();
        var icon = IconObject(run.World);

        // Showing the icon five times must leave one click handler: if each call added another,
        // the single click below would open the page five times.
        for (int i = 0; i < 5; i++) run.Ads.ShowIconAd(icon, 0);
        // Changed after the icon was shown, so the opened address proves that the url is read at
        // the click and not when the icon is set up.
        asset._url = "https://example.com/changed-later";
        icon.GetComponent<Button>()!.ScriptClick();

        Assert.True(icon.ActiveSelf);
        Assert.Same(asset._icon, icon.GetComponent<Image>()!.Picture);
        Assert.Equal(new System.Numerics.Vector2(120, 90), icon.GetComponent<RectTransform>()!.Size);
        Assert.Equal(["https://example.com/changed-later"], ((RecordingPlatform)run.World.Platform.Backend).OpenedUrls);
    }

    /// <summary>
    /// Each case lacks exactly one of the two conditions, so either one alone is enough to switch
    /// the icon off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Without_an_enabled_entry_or_a_picture_the_icon_is_switched_off(bool enabled, bool hasPicture)
    {
        var asset = Plans.Asset(Plans.Entry(icon: enabled));
        if (hasPicture) asset._icon = TestPictures.Make();
        using var run = new AdRun(asset).Started();
        var icon = IconObject(run.World);

        run.Ads.ShowIconAd(icon, 0);

        Assert.False(icon.ActiveSelf);
    }

    private static GameObject IconObject(World world)
    {
        // No Button is added here. The icon test finds one after ShowIconAd, so a caller needs to
        // supply only the picture and the rectangle.
        var icon = new GameObject(world, "Icon");
        icon.AddComponent<Image>();
        icon.AddComponent<RectTransform>();
        return icon;
    }
}
