using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Packages.Character;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>Builds the run's frame and wires the mission controller's fields to it, as a level editor would.</summary>
public static class GamePlayFrameBuilder
{
    public const float LetterPause = 0.03f;

    /// <summary>The controller's object comes first, so its creation steps run before anything else in the scene wakes.</summary>
    public static GamePlayFrame Build(SceneBuildContext ctx)
    {
        var controllerObject = ctx.Create("UIScript");
        SoundSources.Interface(controllerObject, GameSounds.TypingTick, 0.6f);
        var ui = controllerObject.AddComponent<UIScript>();
        ui.letterPause = LetterPause;
        ui.objTextArray = MissionCatalog.All.Select(m => MissionObjective.Text(m, ctx.World.Input.Bindings)).ToArray();
        ui.scoreArray = MissionCatalog.All.Select(m => m.Score).ToArray();

        BuildLightAndSky(ctx);
        GamePlaySounds.Build(ctx);
        ui.environment = WeatherBuilder.Build(ctx);
        ui.LevelsParent = ctx.Create("LevelsParent");
        var levels = MissionPlacesBuilder.BuildLevels(ctx, ui.LevelsParent);
        ui.POS = MissionPlacesBuilder.BuildMarkers(ctx);

        var start = MissionCatalog.All[0].CharacterStartInWorld;
        var character = WalkingCharacterBuilder.Build(start.Position, start.Rotation);
        ui.ThirdPerson = character.Person;

        ui.vehicle = ctx.Create("vehicle");
        var driving = DrivingControlsBuilder.Build();
        driving.Transform.SetParent(ui.vehicle.Transform, worldPositionStays: false);
        driving.GameObject.SetActive(false);

        var minimap = MinimapBuilder.Build();
        minimap.Enabled = true;

        var hud = HudBuilder.BuildHud(ctx, ui);
        HudBuilder.BuildObjective(ctx, ui);
        controllerObject.AddComponent<PauseKey>().controller = ui;
        controllerObject.AddComponent<VehicleUpsetWatch>().controller = ui;
        return new GamePlayFrame
        {
            Controller = ui,
            LevelsParent = ui.LevelsParent,
            Levels = levels,
            POS = ui.POS,
            Character = character,
            Vehicle = ui.vehicle,
            DrivingControls = driving,
            Hud = hud,
            Minimap = minimap,
            Environment = ui.environment,
        };
    }

    /// <summary>The dialogs and the loading screen, a step of their own so a background load shows progress between them.</summary>
    public static void BuildDialogs(SceneBuildContext ctx, UIScript ui)
    {
        DialogsBuilder.BuildPause(ctx, ui);
        DialogsBuilder.BuildSuccess(ctx, ui);
        DialogsBuilder.BuildFailure(ctx, ui);
        SettingsDialogBuilder.Build(ctx, ui);
        RatePromptBuilder.Build(ctx, ui);
        DialogsBuilder.BuildLoadingScreen(ctx, ui);
    }

    /// <summary>A low winter sun and an overcast sky whose fog matches the falling snow.</summary>
    private static void BuildLightAndSky(SceneBuildContext ctx)
    {
        var sun = ctx.Create("Sun");
        sun.Transform.Position = new Vector3(80, 70, -60);
        sun.Transform.LookAt(Vector3.Zero);
        sun.AddComponent<Light>().Intensity = 0.9f;
        var sky = ctx.Create("Sky").AddComponent<Sky>();
        sky.Zenith = Color.FromBytes(128, 150, 180);
        sky.Horizon = Color.FromBytes(215, 222, 232);
        sky.FogDensity = 0.01f;
    }
}
