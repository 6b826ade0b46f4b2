using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(2560, 1440, 2f, 1280, 720)]
    [InlineData(640, 360, 0.5f, 1280, 720)]
    public void The_canvas_scales_the_reference_resolution_to_the_screen(float w, float h, float scale, float unitsW, float unitsH)
    {
        using var ui = new UiFixture();
        ui.Ui.ScreenSize = new(w, h);
        Assert.Equal(scale, ui.Canvas.Scale, 4);
        Assert.Equal(new Rect(0, 0, unitsW, unitsH), ui.Canvas.Rect with { Width = MathF.Round(ui.Canvas.Rect.Width), Height = MathF.Round(ui.Canvas.Rect.Height) });
    }

    [Fact]
    public void A_wider_screen_gives_the_canvas_more_width_rather_than_squashing_it()
    {
        using var ui = new UiFixture();
        ui.Ui.ScreenSize = new(1920, 720);
        var rect = ui.Canvas.Rect;
        Assert.True(rect.Width / rect.Height > 2.6f, $"got {rect}");
    }

    [Fact]
    public void Anchors_pivot_and_size_place_a_rectangle_in_its_parent()
    {
        using var ui = new UiFixture();
        var panel = ui.AddImage("Panel", 100, 50, 400, 200);
        var corner = ui.AddImage("Corner", 0, 0, 0, 0, panel).RectTransform;
        corner.Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 20));
        Assert.Equal(new Rect(450, 220, 40, 20), corner.Rect);

        corner.Stretch(margin: 5);
        Assert.Equal(new Rect(105, 55, 390, 190), corner.Rect);
    }

    [Fact]
    public void Setting_the_size_of_a_stretched_rectangle_keeps_its_anchors()
    {
        using var ui = new UiFixture();
        var bar = ui.AddImage("Bar", 0, 0, 0, 0).RectTransform;
        bar.AnchorMin = new(0, 0);
        bar.AnchorMax = new(1, 0);
        bar.Pivot = new(0.5f, 0);
        bar.Size = new(300, 40);
        Assert.Equal(new Vector2(300, 40), bar.Size);
        Assert.Equal(new Vector2(300 - 1280, 40), bar.SizeDelta);
    }

    [Theory]
    [InlineData("Reach the drop zone", 1000, new[] { "Reach the drop zone" })]
    [InlineData("Reach the drop zone", 150, new[] { "Reach the", "drop zone" })]
    [InlineData("Crush\nthe rocks", 1000, new[] { "Crush", "the rocks" })]
    [InlineData("Unbreakable", 10, new[] { "Unbreakable" })]
    [InlineData("", 100, new[] { "" })]
    public void Text_wraps_at_spaces_and_line_breaks(string text, float width, string[] lines)
    {
        Assert.Equal(lines, TextLayout.Lines(text, 20, width, new TwelvePerCharacter()));
    }

    private sealed class TwelvePerCharacter : ITextMeasure
    {
        public float Width(string text, float fontSize) => text.Length * fontSize * 0.6f;
    }
}
