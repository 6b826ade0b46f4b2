using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game;

/// <summary>
/// A vehicle's hydraulics, heard from the vehicle: the pump and the oil flow while any of its
/// parts moves (faster moves pitch higher; lifting works harder than lowering), and a knock when
/// a part driven on reaches the end of its travel.
/// </summary>
public sealed class HydraulicSound : Component
{
    public const float FlowVolume = 0.45f, KnockVolume = 0.7f;
    /// <summary>Seconds the flow takes to come up and die away: valves open and close, they do not switch.</summary>
    public const float FlowLag = 0.08f;

    /// <summary>Parts moved by an animation while a button is held.</summary>
    public Animator[] animators = [];
    /// <summary>Parts moved by a joystick or keys.</summary>
    public JointBinding[] joints = [];
    public AudioSource flow = null!;
    public AudioSource knock = null!;

    private bool[] stopped = [];
    private float level;

    protected override void Update()
    {
        if (stopped.Length != animators.Length + joints.Length) stopped = new bool[animators.Length + joints.Length];
        float rate = 0;
        bool knocked = false;
        for (int i = 0; i < stopped.Length; i++)
        {
            var (moving, atStop) = i < animators.Length ? State(animators[i]) : State(joints[i - animators.Length]);
            rate = Math.Max(rate, moving);
            knocked |= atStop && !stopped[i];
            stopped[i] = atStop;
        }
        if (knocked) knock.Play();

        float k = 1f - MathF.Exp(-World.Time.DeltaTime / FlowLag);
        level += ((rate > 0 ? 1f : 0f) - level) * k;
        if (rate > 0) flow.Pitch = 0.75f + 0.45f * rate;
        flow.Volume = FlowVolume * level;
        if (level > 0.05f) flow.Keep();
        else flow.Stop();
    }

    /// <summary>How fast an animated part moves (0 when it does not) and whether it is held against a limit.</summary>
    private static (float Moving, bool AtStop) State(Animator animator)
    {
        if (!animator.IsActiveAndEnabled) return (0, false);
        float direction = animator.GetFloat(HeldAnimation.DirectionParameter) * animator.Speed;
        bool blocked = direction > 0 ? animator.AtEnd : direction < 0 ? animator.AtStart : true;
        return blocked ? (0, direction != 0) : (direction > 0 ? 1f : 0.75f, false);
    }

    private static (float Moving, bool AtStop) State(JointBinding joint)
    {
        if (!joint.IsActiveAndEnabled) return (0, false);
        float input = joint.Input;
        if (MathF.Abs(input) < 0.05f) return (0, false);
        float toward = input * MathF.Sign(joint.DegreesPerSecond);
        float low = MathF.Min(joint.MinAngle, joint.MaxAngle), high = MathF.Max(joint.MinAngle, joint.MaxAngle);
        bool blocked = toward > 0 ? joint.Angle >= high - 0.01f : joint.Angle <= low + 0.01f;
        return blocked ? (0, true) : (Math.Min(1f, MathF.Abs(input)), false);
    }
}
