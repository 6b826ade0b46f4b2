using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Character;

/// <summary>
/// Swings the walking figure's legs and arms as it goes: the stride follows how fast the body
/// really moves over the ground (so it never runs on the spot against a wall), arms swing
/// against the legs, the figure bobs with each step and leans into the walk, a turn on the spot
/// shuffles the feet, and standing still eases every limb back to rest.
/// </summary>
public sealed class WalkCycle : Component
{
    /// <summary>Metres covered by one full cycle: a step with each foot.</summary>
    public float StrideLength = 1.5f;
    public float LegSwingDegrees = 34f;
    public float ArmSwingDegrees = 28f;
    public float BobHeight = 0.04f;
    public float LeanDegrees = 5f;

    public Transform? Figure;
    public Transform? LeftLeg;
    public Transform? RightLeg;
    public Transform? LeftArm;
    public Transform? RightArm;

    private WalkingCharacter? character;
    private Vector3 figureRest;
    private float phase;
    private float amount;

    /// <summary>The left leg's forward swing in degrees this frame (the right one swings the other way).</summary>
    public float LegDegrees { get; private set; }

    protected override void Start()
    {
        character = GetComponent<WalkingCharacter>();
        figureRest = Figure?.LocalPosition ?? Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (character is null) return;
        float dt = World.Time.DeltaTime;
        var forward = Transform.Forward with { Y = 0 };
        float along = character.GetComponent<Engine.Physics.Rigidbody>() is { } body && forward.LengthSquared() > 1e-6f
            ? Vector3.Dot(body.Velocity with { Y = 0 }, Vector3.Normalize(forward)) : 0f;
        float walking = Math.Clamp(MathF.Abs(along) / MathF.Max(character.WalkSpeed, 0.1f), 0f, 1f);
        float turning = MathF.Abs(character.Move.X) * 0.4f;
        float wanted = MathF.Max(walking, turning);
        // Ease in and out over a fraction of a second, so starting and stopping do not snap.
        amount += (wanted - amount) * MathF.Min(1f, 8f * dt);

        float cycles = MathF.Abs(along) / MathF.Max(StrideLength, 0.1f) + turning * 1.2f;
        phase = (phase + MathF.Sign(along == 0 ? 1 : along) * cycles * MathF.Tau * dt) % MathF.Tau;
        // At rest the phase drifts back to a standing pose rather than freezing mid-stride.
        if (wanted < 0.02f) phase *= MathF.Max(0f, 1f - 6f * dt);

        float swing = MathF.Sin(phase) * amount;
        LegDegrees = swing * LegSwingDegrees;
        Swing(LeftLeg, LegDegrees);
        Swing(RightLeg, -LegDegrees);
        Swing(LeftArm, -swing * ArmSwingDegrees);
        Swing(RightArm, swing * ArmSwingDegrees);
        if (Figure is not null)
        {
            Figure.LocalPosition = figureRest + Vector3.UnitY * (BobHeight * amount * (MathF.Abs(MathF.Cos(phase)) - 1f));
            Figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, walking * MathF.Sign(along) * LeanDegrees * MathF.PI / 180f);
        }
    }

    /// <summary>Positive degrees take a limb's far end forward (+Z).</summary>
    private static void Swing(Transform? limb, float degrees)
    {
        if (limb is not null) limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
    }
}
