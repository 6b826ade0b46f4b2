using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Packages.Controls;

/// <summary>
/// The on-screen driving controls, on the driving canvas: shows the chosen kind of controls and,
/// while active, drives the current vehicle from them, from the keyboard (W A S D or the arrow
/// keys, Space for the handbrake) and from the gamepad. The brake button brakes while the vehicle
/// rolls forward and reverses once it has stopped. An input reaches the controller only when the
/// player changes it, so values that game code sets (a handbrake pulled at a finish line) hold
/// until the player touches that control.
/// </summary>
public sealed class DrivingControls : Component
{
    /// <summary>Below this forward speed (km/h) the brake button reverses instead of braking.</summary>
    public const float ReverseBelowKmh = 1f;

    public GameObject? ButtonsLayout;
    public GameObject? WheelLayout;
    public Button? LeftButton;
    public Button? RightButton;
    public Button? AccelerateButton;
    public Button? BrakeButton;
    public Button? HandbrakeButton;
    public SteeringWheel? Wheel;
    public Button? GasPedal;
    public Button? BrakePedal;
    public Button? WheelHandbrakeButton;

    /// <summary>Steering travel per second from keys and arrow buttons, and back to the middle when let go.</summary>
    public float SteerRate = 2.5f;
    public float SteerReturnRate = 12f;

    private VehicleController? driving;
    private DriverInput last;
    private float keySteer;
    private bool steeredElsewhere;

    /// <summary>Chooses the kind of controls shown for every vehicle driven in the current world from now on; a value that names no kind changes nothing.</summary>
    public static void SetControlKind(DrivingControlKind kind)
    {
        if (Enum.IsDefined(kind)) ControlKindSetting.Of(CurrentWorld).Kind = kind;
    }

    public static DrivingControlKind ControlKind => ControlKindSetting.Of(CurrentWorld).Kind;

    public DrivingControlKind ShownKind => ControlKindSetting.Of(World).Kind;

    /// <summary>What the player asked for in the last frame.</summary>
    public DriverInput Input => last;

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("No world is current.");

    protected override void OnEnable()
    {
        ShowLayout();
        driving = null;
    }

    protected override void OnDisable()
    {
        // Nobody is at the wheel any more: let go of the pedals and the steering, keep the brakes.
        if (driving is { IsDestroyed: false }) (driving.Throttle, driving.Steering) = (0, 0);
        driving = null;
        keySteer = 0;
        last = default;
    }

    protected override void Update()
    {
        ShowLayout();
        var controller = DrivenVehicle.Controller(World);
        var wanted = Read(controller);
        if (steeredElsewhere && ShownKind == DrivingControlKind.SteeringWheel) Wheel?.Follow(wanted.Steering);
        if (controller is not null)
        {
            bool fresh = controller != driving;
            if (fresh || wanted.Throttle != last.Throttle) controller.Throttle = wanted.Throttle;
            if (fresh || wanted.Steering != last.Steering) controller.Steering = wanted.Steering;
            if (fresh || wanted.Brake != last.Brake) controller.Brake = wanted.Brake;
            if (fresh || wanted.Handbrake != last.Handbrake) controller.Handbrake = wanted.Handbrake;
        }
        driving = controller;
        last = wanted;
    }

    private void ShowLayout()
    {
        bool wheel = ShownKind == DrivingControlKind.SteeringWheel;
        ButtonsLayout?.SetActive(!wheel);
        WheelLayout?.SetActive(wheel);
    }

    private DriverInput Read(VehicleController? controller)
    {
        var input = World.Input;
        bool wheelShown = ShownKind == DrivingControlKind.SteeringWheel;
        bool left = Held(wheelShown ? null : LeftButton) || input.IsActionDown(InputAction.SteerLeft);
        bool right = Held(wheelShown ? null : RightButton) || input.IsActionDown(InputAction.SteerRight);
        bool gas = Held(wheelShown ? GasPedal : AccelerateButton) || input.IsActionDown(InputAction.Accelerate);
        bool stop = Held(wheelShown ? BrakePedal : BrakeButton) || input.IsActionDown(InputAction.Brake);
        bool hand = Held(wheelShown ? WheelHandbrakeButton : HandbrakeButton) || input.IsActionDown(InputAction.Handbrake);

        float dt = World.Time.UnscaledDeltaTime;
        float keyTarget = JoystickMath.KeyAxis(left, right);
        float rate = keyTarget == 0 || MathF.Sign(keyTarget) != MathF.Sign(keySteer) ? SteerReturnRate : SteerRate;
        keySteer = Approach.MoveTowards(keySteer, keyTarget, rate * dt);

        float stick = input.ActionAxis(InputAction.SteerRight) - input.ActionAxis(InputAction.SteerLeft);
        steeredElsewhere = stick != 0 || keySteer != 0;
        float steering = wheelShown && Wheel is { IsHeld: true } w ? w.Value
            : stick != 0 ? stick
            : wheelShown && Wheel is { Degrees: not 0 } returning && keySteer == 0 ? returning.Value
            : keySteer;

        float gasAmount = gas ? 1f : input.ActionAxis(InputAction.Accelerate);
        float stopAmount = stop ? 1f : input.ActionAxis(InputAction.Brake);
        float forwardKmh = controller?.CurrentSpeed ?? 0f;
        bool reversing = stopAmount > 0 && forwardKmh < ReverseBelowKmh && gasAmount == 0;
        float throttle = reversing ? -stopAmount : gasAmount;
        float brake = reversing ? 0f : stopAmount;
        return new DriverInput(Quantise(throttle), Quantise(steering), Quantise(brake), hand ? 1f : 0f);
    }

    private static bool Held(Button? button) => button is { IsActiveAndEnabled: true, IsHeld: true };

    /// <summary>Pedal and stick values to a hundredth, so a resting gamepad's noise is not a change.</summary>
    private static float Quantise(float value) => MathF.Round(value * 100f) / 100f;
}
