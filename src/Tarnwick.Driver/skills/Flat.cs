using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>Ground-plane geometry for steering: distances and bearings ignore height.</summary>
public static class Flat
{
    public static Vector3 Of(Vector3 v) => v with { Y = 0 };

    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(Of(a), Of(b));

    /// <summary>Degrees from <paramref name="from"/>'s heading to <paramref name="point"/>, positive to its right, −180..180.</summary>
    public static float Bearing(Transform from, Vector3 point)
    {
        var local = from.InverseTransformDirection(point - from.Position);
        return MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
    }
}
