using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Ui;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The in-mission settings dialog, opened over the pause dialog: the settings' sections (sound and
/// music bars, the driving-controls switch, the key table). The volumes are applied and saved while it is open.
/// </summary>
internal static class SettingsDialogBuilder
{
    public static void Build(SceneBuildContext ctx, UIScript ui)
    {
        var (screen, card) = Dialog(ctx, "dia_settings", sortOrder: 50, "SETTINGS", SettingsScreenBuilder.CardSize);
        var sensitivity = screen.AddComponent<Sensitivity>();
        (sensitivity.soundB, sensitivity.musicB) = SettingsScreenBuilder.Build(ctx, card, sensitivity);
        CaptionedButton(ctx, card, "Settings_Back", "Back", Bottom, SettingsScreenBuilder.BackOffset, SettingsScreenBuilder.BackSize, Go, ui.Settings_Back);
        ui.dia_settings = screen;
        screen.SetActive(false);
    }
}
