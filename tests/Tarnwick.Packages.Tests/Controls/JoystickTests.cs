/*
 * Covers the joystick at three levels: the offset-to-axes arithmetic alone, a stick dragged with a
 * simulated pointer, and the placing of a joystick group on the canvas. The pointer tests share
 * Stick and Pointer, where each pointer report is followed by one world step. Screen Y grows
 * downward while the axes and the group's local Y grow upward, so signs flip between input and
 * expectation.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Tests.Support;

namespace Tarnwick.Packages.Tests.Controls;

public class JoystickTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]          // centre
    [InlineData(5f, 0f, 0f, 0f)]          // inside the dead zone
    [InlineData(100f, 0f, 1f, 0f)]        // right edge
    [InlineData(0f, -100f, 0f, 1f)]       // up the screen is +Y
    [InlineData(-300f, 0f, -1f, 0f)]      // beyond the circle stays at full
    [InlineData(55f, 0f, 0.5f, 0f)]       // half way past the dead zone
    public void A_drag_offset_gives_axes_within_the_unit_circle(float dx, float dy, float x, float y)
    {
        // The circle is centred at (500, 400) with radius 100. The half-way row fits a dead zone
        // of a tenth of the radius: (55 - 10) / 90 = 0.5.
        var axes = JoystickMath.Axes(new Vector2(500, 400), 100, new Vector2(500 + dx, 400 + dy));
        Assert.Equal(x, axes.X, 0.01f);
        Assert.Equal(y, axes.Y, 0.01f);
        Assert.True(axes.Length() <= 1.0001f);
    }

    private static (Yard Yard, Joystick Stick) Stick()
    {
        var yard = new Yard();
        return (yard, yard.Joystick());
    }

    /// <summary>
    /// Reports the pointer and steps one frame, which is when the stick reads it.
    /// </summary>
    private static void Pointer(Yard yard, float x, float y, bool down)
    {
        yard.World.Input.ReportPointer(new Vector2(x, y), down);
        yard.World.Step();
    }

    [Fact]
    public void Dragging_the_pointer_moves_the_axes_and_letting_go_centres_them()
    {
        var (yard, stick) = Stick();
        using var _ = yard;
        Pointer(yard, 200, 500, true);
        Assert.True(stick.IsDragged);
        Pointer(yard, 300, 500, true);
        Assert.Equal(new Vector2(1, 0), stick.Axes);
        // This is 120 above the centre at (200, 500), past the radius of 100, so Y must stop at 1.
        Pointer(yard, 200, 380, true);
        Assert.Equal(1f, stick.Axes.Y, 0.001f);
        Pointer(yard, 200, 380, false);
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.False(stick.IsDragged);
    }

    [Fact]
    public void A_press_in_a_corner_of_the_square_outside_the_circle_does_not_take_the_stick()
    {
        var (yard, stick) = Stick();
        using var _ = yard;
        // The press is 95 left and 95 up from the centre, about 134 away: inside the square but
        // outside the circle.
        Pointer(yard, 105, 405, true);
        // Moving on to the right edge with the pointer still down would give full deflection if
        // the earlier press had been accepted late.
        Pointer(yard, 300, 500, true);
        Assert.False(stick.IsDragged);
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    [Fact]
    public void A_group_is_placed_by_its_local_position_from_the_parent_centre_with_up_positive()
    {
        using var yard = new Yard();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var group = ControlWidgets.Child(canvas.Transform, "Joysticks");
        var rect = group.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(600, 200);
        group.AddComponent<JoystickGroup>();
        group.Transform.LocalPosition = new Vector3(0, -1000, 0);
        yard.World.Step();
        // The parent's centre is at (640, 360), so a local Y of -1000 puts the group's centre at
        // 1360, far below a screen 720 high.
        Assert.True(rect.Rect.Y > 720, "parked below the screen");

        group.Transform.LocalPosition = new Vector3(0, -250, 0);
        yard.World.Step();
        // 250 below the parent's centre is added to the screen Y because the axis flips: 360 + 250
        // = 610.
        Assert.Equal(new Vector2(640, 360 + 250), rect.Rect.Center);
    }
}
