/*
 * Runs the simulated ads with drawing on and checks the widgets they create, and that input does
 * not leak to the game beneath. Drawn starts a run whose world holds both the ad's objects and
 * whatever the test adds, such as a button or a probe component that counts the input it sees.
 * Input is fed to the world and takes effect as frames are advanced, so reports and Frames calls
 * alternate. Several tests repeat the input after the ad has closed, which proves that the button
 * or probe would have reacted and that the earlier zero means something.
 */
using System.Numerics;
using Tarnwick.Engine;
using Vantrel.Sdk;
using static Vantrel.VantrelAdsData;

namespace Vantrel.Tests;

/// <summary>The simulated ads as the engine's widgets draw them, headless.</summary>
public class AdDisplayTests
{
    /// <summary>
    /// Without an entry the run uses the waterfall plan; the banner and reward tests pass an entry
    /// of their own to choose the network.
    /// </summary>
    private static AdRun Drawn(Base.NetworkType.SceneSequence? entry = null) =>
        new AdRun(Plans.Asset(entry ?? Plans.Waterfall()), drawn: true).Started();

    /// <summary>
    /// Looks the ad up by name on each call, so null means that no full-screen ad is open at that
    /// moment.
    /// </summary>
    private static GameObject? Ad(AdRun run) => run.World.Find(FullScreenAdView.ObjectName);

