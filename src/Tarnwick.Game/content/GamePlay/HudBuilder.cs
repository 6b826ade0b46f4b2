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
