namespace Tarnwick.Engine;

/// <summary>
/// Where a live widget lies this frame, in its canvas' units: its rectangle, the area masks let it
/// show in (null when nothing clips it), and the child of the canvas it sits under (the canvas
/// itself for a widget on it).
/// </summary>
public readonly record struct WidgetPlacement(Widget Widget, Rect Rect, Rect? Clip, Transform Part)
{
    /// <summary>
    /// Fills <paramref name="placed"/> with a canvas' live widgets in drawing order (as
    /// <see cref="UserInterface.DrawOrder"/>) and where each lies, in one walk down the hierarchy:
    /// each rectangle and clip is worked out from its parent's once, instead of every widget
    /// walking up through all its parents, several times a frame. Callers keep the list.
    /// </summary>
    public static void Fill(Canvas canvas, List<WidgetPlacement> placed)
    {
        placed.Clear();
        if (!canvas.GameObject.ActiveInHierarchy) return;
        var root = canvas.Transform;
        var rect = canvas.Rect;
        AddWidgets(root, rect, null, root, placed);
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            Walk(child, rect, null, child, placed);
        }
    }

    private static void Walk(Transform t, Rect parentRect, Rect? clip, Transform part, List<WidgetPlacement> placed)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy || obj.GetComponent<Canvas>() is not null) return;
        // A widget's object always has a rectangle (the widget adds one); other objects pass their parent's on.
        var own = obj.GetComponent<RectTransform>() ?? FirstWidget(obj)?.RectTransform;
        var rect = own?.RectIn(parentRect) ?? parentRect;
        AddWidgets(t, rect, clip, part, placed);
        // A mask clips what lies below its object, not the object's own widgets.
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            var area = own is null ? default : rect;
            clip = clip is { } outer ? RectMask.Intersect(area, outer) : area;
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), rect, clip, part, placed);
    }

    private static void AddWidgets(Transform t, Rect rect, Rect? clip, Transform part, List<WidgetPlacement> placed)
    {
        // Indexed: a foreach over the read-only list would allocate an enumerator per object per frame.
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsActiveAndEnabled: true } widget) placed.Add(new(widget, rect, clip, part));
    }

    private static Widget? FirstWidget(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsActiveAndEnabled: true } widget) return widget;
        return null;
    }
}
