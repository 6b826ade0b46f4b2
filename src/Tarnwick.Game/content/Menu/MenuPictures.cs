using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Menu;

/// <summary>The mission list's pictures, drawn in code once: the selection ring and the padlock.</summary>
internal static class MenuPictures
{
    private const int RingWidth = 200, RingHeight = 130, LockSize = 96;

    /// <summary>A gold rounded frame, transparent inside, laid over the selected mission.</summary>
    public static readonly Texture SelectionRing = Texture.Generate(RingWidth, RingHeight, RingPixel, "Selection ring");

    public static readonly Texture Padlock = Texture.Generate(LockSize, LockSize, LockPixel, "Padlock");

    private static Color RingPixel(int x, int y)
    {
        float inside = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(RingWidth, RingHeight) / 2, new Vector2(RingWidth, RingHeight) / 2 - new Vector2(2), 20);
        float band = MathF.Min(inside, 7 - inside); // a band 7 pixels wide along the edge
        return Ui.UiKit.Gold.WithAlpha(Coverage(band));
    }

    private static Color LockPixel(int x, int y)
    {
        var p = new Vector2(x + 0.5f, y + 0.5f) / LockSize;
        var body = RoundedBoxDistance(p * LockSize, new Vector2(0.5f, 0.66f) * LockSize, new Vector2(0.3f, 0.22f) * LockSize, 8);
        // The shackle: a ring's upper half above the body.
        float r = Vector2.Distance(p, new Vector2(0.5f, 0.42f)) * LockSize;
        float shackle = p.Y < 0.46f ? MathF.Min(r - 13, 21 - r) : -1;
        float keyhole = 4.5f - Vector2.Distance(p, new Vector2(0.5f, 0.63f)) * LockSize;
        if (body > 0 && keyhole > 0) return new Color(0.2f, 0.22f, 0.26f, Coverage(MathF.Min(body, keyhole)));
        float shape = MathF.Max(body, shackle);
        return new Color(0.92f, 0.93f, 0.96f, Coverage(shape));
    }

    /// <summary>Signed distance inside a rounded box (positive inside), in pixels.</summary>
    private static float RoundedBoxDistance(Vector2 point, Vector2 centre, Vector2 halfSize, float radius)
    {
        var q = Vector2.Abs(point - centre) - halfSize + new Vector2(radius);
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
        return radius - outside;
    }

    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);
}
