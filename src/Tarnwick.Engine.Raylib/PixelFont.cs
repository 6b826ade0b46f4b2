using System.Numerics;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Raylib's built-in font, only ever drawn at whole multiples of its 10-pixel design size so every
/// glyph pixel lands on whole screen pixels and text stays crisp.
/// </summary>
internal sealed class PixelFont : ITextMeasure
{
    private const int DesignSize = 10;

    /// <summary>The whole-number scale nearest to a wanted height in pixels (at least 1).</summary>
    public static int ScaleFor(float pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize / DesignSize));

    public static int Height(int scale) => DesignSize * scale;

    /// <summary>Width in pixels of a line drawn for a wanted height in pixels.</summary>
    public float Width(string text, float pixelSize)
    {
        int scale = ScaleFor(pixelSize);
        return MeasureTextEx(GetFontDefault(), text, Height(scale), scale).X;
    }

    /// <summary>Draws a line kept as zero-terminated UTF-8, so a label drawn every frame is not encoded every frame.</summary>
    public static unsafe void Draw(byte[] utf8, Vector2 topLeft, int scale, Raylib_cs.Color color)
    {
        fixed (byte* text = utf8)
            DrawTextEx(GetFontDefault(), (sbyte*)text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), Height(scale), scale, color);
    }

    public static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");
}
