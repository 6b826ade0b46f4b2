using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Tests.Mission;

public class HudLayoutTests
{
    private static bool Shown(MissionRun run, string canvasObject) =>
        run.World.AllObjects.First(o => o.Name == canvasObject && o.ActiveInHierarchy).GetComponent<Canvas>()!.Shown;

    private static void HoldFor(MissionRun run, Key key, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            run.World.Input.ReportKey(key);
            run.World.Step();
        }
    }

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
        var run = new MissionRun(0);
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
        Assert.Matches(@"^[1-9]\d* km/h$", run.Find("speedText").GetComponent<Text>()!.Value);

        // The tool's keys still work its hidden pads.
        var drum = run.World.AllObjects.First(o => o.Name == "OnPressed_Down" && o.ActiveInHierarchy).GetComponent<Button>()!;
        run.World.Input.ReportKey(Key.F);
        run.World.Step();
        Assert.True(drum.IsHeld);

        var input = run.World.Input;
        input.ReportPointer(new Vector2(200, 650), down: true);
        run.World.Step();
        input.ReportPointer(new Vector2(200, 650), down: false);
        run.World.Step();
        Assert.True(Shown(run, "DriveCanvas"));
        Assert.True(Shown(run, "Tool Pads"));
        Assert.Null(run.World.Find("keyHints"));
        Assert.Null(run.World.Find("speedText"));
    }
}
