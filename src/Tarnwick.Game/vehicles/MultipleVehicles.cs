using Tarnwick.Engine;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game;

/// <summary>
/// On-screen vehicle buttons for missions with several vehicles: moves the driven role from one
/// vehicle to another, showing only the driven vehicle's tool buttons. The excavator (the last
/// entry) stays present whichever vehicle is chosen.
/// </summary>
public sealed class MultipleVehicles : Component
{
    public GameObject? ThirdPerson;
    public GameObject? PersonController;
    public GameObject? DriveCanvas;
    public GameObject? DriveCam;
    /// <summary>Vehicle kind order, the excavator last.</summary>
    public GameObject?[] vehicles = new GameObject?[5];
    /// <summary>Same order and length as <see cref="vehicles"/>.</summary>
    public GameObject?[] controllerBtns = new GameObject?[5];

    protected override void Start()
    {
        for (int k = 0; k < vehicles.Length && k < controllerBtns.Length; k++)
            controllerBtns[k]?.SetActive(vehicles[k] is { ActiveInHierarchy: true } v && v.GetComponent<VehicleController>() is { Enabled: true });
    }

    public void ShiftToExcavator()
    {
        ThirdPerson?.SetActive(false);
        PersonController?.SetActive(false);
        for (int k = 0; k < vehicles.Length - 1; k++)
        {
            VehicleDriving.Park(vehicles[k]);
            if (k < controllerBtns.Length) controllerBtns[k]?.SetActive(false);
        }
        if (vehicles.Length == 0) return;
        var excavator = vehicles[^1];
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
        if (vehicles.Length > (int)VehicleKind.Excavator) vehicles[(int)VehicleKind.Excavator]?.SetActive(true);
        for (int k = 0; k < vehicles.Length; k++)
        {
            bool chosen = k == num;
            if (chosen) VehicleDriving.Drive(vehicles[k]);
            else VehicleDriving.Park(vehicles[k]);
            if (k < controllerBtns.Length) controllerBtns[k]?.SetActive(chosen);
        }
    }
}
