using System.Numerics;

namespace Tarnwick.Game.Content.Menu;

/// <summary>
/// Where a showroom camera stands so its vehicle, turned to any side, fits between the caption
/// plate above and the hint below, and between the arrows at the narrowest window. The vehicle is
/// taken as the upright cylinder it sweeps on its turntable; the camera looks down on it from in
/// front, as close as that allows.
/// </summary>
internal static class ShowroomFraming
{
    /// <summary>Share of the view's height from its top, and its bottom, between which a model stands.</summary>
    public const float BandTop = 0.25f, BandBottom = 0.78f;
    /// <summary>Share of the view's width kept clear at each side for the arrows, at the narrowest window.</summary>
    public const float SideMargin = 0.17f;
    public const float NarrowestAspect = 4f / 3f;
    private const float PitchDegrees = 11f;
    private const int Around = 24;

    public readonly record struct Frame(Vector3 Eye, Vector3 Target);

    /// <summary>
    /// The eye and the point it looks at, relative to the turntable's centre on its top, for a
    /// model reaching <paramref name="radius"/> from the turning axis and <paramref name="height"/> above
    /// the turntable, seen through a lens of <paramref name="verticalFov"/> degrees, looking along +Z.
    /// </summary>
    public static Frame Fit(float radius, float height, float verticalFov)
    {
        float pitch = PitchDegrees * MathF.PI / 180f;
        var forward = new Vector3(0, -MathF.Sin(pitch), MathF.Cos(pitch));
        float tanV = MathF.Tan(verticalFov * MathF.PI / 360f);
        float top = 1 - 2 * BandTop, bottom = 1 - 2 * BandBottom, side = 1 - 2 * SideMargin;
        // Farther fits more, so the nearest fit lies between a bound that fails and one that holds.
        float near = 0.5f, far = 400f;
        float lift = height / 2;
        for (int i = 0; i < 40; i++)
        {
            float distance = (near + far) / 2;
            lift = Centred(radius, height, forward, distance, tanV, (top + bottom) / 2);
            var (low, high, wide) = Extent(radius, height, new Vector3(0, lift, 0) - forward * distance, forward, tanV);
            bool fits = high - low <= top - bottom && wide <= side * NarrowestAspect;
            if (fits) far = distance; else near = distance;
        }
        lift = Centred(radius, height, forward, far, tanV, (top + bottom) / 2);
        var target = new Vector3(0, lift, 0);
        return new Frame(target - forward * far, target);
    }

    /// <summary>The height to aim at so the model's picture is centred on <paramref name="centre"/> (the band's middle, in −1..1 up the view).</summary>
    private static float Centred(float radius, float height, Vector3 forward, float distance, float tanV, float centre)
    {
        // Aiming higher moves the picture down the view: bisect on the picture's middle.
        float low = -height - distance, high = 2 * height + distance;
        for (int i = 0; i < 40; i++)
        {
            float lift = (low + high) / 2;
            var (bottom, top, _) = Extent(radius, height, new Vector3(0, lift, 0) - forward * distance, forward, tanV);
            if ((bottom + top) / 2 > centre) low = lift; else high = lift;
        }
        return (low + high) / 2;
    }

    /// <summary>
    /// The lowest and highest point of the swept cylinder up the view (−1..1 of its half height)
    /// and its widest reach sideways in the same units (so it compares with the aspect).
    /// </summary>
    private static (float Low, float High, float Wide) Extent(float radius, float height, Vector3 eye, Vector3 forward, float tanV)
    {
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        float low = float.MaxValue, high = float.MinValue, wide = 0;
        for (int k = 0; k < Around; k++)
        {
            float a = MathF.Tau * k / Around;
            for (int end = 0; end < 2; end++)
            {
                float y = end * height;
                var rel = new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a)) - eye;
                float depth = Math.Max(Vector3.Dot(rel, forward), 1e-3f);
                float v = Vector3.Dot(rel, up) / (depth * tanV);
                low = Math.Min(low, v);
                high = Math.Max(high, v);
                wide = Math.Max(wide, MathF.Abs(Vector3.Dot(rel, right)) / (depth * tanV));
            }
        }
        return (low, high, wide);
    }
}
