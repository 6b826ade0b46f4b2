namespace Tarnwick.Packages.Controls;

/// <summary>When the on-screen controls (pads, pedals, sticks, tool buttons) are shown.</summary>
public enum OnScreenControlsMode
{
    /// <summary>While the mouse or a touch works them; a key or a gamepad puts the compact strip in their place.</summary>
    Automatic,
    /// <summary>Always, as on a touch screen.</summary>
    Touch,
    /// <summary>Never: the compact strip of keys, the speed and the progress only.</summary>
    Compact,
}
