using System.Numerics;
using Rl = Raylib_cs;

namespace Tarnwick.Engine.Raylib;

/// <summary>Between the engine's types and raylib's.</summary>
internal static class Convert
{
    public static Rl.Color ToRaylib(this Color c) => new(c.RedByte, c.GreenByte, c.BlueByte, c.AlphaByte);

    public static Vector3 ToVector3(this Color c) => new(c.R, c.G, c.B);

    public static Vector4 ToVector4(this Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// System.Numerics matrices transform row vectors; raylib's transform column vectors, so the
    /// same transform is the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);
}
