using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Controls;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>
/// "ProvingGround": a snowy yard with a 15° ramp, loose rocks, one of each vehicle and the crane
/// grab, for driving the vehicles by hand and tuning their handling. Number keys 1 to 5 choose the
/// vehicle, C switches the kind of on-screen controls.
/// </summary>
public static class ProvingGroundScene
{
    public const string Name = "ProvingGround";
    public const int RockCount = 40;

    public static SceneDefinition Definition => new(Name, YardBuilder.Build, () => YardBuilder.BuildRocks(RockCount), BuildVehicles, BuildDriving);

    /// <summary>Where vehicle kind <paramref name="kind"/> stands: side by side on the yard, facing the ramp.</summary>
    public static Vector3 StandOf(int kind) => new((kind - 2) * 8f, 0, 0);

    private static void BuildVehicles()
    {
        var selector = new GameObject("Vehicle Selector").AddComponent<VehicleSelector>();
        selector.Camera = BuildCamera();
        selector.Vehicles = Enumerable.Range(0, VehicleModels.KindCount)
            .Select(kind => VehicleModels.Build(kind, StandOf(kind), Quaternion.Identity)).ToArray();
        CraneGrabModel.Build(new Vector3(-26, 0, 8), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
    }

    private static DrivingCamera BuildCamera()
    {
        var camera = new GameObject("DriveCam");
        camera.AddComponent<Camera>();
        return camera.AddComponent<DrivingCamera>();
    }

    private static void BuildDriving()
    {
        DrivingControlsBuilder.Build();
        HintText.Build("1-5 vehicle   W A S D / arrows drive   Space handbrake   C controls   V view");
    }
}
