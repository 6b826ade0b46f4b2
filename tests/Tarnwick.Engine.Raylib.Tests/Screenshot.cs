/*
 * Loads a PNG through raylib into a managed array, so tests can check its colours without holding
 * native memory. The constructor does the native work; the readers after it use only that array,
 * which stores the picture row by row from the top. Coordinates are in pixels, with y growing
 * downwards.
 */
using System.Numerics;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>A saved PNG's pixels, read back for checks.</summary>
internal sealed unsafe class Screenshot
{
    private readonly Raylib_cs.Color[] pixels;

    public Screenshot(string path)
    {
        var image = LoadImage(path);
        Assert.True(image.Width > 0, $"no image at {path}");
        Width = image.Width;
        Height = image.Height;
        var colors = LoadImageColors(image);
        // The colours sit in native memory, so they are copied out before the unload calls free
        // them.
        pixels = new ReadOnlySpan<Raylib_cs.Color>(colors, Width * Height).ToArray();
        UnloadImageColors(colors);
        UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Fractions are dropped: in a picture 1280 wide, (640.9, 8.2) reads index 8 * 1280 + 640 =
    /// 10880. The point must lie inside the picture.
    /// </summary>
    public Raylib_cs.Color this[Vector2 at] => pixels[(int)at.Y * Width + (int)at.X];

    public static float Luminance(Raylib_cs.Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>The largest difference of any one channel.</summary>
    public static int Difference(Raylib_cs.Color a, Raylib_cs.Color b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>Mean luminance over a small square, so one odd pixel does not decide a check.</summary>
    public float LuminanceAround(Vector2 at, int radius = 3)
    {
        float sum = 0;
        int count = 0;
        // The default radius of 3 averages 7 x 7 = 49 pixels, so the centre must be at least 3
        // pixels from each edge.
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                sum += Luminance(this[at + new Vector2(dx, dy)]);
                count++;
            }
        return sum / count;
    }

    public IEnumerable<Raylib_cs.Color> Row(int y, int fromX, int toX)
    {
        for (int x = fromX; x < toX; x++) yield return pixels[y * Width + x];
    }

    public IEnumerable<Raylib_cs.Color> Area(Engine.Rect rect) => Pixels(rect).Select(p => p.Color);

    /// <summary>Each pixel of a rectangle with where it is.</summary>
    public IEnumerable<(Raylib_cs.Color Color, Vector2 At)> Pixels(Engine.Rect rect)
    {
        // Right and bottom edges are left out: x from 30 to 180 gives 150 columns.
        for (int y = (int)rect.Y; y < (int)rect.Bottom; y++)
            for (int x = (int)rect.X; x < (int)rect.Right; x++) yield return (pixels[y * Width + x], new Vector2(x, y));
    }
}
