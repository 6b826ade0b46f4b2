/*
 * Checks native ads at two levels. Some tests drive an AdmobNativeAd adapter directly through
 * Widgets and Adapter, without a controller. The others place a NativeAd component in the world
 * with PlacementOn and let its activation ask for the ad. In both, a request returns at once and
 * the ad arrives later in simulated time, so tests look at the container and labels before and
 * after a wait. Containers are hidden and shown through their active flag.
 */
using Tarnwick.Engine;
using Vantrel.Adpater.Admob;
using Vantrel.Base;
using Vantrel.Sdk;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

public class NativeAdTests
{
    /// <summary>The widgets of one native ad placement: a container with two pictures and two labels.</summary>
    private sealed class Widgets
    {
        public Widgets(World world, string name)
        {
            // Has to be set before the parts, because Part reads the container for its world and
            // as the parent of each new object.
            Container = new GameObject(world, name);
            Icon = Part<Image>("Icon");
            Choices = Part<Image>("Choices");
            Headline = Part<Text>("Headline");
            CallToAction = Part<Text>("CallToAction");
        }

        public GameObject Container { get; }
        public Image Icon { get; }
        public Image Choices { get; }
        public Text Headline { get; }
        public Text CallToAction { get; }

        public void LoadInto(AdmobNativeAd adapter) => adapter.LoadAd(Container, Icon, Choices, Headline, CallToAction);

        private T Part<T>(string name) where T : Component, new()
        {
            var part = new GameObject(Container.World, name);
            part.Transform.SetParent(Container.Transform);
            return part.AddComponent<T>();
        }
    }

    /// <summary>
    /// Returns the run with the adapter because the caller has to dispose it. The adapter gets its
    /// id and consent here, so a test picks the consent before any request is made.
    /// </summary>
    private static (AdRun run, AdmobNativeAd adapter) Adapter(NetworkType.Consent consent = NetworkType.Consent.Default)
    {
        var asset = Plans.Asset();
        asset.adIds.admobIds.Native = "configured-native";
        var run = new AdRun(asset, withController: false);
        var adapter = new AdmobNativeAd();
        adapter.Initialize(asset.adIds.admobIds.Native, "", consent);
        return (run, adapter);
    }

    [Theory]
    [InlineData(NetworkType.Consent.Revoked, true)]
    [InlineData(NetworkType.Consent.Granted, false)]
    [InlineData(NetworkType.Consent.Default, false)]
    public void The_native_request_uses_the_configured_id_in_test_mode_and_carries_npa_only_when_revoked(NetworkType.Consent consent, bool npa)
    {
        var (run, adapter) = Adapter(consent);
        // The run came out of a tuple, which cannot be declared with using, so this second
        // variable is what disposes it at the end of the test.
        using var _ = run;

        new Widgets(run.World, "Ad").LoadInto(adapter);

        var request = run.Admob.Requests.Single();
        Assert.Equal(("native", "configured-native"), (request.Format, request.UnitId));
        Assert.Equal(npa, request.Extras.ContainsKey("npa"));
        Assert.Equal("Loading Admob Native Ad", run.Lines.Last());
    }

    [Fact]
    public void The_ad_that_arrives_fills_the_widgets_of_the_latest_request_and_registers_them()
    {
        var (run, adapter) = Adapter();
        using var _ = run;
        var first = new Widgets(run.World, "First");
        var second = new Widgets(run.World, "Second");

        first.LoadInto(adapter);
        // The second request goes out while the first is still unanswered. The adapter then holds
        // only the second set of widgets, so both answers land there and the first set stays
        // empty.
        second.LoadInto(adapter);
        run.Seconds(0.3);

        Assert.Equal(Sdk.Admob.NativeAd.Headline, second.Headline.Value);
        Assert.Equal(Sdk.Admob.NativeAd.CallToAction, second.CallToAction.Value);
        Assert.Same(run.Display.NativeIcon, second.Icon.Picture);
        Assert.Same(run.Display.AdChoicesMark, second.Choices.Picture);
        Assert.Equal("", first.Headline.Value);
        Assert.Null(first.Icon.Picture);
        Assert.Equal(2, run.Count("Admob Native Ad Impression")); // both requests were answered, one impression each
        run.Display.Tap(second.CallToAction.GameObject);
        // The click is looked for in the log only after a frame has run.
        run.Frames(1);
        Assert.Contains("Admob Native Ad clicked", run.Lines);
        // Both ads write this pair of lines, so only the first two are compared: loaded comes
        // before showing.
        Assert.Equal(["Admob Native Ad Loaded", "Showing Admob Native Ad"], run.Lines.Where(l => l is "Admob Native Ad Loaded" or "Showing Admob Native Ad").Take(2));
    }

