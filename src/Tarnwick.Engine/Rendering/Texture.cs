namespace Tarnwick.Engine;

/// <summary>
/// A picture made in code: RGBA pixels, row by row from the top. Used by materials and by
/// image widgets. Change pixels through <see cref="SetPixels"/> so drawing devices see the change.
/// </summary>
public sealed class Texture
{
    private byte[] pixels;
    private Func<byte[]>? pendingPaint;

    public Texture(int width, int height, byte[]? rgba = null, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (rgba is not null && rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height} RGBA.", nameof(rgba));
        Width = width;
        Height = height;
        Name = name;
        pixels = rgba ?? new byte[width * height * 4];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public ReadOnlySpan<byte> Pixels
    {
        get
        {
            if (pendingPaint is { } paint)
            {
                pendingPaint = null;
                SetBytes(paint());
            }
            return pixels;
        }
    }

    /// <summary>Grows on every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Whether drawing devices sample it smoothly (photos) or by nearest pixel (pixel art, icons).</summary>
    public bool Smooth { get; set; } = true;

    public void SetPixels(byte[] rgba)
    {
        pendingPaint = null;
        SetBytes(rgba);
        Version++;
    }

    /// <summary>
    /// Counts as a change now but paints only when the pixels are next read, so a picture redrawn
    /// every frame costs nothing where nothing draws it (headless runs). Later calls replace an
    /// unread paint.
    /// </summary>
    public void SetPixelsWhenRead(Func<byte[]> paint)
    {
        pendingPaint = paint;
        Version++;
    }

    private void SetBytes(byte[] rgba)
    {
        if (rgba.Length != pixels.Length) throw new ArgumentException("Pixel data must keep the texture's size.", nameof(rgba));
        pixels = rgba;
    }

    public static Texture Generate(int width, int height, Func<int, int, Color> pixel, string name = "Texture")
    {
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                int i = (y * width + x) * 4;
                rgba[i] = c.RedByte;
                rgba[i + 1] = c.GreenByte;
                rgba[i + 2] = c.BlueByte;
                rgba[i + 3] = c.AlphaByte;
            }
        return new Texture(width, height, rgba, name);
    }
}
