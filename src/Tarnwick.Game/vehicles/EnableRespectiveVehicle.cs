using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// On the first frame of a mission, activates the vehicle its record names: the first mission of
/// each vehicle plays it where it stands in the scene; later ones move it to the mission's start
/// marker first, and in some of them an extra object (<see cref="Exc"/> or <see cref="Crn"/>) goes
/// to the same pose without being activated.
/// </summary>
public sealed class EnableRespectiveVehicle : Component
{
    /// <summary>Moved with the vehicle in the missions whose record names the work lights.</summary>
    public GameObject? Exc;
    /// <summary>Moved with the vehicle in the missions whose record names the crane grab.</summary>
    public GameObject? Crn;
    /// <summary>Vehicle kind order.</summary>
    public GameObject?[] Vehicles = new GameObject?[VehicleCatalog.Count];
    /// <summary>One start marker per mission index; read for the missions that move their vehicle.</summary>
    public GameObject?[] vehiclesPOS = new GameObject?[General.MissionCount];

    protected override void Start()
    {
        int m = General.CurrentLevel;
        if (m < 0 || m >= MissionCatalog.All.Count) return;
        var record = MissionCatalog.All[m];
        var vehicle = Vehicles[(int)record.Vehicle];
        if (!MissionCatalog.PlaysWhereParked(record))
        {
            var marker = vehiclesPOS[m];
            MoveTo(vehicle, marker);
            MoveTo(ExtraObject(record.Extra), marker);
        }
        vehicle?.SetActive(true);
    }

    private GameObject? ExtraObject(MissionExtra extra) => extra switch
    {
        MissionExtra.WorkLights => Exc,
        MissionExtra.CraneGrab => Crn,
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
