using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The "GamePlay" build steps that fill the level container: one step per mission (so a
/// background load shows progress between them), each building the mission's content under its
/// level and wiring its objective to the vehicles the earlier steps built.
/// </summary>
public static class MissionSteps
{
    public static IEnumerable<Action<SceneBuildContext>> All(Func<GamePlayFrame> frame) =>
        MissionCatalog.All.Select(record => (Action<SceneBuildContext>)(ctx =>
        {
            var content = MissionBuilder.Build(ctx, frame().Levels[record.Index], record);
            ObjectiveWiring.Wire(content, MissionVehicles.In(ctx));
        }));
}
