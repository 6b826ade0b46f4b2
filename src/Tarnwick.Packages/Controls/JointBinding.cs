using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// Turns a joint (an excavator's boom, stick or bucket) about a hinge axis while a joystick axis
/// or a pair of actions is held, at a rate proportional to the deflection, within its angle limits.
/// The angle counts from the joint's pose when the binding first turns it.
/// </summary>
public sealed class JointBinding : Component
{
    public Joystick? Joystick;
    public JoystickAxis Axis = JoystickAxis.Vertical;
    /// <summary>The actions that turn the joint without the stick, towards its negative and positive angles.</summary>
    public InputAction? NegativeAction;
    public InputAction? PositiveAction;

    /// <summary>The part to turn; its own object when empty.</summary>
    public Transform? Joint;

    /// <summary>Hinge axis in the joint's local space.</summary>
    public Vector3 HingeAxis = Vector3.UnitX;
    public float MinAngle = -45f;
    public float MaxAngle = 45f;
    public float DegreesPerSecond = 40f;

    private Quaternion rest = Quaternion.Identity;
    private Transform? restOf;
    private float angle;

    /// <summary>Degrees from the rest pose, always within the limits.</summary>
    public float Angle
    {
        get => angle;
        set
        {
            angle = Math.Clamp(value, MathF.Min(MinAngle, MaxAngle), MathF.Max(MinAngle, MaxAngle));
            Apply();
        }
    }

    /// <summary>The input this step: the joystick's deflection, or the actions when the stick is centred.</summary>
    public float Input
    {
        get
        {
            float stick = Joystick is { IsActiveAndEnabled: true } j ? (Axis == JoystickAxis.Horizontal ? j.Axes.X : j.Axes.Y) : 0f;
            if (stick != 0f) return stick;
            var input = World.Input;
            return (PositiveAction is { } p ? input.ActionValue(p) : 0f) - (NegativeAction is { } n ? input.ActionValue(n) : 0f);
        }
    }

    private Transform Target => Joint ?? Transform;

    protected override void Update()
    {
        float input = Input;
        if (input != 0f) Angle = angle + input * DegreesPerSecond * World.Time.DeltaTime;
    }

    private void Apply()
    {
        if (HingeAxis.LengthSquared() < 1e-12f) return;
        if (restOf != Target)
        {
            // Fields are often wired after the component is added, so the rest pose is taken late.
            restOf = Target;
            rest = Target.LocalRotation;
        }
        Target.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.Normalize(HingeAxis), angle * MathF.PI / 180f);
    }
}
