using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>The run's heads-up screens: the pause button, the note panel and the objective panel.</summary>
internal static class HudBuilder
{
    /// <summary>The note, with the keys of the player's own table put in as it shows.</summary>
    public const string NoteFormat = "Walk to your vehicle with {0} and press {1} at its door to get in.  {2} pauses.";
    private static readonly InputAction[][] NoteKeys =
        [[InputAction.WalkForward, InputAction.TurnLeft, InputAction.WalkBack, InputAction.TurnRight], [InputAction.Interact], [InputAction.Pause]];

    /// <summary>The canvas under the dialogs: the pause button top left (the minimap has the top right) and the note panel.</summary>
    public static GameObject BuildHud(SceneBuildContext ctx, UIScript ui)
    {
        var hud = Screen(ctx, "HUD", sortOrder: 20, modal: false);
        ui.btn_pause = ctx.Create("btn_pause", hud);
        ui.btn_pause.AddComponent<RectTransform>().Stretch();
        CaptionedButton(ctx, ui.btn_pause.Transform, "Btn_Paused", "II", TopLeft, new Vector2(24, 24), new Vector2(80, 80), Quiet, ui.Btn_Paused);

        var note = Rounded(ctx, hud.Transform, "notePanel", Top, new Vector2(0, 24), new Vector2(640, 92), CardColor.WithAlpha(0.82f), 16);
        ui.notePanel = note.GameObject;
        note.GameObject.AddComponent<NoteUntilBoarding>().walker = ui.ThirdPerson;
        var text = Label(ctx, note.Transform, "Note", "", new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(470, 80), 22, Color.White, TextAlignment.Left);
        var keys = text.GameObject.AddComponent<KeyHint>();
        keys.Format = NoteFormat;
        keys.Slots = NoteKeys;
        CaptionedButton(ctx, note.Transform, "NotePanelOKay", "OK", new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(104, 56), Go, ui.NotePanelOKay);
        BuildProgress(ctx, hud);
        return hud;
    }

    /// <summary>The mission's count and its bar, top centre under the view's name and above the loading bar.</summary>
    private static void BuildProgress(SceneBuildContext ctx, GameObject hud)
    {
        var progress = hud.AddComponent<ProgressHud>();
        var panel = Rounded(ctx, hud.Transform, "progress", Top, new Vector2(0, 74), new Vector2(460, 48), CardColor.WithAlpha(0.8f), 12);
        progress.panel = panel.GameObject;
        progress.progressText = Label(ctx, panel.Transform, "progressText", "", Top, new Vector2(0, 2), new Vector2(440, 26), 19, Ink);
        progress.progressText.Wrap = false;
        var track = Rounded(ctx, panel.Transform, "Track", Bottom, new Vector2(0, -7), new Vector2(420, 10), TrackColor, 5);
        progress.bar = Rounded(ctx, track.Transform, "progressBar", Left, Vector2.Zero, new Vector2(420, 10), Gold, 5);
        progress.bar.FillAmount = 0;
        panel.GameObject.SetActive(false);
    }

    /// <summary>Height of the compact strip's bottom edge above the screen's: clear of the bottom banner.</summary>
    private const float StripLift = 62;

    /// <summary>
    /// The compact heads-up layer for keys and gamepads, above the on-screen controls it replaces:
    /// the key strip along the bottom and the speed at the bottom right.
    /// </summary>
    public static CompactHud BuildCompactHud(SceneBuildContext ctx)
    {
        var screen = Screen(ctx, "Compact HUD", sortOrder: 19, modal: false);
        var hud = screen.AddComponent<CompactHud>();
        hud.strip = Rounded(ctx, screen.Transform, "keyStrip", Bottom, new Vector2(0, -StripLift), new Vector2(1040, 58), CardColor.WithAlpha(0.7f), 14);
        hud.strip.RaycastTarget = false;
        hud.keyHints = Label(ctx, screen.Transform, "keyHints", "", Bottom, new Vector2(0, -StripLift), new Vector2(1020, 58), 17, Ink);
        // Over the strip's row, which in a 4:3 window reaches the right edge.
        var plate = Rounded(ctx, screen.Transform, "speedPanel", BottomRight, new Vector2(-20, -StripLift - 70), new Vector2(190, 58), CardColor.WithAlpha(0.7f), 14);
        plate.RaycastTarget = false;
        hud.speedPanel = plate.GameObject;
        hud.speedText = Label(ctx, plate.Transform, "speedText", "", Centre, Vector2.Zero, new Vector2(170, 52), 36, Ink);
        hud.speedText.Wrap = false;
        return hud;
    }

    /// <summary>The objective card, shown by the controller's first frame; its OK starts play once the text is typed out.</summary>
    public static void BuildObjective(SceneBuildContext ctx, UIScript ui)
    {
        var (screen, card) = Dialog(ctx, "objective", sortOrder: 30, "OBJECTIVE", new Vector2(780, 420), Gold);
        ui.objective = screen;
        // Room for the mission's ask and a line of its tool's keys.
        ui.objText = Label(ctx, card, "objText", "", Top, new Vector2(0, 96), new Vector2(700, 210), 25, Color.White, TextAlignment.TopLeft);
        ui.btn_okay = CaptionedButton(ctx, card, "BtnOk", "OK", Bottom, new Vector2(0, -34), new Vector2(240, 72), Go, ui.BtnOk).GameObject;
        screen.SetActive(false);
    }
}
