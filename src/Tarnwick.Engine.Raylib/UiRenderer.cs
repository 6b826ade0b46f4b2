using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Draws a world's canvases over the 3D scene, bottom canvas first, each widget in hierarchy order.
/// Buttons get a darker lip below them that closes up while they are pressed, so they read as
/// something to push, and a bright ring while they are held.
/// </summary>
public sealed unsafe class UiRenderer : IDisposable
{
    private const int RadialSteps = 48;
    private readonly GpuTextures textures = new();
    private IUiFont? font;
    private LabelLines? labels;
    private readonly List<WidgetPlacement> drawOrder = new();
    private readonly List<WidgetLook> looks = new();
    private readonly Dictionary<Transform, CanvasLayer> layers = new(ReferenceEqualityComparer.Instance);
    private long frame;
    private Rect? clip; // the screen area the widget being drawn may show in, inside a masked list
    private List<Rect>? ink; // where the part being drawn puts its pixels
    private Vector2 origin; // the screen point a layer's picture starts at, while one is drawn

    /// <summary>
    /// Draws the canvases; the first call reads the typeface, warning on <paramref name="log"/> if it
    /// falls back. Each child of a canvas (a button with its label, a panel with its contents) is a
    /// part kept as a picture while it holds still, so one held button or one changing readout does
    /// not redraw the rest of its canvas.
    /// </summary>
    public void Draw(UserInterface ui, Log log)
    {
        textures.BeginFrame(ui.SceneLoads);
        if (font is null)
        {
            font = UiFonts.Load(log);
            labels = new LabelLines(font);
        }
        frame++;
        var screen = new Vector2(GetRenderWidth(), GetRenderHeight());
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in ui.Canvases)
        {
            float scale = canvas.Scale;
            WidgetPlacement.Fill(canvas, drawOrder);
            // A child's widgets come together in drawing order, its subtree being walked in one go.
            for (int start = 0, end; start < drawOrder.Count; start = end)
            {
                var part = drawOrder[start].Part;
                for (end = start + 1; end < drawOrder.Count && drawOrder[end].Part == part; end++) { }
                DrawPart(part, start, end, scale, screen);
            }
            clip = null;
            DrawFocus(ui.Focus, canvas, scale);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        foreach (var (part, layer) in layers)
        {
            if (layer.LastFrame == frame) continue;
            layer.Dispose();
            layers.Remove(part);
        }
    }

    private void DrawPart(Transform part, int start, int end, float scale, Vector2 screen)
    {
        if (!layers.TryGetValue(part, out var layer)) layers[part] = layer = new CanvasLayer();
        layer.LastFrame = frame;
        looks.Clear();
        for (int i = start; i < end; i++) looks.Add(WidgetLook.Of(drawOrder[i]));
        if (layer.Update(looks, scale, screen)) layer.Show();
        else if (layer.ShouldCache) CacheAndShow(layer, start, end, scale, screen);
        else DrawWidgets(start, end, scale, layer.Ink, Vector2.Zero);
    }

    /// <summary>Kept out of <see cref="DrawPart"/>: the lambda's closure would be allocated for every part of every frame.</summary>
    private void CacheAndShow(CanvasLayer layer, int start, int end, float scale, Vector2 screen)
    {
        layer.Cache(screen, offset => DrawWidgets(start, end, scale, layer.Ink, offset));
        layer.Show();
    }

    /// <summary>
    /// Widgets <paramref name="start"/> to <paramref name="end"/> of the draw order, offset by
    /// <paramref name="offset"/> (the corner of a layer's picture, or none on screen), noting in
    /// <paramref name="inkOut"/> where they put pixels.
    /// </summary>
    private void DrawWidgets(int start, int end, float scale, List<Rect> inkOut, Vector2 offset)
    {
        ink = inkOut;
        ink.Clear();
        origin = offset;
        // Room round a widget's rectangle for what is drawn outside it: a held button's face sinks
        // three quarters of its lip and its ring reaches one and a half ring widths beyond (9 px at scale 1).
        float margin = MathF.Max(12, 16 * scale);
        for (int i = start; i < end; i++)
        {
            var (widget, placedRect, placedClip, _) = drawOrder[i];
            var rect = placedRect.Scaled(scale);
            clip = placedClip?.Scaled(scale);
            if (clip is { } area)
            {
                if (area.Width < 1 || area.Height < 1 || !Overlaps(area, rect)) continue;
                BeginScissor(area);
            }
            switch (widget)
            {
                case Image image: Ink(Grown(rect, margin)); DrawImage(image, rect, scale); break;
                case Text text: DrawText(text, rect, scale); break;
                case ScrollBar bar: Ink(Grown(rect, margin)); DrawScrollBar(bar, rect, scale); break;
            }
            if (clip is not null) EndScissorMode();
        }
        clip = null;
        ink = null;
        origin = Vector2.Zero;
    }

