/*
 * Tests the scene components that put ads on a screen: VantrelAds, IconAd and Rectangularbanner.
 * The helpers build an object while it is inactive, set its fields and then activate it, because
 * activation sets these components working. The tests advance the simulated world by seconds or
 * frames and read the outcome from the component, the display or the recorded requests. Each test
 * disposes the one AdRun it creates.
 */
using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.Sdk;
using Vantrel.Sdk.Admob;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class PlacementTests
{
    /// <summary>
    /// Gives the screen two entries that differ in network, AdMob at index 0 and Unity at index 1,
    /// so the network of a shown ad tells which entry was used. The caller must dispose the
    /// returned run.
    /// </summary>
    private static (AdRun run, VantrelAds screen) AdScreen(SimulatedAdSettings? admob = null, SimulatedAdSettings? unityAds = null)
    {
        var menu = Plans.Entry(rewarded: [RewardedAdType.Admob]);
        var gameplay = Plans.Entry(rewarded: [RewardedAdType.Unity], rewardedFallback: RewardedAdType.Unity);
        var run = new AdRun(Plans.Asset(menu, gameplay), admob, unityAds);
        var obj = new GameObject(run.World, "Ad Screen");
        // Holds activation back until the two texts and the button are assigned, so the component
        // does not go active with null references.
        obj.SetActive(false);
        var screen = obj.AddComponent<VantrelAds>();
        screen.indextxt = new GameObject(run.World, "Index").AddComponent<Text>();
        screen.rewardedText = new GameObject(run.World, "Reward").AddComponent<Text>();
        screen.rewrdbtn = new GameObject(run.World, "Reward Button").AddComponent<Button>();
        obj.SetActive(true);
        return (run, screen);
    }

    private static RecordingPlatform Platform(AdRun run) => (RecordingPlatform)run.World.Platform.Backend;

    /// <summary>
    /// Checks at 0.1 s and again at 0.3 s, so the start must fall between them. The test never
    /// calls Initialize; the screen does the starting.
    /// </summary>
    [Fact]
    public void The_ad_screen_starts_the_package_two_tenths_of_game_time_after_activation()
    {
        var (run, screen) = AdScreen();
        using var _ = run;
        run.Seconds(0.1);
        Assert.False(run.Ads.isInitialized);

        run.Seconds(0.2);

        Assert.True(run.Ads.isInitialized);
        Assert.Equal("0", screen.indextxt!.Value);
        Assert.Contains(run.Admob.Requests, r => r.Format == "rewarded");
    }

    /// <summary>
    /// The arguments contradict the index on purpose: 5 names no entry while the index is 0, and 0
    /// names the AdMob entry while the index is 1.
    /// </summary>
    [Fact]
    public void Show_requests_use_the_screen_index_whatever_their_argument()
    {
        var watcher = AdRun.Instant with { Default = new AdBehaviour { LoadDelaySeconds = 0.1, Viewer = AdViewer.WatchesToEnd } };
        var (run, screen) = AdScreen(watcher, watcher);
        using var _ = run;
        run.Seconds(0.6);

        screen.ShowRewarded(5);
        run.Frames(1);
        Assert.Equal("AdMob", run.Display.Open?.Network);
        run.Seconds(FullScreenAd.RewardSeconds + 0.5);
        screen.change_index();
        screen.ShowRewarded(0);
        run.Frames(1);

        Assert.Equal("Unity Ads", run.Display.Open?.Network);
    }

    /// <summary>
    /// No time passes here, so the toggle has to work before the package has started. Three flips
    /// from 0 end on 1, and the text must follow.
    /// </summary>
    [Fact]
    public void The_index_toggle_goes_1_0_1()
    {
        var (run, screen) = AdScreen();
        using var _ = run;

        screen.change_index();
        screen.change_index();
        screen.change_index();

        Assert.Equal((1, "1"), (screen.index, screen.indextxt!.Value));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Before_any_ad_loads_the_reward_button_follows_the_network_connection(bool online, bool interactable)
    {
        // With no fill on either network no rewarded ad becomes ready, which leaves the connection
        // to decide the button.
        var never = AdRun.Instant with { Default = new AdBehaviour { Fills = false } };
        var (run, screen) = AdScreen(never, never);
        using var _ = run;
        Platform(run).IsNetworkReachable = online;
        // Starts from the opposite of the expected value, so the last assertion passes only if the
        // button was really written.
        screen.rewrdbtn!.Interactable = !interactable;
        run.Frames(2);
        Assert.Equal(!interactable, screen.rewrdbtn.Interactable); // left alone until the package runs

        run.Seconds(0.5);

        Assert.Equal(interactable, screen.rewrdbtn.Interactable);
    }

    /// <summary>
    /// Readiness and connection disagree here: the request is filled although the platform reports
    /// no network, and readiness must win.
    /// </summary>
    [Fact]
    public void A_loaded_rewarded_ad_enables_the_button_even_offline()
    {
        var (run, screen) = AdScreen();
        using var _ = run;
        Platform(run).IsNetworkReachable = false;

        run.Seconds(0.6);

        Assert.True(screen.rewrdbtn!.Interactable);
    }

    [Fact]
    public void A_reward_shows_the_message_for_two_seconds_of_game_time_and_takes_its_listener_off()
    {
        var watcher = AdRun.Instant with { Default = new AdBehaviour { LoadDelaySeconds = 0.1, Viewer = AdViewer.WatchesToEnd } };
        var (run, screen) = AdScreen(watcher);
        using var _ = run;
        run.Seconds(0.6);
        screen.ShowRewarded(0);
        screen.ShowRewarded(0); // the ad is already up: this one shows nothing but adds a second entry

        run.Seconds(FullScreenAd.RewardSeconds + 0.1);
        Assert.Equal(VantrelAds.RewardMessage, screen.rewardedText!.Value);
        Assert.Null(run.Ads.OnRewardedAdCompleted); // called once per entry, each call took one off
        run.Seconds(1.5);
        Assert.Equal(VantrelAds.RewardMessage, screen.rewardedText.Value);
        // This is 2.1 s after the message was first seen, past its two seconds, while the check at
        // 1.5 s proves it is not cleared early.
        run.Seconds(0.6);

        Assert.Equal("", screen.rewardedText.Value);
    }

    [Fact]
    public void The_icon_placement_shows_on_activation_and_hides_on_deactivation()
    {
        var asset = Plans.Asset(Plans.Entry(icon: true));
        asset._icon = TestPictures.Make();
        using var run = new AdRun(asset).Started();
        var icon = new GameObject(run.World, "Icon");
        icon.SetActive(false);
        var image = icon.AddComponent<Image>();
        icon.AddComponent<IconAd>();

        icon.SetActive(true);
        Assert.Same(asset._icon, image.Picture);
        icon.SetActive(false);
        // With no picture left, the next activation has nothing to show and the component switches
        // its own object off.
        asset._icon = null;
        icon.SetActive(true);

        Assert.False(icon.ActiveSelf);
    }

    private static Rectangularbanner Rectangle(World world, adsize style)
    {
        var obj = new GameObject(world, "Rectangle");
        obj.SetActive(false);
        var banner = obj.AddComponent<Rectangularbanner>();
        banner.bannerstyle = style;
        banner.bannerposition = AdPosition.Center;
        obj.SetActive(true);
        return banner;
    }

    [Theory]
    [InlineData(adsize.banner, 320, 50)]
    [InlineData(adsize.smartbanner, 0, 50)]
    [InlineData(adsize.mediumbanner, 300, 250)]
    public void The_rectangle_banner_requests_the_size_of_its_style(adsize style, float width, float height)
    {
        using var run = new AdRun(Plans.Asset(), withController: false);

        Rectangle(run.World, style);

        // No time has passed since activation, so the view must be created during it, and exactly
        // once.
        var view = run.Admob.BannerViews.Single();
        Assert.Equal((width, height, AdPosition.Center), (view.Size.Width, view.Size.Height, view.Position));
    }

    [Fact]
    public void The_rectangle_banner_replaces_its_view_on_reactivation_even_with_ads_hidden_and_without_consent()
    {
        var asset = Plans.Asset();
        asset.hideAds = true;
        asset.consent = NetworkType.Consent.Revoked;
        asset.logType = NetworkType.LogLevel.None;
        using var run = new AdRun(asset, withController: false);
        var banner = Rectangle(run.World, adsize.mediumbanner);
        run.Seconds(0.3);
        var first = banner.adBanner!;

        banner.GameObject.SetActive(false);
        // Deactivation destroys the old view, which is why two views are created in total but one
        // is visible at the end.
        Assert.True(first.IsDestroyed);
        banner.GameObject.SetActive(true);
        run.Seconds(0.3);

        Assert.Equal(2, run.Admob.BannerViews.Count);
        Assert.NotSame(first, banner.adBanner);
        Assert.All(run.Admob.Requests, r => Assert.Empty(r.Extras));
        Assert.Equal(2, run.Count("Rectangular banner load and show"));
        Assert.Single(run.Display.VisibleBanners);
    }
}
