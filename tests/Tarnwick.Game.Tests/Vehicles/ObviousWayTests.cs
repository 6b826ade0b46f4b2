using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>
/// Whole missions won the way the README's tips tell a player, by keys only and reading only what
/// the screen shows (where things stand, what the cues say), not through the built-in driver.
/// </summary>
public class ObviousWayTests
{
    private static Player Playing(int mission)
    {
        var run = new MissionRun(mission);
        run.StartPlaying();
        return new Player(run);
    }

    private static bool Won(Player p) => p.Run.Controller.dia_success.ActiveSelf;

    [Fact]
    public void The_roller_mission_is_won_by_lowering_the_drum_and_driving_the_snowy_road_to_the_finish()
    {
        using var p = Playing(0);
        var roller = p.Board();
        p.Hold(3, Key.F);
        Assert.True(p.Steer(roller.Transform, () => p.RoadAhead(roller.Transform, 8), () => Won(p), 240,
            slowEnough: () => p.SpeedKmh(roller) < 12), $"not won; {p.Only<RollerControl>().counter} pieces rolled");
    }

    [Fact]
    public void The_dumper_mission_is_won_by_driving_the_road_to_the_finish()
    {
        using var p = Playing(3);
        var dumper = p.Board();
        Assert.True(p.Steer(dumper.Transform, () => p.RoadAhead(dumper.Transform, 12), () => Won(p), 240,
            slowEnough: () => p.SpeedKmh(dumper) < 30), "not won");
    }

    [Fact]
    public void The_crusher_mission_is_won_by_starting_the_rollers_and_driving_into_each_rock_then_to_the_finish()
    {
        using var p = Playing(1);
        var crusher = p.Board();
        p.Tap(Key.E);
        GameObject? NextRock() => p.World.AllObjects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed && o.GetComponent<CrusherRock>() is not null)
            .MinBy(o => Vector3.Distance(o.Transform.Position, crusher.Transform.Position));
        Vector3 Aim() => NextRock() is { } rock && p.Only<Crusher>().counter < Level2.TargetByMission[1]
            ? rock.Transform.Position : p.RoadAhead(crusher.Transform, 10);
        Assert.True(p.Steer(crusher.Transform, Aim, () => Won(p), 240, slowEnough: () => p.SpeedKmh(crusher) < 6),
            $"not won; {p.Only<Crusher>().counter} rocks crushed");
    }

    [Fact]
    public void The_crane_mission_is_won_by_dipping_lifting_and_creeping_up_to_the_dumper_five_times()
    {
        using var p = Playing(11);
        var cleaner = p.Board();
        var spot = p.Run.Find("Stop Spot").Transform;
        Assert.True(p.Steer(cleaner.Transform, () => spot.Position, () => p.Fleet.completionBar!.ActiveSelf, 120,
            slowEnough: () => p.SpeedKmh(cleaner) < 8), "the cleaner never reached its stop spot");
        p.Run.GameSeconds(1.2);
        var jaw = p.Only<CraneJaw>();
        var loads = p.Run.Find("Rocks-Dumper").Transform;
        int InBed() => loads.Children.Count(c => c.GameObject.ActiveSelf);
        var workPlace = cleaner.Transform.Position;
        Assert.False(jaw.Carrying, "the grab took a bundle before it was dipped");
        for (int load = 1; load <= 5; load++)
        {
            Assert.True(p.HoldUntil(() => jaw.Carrying, 3, Key.F), $"load {load}: the grab was dipped and took nothing");
            p.Frame();
            p.Hold(2.6f, Key.R);
            // Creeping: W in short goes, kept under walking pace.
            for (int f = 0; f < 8 * 60 && InBed() < load; f++) p.Frame(p.SpeedKmh(cleaner) < 3 ? [Key.W] : []);
            Assert.True(InBed() == load, $"load {load}: creeping up to the dumper dropped nothing");
            Assert.False(jaw.Carrying);
            // Back to where the stop spot set it down, the pile in reach again.
            Assert.True(p.HoldUntil(() => cleaner.Transform.InverseTransformPoint(workPlace).Z > -0.2f, 12, Key.S), "could not back off");
            p.Hold(0.5f, Key.Space);
        }
        p.Run.GameSeconds(1);
        Assert.True(Won(p), "five loads in the bed and the mission did not complete");
    }
}
