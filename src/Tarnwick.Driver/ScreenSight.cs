using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>Where on-screen controls are, as a player sees them: screen points of widgets, and whether a press there would reach them.</summary>
public static class ScreenSight
{
    /// <summary>The centre of an object's rectangle in screen pixels.</summary>
    public static Vector2 CentreOf(GameObject widget) => ToScreen(widget, RectOf(widget).Center);

    /// <summary>A point of an object's rectangle given as fractions of its size (0,0 top-left), in screen pixels.</summary>
    public static Vector2 PointOf(GameObject widget, Vector2 fraction)
    {
        var rect = RectOf(widget);
        return ToScreen(widget, rect.Position + fraction * rect.Size);
    }

    /// <summary>Whether the control on <paramref name="widget"/> is shown and a press at its centre would reach it (nothing covers it).</summary>
    public static bool CanPress(GameObject widget)
    {
        if (!widget.ActiveInHierarchy) return false;
        var ui = UserInterface.Of(widget.World);
        var centre = CentreOf(widget);
        // A control scrolled or slid off the screen cannot be touched.
        if (centre.X < 0 || centre.Y < 0 || centre.X > ui.ScreenSize.X || centre.Y > ui.ScreenSize.Y) return false;
        var (_, control) = ui.HitTest(centre);
        return control is Component c && widget.Transform.IsChildOf(c.Transform);
    }

    private static Rect RectOf(GameObject widget) => widget.GetComponent<RectTransform>()?.Rect ?? default;

    private static Vector2 ToScreen(GameObject widget, Vector2 canvasPoint) =>
        widget.GetComponentInParent<Canvas>() is { } canvas ? canvasPoint * canvas.Scale : canvasPoint;
}
