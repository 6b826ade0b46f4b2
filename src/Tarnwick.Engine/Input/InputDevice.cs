namespace Tarnwick.Engine;

/// <summary>Which kind of device the player worked last, so the screen can offer controls that suit it.</summary>
public enum InputDevice
{
    /// <summary>Nothing yet this run.</summary>
    None,
    /// <summary>The mouse or a touch: a press, or the pointer moved without the look button held.</summary>
    Pointer,
    /// <summary>A key that asks for an action.</summary>
    Keyboard,
    /// <summary>A gamepad button, or a stick or trigger pushed past the dead zone.</summary>
    Gamepad,
}