    [Fact]
    public void Hiding_while_a_request_is_under_way_hides_at_once_and_the_arriving_ad_shows_again()
    {
        var (run, adapter) = Adapter();
        using var _ = run;
        var widgets = new Widgets(run.World, "Ad");

        widgets.LoadInto(adapter);
        // Hiding does not cancel the request. A caller that wants the ad to stay hidden has to
        // hide it again after it arrives.
        adapter.HideAd();
        Assert.False(widgets.Container.ActiveSelf);
        run.Seconds(0.3);

        Assert.True(widgets.Container.ActiveSelf);
    }

    [Fact]
    public void A_failed_native_load_leaves_the_container_hidden_and_is_not_retried()
    {
        var asset = Plans.Asset(Plans.Waterfall(native: true));
        // Default covers every id without a behaviour of its own, so the native request is refused
        // after 0.1 s.
        var unfilled = AdRun.Instant with { Default = new AdBehaviour { Fills = false, LoadDelaySeconds = 0.1 } };
        using var run = new AdRun(asset, unfilled);
        run.Ads.Initialize();
        var holder = PlacementOn(run.World);

        // Ten times the load delay, long enough for a quick retry to appear as a second native
        // request.
        run.Seconds(1);

        Assert.False(holder.RegisterObject!.ActiveSelf);
        Assert.Contains("Admob Native Ad Failed to Load", run.Lines);
        Assert.Single(run.Admob.Requests, r => r.Format == "native");
    }

    [Fact]
    public void The_placement_asks_for_a_fresh_ad_at_each_activation_and_hides_it_when_deactivated()
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall(native: true)));
        run.Ads.Initialize();
        // Created inactive, so that the first activation, and with it the first request, happens
        // in the test below.
        var placement = PlacementOn(run.World, active: false);

        placement.GameObject.SetActive(true);
        Assert.False(placement.RegisterObject!.ActiveSelf); // hidden until the ad is there
        run.Seconds(0.3);
        Assert.True(placement.RegisterObject.ActiveSelf);
        placement.GameObject.SetActive(false);
        Assert.False(placement.RegisterObject.ActiveSelf);
        placement.GameObject.SetActive(true);

        // No wait is needed after the second activation, because the request is recorded as soon
        // as the placement becomes active.
        Assert.Equal(2, run.Admob.Requests.Count(r => r.Format == "native"));
        Assert.Equal(0, run.Ads.SceneId);
    }

    [Fact]
    public void Without_a_controller_the_placement_leaves_its_container_alone()
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall(native: true)), withController: false);

        var placement = PlacementOn(run.World);

        // The container is hidden only once an ad has been asked for. With no controller there is
        // no request, so it stays as the scene set it.
        Assert.True(placement.RegisterObject!.ActiveSelf);
        Assert.Empty(run.Admob.Requests);
    }

    [Fact]
    public void A_disabled_native_entry_asks_for_nothing()
    {
        using var run = new AdRun(Plans.Asset(Plans.Waterfall(native: false))).Started();

        PlacementOn(run.World);
        run.Seconds(0.3);

        Assert.DoesNotContain(run.Admob.Requests, r => r.Format == "native");
    }

    private static NativeAd PlacementOn(World world, bool active = true)
    {
        var holder = new GameObject(world, "Native Holder");
        // The holder is switched off before the component is added, because activation is what
        // asks for an ad. The fields must be filled in first, or the request would go out with no
        // widgets to fill.
        holder.SetActive(false);
        var widgets = new Widgets(world, "Native Container");
        widgets.Container.Transform.SetParent(holder.Transform);
        var placement = holder.AddComponent<NativeAd>();
        placement.RegisterObject = widgets.Container;
        placement.adIcon = widgets.Icon;
        placement.adChoices = widgets.Choices;
        placement.adHeadline = widgets.Headline;
        placement.adCallToAction = widgets.CallToAction;
        // With active true this is the moment the placement asks for its ad, so the controller
        // must be initialised before PlacementOn is called if an ad is expected.
        holder.SetActive(active);
        return placement;
    }
}
