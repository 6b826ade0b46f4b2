namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Everything about one widget that decides how it is drawn, so two frames' lists tell whether a
/// canvas would be drawn the same: its place and clip, colours, fill, picture and the picture's
/// paint, text and type, a button's held, hovered and enabled state, a scroll bar's handle.
/// </summary>
internal readonly record struct WidgetLook(
    Widget? Widget, Rect Rect, Rect? Clip, Color Color, Color Other, float Amount, float Size, float Spacing,
    int Flags, object? Content, int ContentVersion, Rect Handle)
{
    public static WidgetLook Of(WidgetPlacement placed)
    {
        var (widget, rect, clip, _) = placed;
        return widget switch
        {
            Image image => new(widget, rect, clip, image.DisplayColor, default, image.FillAmount, image.CornerRadius, 0,
                (int)image.FillMethod | (image.FillFromEnd ? 1 << 4 : 0) | (image.DisplayPicture?.Smooth == true ? 1 << 9 : 0) | ButtonFlags(image.GetComponent<Button>()),
                image.DisplayPicture, image.DisplayPicture?.Version ?? 0, default),
            Text text => new(widget, rect, clip, text.DisplayColor, text.ShadowColor, 0, text.FontSize, text.LineSpacing,
                (int)text.Alignment | (text.Wrap ? 1 << 8 : 0), text.Value, 0, default),
            ScrollBar bar => new(widget, rect, clip, bar.DisplayColor, bar.HandleColor, 0, bar.CornerRadius, 0,
                bar.Interactable ? 1 : 0, null, 0, bar.HandleRect(rect)),
            _ => new(widget, rect, clip, widget.DisplayColor, default, 0, 0, 0, 0, null, 0, default),
        };
    }

    private static int ButtonFlags(Button? button) => button is null ? 0
        : 1 << 5 | (button.IsHeld ? 1 << 6 : 0) | (button.IsHovered ? 1 << 7 : 0) | (button.Interactable ? 1 << 8 : 0);
}
