using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>Small helpers for building on-screen controls out of the engine's widgets.</summary>
public static class ControlWidgets
{
    public static readonly Color Pad = new(0.08f, 0.09f, 0.11f, 0.55f);
    /// <summary>A stick's pad is fainter than a button's: it sits over the view for as long as a vehicle is driven.</summary>
    public static readonly Color StickPad = new(0.08f, 0.09f, 0.11f, 0.32f);
    public static readonly Color StickKnob = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Plate = new(0.05f, 0.06f, 0.08f, 0.72f);
    public const string KeyPlateName = "Key";
    /// <summary>Side of an on-screen stick: small enough to leave the view clear, big enough for a thumb.</summary>
    public const float StickSize = 150f;

    /// <summary>How a pad button looks up, under the pointer, pushed and switched off: each plainly different.</summary>
    public static readonly ButtonLook Normal = new(Color.White), Hover = new(new Color(1.15f, 1.15f, 1.15f)),
        Pushed = new(new Color(0.6f, 0.6f, 0.6f)), Disabled = new(new Color(0.5f, 0.5f, 0.5f, 0.4f));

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

    /// <summary>
    /// A rounded, see-through pad button with an icon (or a label) on it, and the keys of
    /// <paramref name="keys"/> on a plate in its top corner.
    /// </summary>
    public static Button PadButton(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Texture? icon = null, string? label = null, Color? color = null, params InputAction[] keys)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Place(anchor, offset, size);
        var face = obj.AddComponent<Image>();
        face.Color = color ?? Pad;
        face.CornerRadius = MathF.Min(size.X, size.Y) * 0.22f;
        var button = obj.AddComponent<Button>();
        (button.Normal, button.Hover, button.Pressed, button.Disabled) = (Normal, Hover, Pushed, Disabled);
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
        if (keys.Length > 0) KeyCap(obj.Transform, keys);
        obj.AddComponent<ControlFace>();
        return button;
    }

    /// <summary>A small dark plate in the control's top-left corner naming the keys that do the same.</summary>
    public static KeyHint KeyCap(Transform control, params InputAction[] actions)
    {
        var plate = Child(control, KeyPlateName);
        plate.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(6, 6), new Vector2(28, 28));
        var image = plate.AddComponent<Image>();
        image.Color = Plate;
        image.CornerRadius = 7;
        image.RaycastTarget = false;
        return Hint(plate.Transform, actions, 18);
    }

    /// <summary>
    /// A caption on a dark plate above a control: what it works and the keys that do the same
    /// ("Boom  R / F"), read on the HUD's own backing rather than over whatever the world shows.
    /// <paramref name="row"/> 0 sits just above the control, each further row above the last.
    /// </summary>
    public static KeyHint Caption(Transform control, string what, InputAction[] actions, float width, int row = 0)
    {
        var plate = Child(control, $"{what} Caption");
        plate.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0), new Vector2(0, -40 - 38 * row), new Vector2(width, 32));
        var image = plate.AddComponent<Image>();
        image.Color = Plate;
        image.CornerRadius = 9;
        image.RaycastTarget = false;
        var hint = Hint(plate.Transform, actions, 20);
        hint.Format = what + "  {0}";
        return hint;
    }

    private static KeyHint Hint(Transform parent, InputAction[] actions, float fontSize)
    {
        var obj = Child(parent, "Keys");
        obj.AddComponent<RectTransform>().Stretch();
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.Wrap = false;
        var hint = obj.AddComponent<KeyHint>();
        hint.Actions = actions;
        return hint;
    }

    /// <summary>A round, faint on-screen stick with a knob that shows its deflection.</summary>
    public static Joystick Stick(Transform parent, string name, Vector2 anchor, Vector2 offset, float size = StickSize)
    {
        var obj = Child(parent, name);
        obj.AddComponent<RectTransform>().Place(anchor, offset, new Vector2(size));
        var pad = obj.AddComponent<Image>();
        pad.Color = StickPad;
        pad.CornerRadius = size / 2;
        var knob = Child(obj.Transform, "Knob");
        var knobRect = knob.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.4f));
        var knobImage = knob.AddComponent<Image>();
        knobImage.Color = StickKnob;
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
