using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// Where a widget sits inside its parent's rectangle (or its canvas). Anchors are fractions of the
/// parent (0,0 top-left, 1,1 bottom-right); the anchored position moves the pivot from the anchor
/// point; the size delta is added to the anchors' span. With both anchors equal the size delta is
/// simply the size.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that sits at the anchored position, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle's width and height; setting it keeps the anchors and adjusts the size delta.</summary>
    [NotCopied]
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (AnchorMax - AnchorMin) * ParentRect.Size;
    }

    /// <summary>The rectangle in its canvas' units; on the canvas' own object, the whole canvas.</summary>
    public Rect Rect => GetComponent<Canvas>() is { } own ? own.Rect : RectIn(ParentRect);

    /// <summary>The rectangle inside a parent's rectangle, for a walk down the hierarchy that has the parent's at hand.</summary>
    internal Rect RectIn(Rect parent)
    {
        var anchorMin = parent.Position + AnchorMin * parent.Size;
        var anchorMax = parent.Position + AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotAt = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var topLeft = pivotAt - size * Pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>Fills the parent, optionally inset by a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new(-2 * margin, -2 * margin);
        return this;
    }

    /// <summary>A fixed size at a point of the parent: anchor and pivot both at <paramref name="anchor"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    private Rect ParentRect
    {
        get
        {
            for (var parent = Transform.Parent; parent is not null; parent = parent.Parent)
            {
                if (parent.GameObject.GetComponent<RectTransform>() is { } rect) return rect.Rect;
                if (parent.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.Rect;
            }
            return default; // not under a canvas: nowhere on screen
        }
    }
}
