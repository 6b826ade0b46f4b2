using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Packages.Cameras;

/// <summary>
/// Keeps a camera out of the land, the buildings and the vehicles: three rays as wide as the lens
/// (cheaper than a sphere cast) from the point looked at towards the
/// camera pulls it in front of the first solid thing, and a ray from above keeps it over the
/// ground; a bank in the way lifts it a little before it is pulled in. Loose rocks and bundles are let through, so they do not make the view jump.
/// </summary>
public sealed class CameraClearance
{
    public const float Radius = 0.35f, Margin = 0.3f, Nearest = 0.6f, GroundClearance = 0.8f;
    private const float ProbeHeight = 60f;

    private readonly Func<Collider, bool> solid;
    private readonly Func<Collider, bool> ground = c => c.AttachedRigidbody is null;
    private Transform? own;

    public CameraClearance() => solid = IsSolid;

    /// <summary>
    /// Where the camera may stand for a view from <paramref name="wanted"/> at <paramref name="look"/>,
    /// seeing <paramref name="ownRoot"/> (the followed vehicle or person) through: over the ground,
    /// lifted a little over a bank or a wall in the way, else pulled in front of it.
    /// </summary>
    public Vector3 Clear(World world, Vector3 look, Vector3 wanted, Transform? ownRoot)
    {
        own = ownRoot;
        var physics = PhysicsWorld.Of(world);
        wanted = AboveGround(physics, wanted);
        for (int lift = 0; lift <= Lifts; lift++)
        {
            var raised = wanted + Vector3.UnitY * (lift * LiftStep);
            var (clear, overLand) = Reach(physics, look, raised);
            if (clear >= (raised - look).Length()) return raised;
            if (!overLand) break; // a vehicle in the way: come in ahead of it, not over it
        }
        var toCamera = wanted - look;
        float length = toCamera.Length();
        if (length < 1e-4f) return wanted;
        float reach = Reach(physics, look, wanted).Reach;
        return AboveGround(physics, look + toCamera / length * MathF.Max(MathF.Min(Nearest, length), reach));
    }

    private const int Lifts = 3;
    private const float LiftStep = 1.5f;

    /// <summary>
    /// How far from <paramref name="look"/> towards <paramref name="to"/> the lens can go before
    /// something solid, less the margin, and whether only the land (static) stands in the way.
    /// </summary>
    private (float Reach, bool OnlyLand) Reach(PhysicsWorld physics, Vector3 look, Vector3 to)
    {
        var toCamera = to - look;
        float length = toCamera.Length();
        if (length < 1e-4f) return (length, true);
        bool onlyLand = true;
        var along = toCamera / length;
        var side = Vector3.Cross(Vector3.UnitY, along);
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
        float reach = length;
        // The lens' width to either side; above and below, the ground probe keeps the clearance.
        Span<Vector3> rim = [Vector3.Zero, side * Radius, -side * Radius];
        foreach (var offset in rim)
            if (physics.Raycast(look + offset, toCamera, out var hit, length + Margin, solid))
            {
                reach = MathF.Min(reach, hit.Distance - Margin);
                onlyLand &= hit.Collider.AttachedRigidbody is null;
            }
        return (reach, onlyLand);
    }

    private Vector3 AboveGround(PhysicsWorld physics, Vector3 position)
    {
        var from = position + Vector3.UnitY * ProbeHeight;
        if (physics.Raycast(from, -Vector3.UnitY, out var hit, ProbeHeight * 2, ground))
            position.Y = MathF.Max(position.Y, hit.Point.Y + GroundClearance);
        return position;
    }

    private bool IsSolid(Collider c)
    {
        if (own is not null && c.Transform.IsChildOf(own)) return false;
        // The land and buildings are static; vehicles and moving machinery are heavy or script-driven.
        return c.AttachedRigidbody is not { } body || body.IsKinematic || body.Mass >= HeavyMass;
    }

    /// <summary>Bodies this heavy are machines, not rocks the camera may pass.</summary>
    public const float HeavyMass = 1500f;
}
