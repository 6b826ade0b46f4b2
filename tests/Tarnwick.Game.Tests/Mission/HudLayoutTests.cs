/*
 * Checks which heads-up canvases show, and what their texts say, as a player walks, boards a
 * vehicle, uses keys or touch, and opens cards. Each test drives its own MissionRun: it sends
 * input or clicks, steps frames, then reads the result through Shown or the text of a named
 * object. Board comes after StartPlaying or a click on BtnOk, once the objective card is closed.
 * Frames always pass between an action and its assert, since the HUD answers while the world
 * steps.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Tests.Mission;

public class HudLayoutTests
{
    /// <summary>
    /// False means the canvas object is active but its Shown flag is off. A missing or inactive
    /// object throws in First instead, so a misspelt name cannot pass as a hidden canvas.
    /// </summary>
    private static bool Shown(MissionRun run, string canvasObject) =>
        run.World.AllObjects.First(o => o.Name == canvasObject && o.ActiveInHierarchy).GetComponent<Canvas>()!.Shown;

    /// <summary>
    /// The key is reported again before each step, so it is down in every one of the frames.
    /// </summary>
    private static void HoldFor(MissionRun run, Key key, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            run.World.Input.ReportKey(key);
            run.World.Step();
        }
    }

    /// <summary>
    /// Uses the door of the first fleet found, which must have one, and lets 1.1 game seconds pass
    /// so that boarding is over when the caller looks at the driving canvases.
    /// </summary>
    private static void Board(MissionRun run)
    {
        var door = run.World.AllObjects.Select(o => o.GetComponent<MissionFleet>()).OfType<MissionFleet>().First().Door!;
        door.i = (int)VehicleKind.SnowRoller;
        door.EnterIntoVehicle();
        run.GameSeconds(1.1);
    }

    [Fact]
    public void Keys_put_the_touch_controls_away_for_the_key_strip_and_the_speed_and_a_press_on_the_steering_area_brings_them_back()
    {
        using var run = new MissionRun(0);
        run.StartPlaying();
        Assert.True(Shown(run, "PersonController")); // nobody has touched anything yet: as built
        Assert.Null(run.World.Find("keyHints"));

        HoldFor(run, Key.W, 10);
        Assert.False(Shown(run, "PersonController"));
        Assert.Contains("WALK  W/S walk", run.Find("keyHints").GetComponent<Text>()!.Value);

        Board(run);
        HoldFor(run, Key.W, 90);
        Assert.False(Shown(run, "DriveCanvas"));
        Assert.False(Shown(run, "Tool Pads"));
        var hints = run.Find("keyHints").GetComponent<Text>()!.Value;
        Assert.Contains("DRIVE  W/S gas, brake", hints);
        Assert.Contains("TOOL  R/F drum", hints);
        // The first digit must be 1 to 9, so "0 km/h" fails: the 90 frames of gas must really have
        // moved the vehicle.
        Assert.Matches(@"^[1-9]\d* km/h$", run.Find("speedText").GetComponent<Text>()!.Value);

        // The tool's keys still work its hidden pads.
        var drum = run.World.AllObjects.First(o => o.Name == "OnPressed_Down" && o.ActiveInHierarchy).GetComponent<Button>()!;
        // The pad could be looked up as active although its canvas is hidden, because Shown hides
        // a canvas without deactivating the objects on it.
        run.World.Input.ReportKey(Key.F);
        run.World.Step();
        Assert.True(drum.IsHeld);

        var input = run.World.Input;
        // Press and release get a step each, so that the interface sees the pointer go down in one
        // frame and up in the next.
        input.ReportPointer(new Vector2(200, 650), down: true);
        run.World.Step();
        input.ReportPointer(new Vector2(200, 650), down: false);
        run.World.Step();
        Assert.True(Shown(run, "DriveCanvas"));
        Assert.True(Shown(run, "Tool Pads"));
        Assert.Null(run.World.Find("keyHints"));
        Assert.Null(run.World.Find("speedText"));
    }

    [Fact]
    public void The_key_strip_says_the_wheel_zooms_only_where_the_wheel_is_not_bound_to_an_action()
    {
        using var run = new MissionRun(0);
        // Rebinds only the tool's downward action, from F to the wheel. The drum hint then changes
        // from "R/F" to "R/WheelDown", and the wheel has two possible uses once a vehicle with a
        // tool is boarded.
        run.World.Input.Bindings = InputBindings.Default.With(new ActionBinding(InputAction.ToolDown, [Key.WheelDown], []));
        run.StartPlaying();
        HoldFor(run, Key.W, 10);
        Assert.Contains("right-drag turns, wheel zooms", run.Find("keyHints").GetComponent<Text>()!.Value); // on foot the wheel still zooms

        Board(run);
        HoldFor(run, Key.W, 10);
        var hints = run.Find("keyHints").GetComponent<Text>()!.Value;
        Assert.Contains("R/WheelDown drum", hints);
        Assert.Contains("right-drag turns", hints);
        Assert.DoesNotContain("wheel zooms", hints);
    }

    [Fact]
    public void The_objective_card_and_the_pause_card_stand_alone_and_the_hud_comes_back_when_they_close()
    {
        using var run = new MissionRun(0);
        run.TypeObjective();
        Assert.False(Shown(run, "HUD"));             // the walking note and the pause button wait
        Assert.False(Shown(run, "PersonController")); // so does the walk stick
        run.Click("BtnOk");
        run.Frames(2);
        Assert.True(Shown(run, "HUD"));
        Assert.True(Shown(run, "PersonController"));

        Board(run);
        run.Click("Btn_Paused");
        run.Frames(2);
        Assert.False(Shown(run, "HUD"));
        Assert.False(Shown(run, "MiniMap"));
        run.Click("Btn_Resume");
        run.Frames(2);
        Assert.True(Shown(run, "DriveCanvas"));
        Assert.True(Shown(run, "Tool Buttons"));
    }

    [Fact]
    public void Under_the_pause_and_the_success_cards_no_heads_up_canvas_shows_not_even_the_excavators_sticks_and_gauge()
    {
        using var run = new MissionRun(4);
        run.StartPlaying();
        var fleet = run.World.AllObjects.Select(o => o.GetComponent<MissionFleet>()).OfType<MissionFleet>().First();
        fleet.Door!.i = (int)VehicleKind.Excavator;
        fleet.Door.EnterIntoVehicle();
        run.GameSeconds(1.1);
        fleet.Joysticks!.Transform.Parent!.GameObject.SetActive(true); // as at the stop spot
        run.Frames(2);
        // Proves that the sticks were showing before the pause; otherwise the empty lists below
        // could pass without anything having been hidden.
        Assert.True(Shown(run, "Joysticks Canvas"));

        // A canvas draws when it is shown and something on it is switched on.
        List<string> Drawn() => run.World.AllObjects.Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<Canvas>()).OfType<Canvas>()
            .Where(c => c.Shown && !c.Modal && c.GameObject.GetComponentsInChildren<Widget>().Any(w => w.GameObject.ActiveInHierarchy))
            .Select(c => c.Name).ToList();
        // Drawn skips modal canvases, so an open card on one does not count as heads-up display.
        run.Click("Btn_Paused");
        run.Frames(2);
        Assert.Equal([], Drawn());
        // The mission has to run again first: pausing sets the time scale to 0, and the success
        // card is awaited in game seconds.
        run.Click("Btn_Resume");
        run.Frames(2);
        MissionReports.Of(run.World).ReportSuccess();
        run.GameSeconds(2.5);
        Assert.True(run.Controller.dia_success.ActiveInHierarchy);
        Assert.Equal([], Drawn());
    }

    [Fact]
    public void The_progress_line_reads_the_played_missions_own_count_while_driving()
    {
        using var run = new MissionRun(0);
        run.StartPlaying();
        run.Frames(40);
        Assert.Null(run.World.Find("progressText")); // on foot
        Board(run);
        run.Frames(2);
        // Takes the Level1 that is enabled, as only that one belongs to the mission being played.
        var objective = run.World.AllObjects.Select(o => o.GetComponent<Level1>()).OfType<Level1>().First(l => l.IsActiveAndEnabled);
        var text = run.Find("progressText").GetComponent<Text>()!;
        Assert.Equal($"0 of {objective.Needed} road pieces rolled", text.Value);
        // Sets the count directly instead of rolling 37 pieces; one frame is enough for the line
        // and the bar to follow.
        objective.rc!.counter = 37;
        run.Frames(1);
        Assert.Equal($"37 of {objective.Needed} road pieces rolled", text.Value);
        // The bar shows the same count as a fraction: were 74 pieces needed, it would stand at
        // 0.5.
        Assert.Equal(37f / objective.Needed, run.Find("progressBar").GetComponent<Image>()!.FillAmount, 4);
    }
}
