using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>A line of help along the top of the screen.</summary>
internal static class HintText
{
    public static void Build(string text)
    {
        var canvas = new GameObject("Hint Canvas");
        canvas.AddComponent<Canvas>();
        var line = new GameObject("Hint");
        line.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        line.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(1100, 34));
        var label = line.AddComponent<Text>();
        label.Value = text;
        label.FontSize = 24;
        label.Color = Color.White;
        label.ShadowColor = new Color(0, 0, 0, 0.7f);
    }
}
