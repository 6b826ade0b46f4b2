using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Minimap;

namespace Tarnwick.Game;

/// <summary>
/// On the walking character: shows the door button while the character stands in a vehicle's
/// entry zone, and on the button's press hands the controls over to that vehicle behind a short
/// dimming of the screen: the character, its camera and controller go, the driving camera, the
/// driving controls, the minimap and the vehicle's tool buttons come.
/// </summary>
public sealed class DoorEnable : Component
{
    public const float HandOverDelay = 0.5f, DimmingSeconds = 1f;

    public GameObject? dimmingPanel;
    public GameObject? MiniMap;
    public GameObject? ThirPersonCam;
    public GameObject? doorBtn;
    public GameObject? ThirdPerson;
    public GameObject? PersonController;
    public GameObject? DriveCam;
    public GameObject? DriveCanvas;
    public GameObject? dummyExc, dummyCrn;
    /// <summary>The guidance arrow ("Arrow") that points the way to the vehicle, put away on boarding.</summary>
    public GameObject? arrow;
    /// <summary>Vehicle kind order.</summary>
    public GameObject?[] vehicles = new GameObject?[VehicleCatalog.Count];
    /// <summary>Each vehicle's group of tool buttons, vehicle kind order.</summary>
    public GameObject?[] controllerBtns = new GameObject?[VehicleCatalog.Count];
    /// <summary>The vehicle kind of the entry zone met last.</summary>
    public int i;

    protected override void OnTriggerEnter(Collider other) => ZoneReached(other);

    protected override void OnTriggerStay(Collider other) => ZoneReached(other);

    protected override void OnTriggerExit(Collider other)
    {
        int kind = VehicleCatalog.KindOfEntryTag(other.GameObject.Tag);
        if (kind < 0) return;
        doorBtn?.SetActive(false);
        i = kind;
    }

    private void ZoneReached(Collider other)
    {
        int kind = VehicleCatalog.KindOfEntryTag(other.GameObject.Tag);
        if (kind < 0) return;
        doorBtn?.SetActive(true);
        i = kind;
    }

    /// <summary>The door button's operation.</summary>
    public void EnterIntoVehicle()
    {
        SceneSounds.PlayClick(World);
        arrow?.SetActive(false);
        doorBtn?.SetActive(false);
        dimmingPanel?.SetActive(true);
        Invoke(nameof(Func), HandOverDelay);
        Invoke(nameof(disableDimPanel), DimmingSeconds);
    }

    /// <summary>The hand-over, half-way through the dimming.</summary>
    public void Func()
    {
        doorBtn?.SetActive(false);
        ShowMinimap();
        ThirdPerson?.SetActive(false);
        ThirPersonCam?.SetActive(false);
        PersonController?.SetActive(false);
        DriveCam?.SetActive(true);
        DriveCanvas?.SetActive(true);
        var vehicle = i >= 0 && i < vehicles.Length ? vehicles[i] : null;
        // Which parts of a boarded vehicle come alive (its driver, its lights) is its catalog entry's choice.
        var reveal = i >= 0 && i < VehicleCatalog.Count ? VehicleCatalog.All[i].Reveal : BoardingReveal.None;
        if (reveal.HasFlag(BoardingReveal.FirstChild)) SceneLookup.Child(vehicle, 0)?.SetActive(true);
        if (reveal.HasFlag(BoardingReveal.FirstGrandchild))
        {
            dummyExc?.SetActive(false);
            dummyCrn?.SetActive(false);
            SceneLookup.Child(SceneLookup.Child(vehicle, 0), 0)?.SetActive(true);
            vehicle?.SetActive(true);
        }
        VehicleDriving.Drive(vehicle);
        if (i >= 0 && i < controllerBtns.Length) controllerBtns[i]?.SetActive(true);
    }

    public void disableDimPanel() => dimmingPanel?.SetActive(false);

    private void ShowMinimap()
    {
        if (MiniMap is null) return;
        var frame = SceneLookup.Child(MiniMap, 0);
        EnableImage(frame);
        EnableImage(SceneLookup.Child(frame, 1));
        EnableImage(SceneLookup.Child(MiniMap, 1));
        if (MiniMap.GetComponent<MinimapController>() is { } controller) controller.Enabled = true;
    }

    private static void EnableImage(GameObject? obj)
    {
        if (obj?.GetComponent<Image>() is { } image) image.Enabled = true;
    }
}
