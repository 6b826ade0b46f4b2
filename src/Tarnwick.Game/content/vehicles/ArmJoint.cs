using System.Numerics;
using Tarnwick.Engine;
using static Tarnwick.Game.Content.Vehicles.Parts;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>
/// A joint of an arm (boom, stick, bucket, grab) that swings about its parent's X axis but reads
/// its angle as its own local Euler angle about Z, which is how the tools measure a bucket's tilt.
/// The pivot is turned a quarter about Y so its Z is the hinge; the pieces under it are turned
/// back, so they are modelled in the parent's directions: +Z forward, and a positive angle swings
/// the forward end down.
/// </summary>
internal static class ArmJoint
{
    public static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    private static readonly Quaternion Back = Quaternion.Inverse(QuarterTurn);

    /// <summary>The pivot at <paramref name="position"/>, swung to <paramref name="degrees"/>.</summary>
    public static GameObject Pivot(Transform parent, string name, Vector3 position, float degrees) =>
        Node(parent, name, position, QuarterTurn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));

    /// <summary>A child of a pivot laid out in the parent's directions.</summary>
    public static GameObject Piece(GameObject pivot, string name, Vector3 position) =>
        Node(pivot.Transform, name, Local(position), Back);

    /// <summary>A point given in the parent's directions, in a pivot's own space.</summary>
    public static Vector3 Local(Vector3 position) => Vector3.Transform(position, Back);
}
