using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Lets an input action work an on-screen button, so the game plays without the mouse: a held
/// button is pressed while the action's key (or gamepad button) is down and released when it goes
/// up; a tap button is clicked when the key goes down. The button's own rules apply (hidden,
/// disabled or dialog-covered buttons do nothing).
/// </summary>
public sealed class ActionButton : Component
{
    public InputAction action;
    /// <summary>Held: press and release follow the key. Otherwise a key press is one click.</summary>
    public bool held = true;

    private bool pressedByKey;

    protected override void Update()
    {
        if (GetComponent<Button>() is not { } button) return;
        var input = World.Input;
        if (!held)
        {
            if (input.IsActionPressed(action)) button.ScriptClick();
            return;
        }
        if (input.IsActionPressed(action) && !button.IsHeld)
        {
            button.ScriptPress();
            pressedByKey = button.IsHeld;
        }
        else if (pressedByKey && !input.IsActionDown(action)) Release(button);
    }

    protected override void OnDisable()
    {
        if (pressedByKey && GetComponent<Button>() is { } button) Release(button);
    }

    private void Release(Button button)
    {
        pressedByKey = false;
        button.ScriptRelease();
    }
}
