/*
 * Checks the steps from a screen size to placed widgets: canvas scale, anchored rectangles, text
 * wrapping, and the single walk that places a whole canvas. The small tests compare against worked
 * numbers on the 1280 x 720 reference canvas of UiFixture. The last one builds a deep tree instead
 * and compares the walk with what each widget works out for itself, so the two ways of computing
 * rectangles and clips must change together.
 */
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
        // Width and height are rounded because dividing by a computed scale can leave a fraction;
        // X and Y must be exactly 0.
        Assert.Equal(new Rect(0, 0, unitsW, unitsH), ui.Canvas.Rect with { Width = MathF.Round(ui.Canvas.Rect.Width), Height = MathF.Round(ui.Canvas.Rect.Height) });
    }

    [Fact]
    public void A_wider_screen_gives_the_canvas_more_width_rather_than_squashing_it()
    {
        using var ui = new UiFixture();
        ui.Ui.ScreenSize = new(1920, 720);
        var rect = ui.Canvas.Rect;
        // 1920 / 720 is about 2.67, while a canvas held to the reference shape would give only
        // 1.78.
        Assert.True(rect.Width / rect.Height > 2.6f, $"got {rect}");
    }

    [Fact]
    public void Anchors_pivot_and_size_place_a_rectangle_in_its_parent()
    {
        using var ui = new UiFixture();
        var panel = ui.AddImage("Panel", 100, 50, 400, 200);
        var corner = ui.AddImage("Corner", 0, 0, 0, 0, panel).RectTransform;
        // The point (1, 1) acts as anchor and pivot alike. The panel's far corner is (500, 250),
        // the offset moves it to (490, 240), and the 40 x 20 rectangle ends there, so it starts at
        // (450, 220).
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
        // SizeDelta is the size less the span between the anchors. Across, the anchors span the
        // 1280 canvas, so 300 is stored as -980; down, they coincide, so 40 stays 40.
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
        // At size 20 a character is 12 wide: "Reach the" takes 108 of 150, but adding " drop"
        // would take 168. A word wider than the limit stays whole, and empty text still yields one
        // line.
        Assert.Equal(lines, TextLayout.Lines(text, 20, width, new TwelvePerCharacter()));
    }

    [Fact]
    public void One_walk_places_every_live_widget_as_each_would_find_itself_walking_up_its_parents()
    {
        using var ui = new UiFixture();
        ui.Ui.ScreenSize = new(1920, 1080);
        var banner = ui.AddImage("Banner", 10, 10, 300, 40);
        ui.AddImage("Banner Label", 5, 5, 100, 20, banner);
        // A stretched, masked list window holding rows that scroll out of it, behind an object with no rectangle of its own.
        var window = ui.AddImage("Window", 200, 100, 400, 300);
        window.GameObject.AddComponent<RectMask>();
        var holder = new GameObject(ui.World, "Holder");
        holder.Transform.SetParent(window.Transform);
        var rows = new GameObject(ui.World, "Rows");
        rows.Transform.SetParent(holder.Transform);
        rows.AddComponent<RectTransform>().Stretch(margin: 8);
        var inner = ui.AddImage("Inner Mask", 0, 250, 380, 100, rows.GetComponent<RectTransform>());
        inner.GameObject.AddComponent<RectMask>();
        for (int i = 0; i < 4; i++) ui.AddImage($"Row {i}", 0, i * 90 - 30, 380, 80, inner);
        var off = ui.AddImage("Switched Off Mask", 0, 0, 10, 10, window);
        off.GameObject.AddComponent<RectMask>().Enabled = false;
        ui.AddImage("Under Switched Off Mask", 0, 0, 50, 50, off);
        // Not placed: a hidden object, a disabled widget, and what a nested canvas draws itself.
        ui.AddImage("Hidden", 0, 0, 10, 10, window).GameObject.SetActive(false);
        ui.AddImage("Disabled", 0, 0, 10, 10, window).Enabled = false;
        var nested = new GameObject(ui.World, "Nested").AddComponent<Canvas>();
        nested.Transform.SetParent(window.Transform);
        ui.AddImage("On Nested", 0, 0, 10, 10, nested);
        ui.AddImage("On Canvas Itself", 0, 0, 0, 0, ui.Canvas);

        var placed = new List<WidgetPlacement>();
        WidgetPlacement.Fill(ui.Canvas, placed);
        var order = new List<Widget>();
        UserInterface.DrawOrder(ui.Canvas, order);

        // Comparing whole sequences catches a missing, extra or misordered widget, so the hidden
        // and disabled ones need no check of their own.
        Assert.Equal(order, placed.Select(p => p.Widget));
        // The window mask is 300 high and the inner one 100, so a lower clip shows that nested
        // masks are intersected. Without such a case the clip comparison below could pass on
        // simple clips alone.
        Assert.Contains(placed, p => p.Clip is { Height: > 0 } clip && clip.Height < 100);
        foreach (var p in placed)
        {
            var name = p.Widget.GameObject.Name;
            Assert.True(p.Widget.Rect == p.Rect, $"{name}: {p.Rect} against {p.Widget.Rect}");
            Assert.True(RectMask.ClipOf(p.Widget) == p.Clip, $"{name}: clip {p.Clip} against {RectMask.ClipOf(p.Widget)}");
            // Climbs to the ancestor directly under the canvas: Window for a row, the widget's own
            // transform for Banner. If the climb finds no such ancestor, the canvas transform is
            // expected instead.
            var part = p.Widget.Transform;
            while (part.Parent is { } parent && parent != ui.Canvas.Transform) part = parent;
            Assert.Same(part.Parent == ui.Canvas.Transform ? part : ui.Canvas.Transform, p.Part);
        }
    }

    private sealed class TwelvePerCharacter : ITextMeasure
    {
        /// <summary>
        /// The wrapping cases count on 20 x 0.6 = 12 per character, so changing this factor or
        /// their font size moves the expected breaks.
        /// </summary>
        public float Width(string text, float fontSize) => text.Length * fontSize * 0.6f;
    }
}
