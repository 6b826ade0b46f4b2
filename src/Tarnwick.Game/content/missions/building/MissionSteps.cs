using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The "GamePlay" build steps that fill the level container: one step per mission (so a
/// background load shows progress between them), each building the mission's content under its
/// level and wiring its objective to the mission vehicles the step before them built.
/// </summary>
public static class MissionSteps
{
    public static IEnumerable<Action<SceneBuildContext>> All(Func<GamePlayFrame> frame) =>
        MissionCatalog.All.Select(record => (Action<SceneBuildContext>)(ctx =>
        {
            var content = MissionBuilder.Build(ctx, frame().Levels[record.Index], record);
            var fleet = MissionFleet.In(ctx) ?? throw new InvalidOperationException("The missions' content is wired to the mission vehicles, whose step comes first.");
            ObjectiveWiring.Wire(ctx, content, fleet, frame().Minimap);
        }));
}
