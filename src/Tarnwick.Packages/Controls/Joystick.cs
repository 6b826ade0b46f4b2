using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// An on-screen stick: a press inside its circle starts a drag, and the drag's offset from the
/// centre gives two axes, −1..1 each (up is +Y). Releasing, or switching the stick off, centres it.
/// </summary>
public sealed class Joystick : Component
{
    /// <summary>Centre of the circle in screen pixels.</summary>
    public Vector2 ScreenCentre;

    /// <summary>Radius of the circle in screen pixels.</summary>
    public float Radius = 80f;

    private int? pointer;

    public Vector2 Axes { get; private set; }
    public bool IsDragged => pointer is not null;

    /// <summary>Takes the pointer if it pressed inside the circle; returns whether it did.</summary>
    public bool PointerDown(int pointerId, Vector2 screen)
    {
        if (pointer is not null || !IsActiveAndEnabled || Vector2.Distance(screen, ScreenCentre) > Radius) return false;
        pointer = pointerId;
        Axes = JoystickMath.Axes(ScreenCentre, Radius, screen);
        return true;
    }

    public void PointerMove(int pointerId, Vector2 screen)
    {
        if (pointer == pointerId) Axes = JoystickMath.Axes(ScreenCentre, Radius, screen);
    }

    public void PointerUp(int pointerId)
    {
        if (pointer == pointerId) Centre();
    }

    protected override void OnDisable() => Centre();

    private void Centre()
    {
        pointer = null;
        Axes = Vector2.Zero;
    }
}
