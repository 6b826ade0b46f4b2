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
        int? needed = record.Goal switch
        {
            MissionGoal.RollRoad => Level1.TargetByMission[mission],
            MissionGoal.CrushRocks => Level2.TargetByMission[mission],
            MissionGoal.DeliverRocks => Level3.TargetByMission[mission],
            MissionGoal.FillAtChute => Level6.RocksNeeded,
            MissionGoal.LoadDumper => LoadingYard.Bundles,
            _ => null, // driving to the finish has nothing to count
        };
        Assert.Equal(needed, progress?.Needed);
        if (progress is null) return;
        Assert.Equal(0, progress.Done);
        Assert.NotEmpty(progress.Counted);
    }
}
