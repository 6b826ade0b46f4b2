using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Character;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Minimap;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>
/// "ProvingGround": a snowy yard with a 15° ramp, loose rocks, one of each vehicle and the crane
/// grab, for driving the vehicles by hand and tuning their handling. Number keys 1 to 5 choose the
/// vehicle, 0 walks, C switches the kind of on-screen controls, V turns the view (see
/// <see cref="VehicleSelector"/> for the rest); a minimap in the corner marks the vehicles and rocks.
/// </summary>
public static class ProvingGroundScene
{
    public const string Name = "ProvingGround";
    public const int RockCount = 40;

    public static SceneDefinition Definition => new(Name, YardBuilder.Build, () => YardBuilder.BuildRocks(RockCount), BuildVehicles);

    /// <summary>Where vehicle kind <paramref name="kind"/> stands: side by side on the yard, facing the ramp.</summary>
    public static Vector3 StandOf(int kind) => new((kind - 2) * 8f, 0, 0);

    private static void BuildVehicles()
    {
        var selector = new GameObject("Vehicle Selector").AddComponent<VehicleSelector>();
        selector.Camera = BuildCamera();
        selector.Vehicles = VehicleCatalog.All.Select(entry => entry.Build(StandOf((int)entry.Kind), Quaternion.Identity)).ToArray();
        foreach (var vehicle in selector.Vehicles) Mark(vehicle.GameObject, new Color(0.95f, 0.55f, 0.1f), 14);
        foreach (var entry in VehicleCatalog.All)
        {
            EngineFitting.Build(selector.Vehicles[(int)entry.Kind], entry.Engine);
            selector.Vehicles[(int)entry.Kind].GameObject.AddComponent<HardKnock>(); // the ramp's landings are felt
            GroundMarkFitting.Tracks(selector.Vehicles[(int)entry.Kind], entry.Preset);
        }
        CraneGrabModel.Build(new Vector3(-26, 0, 8), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        selector.DriveCanvas = DrivingControlsBuilder.Build().GameObject;
        var walker = WalkingCharacterBuilder.Build(new Vector3(-6, 0, -8), Quaternion.Identity);
        selector.Walker = [walker.Person, walker.Controller, walker.Camera];
        var minimap = MinimapBuilder.Build();
        minimap.Enabled = true;
        minimap.Goal = YardBuilder.MapGround(minimap.Ground);
        selector.Minimap = minimap;
        (selector.Joysticks, selector.ArmBindings) = ExcavatorSticks.Build(selector.Vehicles[(int)VehicleKind.Excavator].GameObject);
        foreach (var vehicle in selector.Vehicles) HydraulicFitting.Build(vehicle.GameObject);
        YardSounds.Build();
        // The digits, C, V and X are the yard's own keys; the rest follow the player's bindings.
        HintText.Build("1-5 vehicle  0 walk  {0} drive  {1} handbrake  C controls  V view  {2} parts  {3} effects  X burst",
            [InputAction.Accelerate, InputAction.SteerLeft, InputAction.Brake, InputAction.SteerRight], [InputAction.Handbrake],
            [InputAction.ToolUp, InputAction.ToolDown], [InputAction.ToolToggle]);
    }

    internal static void Mark(GameObject obj, Color color, float size)
    {
        var marker = obj.AddComponent<MinimapMarker>();
        marker.Color = color;
        marker.Size = size;
    }

    private static DrivingCamera BuildCamera()
    {
        var camera = new GameObject("DriveCam");
        camera.AddComponent<Camera>();
        return camera.AddComponent<DrivingCamera>();
    }
}
