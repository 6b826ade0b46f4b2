using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>White help text with a shadow: a line along the top of the screen, or a caption by a control.</summary>
internal static class HintText
{
    /// <summary>The line along the top; each slot's keys, from the world's bindings, go where its index is in <paramref name="format"/>.</summary>
    public static void Build(string format, params InputAction[][] slots)
    {
        var canvas = new GameObject("Hint Canvas");
        canvas.AddComponent<Canvas>();
        var keys = Label(canvas.Transform, "Hint", "", new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(1100, 34)).GameObject.AddComponent<KeyHint>();
        keys.Format = format;
        keys.Slots = slots;
    }

    /// <summary>A caption placed like <see cref="RectTransform.Place"/>: anchor and pivot both at <paramref name="anchor"/>.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var line = new GameObject(name);
        line.Transform.SetParent(parent, worldPositionStays: false);
        line.AddComponent<RectTransform>().Place(anchor, offset, size);
        var label = line.AddComponent<Text>();
        label.Value = text;
        label.FontSize = 24;
        label.Color = Color.White;
        label.ShadowColor = new Color(0, 0, 0, 0.7f);
        return label;
    }
}
