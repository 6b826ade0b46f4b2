/*
 * Presses rows of the settings screen through a MenuRun and compares the captions with what a
 * later run loads. Each test opens Settings and then a tab, because the rows are reached through
 * them. A second World built on the run's own key-value store stands for the next start, so a
 * value read there must have been saved by the press itself.
 */
using Tarnwick.Engine;
using Tarnwick.Packages.Cameras;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>The camera section and the on-screen controls row, pressed as a player presses them.</summary>
public class CameraPageTests
{
    private static string Caption(MenuRun run, string row) => run.Object(row).GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void Sensitivity_and_return_delay_step_up_round_to_the_lowest_and_the_inversions_switch_each_saved_for_the_next_run()
    {
        using var run = new MenuRun().AtMenu();
        run.Click("Settings");
        run.Click("Tab Camera");
        Assert.Equal("1×", Caption(run, "Sensitivity"));
        run.Click("Sensitivity");
        Assert.Equal("1.5×", Caption(run, "Sensitivity"));
        // Five presses in all take the row from 1× past its top value, 1.5× being the first stop,
        // and round to 0.25×.
        for (int i = 0; i < 4; i++) run.Click("Sensitivity");
        Assert.Equal("0.25×", Caption(run, "Sensitivity"));
        run.Click("Invert Y");
        Assert.Equal("On", Caption(run, "Invert Y"));
        Assert.Equal("Off", Caption(run, "Invert X"));
        Assert.Equal("1.5 s", Caption(run, "ReturnDelay"));
        run.Click("ReturnDelay");
        Assert.Equal("3 s", Caption(run, "ReturnDelay"));
        for (int i = 0; i < 3; i++) run.Click("ReturnDelay");
        Assert.Equal("0.5 s", Caption(run, "ReturnDelay"));

        // The first run is still open here, so the values have to be in the store before any
        // shutdown.
        using var next = new World(new WorldOptions { Store = (MemoryKeyValueStore)run.Store });
        var camera = CameraSettings.Of(next);
        Assert.Equal((0.25f, true, false, 0.5f), (camera.Sensitivity, camera.InvertY, camera.InvertX, camera.ReturnDelay));
    }

    [Fact]
    public void The_on_screen_controls_row_steps_automatic_touch_compact_and_is_saved()
    {
        using var run = new MenuRun().AtMenu();
        run.Click("Settings");
        run.Click("Tab Controls");
        var seen = new List<string> { Caption(run, "OnScreenControls") };
        for (int i = 0; i < 3; i++)
        {
            run.Click("OnScreenControls");
            seen.Add(Caption(run, "OnScreenControls"));
        }
        Assert.Equal(["Automatic", "Touch", "Compact", "Automatic"], seen);
        // The three presses above ended on Automatic again; one more leaves Touch, which differs
        // from the starting value and so proves the save.
        run.Click("OnScreenControls");
        using var next = new World(new WorldOptions { Store = (MemoryKeyValueStore)run.Store });
        Assert.Equal(OnScreenControlsMode.Touch, OnScreenControls.Of(next).Mode);
    }
}
