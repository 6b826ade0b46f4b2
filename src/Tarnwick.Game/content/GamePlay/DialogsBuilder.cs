/*
 * Builds four modal screens and hands each one to the mission controller by storing it in a field
 * of `ui`, which is how it is reached after the build. Button presses go straight to methods of
 * that same controller. `GamePlayFrameBuilder.BuildDialogs` calls the methods in a step after
 * `Build`, since the controller and its `PauseKey` must already exist. Pause, success and failure
 * are switched off once filled; the loading screen is left on.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Effects;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>The run's dialogs: pause, success, failure and the loading screen. Each starts hidden but the loading screen.</summary>
internal static class DialogsBuilder
{
    private static readonly Vector2 CardSize = new(520, 460), SuccessCardSize = new(760, 460);

    public static void BuildPause(SceneBuildContext ctx, UIScript ui)
    {
        // Order 40 lies above the heads-up canvas (20) and the objective card (30), and below the
        // settings dialog (50), which opens over this one.
        var (screen, card) = Dialog(ctx, "dia_pause", sortOrder: 40, "PAUSED", CardSize);
        var buttons = ButtonColumn(ctx, card, 120,
            ("Btn_Resume", "Resume", Go, ui.Btn_Resume),
            ("Btn_Restart", "Restart", Neutral, ui.Btn_Restart),
            ("Btn_Settings", "Settings", Quiet, ui.Btn_Settings),
            ("Btn_MainMenu", "Main menu", Quiet, ui.Btn_MainMenu));
        // Index 0 is Resume only because it comes first in the column above; reordering the rows
        // would hand the key another button. Without a `PauseKey` on the controller's object this
        // is skipped.
        if (ui.GetComponent<PauseKey>() is { } key) key.resume = buttons[0];
        ui.dia_pause = screen;
        screen.SetActive(false);
    }

    public static void BuildSuccess(SceneBuildContext ctx, UIScript ui)
    {
        // Wider than the other cards: the score on the left, the run's time, work and best time beside it.
        var (screen, card) = Dialog(ctx, "dia_success", sortOrder: 40, "MISSION COMPLETE", SuccessCardSize, Gold);
        // Offsets run from the card's top middle: the score's boxes span x -330 to -30, the texts
        // beside them -40 to 340, within the card's half-width of 380.
        Label(ctx, card, "Score Caption", "SCORE", Top, new Vector2(-180, 96), new Vector2(300, 30), 24, SoftInk);
        ui.scoreText = Label(ctx, card, "scoreText", "0", Top, new Vector2(-180, 128), new Vector2(300, 60), 52, Gold);
        // The clock sits on the controller's object, so hiding this screen leaves the clock's
        // object active.
        var clock = ui.GameObject.AddComponent<MissionClock>();
        clock.controller = ui;
        clock.timeText = Label(ctx, card, "timeText", "", Top, new Vector2(150, 96), new Vector2(380, 30), 24, Ink, TextAlignment.Left);
        clock.workText = Label(ctx, card, "workText", "", Top, new Vector2(150, 130), new Vector2(380, 30), 20, SoftInk, TextAlignment.Left);
        // Created without a parent, so the effect is not switched off with the dialog.
        clock.celebration = Parts.Effect(ctx.Create("Celebration"), ParticleSettings.Celebration);
        clock.bestText = Label(ctx, card, "bestText", "", Top, new Vector2(150, 162), new Vector2(380, 30), 22, Gold, TextAlignment.Left);
        ButtonColumn(ctx, card, 216,
            ("Btn_Next", "Next", Go, ui.Btn_Next),
            ("Btn_Restart", "Restart", Neutral, ui.Btn_Restart),
            ("BtnLevels", "Mission list", Quiet, ui.BtnLevels));
        ui.dia_success = screen;
        screen.SetActive(false);
    }

    public static void BuildFailure(SceneBuildContext ctx, UIScript ui)
    {
        var (screen, card) = Dialog(ctx, "dia_failed", sortOrder: 40, "MISSION FAILED", CardSize, new Color(1f, 0.45f, 0.38f));
        Label(ctx, card, "Hint", "Keep your vehicle on its wheels and on the ground.", Top, new Vector2(0, 100), new Vector2(440, 70), 24,
            new Color(0.8f, 0.84f, 0.9f));
        // The same "Mission list" caption calls `VehicleSelection` here but `BtnLevels` on the
        // success card.
        ButtonColumn(ctx, card, 200,
            ("Btn_Restart", "Restart", Go, ui.Btn_Restart),
            ("Btn_MainMenu", "Main menu", Quiet, ui.Btn_MainMenu),
            ("VehicleSelection", "Mission list", Quiet, ui.VehicleSelection));
        ui.dia_failed = screen;
        screen.SetActive(false);
    }

    /// <summary>Up as the run starts, so the menu's loading screen seems to stay until the run's first frame lifts it.</summary>
    public static void BuildLoadingScreen(SceneBuildContext ctx, UIScript ui)
    {
        // Order 60 covers even the settings dialog at 50.
        var screen = Screen(ctx, "loadingScreenBG", sortOrder: 60, modal: true);
        Fill(ctx, screen, "Backdrop", new Color(0.07f, 0.09f, 0.13f));
        Label(ctx, screen.Transform, "Title", "TARNWICK", Centre, new Vector2(0, -90), new Vector2(900, 90), 72, Color.White);
        Label(ctx, screen.Transform, "Caption", "Loading...", Centre, new Vector2(0, 10), new Vector2(600, 40), 28, new Color(0.75f, 0.8f, 0.88f));
        ui.loadingBar = Bar(ctx, screen.Transform, "loadingBar", Centre, new Vector2(0, 80), new Vector2(640, 26), Gold);
        ui.loadingBar.FillAmount = 0;
        ui.loadingScreenBG = screen;
    }
}
