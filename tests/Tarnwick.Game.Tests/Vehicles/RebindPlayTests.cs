using Tarnwick.Engine;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Game.Tests.Shell;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>
/// A key rebound in the menu's settings drives the vehicle in the next run on the same save, the
/// old key no longer does, the captions name the new one, and the in-mission reset brings the old one back.
/// </summary>
public class RebindPlayTests
{
    [Fact]
    public void Accelerate_rebound_to_I_in_the_menu_drives_the_next_run_and_a_reset_brings_W_back()
    {
        using var menu = new MenuRun().AtMenu();
        menu.Click("Settings");
        menu.Click("Tab Keys");
        menu.Click("Rebind Accelerate");
        menu.Key(Key.Escape); // cancels, and the menu's Back does not read it
        Assert.False(menu.Active("quitPanel"));
        Assert.Equal(Key.W, KeyBindingOptions.Of(menu.World).KeyOf(InputAction.Accelerate, BindingSlot.Primary));
        menu.Click("Rebind Accelerate");
        menu.Key(Key.I);
        Assert.Equal("I", menu.Object("Rebind Accelerate").GetComponentInChildren<Text>()!.Value);
        menu.Click("BackFromSettings");

        // A new launch on the same save, as the launcher puts the saved key table into its world.
        using var run = new MissionRun(0, beforeLoad: world => KeyBindingOptions.Of(world), store: (IKeyValueStore)menu.Store);
        run.StartPlaying();
        var p = new Player(run);
        var vehicle = p.Board();
        p.Hold(2, Key.W);
        Assert.True(p.SpeedKmh(vehicle) < 0.5f, $"W still drives: {p.SpeedKmh(vehicle):0.0} km/h");
        p.Hold(3, Key.I);
        Assert.True(p.SpeedKmh(vehicle) > 3, $"I does not drive: {p.SpeedKmh(vehicle):0.0} km/h");
        Assert.All(GasCaptions(run), keys => Assert.StartsWith("I", keys));
        var strip = p.Only<CompactHud>().keyHints; // keys drove last: the compact strip is up
        Assert.True(strip.GameObject.ActiveInHierarchy);
        Assert.Contains("I/S gas", strip.Value);

        p.Hold(3, Key.Space);
        run.Click("Btn_Paused");
        run.Click("Btn_Settings");
        run.Click("Tab Keys");
        run.Click("ResetKeys");
        run.Click("Settings_Back");
        run.Click("Btn_Resume");
        run.Frames(2);
        Assert.All(GasCaptions(run), keys => Assert.StartsWith("W", keys));
        float before = p.SpeedKmh(vehicle);
        p.Hold(2, Key.W);
        Assert.True(p.SpeedKmh(vehicle) > before + 2, $"W does not drive again: {p.SpeedKmh(vehicle):0.0} km/h");
    }

    /// <summary>What every caption that names the gas pedal's key shows now.</summary>
    private static string[] GasCaptions(MissionRun run)
    {
        var hints = run.World.AllObjects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<KeyHint>())
            .OfType<KeyHint>().Where(h => h.Actions is [InputAction.Accelerate, ..]).Select(h => h.Keys).ToArray();
        Assert.NotEmpty(hints);
        return hints;
    }
}
