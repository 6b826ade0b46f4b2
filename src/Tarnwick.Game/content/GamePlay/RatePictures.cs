using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>The rate prompt's pictures, drawn in code once: a star filled or empty, and a face per rating from sad to beaming.</summary>
internal static class RatePictures
{
    private const int Size = 96, Samples = 3;
    private static readonly Color Outline = new(1, 1, 1, 0.55f);

    public static readonly Texture FullStar = Star(filled: true);
    public static readonly Texture EmptyStar = Star(filled: false);
    public static readonly IReadOnlyList<Texture> Faces = Enumerable.Range(1, 5).Select(Face).ToArray();

    /// <summary>Draws them all now (they are drawn once, when first asked for).</summary>
    public static void Make() => _ = Faces;

    private static Texture Star(bool filled) => Picture(filled ? "Star full" : "Star empty", p =>
    {
        float inside = StarDistance(p);
        if (filled) return inside < 0 ? Ui.UiKit.Gold : Color.Clear;
        return MathF.Abs(inside) < 0.035f ? Outline : Color.Clear;
    });

    /// <summary>Rating 1 frowns in red; rating 5 smiles wide in green.</summary>
    private static Texture Face(int rating) => Picture($"Face {rating}", p =>
    {
        float t = (rating - 1) / 4f;
        var skin = Color.Lerp(new Color(0.9f, 0.35f, 0.3f), new Color(0.35f, 0.8f, 0.4f), t);
        var ink = new Color(0.12f, 0.1f, 0.1f);
        if (p.Length() > 0.46f) return Color.Clear;
        if (Vector2.Distance(p, new Vector2(-0.16f, -0.12f)) < 0.06f || Vector2.Distance(p, new Vector2(0.16f, -0.12f)) < 0.06f) return ink;
        // The mouth: a parabola whose middle sags for a smile and lifts for a frown (picture y runs down).
        float smile = 2 * t - 1;
        float mouthY = 0.15f + smile * 0.08f * (1 - p.X * p.X / (0.24f * 0.24f));
        if (MathF.Abs(p.X) < 0.24f && MathF.Abs(p.Y - mouthY) < 0.035f) return ink;
        return skin;
    });

    /// <summary>Negative inside a five-pointed star of outer radius 0.46, positive outside (roughly, in picture units).</summary>
    private static float StarDistance(Vector2 p)
    {
        const float outer = 0.46f, inner = 0.19f;
        float angle = MathF.Atan2(p.X, -p.Y);
        float sector = MathF.Tau / 5;
        float a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2);
        // Edge from the inner corner (at a = sector/2) to the point (at a = 0), in polar form.
        var tip = new Vector2(0, outer);
        var corner = new Vector2(MathF.Sin(sector / 2) * inner, MathF.Cos(sector / 2) * inner);
        var q = new Vector2(MathF.Sin(a), MathF.Cos(a)) * p.Length();
        var edge = Vector2.Normalize(corner - tip);
        var normal = new Vector2(edge.Y, -edge.X);
        return Vector2.Dot(q - tip, normal) * (Vector2.Dot(normal, -tip) > 0 ? -1 : 1);
    }

    /// <summary>Each pixel averages a few samples, so the edges come out smooth.</summary>
    private static Texture Picture(string name, Func<Vector2, Color> at) =>
        Texture.Generate(Size, Size, (x, y) =>
        {
            float r = 0, g = 0, b = 0, alpha = 0;
            for (int i = 0; i < Samples; i++)
                for (int j = 0; j < Samples; j++)
                {
                    var p = new Vector2((x + (i + 0.5f) / Samples) / Size - 0.5f, (y + (j + 0.5f) / Samples) / Size - 0.5f);
                    var c = at(p);
                    r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; alpha += c.A;
                }
            return alpha <= 0 ? Color.Clear : new Color(r / alpha, g / alpha, b / alpha, alpha / (Samples * Samples));
        }, name);
}
