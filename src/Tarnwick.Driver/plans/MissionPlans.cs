using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Driver;

/// <summary>
/// A mission from its first frame: read the objective and press OK, walk the character to the
/// mission's vehicle until the door button shows, get in, then do the mission's work.
/// </summary>
public static class MissionPlans
{
    public const string OkButton = "BtnOk", DoorButton = "EnterIntoVehicle", Character = "ThirdPerson", DriveCanvas = "DriveCanvas";

    public static IEnumerable<Skill> For(int mission, DriverSenses senses)
    {
        var record = MissionCatalog.All[mission];
        yield return new Press(OkButton) { TimeLimit = 60 };
        foreach (var skill in Board(record, senses)) yield return skill;
        if (VehicleOf(record, senses) is not { } vehicle) yield break;
        var sight = new MissionSight(record, senses);
        var work = record.Goal switch
        {
            MissionGoal.RollRoad => RollerPlan.Work(sight, vehicle),
            MissionGoal.CrushRocks => CrusherPlan.Work(sight, vehicle),
            MissionGoal.DeliverRocks => CleanerPlan.Work(sight, vehicle),
            MissionGoal.DriveDumper => DumperPlan.ToFinish(sight, vehicle),
            MissionGoal.FillAtChute => DumperPlan.UnderTheChute(sight, vehicle),
            MissionGoal.LoadDumper => LoadingPlan.Work(sight, vehicle),
            _ => [],
        };
        foreach (var skill in work) yield return skill;
    }

    /// <summary>Walks up to the vehicle until the door button shows, presses it and waits for the driving controls.</summary>
    public static IEnumerable<Skill> Board(MissionRecord record, DriverSenses senses)
    {
        var character = senses.Find(Character)?.Transform;
        var vehicle = VehicleOf(record, senses);
        if (character is null || vehicle is null) yield break;
        bool DoorShown() => senses.Find(DoorButton) is { } door && ScreenSight.CanPress(door);
        yield return new WalkTo(character, () => vehicle.Position, "the vehicle") { Until = DoorShown, Within = 1.5f, TimeLimit = 60 };
        yield return new Press(DoorButton) { TimeLimit = 5 };
        yield return new WaitUntil(() => senses.Find(DriveCanvas) is not null, "the driving controls") { TimeLimit = 5 };
    }

    /// <summary>The mission's vehicle: of its kind, with a controller, the nearest one to where it starts.</summary>
    public static Transform? VehicleOf(MissionRecord record, DriverSenses senses)
    {
        string name = VehicleCatalog.Of(record.Vehicle).ObjectName;
        var start = record.VehicleStartInWorld.Position;
        return senses.World.AllObjects
            .Where(o => o.Name == name && o.ActiveInHierarchy && o.GetComponent<VehicleController>() is not null)
            .MinBy(o => Vector3.DistanceSquared(o.Transform.Position, start))?.Transform;
    }
}
