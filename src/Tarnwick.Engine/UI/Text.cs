using System.Text.Json.Nodes;

namespace Tarnwick.Engine;

/// <summary>
/// A text label: lines broken at spaces to fit its width when wrapping, aligned inside its
/// rectangle. Sizes are in user-interface units (the line height).
/// </summary>
public sealed class Text : Widget, IDumpable
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Wrap { get; set; } = true;

    /// <summary>Extra space between lines, as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.25f;

    /// <summary>A drop shadow behind the letters for legibility over busy backgrounds; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    public void DumpInto(JsonObject fields) => fields["text"] = Value;
}
