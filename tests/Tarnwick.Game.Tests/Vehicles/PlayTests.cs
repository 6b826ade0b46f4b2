/*
 * Plays whole missions through simulated key presses and checks what the player would see, hear
 * and score. A test starts a mission run through Playing, boards the vehicle with Player.Board,
 * then alternates held keys with assertions on the live world. Time passes only as frames are
 * stepped, so a state is read after the frames that should have produced it. Steer and HoldUntil
 * take conditions that are evaluated again before each frame and return false when their time runs
 * out, which the tests turn into a failure message.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Vehicles;

/// <summary>
/// Each vehicle played in its own mission the way a player plays it: walk from the start marker
/// to the door, get in with the door key, drive with W A S D and work the tool with its keys,
/// until the tool's count rises.
/// </summary>
public class PlayTests
{
    /// <summary>
    /// The returned Player owns the run and disposes it, so callers hold it with using. Its Record
    /// follows General.CurrentLevel rather than this argument, so it is only right while that run's
    /// mission is the current one.
    /// </summary>
    private static Player Playing(int mission)
    {
        var run = new MissionRun(mission);
        run.StartPlaying();
        return new Player(run);
    }

    /// <summary>
    /// Board already lets more than a second of game time pass, and one further frame runs before
    /// the panel is read again.
    /// </summary>
    [Fact]
    public void The_walking_hint_shows_on_foot_and_closes_once_the_player_has_boarded()
    {
        using var p = Playing(0);
        Assert.True(p.Run.Controller.notePanel.ActiveSelf);
        p.Board();
        p.Run.Frames(1);
        Assert.False(p.Run.Controller.notePanel.ActiveSelf);
    }

    [Fact]
    public void The_snow_roller_lowers_its_drum_by_key_and_flattens_the_snowy_road_it_drives_over()
    {
        using var p = Playing(0);
        var roller = p.Board();
        Assert.True(p.Run.Find("Roller Buttons").ActiveSelf);
        var drum = roller.Transform.Find("Drum")!;
        var down = roller.Transform.Find("Drum Down")!;
        // Steps a frame with no key down, so the cue is read after the tool has had a frame in the
        // boarded state.
        p.Frame();
        Assert.Equal("Lower the drum: hold F", p.Cue);
        // Three seconds is 180 frames of F. The cue must be gone afterwards, and the drum must be
        // within 5 cm of its lower marker.
        p.Hold(3, Key.F);
        Assert.Null(p.Cue);
        Assert.True(Vector3.Distance(drum.Position, down.Position) < 0.05f, "the drum did not come down");
        var control = p.Only<RollerControl>();

        // The target is worked out anew each frame as the road point 8 m beyond the vehicle, so it
        // keeps moving ahead and the roller follows the bends. Only the count of 10 pieces or the
        // 40 s limit ends the drive. W is let go at 8 km/h and above.
        Assert.True(p.Steer(roller.Transform, () => p.RoadAhead(roller.Transform, 8), () => control.counter >= 10, 40,
            slowEnough: () => p.SpeedKmh(roller) < 8), "the drum flattened too few road pieces");
        Assert.True(control.EmissionParticles!.ActiveSelf);
        var crunch = control.sound!.GetComponent<AudioSource>()!;
        Assert.True(crunch.Enabled && crunch.IsPlaying);
        float rolling = crunch.Heard.Volume;
        Assert.True(rolling > 0.05f, $"crunch {crunch.Heard} at {p.SpeedKmh(roller):0.0} km/h");

        // Stopped on the snow, the drum makes no crunch; it comes back with the speed.
        p.Hold(3, Key.Space);
        // Space has to bring the roller practically to rest first, because the silence checked
        // next depends on its speed.
        Assert.True(p.SpeedKmh(roller) < 0.5f);
        Assert.Equal(0f, crunch.Volume);
    }

    [Fact]
    public void The_crusher_starts_its_rollers_by_key_and_grinds_a_rock_to_pieces_showing_its_health_bar()
    {
        using var p = Playing(1);
        var crusher = p.Board();
        var tool = crusher.GetComponent<Crusher>()!;
        p.Frame();
        Assert.Equal("Start the rollers: E", p.Cue);
        // A tap is a single pulse, unlike the drum's held key: the rollers must still be running
        // on the frame after it.
        p.Tap(Key.E);
        p.Frame();
        Assert.Null(p.Cue);
        Assert.True(tool.BottomRollFlag);
        Assert.Same(tool.downP, tool.downBtn!.Image!.Picture);

        // Picks the nearest active rock once and keeps it, so that steering, the health bar and
        // the final check all concern the same rock.
        var rock = p.World.AllObjects.Where(o => o.ActiveInHierarchy && o.GetComponent<CrusherRock>() is not null)
            .MinBy(o => Vector3.Distance(o.Transform.Position, crusher.Transform.Position))!;
        var bar = rock.GetComponent<CrusherRock>()!.healthBarGO!;
        bool barSeen = false;
        // Once the rock is destroyed its transform is no longer read. The crusher's own position
        // stands in as target, for which AngleTo returns 0, so it rolls straight on until the
        // counter rises. The end condition also samples the bar each frame, because the bar is
        // hidden again by the time the drive is over.
        Assert.True(p.Steer(crusher.Transform, () => rock.IsDestroyed ? crusher.Transform.Position : rock.Transform.Position,
            () => { barSeen |= bar.ActiveSelf; return tool.counter > 0; }, 90, slowEnough: () => p.SpeedKmh(crusher) < 5),
            "no rock was crushed");
        Assert.True(barSeen, "the rock's health bar never showed");
        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void The_dumper_takes_the_chutes_rocks_in_its_bed_and_tips_them_with_the_bed_key()
    {
        using var p = Playing(12);
        var dumper = p.Board();
        var bay = p.Run.Find("Loading Bay").Transform;
        var counter = p.Only<DumperRocksCounter>();
        // Both heights are zeroed, so only the distance over the ground counts and a bay marker
        // above or below the dumper does not matter.
        Assert.True(p.Steer(dumper.Transform, () => bay.Position, () => Vector3.Distance(dumper.Transform.Position with { Y = 0 }, bay.Position with { Y = 0 }) < 1.5f,
            90, slowEnough: () => p.SpeedKmh(dumper) < 8), "the dumper never reached the bay");
        // Holding Space keeps the dumper standing in the bay while rocks arrive. The wait ends at
        // the third counted rock, or fails after 40 s.
        Assert.True(p.HoldUntil(() => counter.counter >= 3, 40, Key.Space), "no rocks landed in the bed");

        var bed = dumper.GetComponent<Animator>()!;
        // The animator's clip time serves as the bed's height: 1.5 s of R must bring it past 1.
        p.Hold(1.5f, Key.R);
        float raised = bed.Time;
        Assert.True(raised > 1f, $"the bed rose only to {raised}");
        // With neither bed key down for a second, the clip time must be exactly what it was, so
        // the bed holds its height without drifting.
        p.Hold(1, Key.Space);
        Assert.Equal(raised, bed.Time);
        p.Hold(0.5f, Key.F);
        Assert.True(bed.Time < raised);
    }

    [Fact]
    public void The_snow_cleaner_works_its_parts_by_key_and_pushes_a_rock_into_its_drop_zone()
    {
        using var p = Playing(2);
        var cleaner = p.Board();
        var tool = cleaner.GetComponent<Cleaner>()!;
        // Three keys are held together to show that the parts can move at the same time. Half a
        // second of holding leaves a margin over the 0.3 that is asked for.
        p.Hold(0.5f, Key.R, Key.T, Key.Y);
        Assert.True(tool.anim!.Time > 0.3f && tool.middleAnim!.Time > 0.3f && tool.containerAnim!.Time > 0.3f, "a part did not move");
        // Lowering lasts twice as long as raising did, so the parts reach the bottom with time to
        // spare. A time of exactly 0 shows that they stop there and do not run below it.
        p.Hold(1f, Key.F, Key.G, Key.H);
        Assert.True(tool.anim.Time == 0 && tool.middleAnim.Time == 0 && tool.containerAnim.Time == 0, "a part did not come back down");

        // The record places the rock in road coordinates, so the live object is found as the
        // tagged one nearest to that point in the world.
        var spot = p.Record.Rocks[0];
        var rock = p.World.AllObjects.Where(o => o.ActiveInHierarchy && o.CompareTag("snowyRock"))
            .MinBy(o => Vector3.Distance(o.Transform.Position, p.Record.RoadPointInWorld(spot)))!;
        var zone = p.World.AllObjects.Where(o => o.ActiveInHierarchy && o.GetComponent<CleanerRockCounter>() is not null)
            .MinBy(o => Vector3.Distance(o.Transform.Position, rock.Transform.Position))!.Transform;
        // Nine metres back along the road from the rock. Coming to this point first puts the rock
        // ahead of the blade, so the cleaner does not meet it from the side.
        var lineUp = p.Record.RoadPointInWorld(spot with { Along = spot.Along - 9 });
        Assert.True(p.Steer(cleaner.Transform, () => lineUp, () => Vector3.Distance(cleaner.Transform.Position with { Y = 0 }, lineUp with { Y = 0 }) < 2f,
            60, slowEnough: () => p.SpeedKmh(cleaner) < 10), "the cleaner never lined up behind the rock");

        // Aims 2.5 m past the rock on the line to the zone, so the cleaner drives through the rock
        // towards it. With the rock at (0, 0, 0) and the zone at (0, 0, 10) the aim is (0, 0,
        // 2.5). It is worked out again each frame, since the rock moves as it is pushed.
        Vector3 Aim()
        {
            var at = rock.Transform.Position;
            var way = (zone.Position - at) with { Y = 0 };
            return at + Vector3.Normalize(way) * 2.5f;
        }
        Assert.True(p.Steer(cleaner.Transform, Aim, () => tool.counter > 0, 60, slowEnough: () => p.SpeedKmh(cleaner) < 5), "the rock never reached its zone");
        Assert.Equal(1, tool.counter);
        Assert.Equal("Untagged", rock.Tag);
        // Waits just past the time the zone stays lit, after which it must have switched itself
        // off.
        p.Run.GameSeconds(CleanerRockCounter.LitSeconds + 0.1);
        Assert.False(zone.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 0)]
    public void A_rock_pushed_along_a_gentle_S_curve_by_keys_stays_on_the_blade_neither_in_the_scoop_nor_in_the_ground(int mission, int rockIndex)
    {
        using var p = Playing(mission);
        var cleaner = p.Board();
        var spot = p.Record.Rocks[rockIndex];
        var rock = p.World.AllObjects.Where(o => o.ActiveInHierarchy && o.CompareTag("snowyRock"))
            .MinBy(o => Vector3.Distance(o.Transform.Position, p.Record.RoadPointInWorld(spot)))!;
        var lineUp = p.Record.RoadPointInWorld(spot with { Along = spot.Along - 9 });
        Assert.True(p.Steer(cleaner.Transform, () => lineUp, () => Vector3.Distance(cleaner.Transform.Position with { Y = 0 }, lineUp with { Y = 0 }) < 2f,
            60, slowEnough: () => p.SpeedKmh(cleaner) < 10), "the cleaner never lined up behind the rock");
        var blade = cleaner.Transform.Find("Main/Middle/Container/Blade")!;
        Assert.True(p.Steer(cleaner.Transform, () => rock.Transform.Position, () => Vector3.Distance(rock.Transform.Position, blade.Position) < 1.3f,
            30, slowEnough: () => p.SpeedKmh(cleaner) < 6), "the cleaner never reached the rock");
        // The rock's middle in metres along the blade's directions: across, up, ahead.
        Vector3 OnBlade() => blade.InverseTransformPoint(rock.Transform.Position) * blade.LossyScale;
        // Tracks the lowest height of the rock's middle over the whole push, so a brief dip counts
        // even if the rock comes up again.
        float lowest = rock.Transform.Position.Y;

        // A gentle S by taps while creeping on: right, straight, left for longer, straight, right again.
        var taps = new (Key? Key, float Seconds)[] { (null, 0.5f), (Key.D, 0.25f), (null, 1.2f), (Key.A, 0.5f), (null, 1.2f), (Key.D, 0.25f), (null, 1.5f) };
        // Seconds become frames at 60 a second, so 0.25 s of D is 15 frames. The two right taps
        // add up to the 30 frames of the left one, and the full pattern is 324 frames. It ends
        // early if the rock loses its tag, which happens when a zone counts it.
        foreach (var (key, seconds) in taps)
            for (int f = 0; f < (int)(seconds * 60) && rock.CompareTag("snowyRock"); f++)
            {
                var held = new List<Key>();
                if (key is { } k) held.Add(k);
                // W is pressed only below 6 km/h, which keeps the push at a creep while the turn
                // keys come and go.
                if (p.SpeedKmh(cleaner) < 6) held.Add(Key.W);
                p.Frame([.. held]);
                var at = OnBlade();
                // The rock's middle has to stay between 0.3 and 2 m ahead of the blade and within
                // 1.3 m to either side, checked after each frame so that a failure reports where
                // it first went wrong.
                Assert.True(at.Z > 0.3f, $"the rock went under or into the scoop: {at}");
                Assert.True(at.Z < 2f && MathF.Abs(at.X) < 1.3f, $"the rock slid off the blade: {at}");
                lowest = MathF.Min(lowest, rock.Transform.Position.Y);
            }
        // The road's points are relative to the record's origin, so the origin's height is added
        // before comparing with world heights. The rock's middle must have stayed 0.3 m above
        // that.
        Assert.True(lowest > p.Record.Road.At(p.AlongOf(rock.Transform.Position)).Position.Y + p.Record.Origin.Y + 0.3f, "the rock dug into the ground");
    }

    [Fact]
    public void The_excavator_is_set_down_at_its_stop_spot_and_wins_by_digging_lifting_reaching_over_the_bed_and_tipping_with_its_keys()
    {
        using var p = Playing(4);
        var excavator = p.Board();
        Assert.True(p.Run.Find("Joysticks Canvas").ActiveSelf);
        var spot = p.Run.Find("Stop Spot").Transform;
        var fleet = p.Fleet;
        // The completion bar showing is the sign that the stop spot has taken the excavator, so no
        // distance is measured here.
        Assert.True(p.Steer(excavator.Transform, () => spot.Position, () => fleet.completionBar!.ActiveSelf, 120,
            slowEnough: () => p.SpeedKmh(excavator) < 8), "the excavator never reached its stop spot");
        // Gives the hand-over from driving to digging time to finish before the body, the canvas
        // and the joysticks are checked.
        p.Run.GameSeconds(1.1);
        var body = excavator.GetComponent<Rigidbody>()!;
        Assert.True(body.IsKinematic);
        Assert.False(fleet.DriveCanvas!.ActiveSelf);
        Assert.Equal(new Vector3(0, -250, 0), fleet.Joysticks!.Transform.LocalPosition);
        var ground = p.Record.Road.At(p.AlongOf(excavator.Transform.Position)).Position.Y + p.Record.Origin.Y;
        Assert.InRange(excavator.Transform.Position.Y - ground, 0.5f, 1.5f); // set down on its wheels, not in the road

        var bucket = excavator.SelfAndDescendants().First(o => o.Name == "Bucket");
        var jaw = bucket.GetComponent<ExcavatorJaw>()!;
        var floor = p.Run.Find("Parked Dumper").Transform.Find("Bed/Floor")!;
        var scoop = excavator.SelfAndDescendants().First(o => o.Name == "Scoop").Transform.Children;
        // Takes the lower of the two points at local y -0.5 and 0.5 of each scoop part, in world
        // space. Both ends are needed because the bucket turns, and either may be the lower one.
        float Lowest() => scoop.Min(part => new[] { -0.5f, 0.5f }.Min(y => part.TransformPoint(new Vector3(0, y, 0)).Y));
        var bar = fleet.fillBar!.GetComponent<Image>()!;
        Assert.False(jaw.Carrying, "a bundle jumped into the bucket before any digging");
        Assert.Equal(0f, bar.FillAmount);
        var gauge = p.Only<TipGauge>();
        var progress = ObjectiveProgress.Of(p.World)!;
        Assert.Equal((0, 5), (progress.Done, progress.Needed));

        // The obvious way, five times: dig in (F), lift out (R), reach over the bed (T), lower (F)
        // and hold the tip key the caption names (H), then curl (Y), lift (R) and draw back (G).
        for (int load = 1; load <= 5; load++)
        {
            Assert.Equal("Dig into the pile: hold F", p.Cue);
            // F is released on the frame the bucket takes a load, so how deep it digs may differ
            // from load to load.
            Assert.True(p.HoldUntil(() => jaw.Carrying, 3, Key.F), $"load {load}: the bucket dug into the pile and took nothing");
            p.Hold(1.6f, Key.R);
            Assert.Equal("Lift, then reach over the dumper's bed: hold T", p.Cue);
            p.Hold(2.4f, Key.T);
            p.Hold(1.5f, Key.F); // all the way down: the bed's floor stops the bucket
            // Local y 0.5 is the upper face of the bed's floor. The bucket may sink 2 cm into it
            // and no more.
            Assert.True(Lowest() > floor.TransformPoint(new Vector3(0, 0.5f, 0)).Y - 0.02f, "the bucket went through the bed's floor");
            p.Hold(0.6f, Key.R); // room to open it
            Assert.Equal("Tip the bucket: hold H", p.Cue);
            // Being over the bed is not enough: the gauge must still refuse here, so that the
            // tipping below is owed to H alone.
            Assert.False(gauge.WouldTip); // curled, short of the window
            float curled = gauge.Share;
            Assert.True(p.HoldUntil(() => !jaw.Carrying, 3, Key.H), $"load {load}: holding the tip key over the bed tipped nothing");
            // Five loads fill the bar, a fifth each: after load 3 it stands at 0.6.
            Assert.Equal(0.2f * load, bar.FillAmount, 4);
            Assert.Equal(load, progress.Done);
            Assert.True(gauge.Share > curled + 0.3f, "the gauge's needle did not follow the bucket");
            Assert.True(jaw.dumperRocks!.Transform.GetChild(load - 1).GameObject.ActiveSelf);
            // Undoes the tipping, the lowering and the reach, with G held as long as T was, so the
            // next round finds the bucket back at the pile and the dig cue showing.
            p.Hold(1f, Key.Y);
            p.Hold(1.5f, Key.R);
            p.Hold(2.4f, Key.G);
        }
        p.Run.GameSeconds(1);
        Assert.True(p.Run.Controller.dia_success.ActiveSelf, "five loads in the bed and the mission did not complete");
    }
}