    private void Ink(Rect rect) => ink?.Add(rect);

    private static Rect Grown(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private void DrawImage(Image image, Rect rect, float scale)
    {
        var color = image.DisplayColor;
        if (color.A <= 0 || image.FillAmount <= 0) return;
        var button = image.GetComponent<Button>();
        if (button is not null)
            rect = DrawButtonLip(button, image, rect, scale);
        if (image.FillMethod == FillMethod.Radial)
        {
            if (image.FillAmount < 1f) { DrawRadial(image, rect, color); return; }
        }
        else if (image.FillAmount < 1f)
        {
            var part = image.FilledPart(rect);
            BeginScissor(clip is { } area ? RectMask.Intersect(part, area) : part);
            DrawFullImage(image, rect, color, scale);
            // Back to the list's clip, if the image sits in one.
            if (clip is { } outer) BeginScissor(outer);
            else EndScissorMode();
            return;
        }
        DrawFullImage(image, rect, color, scale);
        if (button is { IsHeld: true, Interactable: true } && image.DisplayPicture is null) DrawHeldRing(image, rect, scale);
    }

    /// <summary>A bright ring round a button while it is held, so a thumb on it (or a key's press) shows at a glance.</summary>
    private static void DrawHeldRing(Image image, Rect rect, float scale)
    {
        float thickness = MathF.Max(3, MathF.Round(4 * scale));
        // Just outside the face, so the ring hides none of it.
        var ring = new Rect(rect.X - thickness / 2, rect.Y - thickness / 2, rect.Width + thickness, rect.Height + thickness);
        float shortest = MathF.Min(ring.Width, ring.Height);
        if (shortest <= 0) return;
        float roundness = Math.Clamp(2 * (image.CornerRadius * scale + thickness / 2) / shortest, 0f, 1f);
        DrawRectangleRoundedLinesEx(ToRectangle(ring), roundness, 8, thickness, new Raylib_cs.Color(255, 255, 255, 230));
    }

    /// <summary>Draws the lip and returns where the face goes: lifted when up, pressed onto the lip when held.</summary>
    private static Rect DrawButtonLip(Button button, Image image, Rect rect, float scale)
    {
        if (image.DisplayPicture is not null || !button.Interactable) return rect;
        float depth = MathF.Max(2, MathF.Round(4 * scale));
        bool down = button.IsHeld && button.IsHovered;
        var lipColor = Color.Lerp(image.DisplayColor, Color.Black, 0.45f).WithAlpha(image.DisplayColor.A);
        var lip = rect with { Y = rect.Y + depth };
        DrawRounded(lip, image.CornerRadius * scale, lipColor);
        return down ? rect with { Y = rect.Y + depth * 0.75f } : rect;
    }

    private void DrawFullImage(Image image, Rect rect, Color color, float scale)
    {
        if (image.DisplayPicture is { } picture)
        {
            var texture = textures.Get(picture);
            DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRectangle(rect), Vector2.Zero, 0, color.ToRaylib());
            return;
        }
        DrawRounded(rect, image.CornerRadius * scale, color);
    }

