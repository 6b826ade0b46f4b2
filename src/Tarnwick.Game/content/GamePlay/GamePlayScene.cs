using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// "GamePlay": the sixteen missions' places side by side under one level container, the selected
/// one filled with its content and turned into one run by the mission controller. The first step
/// builds the frame (controller, screens, character, markers, weather); the steps after it build
/// into the frame it hands on.
/// </summary>
public static class GamePlayScene
{
    public const string Name = UIScript.GamePlayScene;

    public static SceneDefinition Definition
    {
        get
        {
            GamePlayFrame? frame = null;
            return new SceneDefinition(Name,
            [
                ctx => frame = GamePlayFrameBuilder.Build(ctx),
                ctx => GamePlayFrameBuilder.BuildDialogs(ctx, frame!.Controller),
                ctx => MissionVehiclesBuilder.Build(ctx, frame!),
                .. MissionSteps.Chosen(() => frame!),
            ]);
        }
    }
}
