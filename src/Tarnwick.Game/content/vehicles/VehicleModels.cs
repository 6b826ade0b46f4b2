using System.Numerics;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.Vehicles;

/// <summary>The five drivable vehicles by vehicle kind index: 0 snow roller, 1 crusher, 2 snow cleaner, 3 dumper, 4 excavator.</summary>
public static class VehicleModels
{
    public const int KindCount = 5;

    public static VehicleController Build(int kind, Vector3 ground, Quaternion rotation) => kind switch
    {
        0 => SnowRollerModel.Build(ground, rotation),
        1 => CrusherModel.Build(ground, rotation),
        2 => SnowCleanerModel.Build(ground, rotation),
        3 => DumperModel.Build(ground, rotation),
        4 => ExcavatorModel.Build(ground, rotation),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Vehicle kinds run 0..4."),
    };
}
