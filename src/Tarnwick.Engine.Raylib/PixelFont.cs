using System.Numerics;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Raylib's built-in font, the fallback when the typeface cannot be read. It is only ever drawn
/// at whole multiples of its 10-pixel design size, so every glyph pixel lands on whole screen
/// pixels and text stays crisp.
/// </summary>
internal sealed class PixelFont : IUiFont
{
    private const int DesignSize = 10;

    private static int ScaleFor(float pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize / DesignSize));

    public float DrawnSize(float wantedPixels) => DesignSize * ScaleFor(wantedPixels);

    public float Width(string text, float pixelSize)
    {
        int scale = ScaleFor(pixelSize);
        return MeasureTextEx(GetFontDefault(), text, DesignSize * scale, scale).X;
    }

    public unsafe void Draw(byte[] utf8, Vector2 topLeft, float pixelSize, Raylib_cs.Color color)
    {
        int scale = ScaleFor(pixelSize);
        fixed (byte* text = utf8)
            DrawTextEx(GetFontDefault(), (sbyte*)text, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), DesignSize * scale, scale, color);
    }

    public void Dispose() { }
}
