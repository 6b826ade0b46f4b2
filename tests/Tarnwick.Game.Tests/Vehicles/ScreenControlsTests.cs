/*
 * Presses on-screen buttons with simulated keys and checks the events they raise, then checks
 * where a health bar is drawn over its rock. KeyedButton builds a button under a canvas, ties it
 * to the ToolUp action and records its events by name in a list. Frames then steps the world with
 * or without the key, and the tests read the list. The health bar test builds its own world with a
 * camera and uses no keys.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Vehicles;

public class ScreenControlsTests
{
    private static (World World, Button Button, List<string> Calls) KeyedButton(bool held)
    {
        var world = new World();
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        var obj = new GameObject(world, "OnPressed_UP");
        obj.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(10, 10), new Vector2(100, 100));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        var calls = new List<string>();
        button.OnPress.AddListener(() => calls.Add("press"));
        button.OnRelease.AddListener(() => calls.Add("release"));
        button.OnClick.AddListener(() => calls.Add("click"));
        var keys = obj.AddComponent<ActionButton>();
        keys.action = InputAction.ToolUp;
        keys.held = held;
        // One step without a key comes first, so the key's first report in a test is a new press.
        world.Step();
        return (world, button, calls);
    }

    private static void Frames(World world, int count, Key? held = null)
    {
        for (int i = 0; i < count; i++)
        {
            // A key counts as down only in a frame it is reported for, so it is reported before
            // each step. Frames without a key therefore let it go.
            if (held is { } key) world.Input.ReportKey(key);
            world.Step();
        }
    }

    [Fact]
    public void A_held_buttons_key_presses_it_while_down_and_releases_it_when_let_go()
    {
        var (world, button, calls) = KeyedButton(held: true);
        Frames(world, 10, Key.R);
        Assert.True(button.IsHeld);
        // Ten frames of holding must give one press, not ten, and no click or release yet.
        Assert.Equal(["press"], calls);
        Frames(world, 1);
        Assert.False(button.IsHeld);
        Assert.Equal("release", calls[1]);
        Assert.Equal("R", ActionButton.KeyCaption(InputAction.ToolUp));
    }

    [Fact]
    public void Hiding_a_held_button_under_its_key_lets_go_of_it_and_a_hidden_button_ignores_its_key()
    {
        var (world, button, calls) = KeyedButton(held: true);
        Frames(world, 3, Key.R);
        button.GameObject.SetActive(false);
        // No step runs after hiding, so the release has to come from the deactivation itself.
        // Without it, whatever the press started would go on.
        Assert.Contains("release", calls);
        calls.Clear();
        Frames(world, 5, Key.R);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_toggle_buttons_key_clicks_it_once_per_press()
    {
        var (world, _, calls) = KeyedButton(held: false);
        Frames(world, 10, Key.R);
        Frames(world, 2);
        Frames(world, 3, Key.R);
        // The key goes down twice, for ten frames and for three, with two frames up between. A
        // click per frame would count 13.
        Assert.Equal(2, calls.Count(c => c == "click"));
    }

    [Fact]
    public void A_health_bar_floats_over_its_rock_on_screen_and_hides_while_the_rock_is_behind_the_camera()
    {
        var world = new World();
        var eye = new GameObject(world, "Camera");
        eye.AddComponent<Camera>();
        var rock = new GameObject(world, "Rock");
        rock.Transform.Position = new Vector3(0, -1.6f, 10); // the bar's point, 1.6 m up, is dead ahead
        var canvas = new GameObject(world, "Health Bars");
        canvas.AddComponent<Canvas>();
        var bar = new GameObject(world, "healthBarGO");
        bar.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        bar.AddComponent<RectTransform>().SizeDelta = new Vector2(100, 14);
        var fill = bar.AddComponent<Image>();
        bar.AddComponent<ScreenAnchor>().target = rock.Transform;

        world.Step();
        var rect = bar.GetComponent<RectTransform>()!.Rect;
        // The anchored point is dead ahead and so projects to the middle of the view, (640, 360).
        // The bar is centred on it sideways and rests its bottom edge on it.
        Assert.Equal(640f, rect.Center.X, 1);
        Assert.Equal(360f, rect.Bottom, 1);
        Assert.True(fill.Enabled);

        // Turning the camera half round puts the rock behind it without moving the rock.
        eye.Transform.EulerAngles = new Vector3(0, 180, 0);
        world.Step();
        Assert.False(fill.Enabled);
    }
}
