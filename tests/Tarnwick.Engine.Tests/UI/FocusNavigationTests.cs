/*
 * Checks how keyboard and gamepad input move a visible focus between buttons and press the focused
 * one. Menu lays out five buttons whose clicks go to a shared list; tests feed keys, buttons or
 * stick values into the world's input and step frames so that they take effect. The focus starts
 * hidden, and the first key only shows it, which is why many tests spend one key before the move
 * they are about. Later tests add modal canvases, an input captor and a scrolling list.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>
    /// A menu screen: Play and Options side by side, Help under Play, Quit under Options and a
    /// little to the right, and a Wide button across the bottom; each counts its clicks.
    /// </summary>
    private static (UiFixture Ui, Dictionary<string, Button> Buttons, List<string> Clicks) Menu()
    {
        var ui = new UiFixture();
        ui.Canvas.Navigable = true;
        var clicks = new List<string>();
        var buttons = new Dictionary<string, Button>();
        // Positions decide the arrow moves and creation order decides Tab. Quit starts at x 450
        // against 400 for Options, so a move down from Options must cope with a button that is not
        // exactly below.
        foreach (var (name, x, y, w) in new[] { ("Play", 100f, 100f, 200f), ("Options", 400f, 100f, 200f), ("Help", 100f, 250f, 200f), ("Quit", 450f, 250f, 200f), ("Wide", 100f, 400f, 600f) })
        {
            var button = ui.AddButton(name, x, y, w, 80);
            button.OnClick.AddListener(() => clicks.Add(name));
            buttons[name] = button;
        }
        ui.World.Step();
        return (ui, buttons, clicks);
    }

    /// <summary>A key tapped: down for a frame, then up for a frame.</summary>
    private static void Tap(UiFixture ui, params Key[] keys)
    {
        // All keys passed in one call go down in the same frame; for a sequence, call Tap once per
        // key.
        foreach (var key in keys) ui.World.Input.PulseKey(key);
        ui.World.Step();
        ui.World.Step();
    }

    /// <summary>
    /// Gives null while the focus is hidden, even if a button is still remembered as focused.
    /// </summary>
    private static string? Focused(UiFixture ui) => ui.Ui.Focus.Visible ? ui.Ui.Focus.Focused?.Name : null;

    [Theory]
    [InlineData(new[] { Key.Down }, "Play")]                          // the first key only shows the focus
    [InlineData(new[] { Key.Down, Key.Down }, "Help")]
    [InlineData(new[] { Key.Down, Key.Right }, "Options")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Down }, "Quit")]
    [InlineData(new[] { Key.Down, Key.Down, Key.Down }, "Wide")]
    [InlineData(new[] { Key.Down, Key.Up }, "Play")]                   // nothing above: it stays
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab }, "Help")]
    public void Arrow_keys_move_to_the_nearest_button_that_way_and_Tab_walks_in_order(Key[] keys, string expected)
    {
        var (ui, _, _) = Menu();
        using var _ = ui;
        // One Tap per key, so each is a separate press. Down, Right, Down shows Play, moves to
        // Options, then picks Quit. Three Tabs show Play, then walk to Options and Help.
        foreach (var key in keys) Tap(ui, key);
        Assert.Equal(expected, Focused(ui));
    }

    [Fact]
    public void Shift_Tab_walks_back_and_wraps_round()
    {
        var (ui, _, _) = Menu();
        using var _ = ui;
        Tap(ui, Key.Tab);
        // Shift is reported for the same frame as the Tab pulse, so the two are read together.
        // From Play, the first button, stepping back wraps to Wide, the last.
        ui.World.Input.ReportKey(Key.LeftShift);
        ui.World.Input.PulseKey(Key.Tab);
        ui.World.Step();
        ui.World.Step();
        Assert.Equal("Wide", Focused(ui));
        Tap(ui, Key.Tab);
        Assert.Equal("Play", Focused(ui));
    }

    [Fact]
    public void Enter_and_gamepad_A_press_the_focused_button_holding_it_while_held()
    {
        var (ui, buttons, clicks) = Menu();
        using var _ = ui;
        Tap(ui, Key.Enter); // shows the focus, presses nothing
        Assert.Empty(clicks);
        Tap(ui, Key.Right);

        // A button counts as down only in frames where it is reported, so it is reported before
        // each step. The later step without a report is the lift, and only then does the click
        // arrive.
        ui.World.Input.ReportButton(GamepadButton.South);
        ui.World.Step();
        ui.World.Input.ReportButton(GamepadButton.South);
        ui.World.Step();
        Assert.True(buttons["Options"].IsHeld);
        Assert.Empty(clicks);
        ui.World.Step();
        Assert.False(buttons["Options"].IsHeld);
        Assert.Equal(["Options"], clicks);

        Tap(ui, Key.Space);
        Assert.Equal(["Options", "Options"], clicks);
    }

    [Fact]
    public void The_gamepad_stick_moves_once_per_push_and_repeats_when_held()
    {
        var (ui, _, _) = Menu();
        using var _ = ui;
        Tap(ui, Key.Down);
        // Three frames of a steady push make one move, from Play to Help; a move per frame would
        // already have reached Wide.
        for (int i = 0; i < 3; i++)
        {
            ui.World.Input.ReportAxis(GamepadAxis.LeftY, 0.9f);
            ui.World.Step();
        }
        Assert.Equal("Help", Focused(ui));
        for (int i = 0; i < 30; i++) // held half a second: past the repeat delay
        {
            ui.World.Input.ReportAxis(GamepadAxis.LeftY, 0.9f);
            ui.World.Step();
        }
        // Nothing lies below Wide, so further repeats cannot overshoot, and the exact number of
        // repeats does not matter here.
        Assert.Equal("Wide", Focused(ui));
    }

    [Fact]
    public void A_modal_dialog_takes_the_focus_and_closing_it_gives_it_back_where_it_was()
    {
        var (ui, _, clicks) = Menu();
        using var _ = ui;
        Tap(ui, Key.Down);
        Tap(ui, Key.Right);
        // The focus is on Options when the dialog opens; that is the place it must return to.
        var dialog = ui.AddCanvas("Dialog", 10, modal: true);
        var yes = ui.AddButton("Yes", 500, 300, 200, 80, dialog);
        yes.OnClick.AddListener(() => clicks.Add("Yes"));
        ui.World.Step();
        // The focus was already visible, so it passes to the dialog without a key, and the next
        // Enter presses Yes instead of merely showing the focus.
        Assert.Equal("Yes", Focused(ui));
        Tap(ui, Key.Enter);
        Assert.Equal(["Yes"], clicks);

        dialog.GameObject.SetActive(false);
        ui.World.Step();
        Assert.Equal("Options", Focused(ui));
    }

    /// <summary>An overlay that takes the input, on a modal canvas of its own with one button.</summary>
    private sealed class Overlay : Component;

    [Theory]
    [InlineData(true, "Close")]   // the captor's own canvas: its keys walk and press it
    [InlineData(false, null)]     // a captor elsewhere: nobody's keys move any focus
    public void Under_a_captor_the_focus_reads_keys_only_for_the_captors_own_canvas(bool captorOnDialog, string? pressed)
    {
        var (ui, _, clicks) = Menu();
        using var _ = ui;
        var dialog = ui.AddCanvas("Ad", 10, modal: true);
        var close = ui.AddButton("Close", 1000, 20, 200, 80, dialog);
        close.OnClick.AddListener(() => clicks.Add("Close"));
        // The same overlay sits either on the dialog's own object or on an unrelated one; that is
        // the only difference between the two cases.
        var captor = (captorOnDialog ? dialog.GameObject : new GameObject(ui.World, "Elsewhere")).AddComponent<Overlay>();
        ui.World.Input.Capture(captor);
        ui.Ui.Focus.Take(close);
        ui.World.Step();

        // Close is the only button on its canvas, so Tab leads back to it, and Enter then clicks
        // it only if the captor is on that canvas.
        Tap(ui, Key.Tab);
        Tap(ui, Key.Enter);

        Assert.Equal(pressed is null ? [] : [pressed], clicks);
        // Asks the focus directly instead of through the helper, so the check holds whether or not
        // the focus is shown.
        Assert.Equal("Close", ui.Ui.Focus.Focused?.Name);
    }

    [Fact]
    public void Canvases_that_do_not_allow_focus_get_none_and_a_pointer_press_hides_it()
    {
        var (ui, buttons, clicks) = Menu();
        using var _ = ui;
        ui.Canvas.Navigable = false;
        Tap(ui, Key.Down);
        Tap(ui, Key.Enter);
        Assert.Null(Focused(ui));
        Assert.Empty(clicks);

        ui.Canvas.Navigable = true;
        Tap(ui, Key.Down);
        Assert.Equal("Play", Focused(ui));
        // The point (10, 10) is outside every button, so hiding the focus cannot be the result of
        // a click.
        ui.Pointer(10, 10, true);
        Assert.Null(Focused(ui));
        buttons["Play"].Interactable = false;
        // Lifts the pointer before the next key, so that the key alone brings the focus back.
        ui.Pointer(10, 10, false);
        Tap(ui, Key.Down);
        Assert.Equal("Options", Focused(ui)); // a button that cannot be pressed cannot have the focus
    }

    [Fact]
    public void Moving_the_focus_onto_a_row_scrolled_out_of_a_list_scrolls_it_into_view()
    {
        using var ui = new UiFixture();
        ui.Canvas.Navigable = true;
        var view = ui.AddScrollList(masked: true);
        var rows = Enumerable.Range(0, 10).Select(i => ui.AddButton($"Row {i}", 0, i * 100, 300, 90, view.Content)).ToArray();
        ui.World.Step();

        // The first Down shows the focus on Row 0 and the other four move it to Row 4, which
        // starts at 400 to 490 within the content.
        for (int i = 0; i < 5; i++) Tap(ui, Key.Down);

        Assert.Equal("Row 4", Focused(ui));
        var shown = view.GetComponent<RectTransform>()!.Rect;
        var row = rows[4].Image!.Rect;
        // The row must fit completely inside the window; 0.01 allows for float rounding.
        Assert.True(row.Y >= shown.Y - 0.01f && row.Bottom <= shown.Bottom + 0.01f, $"row at {row}, window {shown}");
    }
}
