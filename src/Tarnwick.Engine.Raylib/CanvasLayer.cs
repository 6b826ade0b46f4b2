using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// A part of a canvas kept as a picture while it stays the same: once two frames in a row would
/// draw it alike, it is drawn once into a texture the size of what it covers, and later frames put
/// that picture on screen, only the tiles its widgets cover. A part that changes every frame (a
/// speed readout, a minimap) is drawn straight, as it would be without the layer.
/// </summary>
internal sealed class CanvasLayer : IDisposable
{
    private const int Tile = 32;
    private const int StableFramesBeforeCaching = 2;
    private readonly List<WidgetLook> looks = new();
    private readonly List<Rect> ink = new();
    private readonly List<Rectangle> tiles = new();
    private bool[] covered = [];
    private RenderTexture2D texture;
    private Rect box;
    private float scale;
    private int stableFrames;
    private bool drawn;

    /// <summary>The frame this layer was last used in; layers of canvases gone are let go.</summary>
    public long LastFrame { get; set; }

    /// <summary>Where the widgets last drawn put their pixels, filled while the canvas is drawn.</summary>
    public List<Rect> Ink => ink;

    /// <summary>Takes this frame's looks; returns whether the kept picture still shows them.</summary>
    public bool Update(List<WidgetLook> now, float canvasScale, Vector2 screen)
    {
        bool same = now.Count == looks.Count && canvasScale == scale && box.Right <= screen.X + 1 && box.Bottom <= screen.Y + 1;
        for (int i = 0; same && i < now.Count; i++) same = now[i] == looks[i];
        if (!same)
        {
            looks.Clear();
            looks.AddRange(now);
            scale = canvasScale;
            stableFrames = 0;
            drawn = false;
            return false;
        }
        stableFrames++;
        return drawn;
    }

    /// <summary>Whether it is worth drawing the canvas into the picture now (it has held still long enough).</summary>
    public bool ShouldCache => !drawn && stableFrames >= StableFramesBeforeCaching - 1 && ink.Count > 0;

    /// <summary>
    /// Draws the canvas into the picture with <paramref name="draw"/>, which is handed the offset
    /// to draw at. Colours are kept premultiplied by their cover so the picture blends over the
    /// 3D view exactly as the widgets would have.
    /// </summary>
    public void Cache(Vector2 screen, Action<Vector2> draw)
    {
        box = Bounds(ink, screen);
        int width = (int)box.Width, height = (int)box.Height;
        if (!Fits(texture.Texture, width, height))
        {
            if (texture.Id != 0) UnloadRenderTexture(texture);
            // Sized up to whole steps, so a readout whose width changes by a few pixels keeps its picture.
            texture = LoadRenderTexture(RoundUp(width), RoundUp(height));
        }
        BeginTextureMode(texture);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(-box.X, -box.Y, 0);
        draw(new Vector2(box.X, box.Y));
        Rlgl.PopMatrix();
        EndBlendMode();
        EndTextureMode();
        FindTiles();
        drawn = true;
    }

    /// <summary>Puts the kept picture on screen.</summary>
    public void Show()
    {
        BeginBlendMode(BlendMode.AlphaPremultiply);
        float height = texture.Texture.Height;
        foreach (var tile in tiles)
        {
            // Render targets are stored bottom row first: the source is flipped.
            var source = new Rectangle(tile.X - box.X, height - (tile.Y - box.Y) - tile.Height, tile.Width, -tile.Height);
            DrawTexturePro(texture.Texture, source, tile, Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        EndBlendMode();
    }

    /// <summary>The tiles the ink covers, joined along each row, so the picture is blended over them only.</summary>
    private void FindTiles()
    {
        tiles.Clear();
        int columns = (int)Math.Ceiling(box.Width / Tile), rows = (int)Math.Ceiling(box.Height / Tile);
        if (covered.Length < columns * rows) covered = new bool[columns * rows];
        Array.Clear(covered, 0, columns * rows);
        foreach (var r in ink)
        {
            int x0 = Math.Max(0, (int)((r.X - box.X) / Tile)), x1 = Math.Min(columns - 1, (int)((r.Right - box.X) / Tile));
            int y0 = Math.Max(0, (int)((r.Y - box.Y) / Tile)), y1 = Math.Min(rows - 1, (int)((r.Bottom - box.Y) / Tile));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++) covered[y * columns + x] = true;
        }
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
            {
                if (!covered[y * columns + x]) continue;
                int start = x;
                while (x + 1 < columns && covered[y * columns + x + 1]) x++;
                float left = box.X + start * Tile, top = box.Y + y * Tile;
                tiles.Add(new Rectangle(left, top, Math.Min(box.Right, box.X + (x + 1) * Tile) - left, Math.Min(box.Bottom, top + Tile) - top));
            }
    }

    private const int SizeStep = 64;

    private static int RoundUp(int size) => (size + SizeStep - 1) / SizeStep * SizeStep;

    /// <summary>Whether a picture holds a part this size without being much larger than it needs.</summary>
    private static bool Fits(Texture2D picture, int width, int height) =>
        picture.Width >= width && picture.Height >= height && picture.Width <= RoundUp(width) && picture.Height <= RoundUp(height);

    private static Rect Bounds(List<Rect> rects, Vector2 screen)
    {
        // A minimised window can report no size at all; a box of one pixel keeps the clamps below in order.
        screen = Vector2.Max(screen, Vector2.One);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var r in rects)
        {
            left = MathF.Min(left, r.X);
            top = MathF.Min(top, r.Y);
            right = MathF.Max(right, r.Right);
            bottom = MathF.Max(bottom, r.Bottom);
        }
        left = MathF.Floor(Math.Clamp(left, 0, screen.X - 1));
        top = MathF.Floor(Math.Clamp(top, 0, screen.Y - 1));
        right = MathF.Ceiling(Math.Clamp(right, left + 1, screen.X));
        bottom = MathF.Ceiling(Math.Clamp(bottom, top + 1, screen.Y));
        return new Rect(left, top, right - left, bottom - top);
    }

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    public void Dispose()
    {
        if (texture.Id != 0) UnloadRenderTexture(texture);
        texture = default;
    }
}
