using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>Small helpers for building on-screen controls out of the engine's widgets.</summary>
public static class ControlWidgets
{
    public static readonly Color Pad = new(0.08f, 0.09f, 0.11f, 0.55f);

    public static GameObject Child(Transform parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj;
    }

    /// <summary>A child filling its parent.</summary>
    public static GameObject Layer(Transform parent, string name)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    /// <summary>A rounded, see-through pad button with an icon (or a label) on it.</summary>
    public static Button PadButton(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Texture? icon = null, string? label = null, Color? color = null)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Place(anchor, offset, size);
        var face = obj.AddComponent<Image>();
        face.Color = color ?? Pad;
        face.CornerRadius = MathF.Min(size.X, size.Y) * 0.22f;
        var button = obj.AddComponent<Button>();
        if (icon is not null) Icon(obj.Transform, icon, MathF.Min(size.X, size.Y) * 0.72f);
        if (label is not null)
        {
            var text = Child(obj.Transform, "Label");
            text.AddComponent<RectTransform>().Stretch();
            var t = text.AddComponent<Text>();
            t.Value = label;
            t.FontSize = MathF.Min(size.X, size.Y) * 0.42f;
            t.Color = Color.White;
        }
        return button;
    }

    /// <summary>A round on-screen stick with a knob that shows its deflection.</summary>
    public static Joystick Stick(Transform parent, string name, Vector2 anchor, Vector2 offset, float size)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Place(anchor, offset, new Vector2(size));
        var pad = obj.AddComponent<Image>();
        pad.Color = Pad;
        pad.CornerRadius = size / 2;
        var knob = Child(obj.Transform, "Knob");
        var knobRect = knob.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.4f));
        var knobImage = knob.AddComponent<Image>();
        knobImage.CornerRadius = size * 0.2f;
        knobImage.RaycastTarget = false;
        var stick = obj.AddComponent<Joystick>();
        stick.Knob = knobRect;
        return stick;
    }

    public static Image Icon(Transform parent, Texture picture, float size)
    {
        var obj = Child(parent, "Icon");
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size * picture.Height / picture.Width));
        var image = obj.AddComponent<Image>();
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }
}
