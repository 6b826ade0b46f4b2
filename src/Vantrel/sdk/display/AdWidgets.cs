using System.Numerics;
using Tarnwick.Engine;

namespace Vantrel.Sdk;

/// <summary>Small builders for the widgets of the ad screens and the test screen.</summary>
internal static class AdWidgets
{
    /// <summary>A root canvas of its own that lives across scene loads, above the game's canvases.</summary>
    public static GameObject Canvas(World world, string name, int sortOrder, bool modal)
    {
        var root = new GameObject(world, name);
        GameObject.DontDestroyOnLoad(root);
        // The interface places a canvas by its order when it goes live, so the order is set first.
        root.SetActive(false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Modal = modal;
        root.SetActive(true);
        return root;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.AddComponent<RectTransform>();
        return child;
    }

    public static Image Panel(GameObject parent, string name, Color color)
    {
        var image = Child(parent, name).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A label of a fixed size at a point of its parent.</summary>
    public static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize)
    {
        var text = Label(parent, name, "", fontSize, Color.White);
        text.RectTransform.Place(anchor, offset, size);
        text.ShadowColor = new Color(0, 0, 0, 0.6f);
        return text;
    }

    /// <summary>A label over the whole of its parent.</summary>
    public static Text Label(GameObject parent, string name, string value, float fontSize, Color color)
    {
        var text = Child(parent, name).AddComponent<Text>();
        text.RectTransform.Stretch();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A button with a label; the object carries <paramref name="name"/>, so scripts can click it.</summary>
    public static Button Button(GameObject parent, string name, string label, Action onClick, Color face, Color ink)
    {
        var image = Panel(parent, name, face);
        image.CornerRadius = 8;
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        Label(image.GameObject, "Label", label, 20, ink);
        return button;
    }

    public static Vector2 Fraction(ScreenAnchor anchor) => anchor switch
    {
        ScreenAnchor.TopLeft => new(0, 0),
        ScreenAnchor.TopCenter => new(0.5f, 0),
        ScreenAnchor.TopRight => new(1, 0),
        ScreenAnchor.BottomLeft => new(0, 1),
        ScreenAnchor.BottomCenter => new(0.5f, 1),
        ScreenAnchor.BottomRight => new(1, 1),
        _ => new(0.5f, 0.5f),
    };
}
