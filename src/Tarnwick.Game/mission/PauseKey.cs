using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The desktop pause key: the pause action (P, a gamepad's Start) presses the pause button, and
/// with the pause dialog open, its resume button. It presses them as a player would, so it does
/// nothing while another dialog covers them. Losing the window's focus pauses too. Escape, the
/// device Back key, does nothing in a run.
/// </summary>
public sealed class PauseKey : Component
{
    public UIScript controller = null!;
    /// <summary>The pause dialog's resume button.</summary>
    public Button? resume;

    protected override void Update()
    {
        // Switching to another program pauses a run as P would; under a card the pause button takes no press.
        if (World.Input.FocusLost && !controller.dia_pause.ActiveInHierarchy)
        {
            PauseButton()?.ScriptClick();
            return;
        }
        if (!World.Input.IsActionPressed(InputAction.Pause)) return;
        var target = controller.dia_pause.ActiveInHierarchy ? resume : PauseButton();
        target?.ScriptClick();
    }

    private Button? PauseButton() => controller.btn_pause.GetComponentInChildren<Button>();
}
