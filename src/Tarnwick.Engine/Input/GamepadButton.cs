namespace Tarnwick.Engine;

/// <summary>
/// A button of a gamepad, by where it sits: the four face buttons by compass point (South is the
/// bottom one, "A" on most pads), shoulders and triggers, the middle buttons and the sticks' clicks.
/// </summary>
public enum GamepadButton
{
    South, East, West, North,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, LeftStick, RightStick,
}
