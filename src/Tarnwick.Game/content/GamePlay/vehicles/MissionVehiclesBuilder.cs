/*
 * Builds the GamePlay scene's mission vehicles and wires them to boarding, tool buttons and
 * vehicle switching. Build makes and fits the vehicles first, then their button groups, then the
 * door component on the character, and last the roster object with its switcher and fleet record.
 * One array of vehicles and one of button groups, both in vehicle kind order, are shared by the
 * door, the switcher and the fleet, so an index means the same vehicle in each. The loading bar's
 * fill is shared too, by the excavator's jaw and the crane grab. Later build steps reach the
 * results through MissionFleet.In.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.ProvingGround;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// The "GamePlay" step after the frame: the five mission vehicles parked where missions 1 to 5
/// start, fitted with their tools; the start markers the later missions move them to; the door
/// button, the hand-over's dimming and the driving camera; each vehicle's tool buttons under the
/// frame's <c>vehicle</c>; the roster and the vehicle switch, wired as a level editor would.
/// </summary>
public static class MissionVehiclesBuilder
{
    /// <summary>
    /// Tool buttons sort at 11, above the health bars at 9 and below BoardingBuilder's door button
    /// at 12 and dimming overlay at 25. Keep that order when changing one of them.
    /// </summary>
    public const int ToolButtonsOrder = 11, HealthBarsOrder = 9;
    public const int CraneMission = 11;

    /// <summary>
    /// Needs a finished frame, since it reads its vehicle layer, character, minimap and driving
    /// controls. Run it once per scene: MissionFleet.In returns the first fleet it finds there.
    /// </summary>
    public static MissionFleet Build(SceneBuildContext ctx, GamePlayFrame frame)
    {
        var toolCanvas = ctx.Create("Tool Buttons", frame.Vehicle);
        toolCanvas.AddComponent<Canvas>().SortOrder = ToolButtonsOrder;
        // Made before the vehicles because the excavator's jaw and the crane's jaw are handed the
        // fill when they are fitted.
        var (completionBar, fillBar) = CompletionBar(ctx, toolCanvas);

        var vehicles = new VehicleController[VehicleModels.KindCount];
        // Here k is at once the model number, the VehicleKind and the index of the mission whose
        // start is used. The first KindCount missions must therefore stay in vehicle kind order,
        // or a vehicle is parked at another's start.
        for (int k = 0; k < vehicles.Length; k++)
        {
            var start = MissionCatalog.All[k].VehicleStartInWorld;
            vehicles[k] = VehicleModels.Build(k, start.Position, start.Rotation);
            VehicleFitting.Common(ctx, vehicles[k], (VehicleKind)k);
        }
        // The fixed indexes follow vehicle kind order: 0 roller, 1 crusher, 2 cleaner, 3 dumper, 4
        // excavator. Fitting comes before the buttons because their listeners bind to methods of
        // the tool components added here.
        var roller = VehicleFitting.Roller(ctx, vehicles[0]);
        var crusher = VehicleFitting.Crusher(ctx, vehicles[1]);
        var cleaner = VehicleFitting.Cleaner(ctx, vehicles[2]);
        var (dumper, _) = VehicleFitting.Dumper(ctx, vehicles[3]);
        VehicleFitting.Excavator(ctx, vehicles[4], fillBar);
        var objects = vehicles.Select(v => v.GameObject).ToArray();

        // Slots match the vehicles' indexes. The roller's fitting returns the control on the
        // drum's trigger, so the Roller itself is looked up on the drum above it. Slot 4 stays
        // null only until the joysticks' canvas is ready, and the array is handed out after that.
        var buttons = new[]
        {
            RollerButtons(ctx, toolCanvas, roller.GetComponentInParent<Roller>()!),
            CrusherButtons(ctx, toolCanvas, crusher),
            CleanerButtons(ctx, toolCanvas, cleaner),
            DumperButtons(ctx, toolCanvas, dumper),
            null!,
        };
        var (joysticks, bindings) = ExcavatorSticks.Build(objects[4]);
        var sticksCanvas = joysticks.Transform.Parent!.GameObject;
        // The stop spot slides the group down by a fixed amount; a group shorter by twice that keeps
        // its bottom edge, and the sticks standing on it, at the bottom of the screen once shown.
        joysticks.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, -2 * MathF.Abs(ExcavatorStopSpot.JoysticksShown.Y));
        // Keeping the local pose rather than the world one lets the canvas take its layout from
        // the frame's vehicle layer.
        sticksCanvas.Transform.SetParent(frame.Vehicle.Transform, worldPositionStays: false);
        sticksCanvas.AddComponent<ComponentSwitch>().components = bindings;
        // Starts hidden, as ToolButtonsBuilder.Group does for the other vehicles' buttons.
        sticksCanvas.SetActive(false);
        buttons[4] = sticksCanvas;

        var person = frame.Character.Person;
        // The component must exist before its button is built, because DoorButton binds the press
        // to this instance's EnterIntoVehicle.
        var door = person.AddComponent<DoorEnable>();
        door.dimmingPanel = BoardingBuilder.DimmingPanel(ctx);
        door.MiniMap = frame.Minimap.GameObject;
        door.ThirPersonCam = frame.Character.Camera;
        door.doorBtn = BoardingBuilder.DoorButton(ctx, frame.Vehicle, door);
        door.ThirdPerson = person;
        door.PersonController = frame.Character.Controller;
        door.DriveCam = BoardingBuilder.DriveCam(ctx);
        door.DriveCanvas = frame.DrivingControls.GameObject;
        door.dummyExc = Chocks(ctx, objects[4], "dummyExc");
        door.dummyCrn = Chocks(ctx, objects[2], "dummyCrn");
        // The same array instances go to the arrow, roster, switcher and fleet below, so replacing
        // an element shows up in all holders, while assigning a new array to one field does not.
        door.vehicles = objects;
        door.controllerBtns = buttons;
        BoardingBuilder.Arrow(ctx, person.Transform, objects);
        EngineSound.Build(ctx.Create("Engine Sound"), GameSounds.EngineLoop);

        var rosterObject = ctx.Create("Vehicle Roster");
        var roster = rosterObject.AddComponent<EnableRespectiveVehicle>();
        roster.Vehicles = objects;
        roster.vehiclesPOS = StartMarkers(ctx);
        roster.Exc = WorkLights(ctx, objects[4]);
        roster.Crn = CraneGrab(ctx, objects[2], fillBar);
        var switcher = rosterObject.AddComponent<MultipleVehicles>();
        switcher.ThirdPerson = person;
        switcher.PersonController = frame.Character.Controller;
        switcher.DriveCanvas = door.DriveCanvas;
        switcher.DriveCam = door.DriveCam;
        switcher.vehicles = objects;
        switcher.controllerBtns = buttons;
        VehicleSwitchButtons(ctx, toolCanvas, switcher);
        // Every vehicle ends the build hidden, mission 1's included. This comes after the wiring,
        // and nothing in this class shows them again.
        foreach (var obj in objects) obj.SetActive(false);

        var fleet = rosterObject.AddComponent<MissionFleet>();
        fleet.Vehicles = objects;
        fleet.controllerBtns = buttons;
        fleet.Door = door;
        fleet.dimmingPanel = door.dimmingPanel;
        fleet.DriveCam = door.DriveCam;
        fleet.DriveCanvas = door.DriveCanvas;
        fleet.Joysticks = joysticks;
        fleet.completionBar = completionBar;
        fleet.fillBar = fillBar;
        fleet.HealthBars = Screen(ctx, "Health Bars", HealthBarsOrder);
        fleet.Roster = roster;
        fleet.Switcher = switcher;
        fleet.ArmBindings = bindings;
        return fleet;
    }

    private static GameObject RollerButtons(SceneBuildContext ctx, GameObject canvas, Roller drum) =>
        HeldGroup(ctx, canvas, "Roller Buttons", new HeldPair("DRUM", 0, InputAction.ToolUp, InputAction.ToolDown,
            ("OnPressed_UP", drum.OnPressed_UP, drum.OnReleased_UP), ("OnPressed_Down", drum.OnPressed_Down, drum.OnReleased_Down)));

    private static GameObject CrusherButtons(SceneBuildContext ctx, GameObject canvas, Crusher crusher)
    {
        // The arm's pads take column 1, leaving column 0 for the two toggles, so the four form a
        // two by two block.
        var group = HeldGroup(ctx, canvas, "Crusher Buttons", new HeldPair("ARM", 1, InputAction.ToolUp, InputAction.ToolDown,
            ("OnPressed_UP", crusher.OnPressed_UP, crusher.OnReleased_UP), ("OnPressed_Down", crusher.OnPressed_Down, crusher.OnReleased_Down)));
        // The toggles open with the stopped pictures, which VehicleFitting.Crusher must already
        // have set. The returned buttons are stored on the crusher so it can reach their faces.
        crusher.downBtn = ToolButtonsBuilder.Toggle(ctx, group, "BottomControls", "ROLLERS", crusher.downS!, (0, 0), InputAction.ToolToggle, crusher.BottomControls);
        crusher.upBtn = ToolButtonsBuilder.Toggle(ctx, group, "UpperControls", "TOP ROLLER", crusher.upS!, (0, 1), InputAction.Tool2Toggle, crusher.UpperControls);
        return group;
    }

    /// <summary>
    /// Three parts fill columns 0 to 2, each with its own pair of keys. With pads of 112 and gaps
    /// of 14, the columns start at 40, 166 and 292 from the left.
    /// </summary>
    private static GameObject CleanerButtons(SceneBuildContext ctx, GameObject canvas, Cleaner c) =>
        HeldGroup(ctx, canvas, "Cleaner Buttons",
            new HeldPair("ARMS", 0, InputAction.ToolUp, InputAction.ToolDown,
                ("OnPressed_UP", c.OnPressed_UP, c.OnReleased_UP), ("OnPressed_Down", c.OnPressed_Down, c.OnReleased_Down)),
            new HeldPair("LINK", 1, InputAction.Tool2Up, InputAction.Tool2Down,
                ("OnMiddlePressed_UP", c.OnMiddlePressed_UP, c.OnMiddleReleased_UP), ("OnMiddlePressed_Down", c.OnMiddlePressed_Down, c.OnMiddleReleased_Down)),
            new HeldPair("SCOOP", 2, InputAction.Tool3Up, InputAction.Tool3Down,
                ("OnContPressed_UP", c.OnContPressed_UP, c.OnContReleased_UP), ("OnContPressed_Down", c.OnContPressed_Down, c.OnContReleased_Down)));

    /// <summary>
    /// Uses the same column and keys as the roller's drum; the two sit in separate groups that both
    /// start hidden.
    /// </summary>
    private static GameObject DumperButtons(SceneBuildContext ctx, GameObject canvas, Dumper dumper) =>
        HeldGroup(ctx, canvas, "Dumper Buttons", new HeldPair("BED", 0, InputAction.ToolUp, InputAction.ToolDown,
            ("OnPressed_UP", dumper.OnPressed_UP, dumper.OnReleased_UP), ("OnPressed_Down", dumper.OnPressed_Down, dumper.OnReleased_Down)));

    /// <summary>A part's raise and lower buttons, one above the other in <paramref name="Column"/>, each named after the operation its press calls.</summary>
    private sealed record HeldPair(string Caption, int Column, InputAction UpAction, InputAction DownAction,
        (string Name, Action Press, Action Release) Up, (string Name, Action Press, Action Release) Down);

    /// <summary>
    /// Puts each pair in its column with the raising pad in row 1 and the lowering pad in row 0.
    /// Row 0 has its bottom edge at 210 and row 1 at 210 + 112 + 14 = 336.
    /// </summary>
    private static GameObject HeldGroup(SceneBuildContext ctx, GameObject canvas, string name, params HeldPair[] pairs)
    {
        var group = ToolButtonsBuilder.Group(ctx, canvas, name);
        foreach (var pair in pairs)
        {
            ToolButtonsBuilder.Held(ctx, group, pair.Up.Name, pair.Caption, ControlIcons.ArrowUp, (pair.Column, 1), pair.UpAction, pair.Up.Press, pair.Up.Release);
            ToolButtonsBuilder.Held(ctx, group, pair.Down.Name, pair.Caption, ControlIcons.ArrowDown, (pair.Column, 0), pair.DownAction, pair.Down.Press, pair.Down.Release);
        }
        return group;
    }

    /// <summary>The buttons that move the driving from vehicle to vehicle, for missions that offer several; hidden in the others.</summary>
    private static void VehicleSwitchButtons(SceneBuildContext ctx, GameObject canvas, MultipleVehicles switcher)
    {
        // Room for six rows of 56, a 48 high button and a gap of 8: five vehicles, then DIG at 5 *
        // 56 = 280.
        var panel = Group(ctx, canvas.Transform, "vehicleButtons", TopLeft, new Vector2(24, 120), new Vector2(96, 6 * 56));
        // A name's position is the number passed to ShiftToOtherVehicle, so the list must keep
        // vehicle kind order.
        string[] names = ["ROLLER", "CRUSHER", "CLEANER", "DUMPER", "DIGGER"];
        for (int k = 0; k < names.Length; k++)
        {
            // A for loop has one k shared by all its lambdas; without this copy each button would
            // pass its final value, 5.
            int kind = k;
            CaptionedButton(ctx, panel.Transform, $"ShiftToOtherVehicle {k}", names[k], TopLeft, new Vector2(0, k * 56), new Vector2(96, 48), Neutral,
                () => switcher.ShiftToOtherVehicle(kind));
        }
        CaptionedButton(ctx, panel.Transform, "ShiftToExcavator", "DIG", TopLeft, new Vector2(0, 5 * 56), new Vector2(96, 48), Go, switcher.ShiftToExcavator);
        panel.SetActive(false);
    }

    /// <summary>The loading bar along the top of the screen, shown from the stop spot on.</summary>
    private static (GameObject Bar, GameObject Fill) CompletionBar(SceneBuildContext ctx, GameObject canvas)
    {
        var bar = Rounded(ctx, canvas.Transform, "completionBar", Top, new Vector2(0, 128), new Vector2(440, 54), CardColor.WithAlpha(0.85f), 14);
        Label(ctx, bar.Transform, "Caption", "LOADED", Left, new Vector2(14, 0), new Vector2(110, 40), 20, Ink, TextAlignment.Left);
        // The track spans 130 to 426 of the bar's 440, just clear of the caption, which ends at 14
        // + 110 = 124.
        var track = Rounded(ctx, bar.Transform, "Track", Right, new Vector2(-14, 0), new Vector2(296, 22), TrackColor, 11);
        var fill = Rounded(ctx, track.Transform, "fillBar", Left, Vector2.Zero, new Vector2(296, 22), Gold, 11);
        // The fill is as large as the track and starts empty; its shown share grows through
        // FillAmount, not its size.
        fill.FillAmount = 0;
        bar.GameObject.SetActive(false);
        return (bar.GameObject, fill.GameObject);
    }

    /// <summary>
    /// One start marker per mission, where that mission's vehicle stands on its springs: the
    /// roster copies a marker's pose to the vehicle, and a vehicle's origin rides above the ground.
    /// </summary>
    private static GameObject?[] StartMarkers(SceneBuildContext ctx)
    {
        var parent = ctx.Create("vehiclesPOS");
        // Markers are in catalogue order, so a mission's index finds its own, though names count
        // from 1. ToArray creates them once, here; a lazy sequence would create them again on each
        // enumeration.
        return MissionCatalog.All.Select(record =>
        {
            var start = record.VehicleStartInWorld;
            var marker = ctx.Create($"vehiclesPOS {record.Index + 1}", parent);
            float rest = VehiclePresets.All[(int)record.Vehicle].RestHeight;
            marker.Transform.SetPositionAndRotation(start.Position + Vector3.UnitY * rest, start.Rotation);
            return (GameObject?)marker;
        }).ToArray();
    }

    /// <summary>Wheel chocks in front of a parked vehicle's front wheels, taken away when it is boarded.</summary>
    private static GameObject Chocks(SceneBuildContext ctx, GameObject vehicle, string name)
    {
        var chocks = ctx.Create(name, vehicle);
        var controller = vehicle.GetComponent<VehicleController>()!;
        // Only steered wheels get a chock; with none, the object is empty. For a radius of 0.5 the
        // chock sits 0.3 below the wheel's centre at full suspension length and 0.7 ahead of it.
        // The quarter turn points the cone's Y axis back at the wheel.
        foreach (var wheel in controller.Wheels.Where(w => w.Steers))
            Parts.Shape(chocks.Transform, "Chock", Parts.Cone, Parts.Warning,
                wheel.Mount + new Vector3(0, -controller.SuspensionLength - wheel.Radius * 0.6f, wheel.Radius + 0.2f),
                new Vector3(0.5f, 0.45f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
        return chocks;
    }

    /// <summary>"Exc": the excavator's work lights, which go where the excavator goes.</summary>
    private static GameObject WorkLights(SceneBuildContext ctx, GameObject excavator)
    {
        var lights = ctx.Create("Exc", excavator);
        foreach (float side in new[] { -1f, 1f })
            Parts.Block(lights.Transform, "Work Light", Parts.Warning, new Vector3(side * 0.9f, 2.1f, 1.3f), new Vector3(0.25f, 0.18f, 0.1f));
        return lights;
    }

    /// <summary>
    /// "Crn": the crane grab the snow cleaner carries in the crane mission, hung from its scoop. It
    /// follows the scoop without being its child, so the roster can place it with the cleaner.
    /// </summary>
    private static GameObject CraneGrab(SceneBuildContext ctx, GameObject cleaner, GameObject fillBar)
    {
        var crn = ctx.Create("Crn");
        var carried = crn.AddComponent<CarriedBy>();
        // The same path VehicleFitting.Cleaner uses for the scoop, so renaming a part in the model
        // breaks both.
        carried.carrier = cleaner.Transform.Find("Main/Middle/Container");
        carried.offset = new Vector3(0, -0.2f, 0.9f);
        crn.AddComponent<MissionOnly>().missions = [CraneMission];
        var grab = CraneGrabModel.Grab(crn.Transform, new Vector3(0, -0.8f, 0));
        // Scaling the grab rather than Crn leaves its 0.8 drop below Crn unshrunk.
        grab.Transform.LocalScale = new Vector3(0.55f);
        var box = grab.AddComponent<BoxCollider>();
        // A trigger detects overlaps without pushing, and it shares its object with the CraneJaw,
        // as the excavator's bucket does with its jaw.
        box.IsTrigger = true;
        box.Size = new Vector3(1.4f, 1.4f, 1.2f);
        box.Center = new Vector3(0, -0.6f, 0);
        var jaw = grab.AddComponent<CraneJaw>();
        jaw.fillBar = fillBar;
        jaw.particlesGO = Parts.Effect(ctx.Create("Drop Dust", grab), ParticleSettings.Dust);
        return crn;
    }
}