    /// <summary>A button of the game's own screen, under where the ad's card sits.</summary>
    private static (Button button, Func<int> clicks) GameButton(World world)
    {
        var screen = new GameObject(world, "Game Screen");
        screen.AddComponent<Canvas>();
        var obj = new GameObject(world, "Pause");
        obj.Transform.SetParent(screen.Transform, worldPositionStays: false);
        // Anchored at the centre of the 1280 x 720 window, the button covers X 540 to 740 and Y
        // 320 to 400, so a tap at (640, 360) lands on it.
        obj.AddComponent<Image>().RectTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(200, 80));
        var button = obj.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The count is returned as a function because the listener goes on changing the captured
        // variable; a plain int would stay at 0.
        return (button, () => clicks);
    }

    [Fact]
    public void A_shown_interstitial_covers_the_window_and_the_game_beneath_gets_no_pointer()
    {
        using var run = Drawn();
        var (button, clicks) = GameButton(run.World);
        var centre = new Vector2(640, 360);

        run.Ads.ShowInterstitialAd(0);
        run.Frames(1);
        var ad = Ad(run)!;
        var backdrop = ad.Transform.Find("Backdrop")!.GameObject.GetComponent<Image>()!;
        run.Tap(centre);
        // A click made from code is tried as well as the pointer tap, and the modal ad has to keep
        // both from the button.
        button.ScriptClick();

        Assert.True(ad.GetComponent<Canvas>()!.Modal);
        Assert.Equal(new Rect(0, 0, 1280, 720), backdrop.Rect);
        Assert.Equal("TEST AD", ad.Transform.Find("Backdrop/Card/Badge/Text")!.GameObject.GetComponent<Text>()!.Value);
        Assert.True(UserInterface.Of(run.World).ModalOpen);
        Assert.Equal(0, clicks());

        run.World.Find(FullScreenAdView.CloseButtonName)!.GetComponent<Button>()!.ScriptClick();
        run.Frames(2);
        // The same tap as before now gets through. The count of exactly 1 also shows that the
        // blocked clicks were dropped and not held back until the ad closed.
        run.Tap(centre);

        Assert.Null(Ad(run));
        Assert.Contains("Admob Interstitial Ad Closed", run.Lines);
        Assert.Equal(1, clicks());
    }

    /// <summary>Game code that reads keys every frame, as a pause menu or a vehicle would.</summary>
    private sealed class KeyProbe : Component
    {
        /// <summary>
        /// BackSeen counts frames in which Back was pressed, ThrottleFrames those in which the
        /// accelerate action was down.
        /// </summary>
        public int BackSeen, ThrottleFrames;

        protected override void Update()
        {
            if (World.Input.BackPressed) BackSeen++;
            if (World.Input.IsActionDown(InputAction.Accelerate)) ThrottleFrames++;
        }
    }

    [Fact]
    public void The_Back_key_closes_a_shown_ad_and_the_game_beneath_sees_no_keys_meanwhile()
    {
        using var run = Drawn();
        var probe = new GameObject(run.World, "Probe").AddComponent<KeyProbe>();
        run.Ads.ShowInterstitialAd(0);
        run.Frames(1);

        // The key is reported anew before each frame, so the probe would count three frames if the
        // ad let W through.
        for (int i = 0; i < 3; i++) { run.World.Input.ReportKey(Key.W); run.Frames(1); }
        Assert.Equal(0, probe.ThrottleFrames);
        run.World.Input.PulseKey(Key.Escape);
        // The probe must not see Back in the frame that closes the ad either, or one press would
        // close the ad and also act on the game's menu.
        run.Frames(3);

        Assert.Null(Ad(run));
        Assert.Contains("Admob Interstitial Ad Closed", run.Lines);
        Assert.Equal(0, probe.BackSeen);
        run.World.Input.ReportKey(Key.W);
        run.Frames(1);
        Assert.Equal(1, probe.ThrottleFrames);
    }

    /// <summary>Taps each key, or gamepad button after "pad", one after another: "Tab Enter", "pad South".</summary>
    private static void Press(AdRun run, string presses)
    {
        var words = presses.Split(' ');
        for (int i = 0; i < words.Length; i++)
        {
            // The word "pad" makes the next word a gamepad button, and ++i consumes it. "Down Left
            // pad South" thus gives two key presses and one button press. "pad" must be followed
            // by a name, and names must match the enum's spelling, or the call throws.
            if (words[i] == "pad") run.World.Input.ReportButton(Enum.Parse<GamepadButton>(words[++i]));
            else run.World.Input.PulseKey(Enum.Parse<Key>(words[i]));
            run.Frames(2);
        }
    }

    /// <summary>
    /// The rows with Tab or arrows first show that moving the focus cannot lead out of the ad: the
    /// confirming press after them must still close it and leave the menu button alone.
    /// </summary>
    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("pad South")]
    [InlineData("Tab Enter")]
    [InlineData("Down Left pad South")]
    [InlineData("Escape")]
    [InlineData("pad East")]
    public void A_shown_ad_takes_the_focus_so_one_press_closes_it_and_the_menu_beneath_gets_none(string presses)
    {
        using var run = Drawn();
        var (button, clicks) = GameButton(run.World);
        // The game's canvas has to be navigable for Pause to take the focus, which is the starting
        // point the ad must take over from and give back.
        button.GetComponentInParent<Canvas>()!.Navigable = true;
        var focus = UserInterface.Of(run.World).Focus;
        run.Frames(1);
        Assert.Equal("Pause", focus.Focused?.Name); // what Enter would press without the ad

        run.Ads.ShowInterstitialAd(0);
        run.Frames(2);
        Assert.Equal((FullScreenAdView.CloseButtonName, true), (focus.Focused?.Name, focus.Visible));
        Press(run, presses);
        run.Frames(2);

        Assert.Null(Ad(run));
        Assert.Contains("Admob Interstitial Ad Closed", run.Lines);
        Assert.Equal(0, clicks());
        Press(run, "Enter"); // the focus is back on the menu
        Assert.Equal(1, clicks());
    }

    /// <summary>Game code that follows the pointer, as the showroom's swipe to turn a vehicle does.</summary>
    private sealed class PointerProbe : Component
    {
        public int FramesTouched;

        protected override void Update()
        {
            if (World.Input.Pointer.Phase != TouchPhase.None) FramesTouched++;
        }
    }

    [Fact]
    public void A_drag_across_a_shown_ad_reaches_no_game_code_beneath()
    {
        using var run = Drawn();
        var probe = new GameObject(run.World, "Probe").AddComponent<PointerProbe>();
        run.Ads.ShowInterstitialAd(0);
        run.Frames(1);

        // Four frames with the pointer down, at X 300, 400, 500 and 600, followed by a release at
        // 700, give the probe five chances to notice the drag.
        for (int x = 300; x < 700; x += 100) { run.World.Input.ReportPointer(new Vector2(x, 300), down: true); run.Frames(1); }
        run.World.Input.ReportPointer(new Vector2(700, 300), down: false);
        run.Frames(1);
        Assert.Equal(0, probe.FramesTouched);
        Assert.NotNull(Ad(run)); // the card is no close button

        run.Tap(run.World.Find(FullScreenAdView.CloseButtonName)!.GetComponent<Image>()!.Rect.Center);
        run.Frames(2);
        Assert.Null(Ad(run));
        run.Tap(new Vector2(640, 360));
        // One tap counts as two touched frames. A total of exactly 2 therefore belongs to the last
        // tap alone, and the tap that closed the ad added nothing.
        Assert.Equal(2, probe.FramesTouched);
    }

    [Fact]
    public void A_rewarded_ad_counts_five_real_seconds_down_to_its_reward_also_at_time_scale_0()
    {
        using var run = Drawn(Plans.Entry(rewarded: [RewardedAdType.Admob]));
        // With game time stopped, a countdown that ran on scaled time would stay at 5, so it has
        // to follow real time.
        run.World.Time.Scale = 0;
        run.Ads.ShowRewardedAd(0);
        run.Frames(1);
        // Both helpers find the text again on each call, so they read the current label, and they
        // throw if the ad has gone.
        string Countdown() => Ad(run)!.Transform.Find("Backdrop/Card/Countdown")!.GameObject.GetComponent<Text>()!.Value;
        string CloseLabel() => Ad(run)!.Transform.Find($"Backdrop/{FullScreenAdView.CloseButtonName}/Label")!.GameObject.GetComponent<Text>()!.Value;

        Assert.Equal(("Reward in 5 s", "Skip"), (Countdown(), CloseLabel()));
        // After 3.2 s some 1.8 s are left, which shows as 2 because the display rounds up. The 2 s
        // that follow bring the total to 5.2 s, just past the reward.
        run.Seconds(3.2);
        Assert.Equal("Reward in 2 s", Countdown());
        Assert.DoesNotContain("Admob Rewarded Video giving reward", run.Lines);
        run.Seconds(2);

        Assert.Equal(("Reward earned!", "Close"), (Countdown(), CloseLabel()));
        Assert.Contains("Admob Rewarded Video giving reward", run.Lines);
        Assert.NotNull(Ad(run)); // a person closes it
    }

    /// <summary>
    /// Positions count from the window's top left corner. In 1280 x 720, a centred 320 wide banner
    /// starts at (1280 - 320) / 2 = 480, one on the right at 960, and a bottom one at 720 - 50 =
    /// 670. The smart banner takes the full width.
    /// </summary>
    [Theory]
    [InlineData(Base.NetworkType.BannerSize.Banner, Base.NetworkType.BannerPosition.Bottom_Center, 480, 670, 320, 50)]
    [InlineData(Base.NetworkType.BannerSize.Banner, Base.NetworkType.BannerPosition.Top_Right, 960, 0, 320, 50)]
    [InlineData(Base.NetworkType.BannerSize.SmartBanner, Base.NetworkType.BannerPosition.Bottom_Left, 0, 670, 1280, 50)]
    public void A_banner_is_a_strip_of_its_size_at_its_position_until_hidden(
        Base.NetworkType.BannerSize size, Base.NetworkType.BannerPosition position, float x, float y, float width, float height)
    {
        var entry = Plans.Entry(banners: [BannerAdType.Admob]);
        entry.banner.BannerSize = size;
        entry.banner.bannerPosition = position;
        using var run = Drawn(entry);

        run.Ads.ShowBanner(0);
        run.Seconds(0.3);
        var strip = run.World.Find("Vantrel Banner/Strip")!.GetComponent<Image>()!;
        // Read before the banner is hidden, because hiding removes its objects from the world.
        var (rect, modal) = (strip.Rect, strip.GetComponentInParent<Canvas>()!.Modal);
        run.Ads.HideBanner();
        run.Frames(1);

        Assert.Equal(new Rect(x, y, width, height), rect);
        Assert.False(modal); // the game around a banner keeps its input
        Assert.Null(run.World.Find("Vantrel Banner"));
    }

    [Fact]
    public void A_full_screen_ad_is_drawn_above_a_banner_shown_before_it()
    {
        using var run = Drawn();
        run.Ads.ShowBanner(0);
        run.Seconds(0.3);

        run.Ads.ShowInterstitialAd(0);
        run.Frames(1);

        // Canvases are taken in drawing order, later ones on top, so the ad needs the higher
        // index. On failure the message lists the whole order.
        var order = UserInterface.Of(run.World).Canvases.Select(c => c.GameObject.Name).ToList();
        Assert.True(order.IndexOf(FullScreenAdView.ObjectName) > order.IndexOf("Vantrel Banner"), string.Join(", ", order));
    }
}
