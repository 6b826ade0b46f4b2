using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Tests.Driver;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>
/// Whole missions won the way the README's tips tell a player, by keys only and reading only what
/// the screen shows (where things stand, what the cues say), not through the built-in driver.
/// </summary>
public class ObviousWayTests
{
    /// <param name="seed">Above 0, the start and the loose rocks are moved a little by it, as in the driver's runs, so one way of playing is tried on several layouts.</param>
    private static Player Playing(int mission, int seed = 0)
    {
        var run = new MissionRun(mission, beforeLoad: seed > 0 ? world => StartShuffle.Attach(world, seed) : null);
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

    /// <summary>The same way of playing every crusher mission, on its own layout and on layouts moved by three seeds: every run wins and leaves no rock it drove into standing.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(9, 0)]
    [InlineData(9, 1)]
    [InlineData(9, 2)]
    [InlineData(9, 3)]
    [InlineData(15, 0)]
    [InlineData(15, 1)]
    [InlineData(15, 2)]
    [InlineData(15, 3)]
    public void A_crusher_mission_is_won_every_time_by_starting_the_rollers_and_driving_into_each_rock_then_to_the_finish(int mission, int seed)
    {
        using var p = Playing(mission, seed);
        var crusher = p.Board();
        p.Tap(Key.E);
        var counter = p.Only<Crusher>();
        var rocks = p.World.AllObjects.Where(o => o.ActiveInHierarchy && o.GetComponent<CrusherRock>() is not null).ToList();
        GameObject? NextRock() => rocks.Where(o => !o.IsDestroyed && o.ActiveInHierarchy)
            .MinBy(o => Vector3.Distance(o.Transform.Position, crusher.Transform.Position));
        Vector3 Aim() => NextRock() is { } rock && counter.counter < p.Record.Target ? rock.Transform.Position : p.RoadAhead(crusher.Transform, 10);
        Assert.True(p.Steer(crusher.Transform, Aim, () => Won(p), 240, slowEnough: () => p.SpeedKmh(crusher) < 6),
            $"seed {seed}: not won; {counter.counter} rocks crushed");
        // Every rock is either burst, once, or free: none is left held by the crusher where it met it.
        Assert.Equal(counter.counter, p.World.Log.Entries.Count(e => e.Text == "StartExplosion"));
        Assert.All(rocks.Where(r => !r.IsDestroyed && r.ActiveInHierarchy), r => Assert.False(r.GetComponent<Rigidbody>()!.IsKinematic, $"{r.Name} was left frozen"));
    }

    /// <summary>
    /// The cleaner's way, for each rock in turn: come up behind it in line with the green zone
    /// ahead of it, push it there slowly, steering for the zone; when enough lie in zones, drive
    /// on to the finish. A rock that slips off the blade is lined up again. The delivered rocks
    /// lie in the lane the next push starts from, so any that stood in the way would stall the
    /// cleaner.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    [InlineData(7, 1)]
    [InlineData(7, 3)]
    [InlineData(10, 0)]
    [InlineData(10, 2)]
    [InlineData(10, 3)]
    public void A_cleaner_mission_is_won_within_three_minutes_by_pushing_each_rock_into_the_zone_ahead_of_it_never_held_up_by_a_delivered_one(int mission, int seed)
    {
        const double Limit = 180;
        using var p = Playing(mission, seed);
        double start = p.World.Time.TimeAsDouble;
        var cleaner = p.Board();
        var delivered = p.Only<Cleaner>();
        var blade = cleaner.Transform.Find("Main/Middle/Container/Blade")!;
        var zones = p.World.AllObjects.Where(o => o.ActiveInHierarchy && o.GetComponent<CleanerRockCounter>() is not null).ToList();
        GameObject? rock = null, zone = null;
        bool pushing = false;
        double stillSince = start;
        while (!Won(p) && p.World.Time.TimeAsDouble - start < Limit)
        {
            float here = p.AlongOf(cleaner.Transform.Position);
            if (delivered.counter < p.Record.Target && rock?.CompareTag("snowyRock") != true)
            {
                // The next loose rock along the road, and the open zone beyond it.
                rock = p.World.AllObjects.Where(o => o.ActiveInHierarchy && o.CompareTag("snowyRock") && p.AlongOf(o.Transform.Position) > here - 2)
                    .MinBy(o => p.AlongOf(o.Transform.Position));
                zone = rock is null ? null : zones.Where(z => z.ActiveSelf && p.AlongOf(z.Transform.Position) > p.AlongOf(rock.Transform.Position))
                    .MinBy(z => p.AlongOf(z.Transform.Position));
                pushing = false;
            }
            Vector3 aim;
            float kmh;
            if (delivered.counter >= p.Record.Target || rock is null || zone is null) (aim, kmh) = (p.RoadAhead(cleaner.Transform, 10), 14);
            else
            {
                var line = Vector3.Normalize((zone.Transform.Position - rock.Transform.Position) with { Y = 0 });
                var onBlade = blade.InverseTransformPoint(rock.Transform.Position) * blade.LossyScale;
                if (pushing && (MathF.Abs(onBlade.X) > 1.6f || onBlade.Z < 0)) pushing = false; // slipped off: line up again
                var behind = rock.Transform.Position - line * 6;
                if (!pushing && Vector3.Distance(cleaner.Transform.Position with { Y = 0 }, behind with { Y = 0 }) < 4.5f) pushing = true;
                (aim, kmh) = pushing ? (rock.Transform.Position + line * 2, 5f) : (behind, 10f);
            }
            var keys = new List<Key>();
            float angle = Player.AngleTo(cleaner.Transform, aim);
            if (angle > 5) keys.Add(Key.D);
            else if (angle < -5) keys.Add(Key.A);
            bool going = MathF.Abs(angle) < 60 && p.SpeedKmh(cleaner) < kmh;
            if (going) keys.Add(Key.W);
            p.Frame([.. keys]);
            if (!going || p.SpeedKmh(cleaner) > 0.5f) stillSince = p.World.Time.TimeAsDouble;
            Assert.True(p.World.Time.TimeAsDouble - stillSince < 3,
                $"seed {seed}: the cleaner stood still for 3 s with W held at {here:F0} m along the road, {delivered.counter} rocks delivered");
        }
        Assert.True(Won(p), $"seed {seed}: not won within {Limit} s; {delivered.counter} of {p.Record.Target} rocks delivered");
    }

    [Fact]
    public void The_crane_mission_is_won_by_dipping_lifting_over_the_walls_and_creeping_up_to_the_dumper_five_times()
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
            Assert.Equal("Dip the grab into the pile: hold F", p.Cue);
            Assert.True(p.HoldUntil(() => jaw.Carrying, 3, Key.F), $"load {load}: the grab was dipped and took nothing");
            p.Frame();
            Assert.Equal("Lift the grab above the dumper's walls: hold R", p.Cue);
            p.Hold(2.6f, Key.R);
            Assert.Equal("Drive up until the grab is over the bed: hold W", p.Cue);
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
