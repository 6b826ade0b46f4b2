using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>
/// The excavator's two on-screen joysticks, in a group parked below the screen until the
/// excavator is driven: pushing the left stick up raises the boom, the right stick up swings the
/// stick out and right tips the bucket. The three tool actions (R/F, T/G and Y/H) do the same.
/// </summary>
internal static class ExcavatorSticks
{
    public static readonly Vector3 Shown = Vector3.Zero, Parked = new(0, -1000, 0);

    public static (GameObject Group, JointBinding[] Bindings) Build(GameObject excavator)
    {
        var canvas = new GameObject("Joysticks Canvas");
        var screen = canvas.AddComponent<Canvas>();
        screen.SortOrder = 6;
        var group = ControlWidgets.Child(canvas.Transform, "Joysticks");
        // Stretched over the canvas, so sticks anchored to its corners sit at the screen's edges while shown, at any window shape.
        group.AddComponent<RectTransform>().Stretch();
        group.AddComponent<JoystickGroup>();
        group.Transform.LocalPosition = Parked;
        // At the screen's edges, above the driving buttons, so the middle of the view stays clear.
        var arm = ControlWidgets.Stick(group.Transform, "Arm Stick", new Vector2(0, 1), new Vector2(40, -200));
        var tool = ControlWidgets.Stick(group.Transform, "Bucket Stick", new Vector2(1, 1), new Vector2(-40, -200));
        ControlWidgets.Caption(arm.Transform, "Boom", [InputAction.ToolUp, InputAction.ToolDown], 170);
        ControlWidgets.Caption(tool.Transform, "Stick", [InputAction.Tool2Up, InputAction.Tool2Down], 170);
        ControlWidgets.Caption(tool.Transform, "Curl bucket", [InputAction.Tool3Up], 170, row: 1);
        ControlWidgets.Caption(tool.Transform, "Tip bucket", [InputAction.Tool3Down], 170, row: 2);
        JointBinding[] bindings =
        [
            // A positive swing takes a part's far end down, so up on a stick turns the other way. The
            // limits are about the model's rest pose, which stands in the middle of each range.
            Bind(Part(excavator, "Boom"), arm, JoystickAxis.Vertical, InputAction.ToolDown, InputAction.ToolUp, -15, 35, -35),
            Bind(Part(excavator, "Stick"), tool, JoystickAxis.Vertical, InputAction.Tool2Down, InputAction.Tool2Up, -60, 20, -35),
            // The bucket's down key opens it mouth down: its far limit lies inside the tipping
            // window, so holding the key over the bed always tips, never sweeps past.
            Bind(Part(excavator, "Bucket"), tool, JoystickAxis.Horizontal, InputAction.Tool3Up, InputAction.Tool3Down, -40, ExcavatorJaw.TipTo - ExcavatorModel.BucketRest, 45),
        ];
        return (group, bindings);
    }

    private static GameObject Part(GameObject vehicle, string name) => vehicle.SelfAndDescendants().First(o => o.Name == name);

    private static JointBinding Bind(GameObject joint, Joystick stick, JoystickAxis axis, InputAction negative, InputAction positive, float min, float max, float degreesPerSecond)
    {
        var binding = joint.AddComponent<JointBinding>();
        binding.Joystick = stick;
        binding.Axis = axis;
        binding.NegativeAction = negative;
        binding.PositiveAction = positive;
        binding.HingeAxis = Vector3.UnitZ; // the arm's joints read their swing as their local Z angle
        binding.MinAngle = min;
        binding.MaxAngle = max;
        binding.DegreesPerSecond = degreesPerSecond;
        binding.Enabled = false;
        return binding;
    }
}
