using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// An on-screen steering wheel: grabbing it and dragging round the centre turns it, up to
/// <see cref="MaxDegrees"/> either way; let go, it springs back to the middle. <see cref="Value"/>
/// is −1 (full left) .. +1 (full right). Its picture, the image on its object, turns with it, and
/// with steering from keys or a gamepad too (<see cref="Follow"/>), so the wheel always shows
/// where the vehicle is steering.
/// </summary>
public sealed class SteeringWheel : Component, IPointerHandler
{
    public float MaxDegrees = 120f;
    public float ReturnDegreesPerSecond = 300f;

    private float grabAngle;
    private float lastPointerAngle;
    private bool followed;

    public bool Interactable => true;
    public bool IsHeld { get; private set; }
    /// <summary>Clockwise turn in degrees.</summary>
    public float Degrees { get; private set; }
    public float Value => MaxDegrees > 0 ? Degrees / MaxDegrees : 0f;

    public void PointerDown(Vector2 position)
    {
        IsHeld = true;
        lastPointerAngle = PointerAngle(position);
        grabAngle = Degrees;
    }

    public void PointerDrag(Vector2 position)
    {
        if (!IsHeld) return;
        float angle = PointerAngle(position);
        // Accumulate the change so dragging across the bottom of the wheel does not jump by 360°.
        grabAngle += EulerAngles.Signed(angle - lastPointerAngle);
        lastPointerAngle = angle;
        Degrees = Math.Clamp(grabAngle, -MaxDegrees, MaxDegrees);
    }

    public void PointerUp(bool over) => IsHeld = false;

    /// <summary>Turns the wheel to a steering that comes from elsewhere (−1..1); a wheel held by the pointer stays where it is held.</summary>
    public void Follow(float value)
    {
        if (IsHeld) return;
        Degrees = Math.Clamp(value, -1f, 1f) * MaxDegrees;
        followed = true;
        ShowPicture();
    }

    public void PointerHover(bool over) { }

    protected override void OnDisable()
    {
        IsHeld = false;
        Degrees = 0;
        ShowPicture();
    }

    protected override void Update()
    {
        // A wheel that follows keys or a stick springs back only once they let go.
        if (!IsHeld && !followed && Degrees != 0) Degrees = Approach.MoveTowards(Degrees, 0, ReturnDegreesPerSecond * World.Time.UnscaledDeltaTime);
        followed = false;
        ShowPicture();
    }

    private void ShowPicture()
    {
        if (GetComponent<Image>() is { } image) image.Picture = ControlIcons.Wheel(Degrees);
    }

    /// <summary>Degrees clockwise from straight up, in y-down canvas space.</summary>
    private float PointerAngle(Vector2 position)
    {
        var centre = GetComponent<RectTransform>()?.Rect.Center ?? position;
        var d = position - centre;
        return MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
    }
}
