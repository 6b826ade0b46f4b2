using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game;

/// <summary>
/// The top of the parked dumper's bed, kept beside its loading volume (a box on the same object):
/// a load let go between the walls and higher than their tops falls in; one that meets the volume
/// lower down has come at it through a wall.
/// </summary>
public sealed class BedOpening : Component
{
    /// <summary>From the volume's bottom face up to the tops of the bed's walls, in the volume's own units (metres, unscaled).</summary>
    public float rim;

    /// <summary>The point lies between the walls, higher than their tops.</summary>
    public bool Over(Vector3 point) => Place(point) is { Between: true, Height: var h } && h >= rim;

    /// <summary>The point is higher than the walls' tops, wherever it lies: brought over the bed from there, it comes in from above.</summary>
    public bool HigherThanWalls(Vector3 point) => Place(point).Height >= rim;

    /// <summary>The point lies between the walls, lower than their tops.</summary>
    public bool BelowRim(Vector3 point) => Place(point) is { Between: true, Height: var h } && h < rim;

    /// <summary>Whether the point lies within the walls seen from above, and its height above the volume's bottom face.</summary>
    private (bool Between, float Height) Place(Vector3 point)
    {
        if (GetComponent<BoxCollider>() is not { } box) return (false, 0);
        var local = Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size / 2;
        return (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Z) <= half.Z, local.Y + half.Y);
    }
}
