using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The widgets the run's screens are made of: full-screen layers, cards, labels, captioned buttons
/// and bars, in one look. Positions follow <see cref="RectTransform.Place"/>: anchor and pivot at
/// the same point of the parent, in units of the 1280 × 720 reference screen.
/// </summary>
internal static class DialogKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 0), Bottom = new(0.5f, 1), TopLeft = Vector2.Zero;
    public static readonly Color CardColor = new(0.09f, 0.11f, 0.15f, 0.94f);
    public static readonly Color ShadeColor = new(0.02f, 0.03f, 0.05f, 0.55f);
    public static readonly Color Go = new(0.2f, 0.62f, 0.32f);
    public static readonly Color Neutral = new(0.26f, 0.42f, 0.66f);
    public static readonly Color Quiet = new(0.34f, 0.37f, 0.42f);
    public static readonly Color Warn = new(0.78f, 0.3f, 0.22f);
    public static readonly Color Gold = new(1f, 0.78f, 0.2f);

    /// <summary>A root object with its own canvas; a modal one keeps the pointer from what lies below.</summary>
    public static GameObject Screen(SceneBuildContext ctx, string name, int sortOrder, bool modal)
    {
        var obj = ctx.Create(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Modal = modal;
        return obj;
    }

    /// <summary>A dialog: a modal screen dimming the run, with a centred card titled <paramref name="title"/>.</summary>
    public static (GameObject Screen, Transform Card) Dialog(SceneBuildContext ctx, string name, int sortOrder, string title, Vector2 size, Color? titleColor = null)
    {
        var screen = Screen(ctx, name, sortOrder, modal: true);
        Fill(ctx, screen, "Shade", ShadeColor);
        var card = Rounded(ctx, screen.Transform, "Card", Centre, Vector2.Zero, size, CardColor, 22);
        Label(ctx, card.Transform, "Title", title, Top, new Vector2(0, 26), new Vector2(size.X - 40, 52), 40, titleColor ?? Color.White);
        return (screen, card.Transform);
    }

    /// <summary>A rectangle covering its parent.</summary>
    public static Image Fill(SceneBuildContext ctx, GameObject parent, string name, Color color)
    {
        var obj = ctx.Create(name, parent);
        obj.AddComponent<RectTransform>().Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image Rounded(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius)
    {
        var obj = ctx.Create(name, parent.GameObject);
        obj.AddComponent<RectTransform>().Place(anchor, offset, size);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Text Label(SceneBuildContext ctx, Transform parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var obj = ctx.Create(name, parent.GameObject);
        obj.AddComponent<RectTransform>().Place(anchor, offset, size);
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.ShadowColor = new Color(0, 0, 0, 0.45f);
        return label;
    }

    /// <summary>A button named after the operation it calls, with a caption on it.</summary>
    public static Button CaptionedButton(SceneBuildContext ctx, Transform parent, string name, string caption, Vector2 anchor, Vector2 offset,
        Vector2 size, Color color, Action onClick)
    {
        var face = Rounded(ctx, parent, name, anchor, offset, size, color, MathF.Min(size.Y * 0.3f, 18));
        var button = face.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var text = Label(ctx, face.Transform, "Caption", caption, Centre, Vector2.Zero, size, MathF.Min(30, size.Y * 0.45f), Color.White);
        text.Wrap = false;
        return button;
    }

    /// <summary>Buttons stacked down a card's middle, one a row, from <paramref name="top"/>.</summary>
    public static void ButtonColumn(SceneBuildContext ctx, Transform card, float top, params (string Name, string Caption, Color Color, Action OnClick)[] buttons)
    {
        var size = new Vector2(340, 64);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, color, onClick) = buttons[i];
            CaptionedButton(ctx, card, name, caption, Top, new Vector2(0, top + i * (size.Y + 16)), size, color, onClick);
        }
    }

    /// <summary>A bar: a dark track with the fill image on it, which is returned.</summary>
    public static Image Bar(SceneBuildContext ctx, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var track = Rounded(ctx, parent, name + " Track", anchor, offset, size, new Color(1, 1, 1, 0.12f), size.Y / 2);
        track.RaycastTarget = false;
        var bar = Rounded(ctx, track.Transform, name, Centre, Vector2.Zero, size, color, size.Y / 2);
        bar.RaycastTarget = false;
        return bar;
    }
}
