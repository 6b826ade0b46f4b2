using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Ui;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The in-mission settings dialog, opened over the pause dialog: the sound and music bars with
/// their buttons, and the driving-controls switch. The volumes are applied and saved while it is open.
/// </summary>
internal static class SettingsDialogBuilder
{
    public static void Build(SceneBuildContext ctx, UIScript ui)
    {
        var (screen, card) = Dialog(ctx, "dia_settings", sortOrder: 50, "SETTINGS", new Vector2(620, 480));
        // Opaque: it opens over the pause dialog, whose buttons would show through a see-through card.
        card.GameObject.GetComponent<Image>()!.Color = CardColor.WithAlpha(1);
        var sensitivity = screen.AddComponent<Sensitivity>();
        (sensitivity.soundB, sensitivity.musicB) = SettingsControls.VolumeRows(ctx, card, 110, sensitivity);
        SettingsControls.ControlSwitch(ctx, card, Top, new Vector2(0, 278));
        CaptionedButton(ctx, card, "Settings_Back", "Back", Bottom, new Vector2(0, -30), new Vector2(240, 64), Go, ui.Settings_Back);
        ui.dia_settings = screen;
        screen.SetActive(false);
    }
}
