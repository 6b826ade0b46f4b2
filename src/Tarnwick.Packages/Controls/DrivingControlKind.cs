namespace Tarnwick.Packages.Controls;

/// <summary>The kinds of on-screen driving controls, by the package's values.</summary>
public enum DrivingControlKind
{
    /// <summary>Arrow buttons: left, right, accelerate, brake and reverse, handbrake.</summary>
    Buttons = 0,
    /// <summary>A steering wheel dragged to turn, with pedals and a handbrake button.</summary>
    SteeringWheel = 2,
}
