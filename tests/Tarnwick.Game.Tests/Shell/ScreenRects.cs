using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>Widgets' rectangles as they land on the screen, for layout tests.</summary>
internal static class ScreenRects
{
    /// <summary>A widget's rectangle in screen pixels, whatever its canvas' scale.</summary>
    public static Rect OnScreen(Component part) =>
        part.GameObject.GetComponent<RectTransform>()!.Rect.Scaled(part.GameObject.GetComponentInParent<Canvas>()!.Scale);

    public static bool Overlap(Rect a, Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The rectangle grown by <paramref name="margin"/> pixels on every side.</summary>
    public static Rect Grown(Rect r, float margin) => new(r.X - margin, r.Y - margin, r.Width + 2 * margin, r.Height + 2 * margin);
}
