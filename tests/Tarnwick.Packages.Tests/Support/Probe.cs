using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Tests.Support;

/// <summary>Readings of a vehicle's pose that the driving tests compare.</summary>
public static class Probe
{
    /// <summary>Cosine of the tilt from upright: 1 upright, 0 on its side.</summary>
    public static float Uprightness(Transform t) => Vector3.Dot(t.Up, Vector3.UnitY);

    /// <summary>Heading in degrees from +Z, growing as the vehicle turns towards +X, the driver's right.</summary>
    public static float Heading(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
