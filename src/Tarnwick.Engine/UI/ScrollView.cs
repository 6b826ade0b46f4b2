using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A window onto content taller than itself: the scroll bar's value (0 top, 1 bottom) says how
/// far down the content is shown, the mouse wheel over the window scrolls it (unless the player
/// bound the wheel to a menu action), and the window
/// clips what lies outside (put a <see cref="RectMask"/> beside it). The bar's handle shows how
/// much of the content is in view.
/// </summary>
public sealed class ScrollView : Component
{
    public RectTransform Content = null!;
    public ScrollBar Bar = null!;

    /// <summary>How far one wheel notch scrolls, in canvas units.</summary>
    public float WheelStep = 90f;

    private RectTransform Viewport => GetComponent<RectTransform>()!;

    /// <summary>How far the content can move: its height beyond the window's.</summary>
    public float Scrollable => MathF.Max(0, Content.Rect.Height - Viewport.Rect.Height);

    protected override void Update()
    {
        float wheel = World.Input.ScrollWheelIn(InputContext.Menus);
        if (wheel != 0 && Scrollable > 0 && PointerInside()) Bar.Value -= wheel * WheelStep / Scrollable;
    }

    protected override void LateUpdate()
    {
        float view = Viewport.Rect.Height, content = Content.Rect.Height;
        Bar.HandleSize = content > 0 ? Math.Clamp(view / content, 0f, 1f) : 1f;
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = -Bar.Value * Scrollable };
    }

    /// <summary>Scrolls just far enough that <paramref name="child"/> (a widget inside the content) is wholly in view.</summary>
    public void ShowInView(RectTransform child)
    {
        if (Scrollable <= 0) return;
        var view = Viewport.Rect;
        var rect = child.Rect;
        float shift = rect.Y < view.Y ? rect.Y - view.Y : rect.Bottom > view.Bottom ? rect.Bottom - view.Bottom : 0;
        if (shift == 0) return;
        Bar.Value += shift / Scrollable;
        LateUpdate();
    }

    private bool PointerInside()
    {
        var input = World.Input;
        if (!input.HasPointer || GetComponentInParent<Canvas>() is not { } canvas) return false;
        return Viewport.Rect.Contains(input.Pointer.Position / canvas.Scale);
    }
}
