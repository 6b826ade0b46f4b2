/*
 * Checks that a wheel notch over a list scrolls it, unless the wheel is bound to a menu action.
 * List puts the pointer over the window in a frame of its own, and the test then reports one notch
 * and steps once.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 200-unit window onto 1000 units of rows, with the pointer over it.</summary>
    private static (UiFixture Ui, ScrollView View) List()
    {
        var ui = new UiFixture();
        var view = ui.AddScrollList();
        ui.Pointer(200, 200, false);
        return (ui, view);
    }

    public static TheoryData<string, InputAction?, bool> Bindings => new()
    {
        { "the wheel bound to nothing", null, true },
        { "the wheel bound to the bucket, read at the wheel", InputAction.Tool3Down, true },
        { "the wheel bound to a menu action", InputAction.NavigateDown, false },
    };

    [Theory]
    [MemberData(nameof(Bindings))]
    public void The_wheel_over_a_list_scrolls_it_unless_a_menu_action_is_bound_to_the_wheel(string what, InputAction? bound, bool scrolls)
    {
        var (ui, view) = List();
        using var _ = ui;
        if (bound is { } action) ui.World.Input.Bindings = InputBindings.Default.With(new ActionBinding(action, [Key.WheelDown], []));

        ui.World.Input.ReportScrollWheel(-1);
        ui.World.Step();

        // The comparison > binds tighter than ==, so this reads scrolls == (Value > 0) and also
        // fails when the bar moves but should not.
        Assert.True(scrolls == view.Bar.Value > 0, $"{what}: the bar stands at {view.Bar.Value}");
        if (bound is { } asked) Assert.True(ui.World.Input.IsActionDown(asked), $"{what}: the notch does not ask for {asked}");
    }
}
