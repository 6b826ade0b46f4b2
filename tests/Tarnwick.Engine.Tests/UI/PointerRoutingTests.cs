/*
 * Checks which button, if any, receives a tap when widgets overlap, canvases stack, a modal dialog
 * is open, or the screen is scaled. A test lays out widgets with UiFixture, collects clicks
 * through Record, then taps at screen points, each tap being a pressed frame and a released one.
 * The expected lists hold every click since Record was called, in order, so a later assertion
 * includes the earlier clicks.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Hands back the live list that the listeners append to, so the same variable can be checked
    /// again after more taps. Buttons left out of the call are not heard.
    /// </summary>
    private static List<string> Record(params Button[] buttons)
    {
        var clicks = new List<string>();
        foreach (var b in buttons) b.OnClick.AddListener(() => clicks.Add(b.Name));
        return clicks;
    }

    [Fact]
    public void Of_overlapping_buttons_the_later_sibling_is_on_top_and_gets_the_tap()
    {
        using var ui = new UiFixture();
        var under = ui.AddButton("Under", 100, 100, 200, 200);
        var over = ui.AddButton("Over", 150, 150, 200, 200);
        var clicks = Record(under, over);

        ui.Tap(200, 200);  // both
        ui.Tap(120, 120);  // only the lower one
        Assert.Equal(["Over", "Under"], clicks);
    }

    [Fact]
    public void A_tap_on_a_buttons_child_picture_reaches_the_button_but_text_never_catches_the_pointer()
    {
        using var ui = new UiFixture();
        var play = ui.AddButton("Play", 100, 100, 300, 100);
        ui.AddImage("Highlight", 0, 0, 300, 100, play);
        var label = new GameObject(ui.World, "Label");
        label.Transform.SetParent(ui.Canvas.Transform);
        // The label covers the whole canvas and is a later sibling than the button, so it would
        // take the tap if text could be hit.
        label.AddComponent<Text>().RectTransform.Place(System.Numerics.Vector2.Zero, new(0, 0), new(1280, 720));
        var clicks = Record(play);

        ui.Tap(200, 150);
        Assert.Equal(["Play"], clicks);
    }

    [Theory]
    [InlineData(false, true)]   // a plain panel image covers the button
    [InlineData(true, false)]   // a disabled button covers it
    public void Whatever_covers_a_button_blocks_it(bool coverIsButton, bool coverInteractable)
    {
        using var ui = new UiFixture();
        var below = ui.AddButton("Below", 100, 100, 200, 200);
        // Both kinds of cover fill the canvas and are added after Below, which puts them on top at
        // the tapped point.
        if (coverIsButton) ui.AddButton("Cover", 0, 0, 1280, 720).Interactable = coverInteractable;
        else ui.AddImage("Panel", 0, 0, 1280, 720);
        var clicks = Record(below);

        ui.Tap(200, 200);
        Assert.Empty(clicks);
        // Still true after the release frame, although no button was clicked: a blocked tap counts
        // as being on the interface.
        Assert.True(ui.Ui.PointerOverInterface);
    }

    [Fact]
    public void An_inactive_cover_blocks_nothing()
    {
        using var ui = new UiFixture();
        var below = ui.AddButton("Below", 100, 100, 200, 200);
        ui.AddImage("Panel", 0, 0, 1280, 720).GameObject.SetActive(false);
        var clicks = Record(below);

        ui.Tap(200, 200);
        Assert.Equal(["Below"], clicks);
    }

    [Fact]
    public void A_higher_canvas_is_hit_first_whatever_the_creation_order()
    {
        // The higher canvas is created first, so neither creation order nor its reverse can
        // explain both results: Top wins at 5 against 1, then Low at 9 against 5.
        using var ui = new UiFixture(sortOrder: 5);
        var top = ui.AddButton("Top", 100, 100, 200, 200);
        var low = ui.AddButton("Low", 100, 100, 200, 200, ui.AddCanvas("Low canvas", sortOrder: 1));
        var clicks = Record(top, low);

        ui.Tap(200, 200);
        Assert.Equal(["Top"], clicks);

        // Raising a live canvas takes effect at once.
        low.GetComponentInParent<Canvas>()!.SortOrder = 9;
        ui.Tap(200, 200);
        Assert.Equal(["Top", "Low"], clicks);
    }

    [Fact]
    public void An_open_modal_canvas_takes_all_pointer_and_script_input_from_canvases_below_it()
    {
        using var ui = new UiFixture();
        var game = ui.AddButton("Game", 0, 0, 400, 400);
        var dialog = ui.AddCanvas("Dialog", sortOrder: 10, modal: true);
        var close = ui.AddButton("Close", 1000, 600, 100, 50, dialog);
        var clicks = Record(game, close);

        ui.Tap(100, 100);          // only the game's button is there, but the dialog is modal
        // No pointer is involved here, so this shows that the modal canvas also stops clicks made
        // by script, not just hit testing.
        game.ScriptClick();
        ui.Tap(1050, 620);
        Assert.Equal(["Close"], clicks);
        Assert.True(ui.Ui.ModalOpen);

        // Deactivating the dialog's object is enough to end the modal state; its Modal flag stays
        // set.
        dialog.GameObject.SetActive(false);
        ui.Tap(100, 100);
        Assert.Equal(["Close", "Game"], clicks);
        Assert.False(ui.Ui.ModalOpen);
    }

    [Fact]
    public void The_pointer_hits_in_canvas_units_on_a_scaled_screen()
    {
        using var ui = new UiFixture();
        ui.Ui.ScreenSize = new(2560, 1440);
        var button = ui.AddButton("Button", 100, 100, 200, 100);
        var clicks = Record(button);

        // The scale is 2, so on screen the button spans 200 to 600 by 200 to 400. Unscaled it
        // would end at y = 200 and this tap would miss.
        ui.Tap(250, 250);   // reference (125, 125): inside
        ui.Tap(650, 250);   // reference (325, 125): outside
        Assert.Equal(["Button"], clicks);
    }

    [Fact]
    public void A_canvas_out_of_sight_is_not_drawn_nor_hit_but_its_buttons_still_answer_scripts_and_it_comes_back_in_its_order()
    {
        using var ui = new UiFixture();
        var button = ui.AddButton("Pad", 100, 100, 200, 200);
        var clicks = Record(button);
        var system = UserInterface.Of(ui.World);

        // Unlike an inactive object, a canvas that is not shown only leaves the Canvases list, so
        // its button can still be clicked by script.
        ui.Canvas.Shown = false;
        Assert.DoesNotContain(ui.Canvas, system.Canvases);
        ui.Tap(200, 200);
        Assert.Empty(clicks);
        button.ScriptClick();
        Assert.Equal(["Pad"], clicks);

        ui.Canvas.SortOrder = 7; // changed while away, kept for its return
        ui.Canvas.Shown = true;
        Assert.Contains(ui.Canvas, system.Canvases);
        ui.Tap(200, 200);
        Assert.Equal(["Pad", "Pad"], clicks);
    }
}
