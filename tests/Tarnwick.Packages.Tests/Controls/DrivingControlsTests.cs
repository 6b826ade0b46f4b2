/*
 * Drives a vehicle through keyboard, gamepad, on-screen buttons and a dragged wheel, and checks
 * the throttle, brake, steering and handbrake values that reach it. Driving builds the yard, the
 * car and the controls without joining them by hand; the controls find the car themselves. Input
 * is reported to the world and takes effect when a frame steps. The control kind is set through
 * static members rather than on one canvas, so a test that depends on a layout selects it first.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Tests.Support;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Tests.Controls;

public class DrivingControlsTests
{
    /// <summary>
    /// Builds a Hauler and a control canvas in a new yard and runs half a second so both are ready.
    /// The caller owns the yard and must dispose it.
    /// </summary>
    private static (Yard Yard, DrivingControls Controls, VehicleController Car) Driving()
    {
        var yard = new Yard();
        var car = VehicleBuilder.Build(VehiclePresets.Hauler, Vector3.Zero, Quaternion.Identity);
        var controls = DrivingControlsBuilder.Build();
        yard.Run(0.5f);
        return (yard, controls, car);
    }

    [Theory]
    [InlineData(DrivingControlKind.Buttons)]
    [InlineData(DrivingControlKind.SteeringWheel)]
    public void The_keyboard_drives_whichever_kind_of_controls_is_shown(DrivingControlKind kind)
    {
        var (yard, controls, car) = Driving();
        using var _ = yard;
        DrivingControls.SetControlKind(kind);
        yard.Frames(60, Key.W, Key.D);
        // Exact equality is meant: after a second of holding the keys, the inputs must have
        // reached their full value.
        Assert.Equal(1f, car.Throttle);
        Assert.Equal(1f, car.Steering);
        Assert.True(car.CurrentSpeed > 5f);
        Assert.Equal(kind == DrivingControlKind.Buttons, controls.ButtonsLayout!.ActiveSelf);
        Assert.Equal(kind == DrivingControlKind.SteeringWheel, controls.WheelLayout!.ActiveSelf);

        // The arrow keys drive as well as the letters. Steering has to cross from +1 to -1, hence
        // the full second.
        yard.Frames(60, Key.Up, Key.Left);
        Assert.Equal(-1f, car.Steering);
        // A single frame of Space must already give the full handbrake.
        yard.Frames(1, Key.Space);
        Assert.Equal(1f, car.Handbrake);
        // With no keys held, half a second must bring the inputs back to exactly zero.
        yard.Frames(30);
        Assert.Equal((0f, 0f, 0f), (car.Throttle, car.Steering, car.Handbrake));
    }

    [Fact]
    public void The_chosen_kind_holds_for_vehicles_and_control_canvases_that_come_later()
    {
        var (yard, _, _) = Driving();
        using var _ = yard;
        DrivingControls.SetControlKind(DrivingControlKind.SteeringWheel);
        Assert.Equal(DrivingControlKind.SteeringWheel, DrivingControls.ControlKind);
        // The numbers are pinned as well as the names: 0 is the buttons and 2 the wheel, with a
        // gap at 1. Renumbering the enum would fail here.
        Assert.Equal(2, (int)DrivingControls.ControlKind);
        // Built after the choice was made, this canvas must pick up the wheel layout without being
        // told.
        var later = DrivingControlsBuilder.Build("Later Canvas");
        yard.Run(0.1f);
        Assert.False(later.ButtonsLayout!.ActiveSelf);
        Assert.True(later.WheelLayout!.ActiveSelf);
        Assert.Equal(0, (int)DrivingControlKind.Buttons);

        // A cast can produce a value the enum doesn't define. Such a call must leave the earlier
        // choice in place.
        DrivingControls.SetControlKind((DrivingControlKind)1); // no such kind
        Assert.Equal(DrivingControlKind.SteeringWheel, DrivingControls.ControlKind);
    }

    [Fact]
    public void The_gamepad_drives_too()
    {
        var (yard, _, car) = Driving();
        using var _ = yard;
        // Reports are repeated before each step because they don't carry over: in the second loop,
        // throttle and steering fall to zero once the button and stick are no longer reported.
        for (int i = 0; i < 30; i++)
        {
            yard.World.Input.ReportButton(GamepadButton.South);
            yard.World.Input.ReportAxis(GamepadAxis.LeftX, 0.6f);
            yard.World.Step();
        }
        Assert.Equal(1f, car.Throttle);
        Assert.Equal(0.6f, car.Steering, 0.01f);
        for (int i = 0; i < 5; i++)
        {
            yard.World.Input.ReportAxis(GamepadAxis.RightTrigger, -1f); // a trigger at rest reads −1
            yard.World.Input.ReportButton(GamepadButton.East);
            yard.World.Step();
        }
        Assert.Equal((0f, 0f, 1f), (car.Throttle, car.Steering, car.Handbrake));
    }

    [Fact]
    public void Brake_brakes_while_rolling_forward_and_reverses_from_a_stop()
    {
        var (yard, controls, car) = Driving();
        using var _ = yard;
        // Two seconds of driving give the car forward speed, so that S first means brake.
        yard.Frames(120, Key.W);
        yard.Frames(2, Key.S);
        Assert.Equal(1f, car.Brake);
        Assert.Equal(0f, car.Throttle);
        // Five more seconds of the same key take the car through the stop. From there S has to
        // release the brake and give full negative throttle.
        yard.Frames(300, Key.S);
        Assert.Equal(-1f, car.Throttle);
        Assert.Equal(0f, car.Brake);
        Assert.True(car.CurrentSpeed < -2f, "should be reversing");
    }

    [Fact]
    public void A_brake_set_by_game_code_holds_until_the_player_works_that_control()
    {
        var (yard, _, car) = Driving();
        using var _ = yard;
        yard.Frames(30);
        car.Handbrake = 1;
        car.Brake = 1;
        // W works only the throttle, so the brake and handbrake set from code must survive a whole
        // second of player input.
        yard.Frames(60, Key.W);
        Assert.Equal((1f, 1f), (car.Handbrake, car.Brake));
        // One frame of Space passes the handbrake to the player, and the frame without it lets go.
        // The brake was never touched by a key, so it stays at 1.
        yard.Frames(1, Key.Space);
        yard.Frames(1);
        Assert.Equal(0f, car.Handbrake);
        Assert.Equal(1f, car.Brake);
    }

    [Fact]
    public void Holding_the_on_screen_buttons_drives_and_steers()
    {
        var (yard, controls, car) = Driving();
        using var _ = yard;
        DrivingControls.SetControlKind(DrivingControlKind.Buttons);
        // One frame lets the chosen layout take effect before its buttons are pressed.
        yard.World.Step();
        // A scripted press stays down until its matching release, so one call covers the whole
        // second.
        controls.AccelerateButton!.ScriptPress();
        controls.RightButton!.ScriptPress();
        yard.Run(1);
        Assert.Equal(1f, car.Throttle);
        Assert.Equal(1f, car.Steering);
        controls.AccelerateButton.ScriptRelease();
        controls.RightButton.ScriptRelease();
        yard.Run(0.5f);
        Assert.Equal((0f, 0f), (car.Throttle, car.Steering));
    }

    [Fact]
    public void Dragging_the_steering_wheel_round_steers_and_it_springs_back_when_let_go()
    {
        var (yard, controls, car) = Driving();
        using var _ = yard;
        DrivingControls.SetControlKind(DrivingControlKind.SteeringWheel);
        yard.World.Step();
        // Drag points are offsets from this centre. Screen Y grows downward, so (0, -100) is the
        // top of the rim and (0, 100) the bottom.
        var centre = controls.Wheel!.GetComponent<RectTransform>()!.Rect.Center;
        // Each call is one frame, so the wheel sees the drag as separate small turns rather than
        // one jump.
        void Pointer(Vector2 at, bool down)
        {
            yard.World.Input.ReportPointer(at, down);
            yard.World.Step();
        }
        Pointer(centre + new Vector2(0, -100), true);   // grab the top of the rim
        Pointer(centre + new Vector2(70, -70), true);   // 45° clockwise
        Pointer(centre + new Vector2(100, 0), true);    // 90° clockwise
        Assert.Equal(90f, controls.Wheel.Degrees, 0.5f);
        // Steering is the share of the wheel's full lock: with a stop at 120°, 90° gives 0.75.
        Assert.Equal(90f / controls.Wheel.MaxDegrees, car.Steering, 0.02f);
        // The pointer is now 180° round from the grab, so only the clamp can hold the wheel at its
        // stop.
        Pointer(centre + new Vector2(0, 100), true);    // on round past 120°: held at the stop
        Assert.Equal(controls.Wheel.MaxDegrees, controls.Wheel.Degrees);

        // Reported at the same spot with the button up, so letting go is the only change and the
        // wheel must return by itself within the second.
        Pointer(centre + new Vector2(0, 100), false);
        yard.Run(1);
        Assert.Equal(0f, controls.Wheel.Degrees);
        Assert.Equal(0f, car.Steering);
    }

    [Fact]
    public void Switching_the_controls_off_lets_go_of_the_pedals_and_steering()
    {
        var (yard, controls, car) = Driving();
        using var _ = yard;
        yard.Frames(30, Key.W, Key.A);
        controls.GameObject.SetActive(false);
        // No frame runs between switching off and this check, so the inputs must be released
        // during deactivation. Otherwise the car would keep its last throttle.
        Assert.Equal((0f, 0f), (car.Throttle, car.Steering));
        yard.Frames(30, Key.W);
        Assert.Equal(0f, car.Throttle);
    }

    [Theory]
    [InlineData("Compactor", 6)]
    [InlineData("Compactor", 18)]
    [InlineData("Utility", 12)]
    [InlineData("Hauler", 6)]
    [InlineData("Hauler", 18)]
    public void A_short_tap_of_a_steering_key_turns_a_little_and_stops_turning_soon_after(string vehicle, int tapFrames)
    {
        using var yard = new Yard();
        var car = VehicleBuilder.Build(VehiclePresets.All.First(p => p.Name == vehicle), Vector3.Zero, Quaternion.Identity);
        DrivingControlsBuilder.Build();
        yard.Run(0.5f);
        // Four seconds at full throttle get the vehicle rolling, as steering turns the heading
        // only while it moves. W stays held from then on, so speed isn't lost during the tap.
        yard.Frames(240, Key.W);
        // Heading is 0° along +Z and grows toward +X: a forward of (1, 0, 1) gives 45°.
        float Heading() => MathF.Atan2(car.Transform.Forward.X, car.Transform.Forward.Z) * 180 / MathF.PI;
        float before = Heading();
        yard.Frames(tapFrames, Key.W, Key.D);
        float atRelease = Heading() - before;
        yard.Frames(12, Key.W);
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.SteerDegrees)); // straight within a fifth of a second
        float settled = Heading() - before;
        yard.Frames(60, Key.W);
        // Three readings are compared: at release, 12 frames later and 60 frames after that. The
        // swing after release may reach 1° or the tap's own turn, whichever is larger: a 0.4° tap
        // allows 1°, a 5° tap allows 5°.
        float later = Heading() - before;

        // Guards the checks that follow, which a tap with no effect would also pass.
        Assert.True(atRelease > 0.1f, $"the tap turned {atRelease}°");
        // What the body still swings round after the wheels are straight is small next to the tap's own turn.
        Assert.True(later - atRelease < Math.Max(1f, atRelease), $"{atRelease}° at the release and {later}° a second later");
        Assert.True(MathF.Abs(later - settled) < 0.5f, $"still turning: {settled}° then {later}°");
    }
}
