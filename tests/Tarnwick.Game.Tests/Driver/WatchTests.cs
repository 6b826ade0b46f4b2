/*
 * Starts a watched mission from the menu and checks that the driver gives way to a player's input.
 * Watching brings a world to the point where a run exists and its Autoplay is found; one test then
 * reports a key and the other a click through world.Input. In both, the driver's component must be
 * destroyed two frames later.
 */
using Tarnwick.Engine;
using Tarnwick.Driver;

namespace Tarnwick.Game.Tests.Driver;

/// <summary>The mission list's Watch button: the driver plays the selected mission until the player reaches for the controls.</summary>
public class WatchTests
{
    private static (World World, Autoplay Driver) Watching()
    {
        // The two keys mark the first launch and its privacy notice as already dealt with, so the
        // menu can be loaded directly.
        var store = new MemoryKeyValueStore();
        store.SetInt(SavedKeys.FirstTime, 1);
        store.SetInt(SavedKeys.Privacy, 1);
        var world = new World(new WorldOptions { Store = store });
        GameContent.Register(world);
        // The offer and the panel number are both set before the menu scene loads. The panel
        // number is static, so it outlives this world.
        Autoplay.OfferToWatch(world);
        EnableRespectivePanel.menuPanelNum = 2; // the menu opens on the mission list
        world.Scenes.Load(UIScript.MenuScene);
        world.EndFrame();
        for (int i = 0; i < 30; i++) world.Step();
        world.Find("Watch")!.GetComponent<Button>()!.ScriptClick();
        // Loading the mission takes some frames: this waits up to 300, and stops as soon as the
        // run exists.
        for (int i = 0; i < 300 && MissionWatch.RunOf(world) is null; i++) world.Step();
        Assert.NotNull(MissionWatch.RunOf(world));
        var driver = world.AllObjects.Select(o => o.GetComponent<Autoplay>()).OfType<Autoplay>().Single();
        return (world, driver);
    }

    [Fact]
    public void The_driver_plays_the_watched_mission_and_a_players_key_takes_the_controls_back()
    {
        var (world, driver) = Watching();
        using var _ = world;
        for (int i = 0; i < 5; i++) world.Step(); // the roster puts the vehicle out on the run's first frame
        var vehicle = MissionPlans.VehicleOf(Tarnwick.Game.Content.Missions.MissionCatalog.All[General.CurrentLevel], driver.Driver.Senses)!;
        // Taken after the roster has placed the vehicle; otherwise that placement could count as
        // the 3 m of driving.
        var start = vehicle.Position;
        // The objective is read and confirmed, the vehicle boarded and driven off.
        for (int i = 0; i < 60 * 20 && Flat.Distance(vehicle.Position, start) < 3; i++) world.Step();
        Assert.True(Flat.Distance(vehicle.Position, start) >= 3, "the driver should have driven the vehicle off");

        world.Input.ReportKey(Key.Space); // the player's own keyboard
        world.Step();
        world.Step();
        Assert.True(driver.IsDestroyed, "the driver should let go when the player presses a key");
        Assert.Contains(world.Log.Entries, e => e.Text == "Driver: the player takes over");
        // Three seconds let the vehicle coast to rest before its position is taken; the next two
        // must then leave it within 0.3 m.
        for (int i = 0; i < 60 * 3; i++) world.Step();
        var stoppedAt = vehicle.Position;
        for (int i = 0; i < 60 * 2; i++) world.Step();
        Assert.True(Flat.Distance(vehicle.Position, stoppedAt) < 0.3f, "nothing may drive the vehicle once the driver has let go");
    }

    [Fact]
    public void A_players_click_takes_the_controls_back_too()
    {
        var (world, driver) = Watching();
        using var _ = world;
        for (int i = 0; i < 60 * 3; i++) world.Step();
        // Still present after three seconds of play, so its end below comes from the click.
        Assert.False(driver.IsDestroyed);
        world.Input.ReportPointer(new System.Numerics.Vector2(640, 300), down: true);
        world.Step();
        world.Step();
        Assert.True(driver.IsDestroyed, "a click of the player's should hand the controls back");
    }
}
