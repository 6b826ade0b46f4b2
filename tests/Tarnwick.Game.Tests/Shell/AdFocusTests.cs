using System.Numerics;
using Tarnwick.Engine;
using Vantrel.Sdk;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>A full-screen ad drawn over the showroom: its Close has the keys and the pad, and the menu beneath has nothing.</summary>
public class AdFocusTests
{
    private static bool AdUp(MenuRun run) => run.World.Find(FullScreenAdView.ObjectName) is not null;

    /// <summary>A returning player opens the showroom, and an interstitial comes up over it.</summary>
    private static MenuRun AdOverShowroom()
    {
        var run = new MenuRun(saved => saved.SetInt(SavedKeys.FirstTime, 1), drawnAds: true).AtMenu().WithoutPacing();
        run.Click("VEHICLES_SHOW");
        run.Frames(2);
        Assert.True(AdUp(run));
        Assert.True(run.Active("SelectionPanel"));
        return run;
    }

    [Theory]
    [InlineData("Tab Enter")]
    [InlineData("pad South")]
    public void The_ad_over_the_showroom_closes_from_the_keyboard_or_the_gamepad_and_the_showroom_stays(string presses)
    {
        using var run = AdOverShowroom();
        int vehicle = VehiclesShow.count;

        var words = presses.Split(' ');
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] == "pad") { run.World.Input.ReportButton(Enum.Parse<GamepadButton>(words[++i])); run.Frames(2); }
            else run.Key(Enum.Parse<Key>(words[i]));
        }
        run.Frames(2);

        Assert.False(AdUp(run));
        Assert.True(run.Active("SelectionPanel")); // the press went to the ad, not to a showroom button
        Assert.Equal(vehicle, VehiclesShow.count);
    }

    [Fact]
    public void A_click_on_a_covered_showroom_button_does_nothing_while_the_ad_shows()
    {
        using var run = AdOverShowroom();
        var (vehicle, clicks) = (VehiclesShow.count, run.Clicks);
        var right = run.Get<Image>("RIGHT");
        var at = right.Rect.Center * right.GetComponentInParent<Canvas>()!.Scale;

        run.World.Input.ReportPointer(at, down: true);
        run.Frames(1);
        run.World.Input.ReportPointer(at, down: false);
        run.Frames(2);
        run.Button("BackBtn").ScriptClick();
        run.Frames(1);

        Assert.True(AdUp(run));
        Assert.Equal(vehicle, VehiclesShow.count);
        Assert.True(run.Active("SelectionPanel"));
        Assert.Equal(clicks, run.Clicks); // not even a button's click sound
    }
}
