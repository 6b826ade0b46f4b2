using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The "GamePlay" build steps that fill the level of the selected mission, and only that one: the
/// other levels stay empty, so a load builds what the run plays. They read the selection as they
/// run, so a restart or another mission's load builds afresh. Several steps, so a background load
/// shows progress between them: the land, the road and the work, the scenery, and last the wiring
/// of the objective to the mission vehicles the step before them built.
/// </summary>
public static class MissionSteps
{
    public static IEnumerable<Action<SceneBuildContext>> Chosen(Func<GamePlayFrame> frame)
    {
        MissionRecord? record = null;
        GameObject level = null!;
        Ground ground = null!;
        MissionContent content = null!;
        return
        [
            ctx =>
            {
                record = MissionCatalog.At(GameSession.Of(ctx.World).CurrentLevel);
                if (record is null) return;
                level = frame().Levels[record.Index];
                ground = MissionBuilder.Land(ctx, level, record);
            },
            ctx => { if (record is not null) content = MissionBuilder.Work(ctx, level, record, ground); },
            ctx => { if (record is not null) MissionBuilder.Scenery(ctx, level, record, ground); },
            ctx =>
            {
                if (record is null) return;
                var fleet = MissionFleet.In(ctx) ?? throw new InvalidOperationException("The mission's content is wired to the mission vehicles, whose step comes first.");
                ObjectiveWiring.Wire(ctx, content, fleet, frame().Minimap);
            },
        ];
    }
}
