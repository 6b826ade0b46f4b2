namespace Tarnwick.Packages.Controls;

/// <summary>Which of a joystick's two axes drives something.</summary>
public enum JoystickAxis
{
    Horizontal,
    Vertical,
}
