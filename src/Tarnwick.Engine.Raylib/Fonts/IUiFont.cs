using System.Numerics;

namespace Tarnwick.Engine.Raylib;

/// <summary>A typeface the user interface draws with, at sizes in screen pixels (the line height).</summary>
internal interface IUiFont : ITextMeasure, IDisposable
{
    /// <summary>The size this font really draws for a wanted one: the nearest it stays crisp at.</summary>
    float DrawnSize(float wantedPixels);

    /// <summary>Draws a line kept as zero-terminated UTF-8, its top left corner at a whole pixel.</summary>
    void Draw(byte[] utf8, Vector2 topLeft, float pixelSize, Raylib_cs.Color color);
}
