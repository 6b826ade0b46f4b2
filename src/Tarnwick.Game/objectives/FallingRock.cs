using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// A landslide rock: when its object is switched on it comes down from <see cref="from"/> (an
/// offset up the slope from where it was placed) to its place, falling faster as it goes and
/// tumbling, then lies still. Its body is kinematic, so it shoves aside what it lands on.
/// </summary>
public sealed class FallingRock : Component
{
    public Vector3 from = new(0, 12, 0);
    public float seconds = 1.5f;
    public Vector3 tumbleAxis = Vector3.UnitX;

    private Vector3 rest;
    private Quaternion restRotation;
    private float elapsed;

    protected override void Awake()
    {
        rest = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        Place(0);
    }

    protected override void Update()
    {
        if (elapsed >= seconds) return;
        elapsed = MathF.Min(elapsed + World.Time.DeltaTime, seconds);
        Place(elapsed / seconds);
    }

    private void Place(float progress)
    {
        float eased = progress * progress;
        Transform.LocalPosition = rest + from * (1 - eased);
        float turn = (1 - progress) * 4f;
        Transform.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(tumbleAxis), turn);
    }
}
