using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// On the first frame of a mission, activates the mission's vehicle: missions 0..4 use their own
/// vehicle where it stands in the scene; later missions move one of the same five vehicles to the
/// mission's start marker first, and in some of them an extra object (<see cref="Exc"/> or
/// <see cref="Crn"/>) goes to the same pose without being activated.
/// </summary>
public sealed class EnableRespectiveVehicle : Component
{
    /// <summary>Moved with the excavator in mission 6.</summary>
    public GameObject? Exc;
    /// <summary>Moved with the snow cleaner in missions 7, 10 and 11.</summary>
    public GameObject? Crn;
    /// <summary>Vehicle kind order.</summary>
    public GameObject?[] Vehicles = new GameObject?[5];
    /// <summary>One start marker per mission index; those of missions 5..15 are read.</summary>
    public GameObject?[] vehiclesPOS = new GameObject?[General.MissionCount];

    /// <summary>The vehicle each mission is played with, by mission index.</summary>
    public static readonly IReadOnlyList<VehicleKind> MissionVehicles =
    [
        VehicleKind.SnowRoller, VehicleKind.Crusher, VehicleKind.SnowCleaner, VehicleKind.Dumper, VehicleKind.Excavator,
        VehicleKind.Dumper, VehicleKind.Excavator, VehicleKind.SnowCleaner, VehicleKind.SnowRoller, VehicleKind.Crusher,
        VehicleKind.SnowCleaner, VehicleKind.SnowCleaner, VehicleKind.Dumper, VehicleKind.SnowRoller, VehicleKind.Dumper,
        VehicleKind.Crusher,
    ];

    /// <summary>The first missions are played where their vehicles stand in the scene.</summary>
    public const int FirstMovedMission = 5;

    protected override void Start()
    {
        int m = General.CurrentLevel;
        if (m < 0 || m >= MissionVehicles.Count) return;
        var vehicle = Vehicles[(int)MissionVehicles[m]];
        if (m >= FirstMovedMission)
        {
            var marker = vehiclesPOS[m];
            MoveTo(vehicle, marker);
            MoveTo(ExtraObject(m), marker);
        }
        vehicle?.SetActive(true);
    }

    private GameObject? ExtraObject(int mission) => mission switch
    {
        6 => Exc,
        7 or 10 or 11 => Crn,
        _ => null,
    };

    /// <summary>Turned first, then moved, as a marker's pose is copied in the editor.</summary>
    private static void MoveTo(GameObject? obj, GameObject? marker)
    {
        if (obj is null || marker is null) return;
        obj.Transform.EulerAngles = marker.Transform.EulerAngles;
        obj.Transform.Position = marker.Transform.Position;
    }
}
