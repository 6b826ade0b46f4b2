/*
 * Supplies the textures for the arrows, the pedal and the steering wheel by computing each pixel
 * from a shape formula. The arrows and the pedal are static fields, while Wheel makes a texture
 * for an angle when it is first asked for and keeps it in a dictionary. The pixel functions work
 * out how far a point lies inside the shape, and Coverage turns that into alpha for a smooth edge.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>Pictures of the on-screen controls, drawn in code once per process and shared.</summary>
public static class ControlIcons
{
    /// <summary>
    /// A smaller step turns the wheel more smoothly but leaves more textures in the cache, which is
    /// never emptied.
    /// </summary>
    public const int WheelFrameDegrees = 5;
    private const int IconSize = 96, WheelSize = 192;
    /// <summary>
    /// Static fields are set from top to bottom, so keeping Ink above the arrows gives it its value
    /// before their pixels need it.
    /// </summary>
    private static readonly Color Ink = new(1, 1, 1, 0.95f);
    private static readonly Color Rim = new(0.16f, 0.17f, 0.19f, 0.92f);
    private static readonly Color Spoke = new(0.30f, 0.31f, 0.34f, 0.95f);
    private static readonly Color Mark = new(0.95f, 0.35f, 0.2f, 1f);

    public static readonly Texture ArrowLeft = Arrow(new Vector2(-1, 0), "Arrow left");
    public static readonly Texture ArrowRight = Arrow(new Vector2(1, 0), "Arrow right");
    public static readonly Texture ArrowUp = Arrow(new Vector2(0, -1), "Arrow up");
    public static readonly Texture ArrowDown = Arrow(new Vector2(0, 1), "Arrow down");
    public static readonly Texture Pedal = Texture.Generate(IconSize, IconSize * 3 / 2, PedalPixel, "Pedal");

    private static readonly Dictionary<int, Texture> wheelFrames = new();

    /// <summary>The steering wheel turned by <paramref name="degrees"/> (clockwise), to the nearest frame.</summary>
    public static Texture Wheel(float degrees)
    {
        // 47 degrees gives 9.4, rounds to 9 and uses frame 45. Angles are not wrapped, so 5 and
        // 365 get a texture each.
        int frame = (int)MathF.Round(degrees / WheelFrameDegrees) * WheelFrameDegrees;
        // The lock spans the drawing too, so two threads cannot both generate the same frame.
        lock (wheelFrames)
        {
            if (!wheelFrames.TryGetValue(frame, out var texture))
                wheelFrames[frame] = texture = Texture.Generate(WheelSize, WheelSize, (x, y) => WheelPixel(x, y, frame), $"Wheel {frame}");
            return texture;
        }
    }

    private static Texture Arrow(Vector2 pointing, string name) =>
        Texture.Generate(IconSize, IconSize, (x, y) =>
        {
            // A triangle: tip at 0.38 of the size from the centre along the pointing direction.
            var p = (new Vector2(x + 0.5f, y + 0.5f) - new Vector2(IconSize / 2f)) / IconSize;
            // Image Y grows downwards, which is why the up arrow points to -1. The pointing vector
            // must have length 1 for these two to be distances.
            float along = Vector2.Dot(p, pointing);
            float across = MathF.Abs(p.X * pointing.Y - p.Y * pointing.X);
            // The base lies at -0.26 and the sides close in on the tip; at the base the half-width
            // is 0.64 * 0.75 = 0.48, just within the image's 0.5.
            float inside = MathF.Min(along + 0.26f, (0.38f - along) * 0.75f - across);
            return Ink.WithAlpha(Ink.A * Coverage(inside * IconSize));
        }, name);

    private static Color PedalPixel(int x, int y)
    {
        var p = new Vector2((x + 0.5f) / IconSize, (y + 0.5f) / (IconSize * 1.5f));
        float edge = MathF.Min(MathF.Min(p.X - 0.12f, 0.88f - p.X), MathF.Min(p.Y - 0.08f, 0.92f - p.Y));
        // Nine bands down the height, of which the odd ones (1, 3, 5 and 7) are dark ribs.
        bool rib = (int)(p.Y * 9) % 2 == 1 && p.X > 0.22f && p.X < 0.78f;
        var c = rib ? new Color(0.2f, 0.2f, 0.22f) : new Color(0.82f, 0.83f, 0.86f);
        return c.WithAlpha(Coverage(edge * IconSize));
    }

    private static Color WheelPixel(int x, int y, int degrees)
    {
        // Each pixel is turned back into the upright wheel, hence the minus. At 90 degrees the
        // rightmost pixel maps to the top, so the coloured mark appears on the right.
        float turn = -degrees * MathF.PI / 180f;
        var d = (new Vector2(x + 0.5f, y + 0.5f) - new Vector2(WheelSize / 2f)) / (WheelSize / 2f);
        var p = new Vector2(d.X * MathF.Cos(turn) - d.Y * MathF.Sin(turn), d.X * MathF.Sin(turn) + d.Y * MathF.Cos(turn));
        float r = p.Length();
        float px = WheelSize / 2f;
        float ring = MathF.Min(r - 0.74f, 0.97f - r) * px;
        // Coverage reaches zero at -0.5, so the -1 limit keeps the whole soft edge. The rim is
        // tested first and covers the ends of the spokes.
        if (ring > -1f)
        {
            bool top = p.Y < 0 && MathF.Abs(p.X) < 0.12f;
            return (top ? Mark : Rim).WithAlpha((top ? Mark : Rim).A * Coverage(ring));
        }
        float hub = (0.24f - r) * px;
        if (hub > -1f) return Spoke.WithAlpha(Spoke.A * Coverage(hub));
        // Spokes to the left, right and bottom.
        float horizontal = (0.09f - MathF.Abs(p.Y)) * px;
        float vertical = p.Y > 0 ? (0.09f - MathF.Abs(p.X)) * px : -1f;
        float spoke = MathF.Max(horizontal, vertical);
        // The radius limit stops the spokes from showing again outside the rim, towards the
        // corners.
        return spoke > -1f && r < 0.8f ? Spoke.WithAlpha(Spoke.A * Coverage(spoke)) : Color.Clear;
    }

    /// <summary>Soft one-pixel edge from a signed distance in pixels (positive inside).</summary>
    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);
}
