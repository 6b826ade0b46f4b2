/*
 * Checks which events a Button raises, and in what order, for pointer input, scripted calls and
 * changes of state. Fixture builds a screen with one button and logs press, release and click into
 * a shared list, so a single comparison covers both order and count. Tests then drive the pointer
 * or the Script methods and look at the log, IsHeld and the picture shown.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 180, so (150, 120) is a hit and (900, 600) a
    /// miss.
    /// </summary>
    private static (UiFixture ui, Button button, List<string> events) Fixture()
    {
        var ui = new UiFixture();
        var button = ui.AddButton("Up", 100, 100, 200, 80);
        var events = new List<string>();
        button.OnPress.AddListener(() => events.Add("press"));
        button.OnRelease.AddListener(() => events.Add("release"));
        button.OnClick.AddListener(() => events.Add("click"));
        return (ui, button, events);
    }

    [Fact]
    public void A_tap_presses_then_releases_then_clicks()
    {
        var (ui, button, events) = Fixture();
        using var _ = ui;
        ui.Pointer(150, 120, true);
        Assert.True(button.IsHeld);
        Assert.Equal(["press"], events);

        ui.Pointer(150, 120, false);
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release", "click"], events);
    }

    [Fact]
    public void A_held_button_stays_held_across_frames_until_the_pointer_lifts()
    {
        var (ui, button, events) = Fixture();
        using var _ = ui;
        ui.Pointer(150, 120, true);
        // Ten more reports of the same held pointer must not add a second press.
        for (int i = 0; i < 10; i++) ui.Pointer(150, 120, true);
        Assert.True(button.IsHeld);
        Assert.Equal(["press"], events);
    }

    [Fact]
    public void Lifting_off_the_button_releases_it_without_a_click()
    {
        var (ui, button, events) = Fixture();
        using var _ = ui;
        ui.Pointer(150, 120, true);
        // The pointer leaves while still down, so the lift happens outside and must end the hold
        // without counting as a click.
        ui.Pointer(900, 600, true);
        ui.Pointer(900, 600, false);
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release"], events);
    }

    [Fact]
    public void A_held_button_whose_object_is_switched_off_lets_go()
    {
        var (ui, button, events) = Fixture();
        using var _ = ui;
        ui.Pointer(150, 120, true);
        // No pointer report follows, so the release has to come from switching the object off;
        // otherwise the button would stay held.
        button.GameObject.SetActive(false);
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release"], events);
    }

    [Fact]
    public void A_button_that_is_not_interactable_raises_nothing_and_shows_its_disabled_look()
    {
        var (ui, button, events) = Fixture();
        using var _ = ui;
        button.Interactable = false;
        // The pointer and both scripted routes are tried, since each could bypass the check on its
        // own.
        ui.Tap(150, 120);
        button.ScriptClick();
        button.ScriptPress();
        Assert.Empty(events);
        Assert.Equal(button.Disabled.Tint, button.Image!.Tint);

        button.Interactable = true;
        ui.Tap(150, 120);
        Assert.Equal(["press", "release", "click"], events);
    }

    [Fact]
    public void Scripted_press_and_release_act_like_a_finger_on_the_button()
    {
        var (_, button, events) = Fixture();
        button.ScriptPress();
        Assert.True(button.IsHeld);
        button.ScriptRelease();
        button.ScriptClick();
        // The first three events come from ScriptPress and ScriptRelease together, the last three
        // from ScriptClick alone, which plays a whole tap.
        Assert.Equal(["press", "release", "click", "press", "release", "click"], events);
    }

    [Fact]
    public void A_swapped_picture_shows_while_pressed_and_the_own_picture_otherwise()
    {
        var (ui, button, _) = Fixture();
        using var _ = ui;
        var normal = new Texture(1, 1, name: "arrows");
        var pressed = new Texture(1, 1, name: "arrows-down");
        button.Image!.Picture = normal;
        // The with expression swaps only the picture and keeps the other settings of the pressed
        // look.
        button.Pressed = button.Pressed with { Picture = pressed };

        ui.Pointer(150, 120, true);
        Assert.Same(pressed, button.Image.DisplayPicture);
        ui.Pointer(150, 120, false);
        Assert.Same(normal, button.Image.DisplayPicture);

        // Replacing the picture after a press shows that the button does not put back the one it
        // had before, even once another frame has run.
        var steering = new Texture(1, 1, name: "steering");
        button.Image.Picture = steering;
        ui.World.Step();
        Assert.Same(steering, button.Image.DisplayPicture);
    }
}
