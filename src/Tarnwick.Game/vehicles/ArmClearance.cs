using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game;

/// <summary>
/// Keeps a working arm's tool out of solid boxes it cannot push aside (the parked dumper's bed
/// floor and walls): the arm's joints are turned by their bindings each frame, and a pose that
/// puts a corner of the tool's solid parts inside one of the boxes is taken back to the last clear
/// one. A load is then put into the bed over its walls, not through them. The arm rides on a held
/// machine, so the physics world, which lets two held bodies pass, cannot do this itself.
/// </summary>
public sealed class ArmClearance : Component
{
    public JointBinding[] joints = [];
    /// <summary>The tool's solid parts, each a unit box scaled to its size.</summary>
    public Transform[] toolParts = [];
    public BoxCollider[] solids = [];

    private float[] clear = [];

    private static readonly Vector3[] Corners =
        [.. from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)];

    protected override void LateUpdate()
    {
        if (clear.Length != joints.Length) clear = new float[joints.Length];
        else if (Blocked())
        {
            for (int i = 0; i < joints.Length; i++) joints[i].Angle = clear[i];
            return;
        }
        // The last pose in the clear, kept in place: this runs every frame.
        for (int i = 0; i < joints.Length; i++) clear[i] = joints[i].Angle;
    }

    /// <summary>Whether a corner of a tool part lies inside a solid box.</summary>
    public bool Blocked()
    {
        foreach (var part in toolParts)
            foreach (var corner in Corners)
            {
                var point = part.TransformPoint(corner);
                foreach (var solid in solids)
                    if (solid.IsActiveAndEnabled && Inside(solid, point)) return true;
            }
        return false;
    }

    private static bool Inside(BoxCollider box, Vector3 world)
    {
        var local = box.Transform.InverseTransformPoint(world) - box.Center;
        var half = box.Size / 2;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }
}
