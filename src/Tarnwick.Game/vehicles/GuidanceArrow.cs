using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The guidance arrow: floats over the walking character and points (bobbing gently, dipped a little) at
/// the first active vehicle among <see cref="vehicles"/>, the one the mission is played with.
/// Boarding switches it off.
/// </summary>
public sealed class GuidanceArrow : Component
{
    public Transform? character;
    public GameObject?[] vehicles = [];
    public float height = 2.1f;
    public float bob = 0.12f;

    protected override void LateUpdate()
    {
        if (character is null) return;
        float lift = height + bob * MathF.Sin(World.Time.Time * 3f);
        var at = character.Position + Vector3.UnitY * lift;
        Transform.Position = at;
        if (vehicles.FirstOrDefault(v => v is { ActiveInHierarchy: true }) is not { } vehicle) return;
        var towards = (vehicle.Transform.Position - at) with { Y = 0 };
        // Dipped a little towards the ground ahead, so from behind the arrow shows its length, not just its end.
        if (towards.LengthSquared() > 1e-4f) Transform.Rotation = Transform.LookRotation(towards with { Y = -0.4f * towards.Length() }, Vector3.UnitY);
    }
}
