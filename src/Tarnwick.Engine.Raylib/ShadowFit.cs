using System.Numerics;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Where the sun's shadow square goes for a view: over as much of the camera's view volume,
/// from the eye outwards, as fits in the square. Seen from the sun, a view looking along the
/// light is short and the shadows reach far; one looking across it is wide and they stop sooner.
/// The square's size never changes, so a texel always covers the same ground and edges stay put.
/// </summary>
internal static class ShadowFit
{
    private const int Tries = 10;
    private const float Shrink = 0.82f;

    /// <param name="radius">Half the square's side in metres.</param>
    /// <returns>The world point the square centres on.</returns>
    public static Vector3 Focus(Vector3 eye, Vector3 forward, Vector3 right, Vector3 up, float tanHalfFov, float aspect,
        Vector3 sunDirection, float radius)
    {
        var lightUp = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var across = Vector3.Normalize(Vector3.Cross(lightUp, sunDirection));
        var down = Vector3.Cross(sunDirection, across);
        Span<Vector3> corners = stackalloc Vector3[5];
        float reach = radius * 2.6f;
        Vector3 centre = eye + forward * radius * 0.8f;
        for (int i = 0; i < Tries; i++, reach *= Shrink)
        {
            // The eye and the far rectangle at this reach bound the slice of the view volume.
            float h = tanHalfFov * reach, w = h * aspect;
            var far = eye + forward * reach;
            corners[0] = eye;
            corners[1] = far + right * w + up * h;
            corners[2] = far - right * w + up * h;
            corners[3] = far + right * w - up * h;
            corners[4] = far - right * w - up * h;
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            var sum = Vector3.Zero;
            foreach (var c in corners)
            {
                float x = Vector3.Dot(c, across), y = Vector3.Dot(c, down);
                (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
                sum += c;
            }
            // Back to the world: the box's middle across the sun, at the slice's mean depth along it.
            float depth = Vector3.Dot(sum / corners.Length, sunDirection);
            centre = across * ((minX + maxX) / 2) + down * ((minY + maxY) / 2) + sunDirection * depth;
            if (maxX - minX <= 2 * radius && maxY - minY <= 2 * radius) break;
        }
        return centre;
    }
}
