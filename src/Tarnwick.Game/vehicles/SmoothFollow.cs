using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// A camera that trails its target from behind at a fixed distance, easing round to the target's
/// heading (the short way across 0/360) and to its height, and always looking at it. For views
/// that follow without the driving rig.
/// </summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float distance = 15f;
    public float height = 5f;
    public float heightDamping = 3f;
    public float rotationDamping = 3f;

    protected override void LateUpdate()
    {
        if (target is null) return;
        float dt = World.Time.DeltaTime;
        float wantedYaw = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float yaw = LerpAngle(Transform.EulerAngles.Y, wantedYaw, rotationDamping * dt);
        float y = float.Lerp(Transform.Position.Y, wantedHeight, Math.Clamp(heightDamping * dt, 0f, 1f));

        var behind = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f)) * distance;
        var at = target.Position;
        Transform.Position = new Vector3(at.X - behind.X, y, at.Z - behind.Z);
        Transform.LookAt(at);
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/> in degrees, the shorter way round, by a factor clamped to 0..1.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        float delta = EulerAngles.Signed(to - from);
        return from + delta * Math.Clamp(t, 0f, 1f);
    }
}
