namespace Tarnwick.Engine;

/// <summary>
/// Clips the widgets below its object to its rectangle: they are drawn and hit only inside it,
/// as a scrolled list shows only the rows in its window. Masks inside masks clip to their overlap.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The part of the canvas a widget may show in (canvas units), or null when nothing clips it.</summary>
    public static Rect? ClipOf(Widget widget)
    {
        Rect? clip = null;
        for (var t = widget.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
            if (t.GameObject.GetComponent<RectMask>() is not { IsActiveAndEnabled: true } mask) continue;
            var rect = mask.GetComponent<RectTransform>()?.Rect ?? default;
            clip = clip is { } inner ? Intersect(inner, rect) : rect;
        }
        return clip;
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return new Rect(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y));
    }
}
