namespace Tarnwick.Engine;

/// <summary>
/// Something a canvas draws in its rectangle. Widgets are drawn in hierarchy order, parents first,
/// so later siblings and children are on top; the pointer hits them in the reverse order.
/// </summary>
public abstract class Widget : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it; a hit widget that is not a control blocks what is below.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint a control puts over the colour for its current look.</summary>
    [NotCopied]
    public Color Tint { get; internal set; } = Color.White;

    public Color DisplayColor => Color * Tint;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public Rect Rect => RectTransform.Rect;
}
