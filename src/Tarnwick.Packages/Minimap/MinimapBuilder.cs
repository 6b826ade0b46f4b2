using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Minimap;

/// <summary>
/// Builds the minimap in the top-right corner: "MiniMap" (canvas and controller) → "Frame" (image)
/// → its second child "Map" (image, where the dots go); and the minimap's second child "Player"
/// (image, the arrow in the middle). The controller starts disabled, so the map is hidden until
/// enabled.
/// </summary>
public static class MinimapBuilder
{
    public const float Size = 220f;
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 Offset = new(-20, 60);

    public static MinimapController Build(string name = "MiniMap")
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().SortOrder = 8;
        var controller = root.AddComponent<MinimapController>();

        var frame = Widget(root.Transform, "Frame", new Color(0.1f, 0.12f, 0.15f, 0.85f));
        frame.RectTransform.Place(TopRight, Offset, new Vector2(Size));
        frame.CornerRadius = 18;
        var grid = Widget(frame.Transform, "Edge", new Color(1, 1, 1, 0.25f));
        grid.RectTransform.Stretch(3);
        grid.CornerRadius = 16;
        var map = Widget(frame.Transform, "Map", new Color(0.83f, 0.87f, 0.92f, 0.95f));
        map.RectTransform.Stretch(7);
        map.CornerRadius = 12;
        controller.Map = map.RectTransform;

        var player = Widget(root.Transform, "Player", new Color(0.1f, 0.45f, 0.95f));
        player.RectTransform.Place(TopRight, Offset + new Vector2(-Size / 2 + 8, Size / 2 - 8), new Vector2(16));
        player.CornerRadius = 8;
        controller.Enabled = false;
        return controller;
    }

    private static Image Widget(Transform parent, string name, Color color)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.AddComponent<RectTransform>();
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
