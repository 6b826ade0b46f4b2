using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>
/// What the vehicles' build step of "GamePlay" made: the five mission vehicles with their tools,
/// their button groups, and the screens that boarding and the tools share. Kept on the roster's
/// object, so later steps find it by <see cref="In"/> as they find anything else in the scene.
/// </summary>
public sealed class MissionFleet : Component
{
    /// <summary>Vehicle kind order.</summary>
    public GameObject[] Vehicles = [];
    /// <summary>Each vehicle's body, the object whose arrival objectives wait for; vehicle kind order.</summary>
    public GameObject[] Bodies = [];
    /// <summary>Each vehicle's tool buttons (the excavator's are its joysticks' canvas), vehicle kind order.</summary>
    public GameObject[] controllerBtns = [];
    public DoorEnable? Door;
    public GameObject? dimmingPanel;
    public GameObject? DriveCam;
    public GameObject? DriveCanvas;
    /// <summary>The excavator's joysticks group, parked below the screen until its stop spot is reached.</summary>
    public GameObject? Joysticks;
    /// <summary>The loading progress bar and its fill.</summary>
    public GameObject? completionBar, fillBar;
    /// <summary>The canvas the rocks' health bars float in.</summary>
    public GameObject? HealthBars;
    public EnableRespectiveVehicle? Roster;
    public MultipleVehicles? Switcher;
    public JointBinding[] ArmBindings = [];

    public GameObject this[VehicleKind kind] => Vehicles[(int)kind];

    public GameObject Body(VehicleKind kind) => Bodies[(int)kind];

    public T? Tool<T>(VehicleKind kind) where T : class => this[kind].GetComponentInChildren<T>(includeInactive: true);

    /// <summary>The crane grab the cleaner carries in the crane mission: hung beside the cleaner, not under it.</summary>
    public CraneJaw? CraneGrab => Roster?.Crn?.GetComponentInChildren<CraneJaw>(includeInactive: true);

    /// <summary>The fleet built into the scene <paramref name="ctx"/> is building, if its step has run.</summary>
    public static MissionFleet? In(SceneBuildContext ctx) =>
        ctx.World.AllObjects.Where(o => o.Scene == ctx.Scene).Select(o => o.GetComponent<MissionFleet>()).OfType<MissionFleet>().FirstOrDefault();
}
