/*
 * Exercises how a world turns reported keys, buttons, axes and pointer states into actions, and
 * how it tracks the device used last. Tests call the Report methods on world.Input and then
 * world.Step, after which the queries answer for that frame. A key has to be reported again before
 * each step to count as still held. InputActionTests covers bindings, capture and wheel notches;
 * LastDeviceTests plays short histories of frames and reads LastDevice.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Input;

public class InputActionTests
{
    /// <summary>
    /// Reports once and runs one step, so the caller sees the very first frame, in which a key that
    /// is down also counts as pressed. The caller owns the returned world and disposes it.
    /// </summary>
    private static World Frame(Action<InputState> report)
    {
        var world = new World();
        report(world.Input);
        world.Step();
        return world;
    }

    /// <summary>
    /// The first column just names the row in a failure. Several sources share Accelerate and
    /// Handbrake to show that each one alone is enough.
    /// </summary>
    public static TheoryData<string, Action<InputState>, InputAction> Sources => new()
    {
        { "W", i => i.ReportKey(Key.W), InputAction.Accelerate },
        { "Up", i => i.ReportKey(Key.Up), InputAction.Accelerate },
        { "pad South", i => i.ReportButton(GamepadButton.South), InputAction.Accelerate },
        { "Space", i => i.ReportKey(Key.Space), InputAction.Handbrake },
        { "pad East", i => i.ReportButton(GamepadButton.East), InputAction.Handbrake },
        { "Escape", i => i.ReportKey(Key.Escape), InputAction.Back },
        { "Enter", i => i.ReportKey(Key.Enter), InputAction.Confirm },
        { "pad Start", i => i.ReportButton(GamepadButton.Start), InputAction.Pause },
        { "R", i => i.ReportKey(Key.R), InputAction.ToolUp },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_bound_key_or_button_asks_for_its_action_and_for_no_unrelated_one(string source, Action<InputState> report, InputAction action)
    {
        using var world = Frame(report);
        Assert.True(world.Input.IsActionDown(action), source);
        Assert.True(world.Input.IsActionPressed(action), source);
        // A key or button is either up or down, so its value is the full 1, on the same scale
        // where an axis gives fractions.
        Assert.Equal(1f, world.Input.ActionValue(action));
        Assert.False(world.Input.IsActionDown(InputAction.SteerLeft), source);
    }

    [Fact]
    public void An_action_is_pressed_once_while_any_of_its_keys_stays_down_and_released_when_the_last_lets_go()
    {
        using var world = new World();
        var seen = new List<string>();
        // Each inner array holds the keys down in one frame. W hands over to Up through a frame
        // with both down, so the action has no gap: the press shows in the first frame alone and
        // the release in the fourth, when the held set first becomes empty.
        Key[][] frames = [[Key.W], [Key.W, Key.Up], [Key.Up], [], []];
        foreach (var held in frames)
        {
            foreach (var key in held) world.Input.ReportKey(key);
            world.Step();
            var input = world.Input;
            // Three flags per frame with a dash for false, so PD- reads as pressed and down but
            // not released.
            seen.Add($"{(input.IsActionPressed(InputAction.Accelerate) ? "P" : "-")}{(input.IsActionDown(InputAction.Accelerate) ? "D" : "-")}{(input.IsActionReleased(InputAction.Accelerate) ? "R" : "-")}");
        }
        Assert.Equal(["PD-", "-D-", "-D-", "--R", "---"], seen);
    }

    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.1f, InputAction.SteerRight, 0f)]     // drift inside the dead zone
    [InlineData(GamepadAxis.LeftX, 0.6f, InputAction.SteerRight, 0.6f)]
    [InlineData(GamepadAxis.LeftX, 0.6f, InputAction.SteerLeft, 0f)]      // the other way
    [InlineData(GamepadAxis.LeftX, -0.8f, InputAction.SteerLeft, 0.8f)]
    [InlineData(GamepadAxis.LeftY, -1f, InputAction.WalkForward, 1f)]     // stick up reads negative
    [InlineData(GamepadAxis.RightTrigger, -1f, InputAction.Accelerate, 0f)] // a trigger at rest
    [InlineData(GamepadAxis.RightTrigger, 0.5f, InputAction.Accelerate, 0.5f)]
    public void An_axis_asks_for_its_action_by_how_far_it_is_pushed_its_way(GamepadAxis axis, float value, InputAction action, float expected)
    {
        using var world = Frame(i => i.ReportAxis(axis, value));
        // The sign picks the action and the size gives the value: -0.8 on LeftX is 0.8 for
        // SteerLeft. Outside the dead zone the reading is passed on unscaled, as 0.6 stays 0.6.
        Assert.Equal(expected, world.Input.ActionValue(action), 3);
        Assert.False(world.Input.IsActionDown(action)); // an axis is not a held key
    }

    [Fact]
    public void A_captor_takes_actions_from_the_game_and_only_it_sees_them()
    {
        using var world = new World();
        var overlay = new object();
        world.Input.Capture(overlay);
        world.Input.ReportKey(Key.Escape);
        world.Input.ReportAxis(GamepadAxis.LeftX, 1f);
        world.Step();
        Assert.False(world.Input.IsActionPressed(InputAction.Back));
        Assert.Equal(0f, world.Input.ActionValue(InputAction.SteerRight));
        // A captor is recognised by the object it passed to Capture, so a different object gets
        // false even while the action is captured and pressed.
        Assert.False(world.Input.CapturedActionPressed(new object(), InputAction.Back));
        Assert.True(world.Input.CapturedActionPressed(overlay, InputAction.Back));
        // No step follows the release, yet the axis value is visible at once. Capture therefore
        // hides the reading from the game and does not throw the report away.
        world.Input.Release(overlay);
        Assert.Equal(1f, world.Input.ActionValue(InputAction.SteerRight));
    }

    [Fact]
    public void A_captor_takes_the_pointer_too_and_a_press_begun_under_it_stays_hidden_until_it_ends()
    {
        using var world = new World();
        var overlay = new object();
        // One call is one frame. The position stays fixed, so the down flag alone decides the
        // phase.
        void Pointer(bool down) { world.Input.ReportPointer(new(10, 10), down); world.Step(); }
        world.Input.Capture(overlay);
        Pointer(true);
        Assert.Equal((TouchPhase.None, TouchPhase.Began), (world.Input.Pointer.Phase, world.Input.RawPointer.Phase));

        world.Input.Release(overlay); // the press closed the overlay
        // The press lasts one frame beyond the release and is then lifted. On the lift frame the
        // phase must still be None, or the game would react to a press meant for the overlay; the
        // next press begins normally.
        Pointer(true);
        Pointer(false);
        Assert.Equal(TouchPhase.None, world.Input.Pointer.Phase);
        Pointer(true);
        Assert.Equal(TouchPhase.Began, world.Input.Pointer.Phase);
    }

    [Fact]
    public void Rebinding_an_action_moves_it_to_its_new_key_and_a_table_cannot_bind_one_action_twice()
    {
        using var world = new World();
        // Assigning Bindings replaces the table as a whole and adds nothing to the old one, so W
        // stops counting without being unbound.
        world.Input.Bindings = new InputBindings([new(InputAction.Accelerate, [Key.I], [])]);
        world.Input.ReportKey(Key.W);
        world.Step();
        Assert.False(world.Input.IsActionDown(InputAction.Accelerate));
        world.Input.ReportKey(Key.I);
        world.Step();
        Assert.True(world.Input.IsActionDown(InputAction.Accelerate));
        Assert.False(world.Input.IsActionDown(InputAction.Brake)); // left out of the table: nothing asks for it

        // The keys differ but the action is the same, and that is enough to be refused; all keys
        // of one action belong in one entry.
        Assert.Throws<ArgumentException>(() => new InputBindings([new(InputAction.Back, [Key.Escape], []), new(InputAction.Back, [Key.Q], [])]));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_wheel_notch_holds_its_turn_down_the_same_time_at_any_frame_rate_and_a_new_notch_extends_it(int framesPerSecond)
    {
        double frame = 1.0 / framesPerSecond;
        using var world = new World();
        // The wheel is bound like a key, so a notch, which has no natural length, must show up as
        // a key held down for a set time.
        world.Input.Bindings = InputBindings.Default.With(new ActionBinding(InputAction.Tool3Up, [Key.WheelUp], []));

        // Steps through one second and adds up the frames in which the action is down. The hold
        // has to run out within that second, or the sum would measure the loop and not the notch.
        double HeldSeconds(Action<int>? duringFrame = null)
        {
            double held = 0;
            for (int i = 0; i < framesPerSecond; i++)
            {
                duringFrame?.Invoke(i);
                world.Step(frame);
                if (world.Input.IsActionDown(InputAction.Tool3Up)) held += frame;
            }
            return held;
        }

        world.Input.ReportScrollWheel(1);
        // What a bound part moves is the time it is held: the notch's own time, to within a frame.
        double one = HeldSeconds();
        Assert.InRange(one, InputState.WheelNotchSeconds, InputState.WheelNotchSeconds + frame);
        Assert.False(world.Input.IsKeyDown(Key.WheelDown));

        // A second notch half way through holds on for its own time from then.
        int half = (int)(InputState.WheelNotchSeconds / 2 / frame);
        // The first hold ended during the previous second, so this report starts a new one and
        // does not extend the old.
        world.Input.ReportScrollWheel(1);
        double two = HeldSeconds(i => { if (i == half) world.Input.ReportScrollWheel(2); });
        // By the second notch, half whole frames have been held, and a full notch time follows
        // from there. Reporting 2 restarts the hold for one notch time and does not add two. The
        // extra frame allows for a hold that ends part way through a step.
        Assert.InRange(two, half * frame + InputState.WheelNotchSeconds, half * frame + InputState.WheelNotchSeconds + frame);
        Assert.True(KeyNames.TryParse("wheelup", out var named) && named == Key.WheelUp);
    }

    [Fact]
    public void Every_action_of_the_shipped_table_has_a_key_so_the_game_plays_without_a_pad_or_a_mouse()
    {
        // Walks the enum itself, so an action added later without a key in the default table fails
        // here.
        foreach (var action in Enum.GetValues<InputAction>())
            Assert.NotEmpty(InputBindings.Default[action].Keys);
    }
}

/// <summary>
/// A device counts when it asks for something, such as a bound key, a button, a stick past its dead
/// zone or a clear pointer move. Unbound keys, drift and tiny nudges leave the earlier answer, or
/// None, in place.
/// </summary>
public class LastDeviceTests
{
    /// <summary>
    /// Each delegate is one frame. The rows that move the mouse report a position in the first
    /// frame as a starting point: from 100 to 140 counts as a move and 100 to 101 does not. Going
    /// from 100 to 180 with the look button down leaves the keyboard in place too, although it is
    /// the longest move.
    /// </summary>
    public static TheoryData<string, Action<InputState>[], InputDevice> Histories => new()
    {
        { "nothing yet", [], InputDevice.None },
        { "a bound key", [i => i.ReportKey(Key.W)], InputDevice.Keyboard },
        { "a key no action uses", [i => i.ReportKey(Key.F11)], InputDevice.None },
        { "a gamepad button", [i => i.ReportButton(GamepadButton.South)], InputDevice.Gamepad },
        { "a stick pushed", [i => i.ReportAxis(GamepadAxis.LeftX, 0.8f)], InputDevice.Gamepad },
        { "a stick drifting", [i => i.ReportAxis(GamepadAxis.LeftX, 0.1f)], InputDevice.None },
        { "a key, then a press", [i => i.ReportKey(Key.W), i => i.ReportPointer(new(10, 10), true)], InputDevice.Pointer },
        { "a press, then a key", [i => i.ReportPointer(new(10, 10), true), i => { i.ReportPointer(new(10, 10), false); i.ReportKey(Key.R); }], InputDevice.Keyboard },
        { "a key, then the mouse moved", [i => { i.ReportPointer(new(100, 100), false); i.ReportKey(Key.W); }, i => i.ReportPointer(new(140, 100), false)], InputDevice.Pointer },
        { "a key, then the mouse nudged", [i => { i.ReportPointer(new(100, 100), false); i.ReportKey(Key.W); }, i => i.ReportPointer(new(101, 100), false)], InputDevice.Keyboard },
        { "a key, then a drag with the look button", [i => { i.ReportPointer(new(100, 100), false); i.ReportKey(Key.W); },
            i => { i.ReportLookButton(true); i.ReportPointer(new(180, 100), false); }], InputDevice.Keyboard },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void The_last_device_is_the_one_that_last_asked_for_something(string history, Action<InputState>[] frames, InputDevice expected)
    {
        using var world = new World();
        foreach (var frame in frames)
        {
            frame(world.Input);
            world.Step();
        }
        Assert.True(expected == world.Input.LastDevice, $"{history}: {world.Input.LastDevice}");
    }

    [Fact]
    public void A_trigger_that_rests_at_one_end_does_not_keep_claiming_the_gamepad()
    {
        using var world = new World();
        // A resting trigger reads -1, which is far from zero though nothing is pressed. Judged by
        // distance from zero it would compete with the W key in each frame of the loop below.
        world.Input.ReportAxis(GamepadAxis.LeftTrigger, -1f);
        world.Step();
        for (int i = 0; i < 3; i++)
        {
            world.Input.ReportAxis(GamepadAxis.LeftTrigger, -1f);
            world.Input.ReportKey(Key.W);
            world.Step();
            Assert.Equal(InputDevice.Keyboard, world.Input.LastDevice);
        }
    }
}
