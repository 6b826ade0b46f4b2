using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// On-screen vehicle buttons for missions with several vehicles: moves the driven role from one
/// vehicle to another, showing only the driven vehicle's tool buttons. The excavator stays present
/// whichever vehicle is chosen.
/// </summary>
public sealed class MultipleVehicles : Component
{
    public GameObject? ThirdPerson;
    public GameObject? PersonController;
    public GameObject? DriveCanvas;
    public GameObject? DriveCam;
    /// <summary>Vehicle kind order.</summary>
    public GameObject?[] vehicles = new GameObject?[VehicleCatalog.Count];
    /// <summary>Same order and length as <see cref="vehicles"/>.</summary>
    public GameObject?[] controllerBtns = new GameObject?[VehicleCatalog.Count];

    private const int Excavator = (int)VehicleKind.Excavator;

    protected override void Start()
    {
        for (int k = 0; k < vehicles.Length && k < controllerBtns.Length; k++)
            controllerBtns[k]?.SetActive(vehicles[k] is { ActiveInHierarchy: true } v && v.GetComponent<VehicleController>() is { Enabled: true });
    }

    public void ShiftToExcavator()
    {
        ThirdPerson?.SetActive(false);
        PersonController?.SetActive(false);
        for (int k = 0; k < vehicles.Length; k++)
        {
            if (k == Excavator) continue;
            VehicleDriving.Park(vehicles[k]);
            if (k < controllerBtns.Length) controllerBtns[k]?.SetActive(false);
        }
        if (vehicles.Length <= Excavator) return;
        var excavator = vehicles[Excavator];
        VehicleDriving.Drive(excavator);
        excavator?.SetActive(true);
    }

    /// <summary><paramref name="num"/> is the vehicle kind the button stands for.</summary>
    public void ShiftToOtherVehicle(int num)
    {
        ThirdPerson?.SetActive(false);
        PersonController?.SetActive(false);
        DriveCam?.SetActive(true);
        DriveCanvas?.SetActive(true);
        if (vehicles.Length > Excavator) vehicles[Excavator]?.SetActive(true);
        for (int k = 0; k < vehicles.Length; k++)
        {
            bool chosen = k == num;
            if (chosen) VehicleDriving.Drive(vehicles[k]);
            else VehicleDriving.Park(vehicles[k]);
            if (k < controllerBtns.Length) controllerBtns[k]?.SetActive(chosen);
        }
    }
}
