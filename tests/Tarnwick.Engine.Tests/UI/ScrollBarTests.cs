/*
 * Checks a scroll bar's value as set by code, by pressing the track and by dragging the handle.
 * Fixture gives each test a bar and a list of the values it announced; pointer tests then feed
 * frames through UiFixture.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

public class ScrollBarTests
{
    private static (UiFixture ui, ScrollBar bar, List<float> heard) Fixture(ScrollDirection direction)
    {
        var ui = new UiFixture();
        var obj = new GameObject(ui.World, "Levels scroll");
        obj.Transform.SetParent(ui.Canvas.Transform);
        var bar = obj.AddComponent<ScrollBar>();
        bar.Direction = direction;
        bar.HandleSize = 0.2f;
        // The track runs from x = 100 to 600. A handle of 0.2 x 500 = 100 leaves 400 units of
        // travel, which the expected values rest on.
        bar.RectTransform.Place(Vector2.Zero, new(100, 100), new(500, 40));
        var heard = new List<float>();
        bar.OnValueChanged.AddListener(heard.Add);
        return (ui, bar, heard);
    }

    [Fact]
    public void Values_from_code_are_clamped_and_only_changes_are_heard()
    {
        var (_, bar, heard) = Fixture(ScrollDirection.LeftToRight);
        bar.Value = 0.5f;
        bar.Value = 0.5f;
        bar.Value = 7f;
        bar.Value = -1f;
        Assert.Equal([0.5f, 1f, 0f], heard);
    }

    [Theory]
    [InlineData(ScrollDirection.LeftToRight, 599.9f, 1f)]
    [InlineData(ScrollDirection.LeftToRight, 100, 0f)]
    [InlineData(ScrollDirection.LeftToRight, 350, 0.5f)]
    [InlineData(ScrollDirection.RightToLeft, 599.9f, 0f)]
    public void Pressing_the_track_puts_the_handle_under_the_pointer(ScrollDirection direction, float x, float value)
    {
        var (ui, bar, _) = Fixture(direction);
        using var _ = ui;
        // The handle is centred on the pointer: at 350 its left edge is 300, giving (300 - 100) /
        // 400 = 0.5. Near either end the result is clamped.
        ui.Pointer(x, 120, true);
        Assert.Equal(value, bar.Value, 3);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_by_the_drag_and_lifting_ends_it()
    {
        var (ui, bar, _) = Fixture(ScrollDirection.LeftToRight);
        using var _ = ui;
        // Handle spans 100..200 at value 0; grab it off-centre so the grab point must be kept.
        ui.Pointer(120, 120, true);
        Assert.Equal(0f, bar.Value);
        // The grab point is 20 into the handle, so its edge goes to 300; centring it on the
        // pointer would give 0.425.
        ui.Pointer(320, 120, true);   // 200 units of 400 travel
        Assert.Equal(0.5f, bar.Value, 3);
        ui.Pointer(320, 120, false);
        ui.Pointer(600, 120, false);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.False(bar.IsDragging);
    }
}
