/*
 * Checks the on-screen controls: buttons worked by bound keys, the key captions of a mission, and
 * a health bar that follows a rock. The button tests get one canvas button from KeyedButton, whose
 * listeners append to a list in the order events arrive, and drive it with Frames, which steps the
 * world with or without a key down. The caption test runs mission 0 instead and swaps the world's
 * binding table halfway. Assertions on text or layout come after a step, because the components
 * refresh as the world steps.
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
        // ToolUp sits on R in the default bindings, which is why the tests below report Key.R to
        // work this button.
        keys.action = InputAction.ToolUp;
        keys.held = held;
        world.Step();
        return (world, button, calls);
    }

    private static void Frames(World world, int count, Key? held = null)
    {
        for (int i = 0; i < count; i++)
        {
            // A key counts as down only in frames that report it, so calling Frames without a key
            // is how a test lets go.
            if (held is { } key) world.Input.ReportKey(key);
            world.Step();
        }
    }

    [Fact]
    public void A_held_buttons_key_presses_it_while_down_and_releases_it_when_let_go()
    {
        var (world, button, calls) = KeyedButton(held: true);
        using var _ = world;
        Frames(world, 10, Key.R);
        Assert.True(button.IsHeld);
        // Ten frames with the key down must give a single press, not one per frame.
        Assert.Equal(["press"], calls);
        Frames(world, 1);
        Assert.False(button.IsHeld);
        // Only the second entry is checked, so a click logged after the release does not matter
        // here.
        Assert.Equal("release", calls[1]);
    }

    /// <summary>The keys written on the mission's buttons and note come from the world's table, and follow a new one.</summary>
    [Fact]
    public void Key_captions_read_the_worlds_bindings_and_follow_a_new_table()
    {
        var run = new Mission.MissionRun(0);
        run.Frames(2);
        // First throws when no object has the name, so a renamed object stops the test at the
        // lookup.
        GameObject Named(string name) => run.World.AllObjects.First(o => o.Name == name);
        string KeyOn(string button) => Named(button).Transform.Find("Key")!.GameObject.GetComponent<Text>()!.Value;
        string Note() => Named("Note").GetComponent<Text>()!.Value;
        var drum = Named("Roller Buttons");
        drum.SetActive(true);
        run.Frames(1);
        Assert.Equal("R", KeyOn("OnPressed_UP"));
        Assert.Equal("F", KeyOn("OnPressed_Down"));
        Assert.Equal("Walk to your vehicle with W / A / S / D and press Enter at its door to get in.  P pauses.", Note());

        // The new table binds one walking key and leaves out the key for the Down button. The note
        // must therefore shrink from "W / A / S / D" to "I", and that button's caption must become
        // empty rather than keep its old "F".
        run.World.Input.Bindings = new InputBindings([new(InputAction.ToolUp, [Key.U], []), new(InputAction.Interact, [Key.K], []),
            new(InputAction.WalkForward, [Key.I], []), new(InputAction.Pause, [Key.Escape], [])]);
        run.Frames(1);
        Assert.Equal("Walk to your vehicle with I and press K at its door to get in.  Escape pauses.", Note());
        Assert.Equal("U", KeyOn("OnPressed_UP"));
        Assert.Equal("", KeyOn("OnPressed_Down"));
        drum.SetActive(false);
        Named("EnterIntoVehicle").SetActive(true);
        run.Frames(1);
        Assert.Equal("K", KeyOn("EnterIntoVehicle"));
    }

    [Fact]
    public void Hiding_a_held_button_under_its_key_lets_go_of_it_and_a_hidden_button_ignores_its_key()
    {
        var (world, button, calls) = KeyedButton(held: true);
        using var _ = world;
        Frames(world, 3, Key.R);
        button.GameObject.SetActive(false);
        // No step runs between hiding the button and this check, so the release has to come from
        // the deactivation itself.
        Assert.Contains("release", calls);
        // Drops the earlier press and release, so that anything in the list afterwards came from
        // the hidden button.
        calls.Clear();
        Frames(world, 5, Key.R);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_toggle_buttons_key_clicks_it_once_per_press()
    {
        var (world, _, calls) = KeyedButton(held: false);
        using var _ = world;
        Frames(world, 10, Key.R);
        // The two frames without the key end the first press. Without them the 13 frames would be
        // one long press and give one click, not two.
        Frames(world, 2);
        Frames(world, 3, Key.R);
        Assert.Equal(2, calls.Count(c => c == "click"));
    }

    [Fact]
    public void A_health_bar_floats_over_its_rock_on_screen_and_hides_while_the_rock_is_behind_the_camera()
    {
        using var world = new World();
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
        // A point dead ahead projects to the middle of the screen, (640, 360) on 1280 by 720. The
        // bar stands on that point with its bottom edge, so Bottom is compared and not the
        // vertical centre.
        Assert.Equal(640f, rect.Center.X, 1);
        Assert.Equal(360f, rect.Bottom, 1);
        Assert.True(fill.Enabled);

        // The half turn leaves the rock 10 m behind the camera, where a plain projection could
        // still give a screen point. Hiding shows in the image's Enabled flag.
        eye.Transform.EulerAngles = new Vector3(0, 180, 0);
        world.Step();
        Assert.False(fill.Enabled);
    }
}
