using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Ui;

/// <summary>
/// The widgets the game's screens are made of, in one look: screens (root canvases), dialogs,
/// cards, labels, captioned buttons and bars. Positions follow <see cref="RectTransform.Place"/>:
/// anchor and pivot at the same point of the parent, in units of the 1280 × 720 reference screen.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 0), Bottom = new(0.5f, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Right = new(1, 0.5f), TopLeft = Vector2.Zero, TopRight = new(1, 0);
    public static readonly Vector2 BottomLeft = new(0, 1), BottomRight = new(1, 1);

    public static readonly Color CardColor = new(0.09f, 0.11f, 0.15f, 0.94f);
    public static readonly Color ShadeColor = new(0.02f, 0.03f, 0.05f, 0.55f);
    public static readonly Color TrackColor = new(1, 1, 1, 0.12f);
    public static readonly Color Go = new(0.2f, 0.62f, 0.32f);
    public static readonly Color Neutral = new(0.26f, 0.42f, 0.66f);
    public static readonly Color Quiet = new(0.34f, 0.37f, 0.42f);
    public static readonly Color Warn = new(0.78f, 0.3f, 0.22f);
    public static readonly Color Gold = new(1f, 0.78f, 0.2f);
    public static readonly Color Ink = new(0.95f, 0.96f, 0.98f);
    public static readonly Color SoftInk = new(0.75f, 0.79f, 0.86f);

    /// <summary>A root object with its own canvas; a modal one keeps the pointer from the canvases below.</summary>
    public static GameObject Screen(SceneBuildContext ctx, string name, int sortOrder, bool modal = false)
    {
        var obj = ctx.Create(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Modal = modal;
        return obj;
    }

    /// <summary>
    /// A canvas of its own on <paramref name="obj"/> for a menu screen: it scales with the window's
    /// height, so a menu laid out for 720 units of height fits short wide windows as well as tall ones,
    /// and the keyboard and gamepad move a focus across its buttons.
    /// </summary>
    public static Canvas MenuCanvas(GameObject obj, int sortOrder, bool modal = false)
    {
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Modal = modal;
        canvas.MatchWidthOrHeight = 1;
        canvas.Navigable = true;
        return canvas;
    }

    /// <summary>A dialog: a modal screen dimming what is below, with a centred card titled <paramref name="title"/>.</summary>
    public static (GameObject Screen, Transform Card) Dialog(SceneBuildContext ctx, string name, int sortOrder, string title, Vector2 size, Color? titleColor = null)
    {
        var screen = Screen(ctx, name, sortOrder, modal: true);
        Fill(ctx, screen, "Shade", ShadeColor);
        var card = Card(ctx, screen.Transform, "Card", Centre, Vector2.Zero, size, title, titleColor);
        return (screen, card);
    }

    /// <summary>A rounded card with a title along its top.</summary>
    public static Transform Card(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string title, Color? titleColor = null)
    {
        var card = Rounded(ctx, parent, name, anchor, offset, size, CardColor, 22);
        if (title.Length > 0)
            Label(ctx, card.Transform, "Title", title, Top, new Vector2(0, 26), new Vector2(size.X - 40, 52), 40, titleColor ?? Ink);
        return card.Transform;
    }

    /// <summary>A plain object with a rectangle, to group widgets.</summary>
    public static GameObject Group(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = ctx.Create(name, parent.GameObject);
        obj.AddComponent<RectTransform>().Place(anchor, offset, size);
        return obj;
    }

    /// <summary>A group covering its parent.</summary>
    public static GameObject Layer(SceneBuildContext ctx, GameObject parent, string name)
    {
        var obj = ctx.Create(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static Image Fill(SceneBuildContext ctx, GameObject parent, string name, Color color)
    {
        var image = Layer(ctx, parent, name).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image Rounded(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius)
    {
        var image = Group(ctx, parent, name, anchor, offset, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(SceneBuildContext ctx, Transform parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Group(ctx, parent, name, anchor, offset, size).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.ShadowColor = new Color(0, 0, 0, 0.45f);
        return label;
    }

    /// <summary>A button named after the operation it calls, with a caption on it; held buttons listen to its press and release instead.</summary>
    public static Button CaptionedButton(SceneBuildContext ctx, Transform parent, string name, string caption, Vector2 anchor, Vector2 offset,
        Vector2 size, Color color, Action? onClick)
    {
        var button = PictureButton(ctx, parent, name, anchor, offset, size, color, onClick);
        button.Image!.CornerRadius = MathF.Min(size.Y * 0.3f, 18);
        var text = Label(ctx, button.Transform, "Caption", caption, Centre, Vector2.Zero, size, MathF.Min(30, size.Y * 0.45f), Ink);
        text.Wrap = false;
        return button;
    }

    /// <summary>A button whose face is a picture (or a plain colour until one is set).</summary>
    public static Button PictureButton(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size,
        Color color, Action? onClick, Texture? picture = null)
    {
        var face = Rounded(ctx, parent, name, anchor, offset, size, color, 0);
        face.Picture = picture;
        var button = face.GameObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Buttons stacked down a card's middle, one a row, from <paramref name="top"/>.</summary>
    public static Button[] ButtonColumn(SceneBuildContext ctx, Transform card, float top, params (string Name, string Caption, Color Color, Action OnClick)[] buttons)
    {
        var size = new Vector2(340, 64);
        var made = new Button[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, color, onClick) = buttons[i];
            made[i] = CaptionedButton(ctx, card, name, caption, Top, new Vector2(0, top + i * (size.Y + 16)), size, color, onClick);
        }
        return made;
    }

    /// <summary>A bar: a dark track with the fill image on it, which is returned.</summary>
    public static Image Bar(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var track = Rounded(ctx, parent, name + " Track", anchor, offset, size, TrackColor, size.Y / 2);
        track.RaycastTarget = false;
        var bar = Rounded(ctx, track.Transform, name, Centre, Vector2.Zero, size, color, size.Y / 2);
        bar.RaycastTarget = false;
        return bar;
    }
}
