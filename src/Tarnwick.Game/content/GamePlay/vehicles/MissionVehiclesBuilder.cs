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
/// The "GamePlay" step after the frame: one vehicle of each kind in the catalog, parked where the
/// first mission played with it starts, fitted with its tool; the start markers the later missions move them to; the door
/// button, the hand-over's dimming and the driving camera; each vehicle's tool buttons under the
/// frame's <c>vehicle</c>; the roster and the vehicle switch, wired as a level editor would.
/// </summary>
public static class MissionVehiclesBuilder
{
    public const int ToolButtonsOrder = 11, HealthBarsOrder = 9;

    public static MissionFleet Build(SceneBuildContext ctx, GamePlayFrame frame)
    {
        var toolCanvas = ctx.Create("Tool Buttons", frame.Vehicle);
        toolCanvas.AddComponent<Canvas>().SortOrder = ToolButtonsOrder;
        toolCanvas.AddComponent<HiddenUnderCards>();
        var (completionBar, fillBar) = CompletionBar(ctx, toolCanvas);

        // Each vehicle waits where the first mission played with it starts; later missions move it.
        var bodies = new GameObject[VehicleCatalog.Count];
        var vehicles = VehicleCatalog.All.Select((entry, k) =>
        {
            var start = MissionCatalog.ParkingOf(entry.Kind);
            var vehicle = entry.Build(start.Position, start.Rotation);
            bodies[k] = VehicleFitting.Common(ctx, vehicle, entry);
            return vehicle;
        }).ToArray();
        // The tools' pads make way for the compact strip when keys drive; the loading bar and the vehicle switch stay.
        var pads = ctx.Create("Tool Pads", toolCanvas);
        pads.AddComponent<Canvas>().SortOrder = ToolButtonsOrder;
        pads.AddComponent<TouchCanvas>();
        var fitting = new ToolFitting(ctx, pads, frame.Vehicle, fillBar);
        var buttons = VehicleCatalog.All.Select((entry, k) => entry.FitTool(fitting, vehicles[k])).ToArray();
        foreach (var vehicle in vehicles) HydraulicFitting.Build(vehicle.GameObject);
        var objects = vehicles.Select(v => v.GameObject).ToArray();
        GameObject Of(VehicleKind kind) => objects[(int)kind];

        var person = frame.Character.Person;
        var door = person.AddComponent<DoorEnable>();
        door.dimmingPanel = BoardingBuilder.DimmingPanel(ctx);
        door.MiniMap = frame.Minimap.GameObject;
        door.ThirPersonCam = frame.Character.Camera;
        door.doorBtn = BoardingBuilder.DoorButton(ctx, frame.Vehicle, door);
        door.ThirdPerson = person;
        door.PersonController = frame.Character.Controller;
        door.DriveCam = BoardingBuilder.DriveCam(ctx);
        door.DriveCanvas = frame.DrivingControls.GameObject;
        door.dummyExc = Chocks(ctx, Of(VehicleKind.Excavator), "dummyExc");
        door.dummyCrn = Chocks(ctx, Of(VehicleKind.SnowCleaner), "dummyCrn");
        door.vehicles = objects;
        door.controllerBtns = buttons;
        door.arrow = BoardingBuilder.Arrow(ctx, person.Transform, objects);

        var rosterObject = ctx.Create("Vehicle Roster");
        var roster = rosterObject.AddComponent<EnableRespectiveVehicle>();
        roster.Vehicles = objects;
        roster.vehiclesPOS = StartMarkers(ctx);
        roster.Exc = WorkLights(ctx, Of(VehicleKind.Excavator));
        roster.Crn = CraneGrab(ctx, Of(VehicleKind.SnowCleaner), fillBar);
        var switcher = rosterObject.AddComponent<MultipleVehicles>();
        switcher.ThirdPerson = person;
        switcher.PersonController = frame.Character.Controller;
        switcher.DriveCanvas = door.DriveCanvas;
        switcher.DriveCam = door.DriveCam;
        switcher.vehicles = objects;
        switcher.controllerBtns = buttons;
        VehicleSwitchButtons(ctx, toolCanvas, switcher);
        foreach (var obj in objects) obj.SetActive(false);

        var fleet = rosterObject.AddComponent<MissionFleet>();
        fleet.Vehicles = objects;
        fleet.Bodies = bodies;
        fleet.controllerBtns = buttons;
        fleet.Door = door;
        fleet.dimmingPanel = door.dimmingPanel;
        fleet.DriveCam = door.DriveCam;
        fleet.DriveCanvas = door.DriveCanvas;
        fleet.Joysticks = fitting.Joysticks;
        fleet.completionBar = completionBar;
        fleet.fillBar = fillBar;
        fleet.HealthBars = Screen(ctx, "Health Bars", HealthBarsOrder);
        fleet.HealthBars.AddComponent<HiddenUnderCards>();
        fleet.Roster = roster;
        fleet.Switcher = switcher;
        fleet.ArmBindings = fitting.ArmBindings;
        frame.CompactHud.toolGroups = buttons;
        frame.CompactHud.armBindings = fitting.ArmBindings;
        ToolCuesBuilder.Build(ctx, toolCanvas, fleet);
        return fleet;
    }

    /// <summary>The buttons that move the driving from vehicle to vehicle, for missions that offer several; hidden in the others.</summary>
    private static void VehicleSwitchButtons(SceneBuildContext ctx, GameObject canvas, MultipleVehicles switcher)
    {
        var panel = Group(ctx, canvas.Transform, "vehicleButtons", TopLeft, new Vector2(24, 120), new Vector2(96, (VehicleCatalog.Count + 1) * 56));
        int count = VehicleCatalog.Count;
        foreach (var entry in VehicleCatalog.All)
        {
            int kind = (int)entry.Kind;
            CaptionedButton(ctx, panel.Transform, $"ShiftToOtherVehicle {kind}", entry.SwitchCaption, TopLeft, new Vector2(0, kind * 56), new Vector2(96, 48), Neutral,
                () => switcher.ShiftToOtherVehicle(kind));
        }
        CaptionedButton(ctx, panel.Transform, "ShiftToExcavator", "DIG", TopLeft, new Vector2(0, count * 56), new Vector2(96, 48), Go, switcher.ShiftToExcavator);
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
        return MissionCatalog.All.Select(record =>
        {
            var start = record.VehicleStartInWorld;
            var marker = ctx.Create($"vehiclesPOS {record.Index + 1}", parent);
            float rest = VehicleCatalog.Of(record.Vehicle).Preset.RestHeight;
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
        carried.carrier = cleaner.Transform.Find("Main/Middle/Container");
        // High on the scoop: with the arms down the grab stands on the heap, with them up it reaches the bed.
        carried.offset = new Vector3(0, 0.45f, 1.6f);
        crn.AddComponent<MissionOnly>().missions = MissionCatalog.All.Where(r => r.WorksCraneGrab).Select(r => r.Index).ToArray();
        var grab = CraneGrabModel.Grab(crn.Transform, new Vector3(0, -0.8f, 0));
        grab.Transform.LocalScale = new Vector3(0.55f);
        var box = grab.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.4f, 1.4f, 1.2f);
        box.Center = new Vector3(0, -0.6f, 0);
        var jaw = grab.AddComponent<CraneJaw>();
        jaw.fillBar = fillBar;
        jaw.particlesGO = Parts.Effect(ctx.Create("Drop Dust", grab), ParticleSettings.Dust);
        SoundSources.LoadingSounds(jaw);
        return crn;
    }
}
