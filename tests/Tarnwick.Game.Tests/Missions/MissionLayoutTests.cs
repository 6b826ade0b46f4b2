/*
 * Checks the mission records as plain data, with no world or physics, so a bad layout shows up
 * before a scene is built from it. Places are measured in metres along the mission's road, which
 * lets the tests compare the work, the vehicle's start and the finish as simple numbers. Headings
 * are compared through one helper that brings a difference of angles into half a turn either way.
 */
using System.Numerics;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>The sixteen missions' data: every one winnable as laid out, before anything is built.</summary>
public class MissionLayoutTests
{
    public static TheoryData<int> Indices => new(Enumerable.Range(0, General.MissionCount));

    private static MissionRecord Record(int index) => MissionCatalog.All[index];

    [Fact]
    public void There_is_one_record_per_mission_in_index_order_each_on_its_own_plot()
    {
        Assert.Equal(General.MissionCount, MissionCatalog.All.Count);
        for (int i = 0; i < General.MissionCount; i++) Assert.Equal(i, Record(i).Index);
        // Plots are squares of the spacing round their origins, on the ground: no two may overlap,
        // or one mission's road and scenery would stand in another's.
        foreach (var a in MissionCatalog.All)
        {
            Assert.Equal(0f, a.Origin.Y);
            // Taking only higher indices compares each pair once and never a plot with itself.
            foreach (var b in MissionCatalog.All.Where(b => b.Index > a.Index))
            {
                var apart = Vector3.Abs(a.Origin - b.Origin);
                // Two squares of side S are clear of each other once their centres are S apart on
                // either axis. With S at 100, offsets of 100 and 0 pass, while 99 and 99 fail
                // although the straight distance is 140.
                Assert.True(MathF.Max(apart.X, apart.Z) >= MissionCatalog.PlotSpacing, $"missions {a.Index} and {b.Index} share ground");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_road_stays_on_its_plot_and_is_gentle_enough_for_a_heavy_vehicle(int index)
    {
        var road = Record(index).Road;
        // Road points are relative to the plot's centre, so half the spacing is the edge; the last
        // 60 m before it are kept free of road.
        float limit = MissionCatalog.PlotSpacing / 2 - 60;
        Assert.All(road.Line, s => Assert.True(MathF.Abs(s.Position.X) < limit && MathF.Abs(s.Position.Z) < limit, $"road point {s.Position} too near the plot's edge"));
        float steepest = road.Line.Max(s => MathF.Abs(s.Grade));
        Assert.True(steepest <= 0.09f, $"grade {steepest:P0}");
        // No bend tighter than a heavy vehicle turns: heading changes at most 15° over 5 m (a radius of 19 m).
        for (float d = 0; d + 5 < road.Length; d += 1)
        {
            // The 5 m window moves on 1 m at a time, so a sharp bend cannot hide between two
            // samples. Wrapping makes a turn from 358 to 3 degrees count as 5, not 355.
            float turn = MathF.Abs(Wrap(road.At(d + 5).HeadingDegrees - road.At(d).HeadingDegrees));
            Assert.True(turn < 15f, $"bend of {turn:F1}° at {d} m");
        }
        Assert.True(road.Width >= 7f);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_work_meets_the_target_with_its_margin_and_lies_before_the_finish(int index)
    {
        var r = Record(index);
        // The end of the work is the finish if there is one, otherwise the yard's stop spot,
        // otherwise the loading bay. A record must have at least one of the three, or this line
        // throws.
        float finishAlong = r.Finish is { } finish ? finish.At.Along : r.Yard is { } yard ? yard.StopSpot.Along : r.Bay!.At.Along;
        Assert.InRange(finishAlong, 30f, r.Road.Length - 8f);
        // A mission of driving to the finish has no case here: it has nothing to count, and the
        // range check above covers its finish.
        switch (r.Goal)
        {
            case MissionGoal.RollRoad:
                Assert.True(r.Snow!.PieceCount >= r.Target * 1.1f, $"{r.Snow.PieceCount} pieces for {r.Target}");
                Assert.True(r.Snow.EndAlong < finishAlong - 3, "the snow runs into the finish");
                Assert.True(r.Snow.StartAlong > 10, "the snow starts under the vehicle");
                break;
            case MissionGoal.CrushRocks:
                Assert.True(r.Rocks.Count >= r.Target + 2);
                // Rocks keep clear of the vehicle's start and lie at least 10 m before the finish,
                // so the work comes first on the way.
                Assert.All(r.Rocks, rock => Assert.InRange(rock.Along, 20f, finishAlong - 10));
                break;
            case MissionGoal.DeliverRocks:
                Assert.True(r.Rocks.Count >= r.Target + 2);
                Assert.Equal(r.Rocks.Count, r.DropZones.Count);
                Assert.All(r.DropZones, zone => Assert.InRange(zone.Along, 20f, finishAlong - 10));
                break;
            case MissionGoal.FillAtChute:
                Assert.True(r.Bay!.Rocks >= r.Target + 2);
                break;
            case MissionGoal.LoadDumper:
                Assert.NotNull(r.Yard);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_objective_names_the_counts_the_player_must_reach(int index)
    {
        var r = Record(index);
        if (r.Goal is MissionGoal.RollRoad or MissionGoal.CrushRocks or MissionGoal.DeliverRocks or MissionGoal.FillAtChute)
            Assert.Contains(r.Target.ToString(), r.Objective);
        // The number of bundles is shared by all loading missions, so the text is checked against
        // that constant and not against the record's target.
        if (r.Goal == MissionGoal.LoadDumper) Assert.Contains(LoadingYard.Bundles.ToString(), r.Objective);
        Assert.True(r.Score > 0);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_vehicle_starts_facing_along_its_road_with_the_character_beside_it(int index)
    {
        var r = Record(index);
        var start = r.Road.At(6f);
        Assert.True(Vector3.Distance(start.Position, r.VehicleStart.Position) < 0.01f);
        // The difference is wrapped so that headings of 359.9 and 0.1 count as 0.2 apart.
        Assert.True(MathF.Abs(Wrap(start.HeadingDegrees - r.VehicleStart.HeadingDegrees)) < 0.5f);
        float apart = Vector3.Distance(r.CharacterStart.Position, r.VehicleStart.Position);
        // Near enough to walk to the vehicle at once, yet far enough that the character does not
        // stand inside it.
        Assert.InRange(apart, 2.5f, 6f);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180. The first remainder
    /// keeps its sign, so adding 540 makes the sum positive before the second: 350 gives 890, then
    /// 170, then -10.
    /// </summary>
    private static float Wrap(float degrees) => (degrees % 360 + 540) % 360 - 180;
}
