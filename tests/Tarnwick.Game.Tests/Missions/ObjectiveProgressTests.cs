/*
 * Checks the progress that an objective reports to the player: how much is done, how much is
 * needed and the line of text made from them. One test starts each mission and reads the progress
 * found in its world, another checks the wording with a bare count and no world, and the last
 * moves the truck along the road to see the metres fall.
 */
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>Each mission's objective keeps its own count for the HUD: nothing done at the start, out of what the mission asks.</summary>
public class ObjectiveProgressTests
{
    public static TheoryData<int> Missions() => [.. Enumerable.Range(0, General.MissionCount)];

    [Theory, MemberData(nameof(Missions))]
    public void The_mission_being_played_counts_from_nothing_towards_its_own_target(int mission)
    {
        var record = MissionCatalog.All[mission];
        using var run = new MissionRun(mission);
        run.StartPlaying();
        run.Frames(2);
        var progress = ObjectiveProgress.Of(run.World);
        // Null marks a mission with a place to reach: its need is a distance measured in the
        // world, so no table holds it and only the wording is checked.
        int? needed = record.Goal switch
        {
            MissionGoal.RollRoad => Level1.TargetByMission[mission],
            MissionGoal.CrushRocks => Level2.TargetByMission[mission],
            MissionGoal.DeliverRocks => Level3.TargetByMission[mission],
            MissionGoal.FillAtChute => Level6.RocksNeeded,
            MissionGoal.LoadDumper => LoadingYard.Bundles,
            _ => null,
        };
        Assert.NotNull(progress);
        Assert.Equal(0, progress.Done);
        Assert.NotEmpty(progress.Counted);
        if (needed is not null) Assert.Equal(needed, progress.Needed);
        else Assert.Equal($"{progress.Needed} m to the finish", progress.Line); // a place to reach: the metres left
    }

    /// <summary>
    /// Supplies the numbers and the noun but no line, so the text comes from the interface's own
    /// default. A default member is reachable only through the interface type, hence the cast where
    /// it is used.
    /// </summary>
    private sealed record Count(int Done, int Needed) : IObjectiveProgress
    {
        public string Counted => "road pieces rolled";
    }

    [Theory]
    [InlineData(37, 270, "37 of 270 road pieces rolled")]
    [InlineData(270, 270, "270 of 270 road pieces rolled")]
    [InlineData(319, 270, "319 road pieces rolled, 270 needed")] // rolled on past the target: never "319 of 270"
    public void The_line_says_the_count_out_of_the_target_and_past_it_the_target_beside_it(int done, int needed, string line) =>
        Assert.Equal(line, ((IObjectiveProgress)new Count(done, needed)).Line);

    public static TheoryData<int> PlaceMissions() => [.. MissionCatalog.All.Where(r => r.Goal == MissionGoal.DriveDumper).Select(r => r.Index)];

    [Theory, MemberData(nameof(PlaceMissions))]
    public void Driving_to_the_finish_the_metres_left_fall_by_the_road_driven_and_the_bar_fills(int mission)
    {
        var record = MissionCatalog.All[mission];
        using var run = new MissionRun(mission);
        run.StartPlaying();
        run.Frames(2);
        var finish = run.World.AllObjects.Select(o => o.GetComponent<Level4>()).OfType<Level4>().Single(l => l.IsActiveAndEnabled);
        // Read before the truck is moved, because this first distance is the total that the later
        // progress is measured against.
        int atStart = finish.MetresLeft;
        float finishAlong = record.Finish!.At.Along;
        Assert.InRange(atStart, 30, (int)finishAlong + 1);

        var body = finish.dmp!.GetComponent<Engine.Physics.Rigidbody>()!;
        // Kinematic, so that the truck stays where it is put and does not fall or roll while the
        // frames run.
        body.IsKinematic = true;
        var level = finish.Transform.Parent!;
        void PutOnRoad(float along)
        {
            // Road points are local to the mission's level and must be turned into world
            // positions. The truck is set 1 m above the road, and two frames let the objective
            // read its new place.
            finish.dmp.Transform.Position = level.TransformPoint(record.Road.PointAt(new RoadSpot(along)) + System.Numerics.Vector3.UnitY);
            run.Frames(2);
        }

        PutOnRoad(finishAlong - 40);
        // One metre of tolerance either way allows for rounding to whole metres.
        Assert.InRange(finish.MetresLeft, 39, 41);
        Assert.Equal(atStart, finish.Needed);
        // The total stays fixed while the rest shrinks: from 200 at the start, 40 left means 160
        // done.
        Assert.Equal(atStart - finish.MetresLeft, finish.Done);
        Assert.Equal($"{finish.MetresLeft} m to the finish", finish.Line);
        // Three metres short already counts as arrived, so the distance must read 0 and not 3.
        PutOnRoad(finishAlong - 3); // the truck's nose in the gate, its middle short of the line
        Assert.Equal((0, "At the finish"), (finish.MetresLeft, finish.Line));
        Assert.Equal(finish.Needed, finish.Done);
    }
}