    private static void DrawRounded(Rect rect, float radius, Color color)
    {
        var r = ToRectangle(rect);
        float shortest = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0 || shortest <= 0) DrawRectangleRec(r, color.ToRaylib());
        else DrawRectangleRounded(r, Math.Clamp(2 * radius / shortest, 0f, 1f), 8, color.ToRaylib());
    }

    /// <summary>A pie from twelve o'clock, cut to the rectangle, textured with the picture if there is one.</summary>
    private void DrawRadial(Image image, Rect rect, Color color)
    {
        var centre = rect.Center;
        uint textureId = image.DisplayPicture is { } picture ? textures.Get(picture).Id : Rlgl.GetTextureIdDefault();
        float sweep = MathF.Tau * image.FillAmount * (image.FillFromEnd ? -1 : 1);
        int steps = Math.Max(2, (int)(RadialSteps * image.FillAmount));
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.RedByte, color.GreenByte, color.BlueByte, color.AlphaByte);
        var previous = EdgePoint(rect, centre, 0);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(rect, centre, sweep * i / steps);
            Vertex(rect, centre);
            Vertex(rect, previous);
            Vertex(rect, next);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect rect, Vector2 centre, float angle)
    {
        var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = dir.X == 0 ? float.MaxValue : rect.Width / 2 / MathF.Abs(dir.X);
        float ty = dir.Y == 0 ? float.MaxValue : rect.Height / 2 / MathF.Abs(dir.Y);
        return centre + dir * MathF.Min(tx, ty);
    }

    private static void Vertex(Rect rect, Vector2 point)
    {
        Rlgl.TexCoord2f((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    private void DrawText(Text text, Rect rect, float scale)
    {
        if (text.Value.Length == 0 || text.DisplayColor.A <= 0) return;
        float pixelSize = font!.DrawnSize(text.FontSize * scale);
        float shadowOffset = MathF.Max(1, MathF.Round(pixelSize / 20));
        float lineHeight = pixelSize * (1 + text.LineSpacing);
        var lines = labels!.For(text, pixelSize, text.Wrap ? rect.Width : float.PositiveInfinity);
        var (alignX, alignY) = TextAlignmentParts.Fractions(text.Alignment);
        float blockHeight = lines.Length * lineHeight - (lineHeight - pixelSize);
        float y = rect.Y + (rect.Height - blockHeight) * alignY;
        var color = text.DisplayColor.ToRaylib();
        var shadow = text.ShadowColor.ToRaylib();
        // Glyphs reach a little past the line box (accents, descenders), the shadow past that.
        float pad = pixelSize * 0.4f + shadowOffset;
        foreach (var (line, width) in lines)
        {
            float x = rect.X + (rect.Width - width) * alignX;
            Ink(new Rect(x - pad, y - pad, width + 2 * pad, lineHeight + 2 * pad));
            if (text.ShadowColor.A > 0) font.Draw(line, new Vector2(x + shadowOffset, y + shadowOffset), pixelSize, shadow);
            font.Draw(line, new Vector2(x, y), pixelSize, color);
            y += lineHeight;
        }
    }

    private static void DrawScrollBar(ScrollBar bar, Rect rect, float scale)
    {
        if (bar.DisplayColor.A > 0) DrawRounded(rect, bar.CornerRadius * scale, bar.DisplayColor);
        var handleColor = bar.Interactable ? bar.HandleColor : Color.Lerp(bar.HandleColor, Color.Gray, 0.6f);
        DrawRounded(bar.HandleRect(rect), bar.CornerRadius * scale, handleColor);
    }

    /// <summary>A bright ring round the focused button, drawn with its canvas so dialogs above still cover it.</summary>
    private void DrawFocus(FocusNavigation focus, Canvas canvas, float scale)
    {
        if (!focus.Visible || focus.Focused is not { Image: { } image } button || button.GetComponentInParent<Canvas>() != canvas) return;
        float gap = 5 * scale, thickness = MathF.Max(2, MathF.Round(3 * scale));
        var rect = image.Rect.Scaled(scale);
        if (RectMask.ClipOf(image)?.Scaled(scale) is { } area) rect = RectMask.Intersect(rect, area);
        var ring = new Rect(rect.X - gap, rect.Y - gap, rect.Width + 2 * gap, rect.Height + 2 * gap);
        float radius = (image.CornerRadius * scale + gap) * 2 / MathF.Max(1, MathF.Min(ring.Width, ring.Height));
        DrawRectangleRoundedLinesEx(ToRectangle(ring), Math.Clamp(radius, 0f, 1f), 12, thickness, FocusColor);
    }

    private static readonly Raylib_cs.Color FocusColor = new(255, 255, 255, 235);

    private void BeginScissor(Rect area) =>
        BeginScissorMode((int)MathF.Round(area.X - origin.X), (int)MathF.Round(area.Y - origin.Y), (int)MathF.Round(area.Width), (int)MathF.Round(area.Height));

    private static bool Overlaps(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static Rectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public void Dispose()
    {
        foreach (var layer in layers.Values) layer.Dispose();
        layers.Clear();
        textures.Dispose();
        font?.Dispose();
    }
}
