namespace Tarnwick.Engine;

/// <summary>
/// An analog input of a gamepad, −1..1: sticks read right and down as positive, and a trigger
/// reads −1 at rest and 1 pressed fully.
/// </summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
