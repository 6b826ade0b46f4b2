/*
 * Builds one canvas object holding two complete sets of driving controls, arrow buttons and a
 * steering wheel with pedals, each on its own layer. Build wires every widget into the
 * DrivingControls component it returns, which switches the layers on and off and reads the widgets
 * each frame. The TouchCanvas beside it hides the canvas as a whole.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Packages.Controls;

/// <summary>Builds the driving canvas with both kinds of controls; <see cref="DrivingControls"/> shows one of them.</summary>
public static class DrivingControlsBuilder
{
    /// <summary>
    /// Canvas y grows downwards, so 1 is the bottom edge and the negative y offsets below lift
    /// widgets off it.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0, 1), BottomRight = new(1, 1);
    private static readonly Color Gas = new(0.18f, 0.62f, 0.3f, 0.8f);
    private static readonly Color Stop = new(0.75f, 0.2f, 0.18f, 0.8f);

    public static DrivingControls Build(string name = "DriveCanvas")
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().SortOrder = 10;
        var controls = root.AddComponent<DrivingControls>();
        // Its Parts stay empty, so it shows or hides the Canvas on this same object instead of
        // single widgets.
        root.AddComponent<TouchCanvas>();

        var buttons = ControlWidgets.Layer(root.Transform, "Arrow Buttons");
        controls.ButtonsLayout = buttons;
        var b = buttons.Transform;
        controls.LeftButton = ControlWidgets.PadButton(b, "Left", BottomLeft, new(40, -40), new(140, 140), ControlIcons.ArrowLeft, keys: InputAction.SteerLeft);
        // 200 is the left button's 40 inset plus its 140 width and a 20 gap; the right-hand row
        // steps by the same 160.
        controls.RightButton = ControlWidgets.PadButton(b, "Right", BottomLeft, new(200, -40), new(140, 140), ControlIcons.ArrowRight, keys: InputAction.SteerRight);
        controls.AccelerateButton = ControlWidgets.PadButton(b, "Accelerate", BottomRight, new(-40, -40), new(140, 170), ControlIcons.ArrowUp, color: Gas, keys: InputAction.Accelerate);
        controls.BrakeButton = ControlWidgets.PadButton(b, "Brake", BottomRight, new(-200, -40), new(140, 140), ControlIcons.ArrowDown, color: Stop, keys: InputAction.Brake);
        controls.HandbrakeButton = ControlWidgets.PadButton(b, "Handbrake", BottomRight, new(-360, -40), new(110, 110), label: "PARK", keys: InputAction.Handbrake);

        var wheelLayout = ControlWidgets.Layer(root.Transform, "Steering Wheel");
        controls.WheelLayout = wheelLayout;
        var w = wheelLayout.Transform;
        var wheel = ControlWidgets.Child(w, "Wheel");
        wheel.AddComponent<RectTransform>().Place(BottomLeft, new(40, -30), new(270, 270));
        // SteeringWheel redraws this Image as it turns and measures drag angles from the
        // RectTransform's centre, so both belong on its object.
        wheel.AddComponent<Image>().Picture = ControlIcons.Wheel(0);
        controls.Wheel = wheel.AddComponent<SteeringWheel>();
        ControlWidgets.KeyCap(wheel.Transform, InputAction.SteerLeft, InputAction.SteerRight);
        controls.GasPedal = ControlWidgets.PadButton(w, "Gas Pedal", BottomRight, new(-40, -40), new(120, 190), ControlIcons.Pedal, color: Gas, keys: InputAction.Accelerate);
        controls.BrakePedal = ControlWidgets.PadButton(w, "Brake Pedal", BottomRight, new(-180, -40), new(120, 150), ControlIcons.Pedal, color: Stop, keys: InputAction.Brake);
        // A separate button from the arrow layout's, since DrivingControls reads only the shown
        // layout's handbrake.
        controls.WheelHandbrakeButton = ControlWidgets.PadButton(w, "Handbrake", BottomRight, new(-320, -40), new(110, 110), label: "PARK", keys: InputAction.Handbrake);
        return controls;
    }
}
