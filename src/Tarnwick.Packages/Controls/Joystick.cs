using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// An on-screen stick: a press inside the circle of its rectangle starts a drag, and the drag's
/// offset from the centre gives two axes, −1..1 each (up is +Y). Releasing, or switching the
/// stick off, centres it. <see cref="Knob"/>, when set, is moved to show the deflection.
/// </summary>
public sealed class Joystick : Component, IPointerHandler
{
    public RectTransform? Knob;

    public bool Interactable => true;
    public Vector2 Axes { get; private set; }
    public bool IsDragged { get; private set; }

    private Rect Circle => GetComponent<RectTransform>()?.Rect ?? default;
    private float Radius => MathF.Min(Circle.Width, Circle.Height) / 2;

    public void PointerDown(Vector2 position)
    {
        if (Vector2.Distance(position, Circle.Center) > Radius) return; // a corner of the square, outside the circle
        IsDragged = true;
        Follow(position);
    }

    public void PointerDrag(Vector2 position)
    {
        if (IsDragged) Follow(position);
    }

    public void PointerUp(bool over) => Centre();

    public void PointerHover(bool over) { }

    protected override void OnDisable() => Centre();

    private void Follow(Vector2 position)
    {
        Axes = JoystickMath.Axes(Circle.Center, Radius, position);
        ShowKnob();
    }

    private void Centre()
    {
        IsDragged = false;
        Axes = Vector2.Zero;
        ShowKnob();
    }

    private void ShowKnob()
    {
        if (Knob is not null) Knob.AnchoredPosition = new Vector2(Axes.X, -Axes.Y) * Radius * 0.6f;
    }
}
