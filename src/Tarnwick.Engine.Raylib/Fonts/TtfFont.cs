using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// A TrueType typeface drawn by raylib, rasterised afresh for each whole pixel size it is asked
/// for, so text is drawn at exactly the size its glyphs were made at and stays crisp whatever the
/// window's scale. Sizes are kept once made; a window resized many times keeps only the recent ones.
/// </summary>
internal sealed unsafe class TtfFont : IUiFont
{
    private const int MaxSizesKept = 24, SmallestSize = 6, LargestSize = 400;

    /// <summary>
    /// Printable ASCII, Latin-1, and the punctuation and symbols menus use. The vertical bar is left
    /// out: its glyph runs taller than the line, for which raylib warns at every size it is made.
    /// </summary>
    public static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95).Where(c => c != '|'), .. Enumerable.Range(0xA0, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2715, 0x20AC,
    ];

    private readonly byte[] ttf;
    private readonly Dictionary<int, Font> sizes = new();
    private readonly LinkedList<int> recent = new();

    public TtfFont(byte[] ttf) => this.ttf = ttf;

    /// <summary>Whether raylib can make glyphs from these bytes (checked once, at a middle size).</summary>
    public bool Loads() => IsFontValid(At(24)) && At(24).GlyphCount > 90;

    public float DrawnSize(float wantedPixels) => Math.Clamp(MathF.Round(wantedPixels), SmallestSize, LargestSize);

    public float Width(string text, float pixelSize)
    {
        int size = (int)DrawnSize(pixelSize);
        return MeasureTextEx(At(size), text, size, 0).X;
    }

    public void Draw(byte[] utf8, Vector2 topLeft, float pixelSize, Raylib_cs.Color color)
    {
        int size = (int)DrawnSize(pixelSize);
        fixed (byte* text = utf8)
            DrawTextEx(At(size), (sbyte*)text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, 0, color);
    }

    private Font At(int size)
    {
        if (sizes.TryGetValue(size, out var font))
        {
            if (recent.First!.Value != size) { recent.Remove(size); recent.AddFirst(size); }
            return font;
        }
        font = LoadFontFromMemory(".ttf", ttf, size, Codepoints, Codepoints.Length);
        // Bilinear keeps glyph edges smooth when a position falls between pixels.
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        sizes[size] = font;
        recent.AddFirst(size);
        if (recent.Count > MaxSizesKept)
        {
            int oldest = recent.Last!.Value;
            recent.RemoveLast();
            UnloadFont(sizes[oldest]);
            sizes.Remove(oldest);
        }
        return font;
    }

    public void Dispose()
    {
        foreach (var font in sizes.Values) UnloadFont(font);
        sizes.Clear();
        recent.Clear();
    }
}
