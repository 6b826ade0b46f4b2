using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// The mission vehicles a scene holds, found by their models' names among the objects the scene's
/// earlier steps built, with the tools the objectives read.
/// </summary>
public sealed class MissionVehicles
{
    private static readonly string[] Names = [SnowRollerModel.Name, CrusherModel.Name, SnowCleanerModel.Name, DumperModel.Name, ExcavatorModel.Name];
    private readonly GameObject?[] byKind;

    private MissionVehicles(GameObject?[] byKind) => this.byKind = byKind;

    public static MissionVehicles In(SceneBuildContext ctx) =>
        new(Names.Select(name => ctx.World.AllObjects.FirstOrDefault(o =>
            o.Scene == ctx.Scene && o.Transform.Parent is null && o.Name == name && o.GetComponent<VehicleController>() is not null)).ToArray());

    public GameObject? this[VehicleKind kind] => byKind[(int)kind];

    public T? Tool<T>(VehicleKind kind) where T : class => this[kind]?.GetComponentInChildren<T>(includeInactive: true);
}
