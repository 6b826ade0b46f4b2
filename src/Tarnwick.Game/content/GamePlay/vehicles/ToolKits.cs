using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.ProvingGround;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// Each vehicle kind's tool: the components fitted to its model and the group of on-screen buttons
/// that work them, returned for the roster's <c>controllerBtns</c>.
/// </summary>
public static class ToolKits
{
    public static GameObject Roller(ToolFitting f, VehicleController vehicle)
    {
        var drum = VehicleFitting.Roller(f.Ctx, vehicle).GetComponentInParent<Game.Roller>()!;
        ToolView.Frame(vehicle, drum.Transform, "Drum view");
        return HeldGroup(f, "Roller Buttons", new HeldPair("DRUM", 0, InputAction.ToolUp, InputAction.ToolDown,
            ("OnPressed_UP", drum.OnPressed_UP, drum.OnReleased_UP), ("OnPressed_Down", drum.OnPressed_Down, drum.OnReleased_Down)));
    }

    public static GameObject Crusher(ToolFitting f, VehicleController vehicle)
    {
        var crusher = VehicleFitting.Crusher(f.Ctx, vehicle);
        ToolView.Frame(vehicle, crusher.leftRoller!.Transform, "Roller view");
        var group = HeldGroup(f, "Crusher Buttons", new HeldPair("ARM", 1, InputAction.ToolUp, InputAction.ToolDown,
            ("OnPressed_UP", crusher.OnPressed_UP, crusher.OnReleased_UP), ("OnPressed_Down", crusher.OnPressed_Down, crusher.OnReleased_Down)));
        crusher.downBtn = ToolButtonsBuilder.Toggle(f.Ctx, group, "BottomControls", "ROLLERS", crusher.downS!, (0, 0), InputAction.ToolToggle, crusher.BottomControls);
        crusher.upBtn = ToolButtonsBuilder.Toggle(f.Ctx, group, "UpperControls", "TOP ROLLER", crusher.upS!, (0, 1), InputAction.Tool2Toggle, crusher.UpperControls);
        return group;
    }

    public static GameObject Cleaner(ToolFitting f, VehicleController vehicle)
    {
        var c = VehicleFitting.Cleaner(f.Ctx, vehicle);
        ToolView.Frame(vehicle, vehicle.Transform.Find("Main/Middle/Container")!, "Scoop view", rightStickWorksTool: true);
        return HeldGroup(f, "Cleaner Buttons",
            new HeldPair("ARMS", 0, InputAction.ToolUp, InputAction.ToolDown,
                ("OnPressed_UP", c.OnPressed_UP, c.OnReleased_UP), ("OnPressed_Down", c.OnPressed_Down, c.OnReleased_Down)),
            new HeldPair("LINK", 1, InputAction.Tool2Up, InputAction.Tool2Down,
                ("OnMiddlePressed_UP", c.OnMiddlePressed_UP, c.OnMiddleReleased_UP), ("OnMiddlePressed_Down", c.OnMiddlePressed_Down, c.OnMiddleReleased_Down)),
            new HeldPair("SCOOP", 2, InputAction.Tool3Up, InputAction.Tool3Down,
                ("OnContPressed_UP", c.OnContPressed_UP, c.OnContReleased_UP), ("OnContPressed_Down", c.OnContPressed_Down, c.OnContReleased_Down)));
    }

    public static GameObject Dumper(ToolFitting f, VehicleController vehicle)
    {
        var (dumper, _) = VehicleFitting.Dumper(f.Ctx, vehicle);
        // The bed from behind and above its side, so the load and the tipping show.
        ToolView.Frame(vehicle, vehicle.Transform.Find("Bed")!, "Bed view", beside: new Vector3(-6f, 5f, -5.5f));
        return HeldGroup(f, "Dumper Buttons", new HeldPair("BED", 0, InputAction.ToolUp, InputAction.ToolDown,
            ("OnPressed_UP", dumper.OnPressed_UP, dumper.OnReleased_UP), ("OnPressed_Down", dumper.OnPressed_Down, dumper.OnReleased_Down)));
    }

    /// <summary>The excavator's "buttons" are its joysticks' canvas, shown with the rest of the driving screens.</summary>
    public static GameObject Excavator(ToolFitting f, VehicleController vehicle)
    {
        var jaw = VehicleFitting.Excavator(f.Ctx, vehicle, f.FillBar);
        ToolView.Frame(vehicle, jaw.Transform, "Bucket view", rightStickWorksTool: true, beside: new Vector3(-7f, 4.5f, -3f));
        var (joysticks, bindings) = ExcavatorSticks.Build(vehicle.GameObject);
        var sticksCanvas = joysticks.Transform.Parent!.GameObject;
        // The stop spot slides the group down by a fixed amount; a group shorter by twice that keeps
        // its bottom edge, and the sticks standing on it, at the bottom of the screen once shown.
        joysticks.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, -2 * MathF.Abs(ExcavatorStopSpot.JoysticksShown.Y));
        sticksCanvas.Transform.SetParent(f.VehicleLayer.Transform, worldPositionStays: false);
        sticksCanvas.AddComponent<ComponentSwitch>().components = bindings;
        // The sticks alone make way for the key strip: a gauge shown with them stays.
        sticksCanvas.AddComponent<TouchCanvas>().Parts = joysticks.GetComponentsInChildren<Joystick>(includeInactive: true).Select(j => j.GameObject).ToArray();
        // The gauge goes with the rest of the HUD under the cards.
        sticksCanvas.AddComponent<HiddenUnderCards>();
        sticksCanvas.SetActive(false);
        f.Joysticks = joysticks;
        f.ArmBindings = bindings;
        return sticksCanvas;
    }

    /// <summary>A part's raise and lower buttons, one above the other in <paramref name="Column"/>, each named after the operation its press calls.</summary>
    private sealed record HeldPair(string Caption, int Column, InputAction UpAction, InputAction DownAction,
        (string Name, Action Press, Action Release) Up, (string Name, Action Press, Action Release) Down);

    private static GameObject HeldGroup(ToolFitting f, string name, params HeldPair[] pairs)
    {
        var group = ToolButtonsBuilder.Group(f.Ctx, f.ToolCanvas, name);
        foreach (var pair in pairs)
        {
            ToolButtonsBuilder.Held(f.Ctx, group, pair.Up.Name, pair.Caption, ControlIcons.ArrowUp, (pair.Column, 1), pair.UpAction, pair.Up.Press, pair.Up.Release);
            ToolButtonsBuilder.Held(f.Ctx, group, pair.Down.Name, pair.Caption, ControlIcons.ArrowDown, (pair.Column, 0), pair.DownAction, pair.Down.Press, pair.Down.Release);
        }
        return group;
    }
}
