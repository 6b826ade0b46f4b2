using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The desktop pause key: P (or a gamepad's Start button) presses the pause button, and with the
/// pause dialog open, its resume button. It presses them as a player would, so it does nothing
/// while another dialog covers them. Escape, the device Back key, is left alone in a run.
/// </summary>
public sealed class PauseKey : Component
{
    public const string Key = "P", GamepadButton = "MiddleRight";

    public UIScript controller = null!;
    private bool gamepadWasDown;

    protected override void Update()
    {
        var input = World.Input;
        bool gamepadDown = input.GetGamepadButton(GamepadButton);
        bool pressed = input.GetKeyDown(Key) || (gamepadDown && !gamepadWasDown);
        gamepadWasDown = gamepadDown;
        if (!pressed) return;
        var target = controller.dia_pause.ActiveInHierarchy ? ResumeButton() : PauseButton();
        target?.ScriptClick();
    }

    private Button? PauseButton() => controller.btn_pause.GetComponentInChildren<Button>();

    private Button? ResumeButton() =>
        controller.dia_pause.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == nameof(UIScript.Btn_Resume));
}
