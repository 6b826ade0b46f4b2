using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The loading tools: drive into the stop spot, then bundle by bundle take one from the pile and
/// tip it into the parked dumper's bed, watching the pile shrink and the bed fill. The excavator
/// swings its boom and stick by their keys, both hands at once, and tips the bucket with the right
/// joystick; the cleaner's crane
/// grab hangs from its scoop, so it is placed with the cleaner's three parts and by creeping.
/// </summary>
public static class LoadingPlan
{
    public const string PileArea = "Pile Area", BedArea = "Dumper Area", Pile = "Rocks-Outside", BedLoads = "Rocks-Dumper";
    /// <summary>Bucket angles (its local tilt): carried well outside the tipping gate, tipped inside it.</summary>
    private const float CarryDegrees = 40f, TipDegrees = 80f;
    private const int MostTries = 9;

    public static IEnumerable<Skill> Work(MissionSight sight, Transform vehicle)
    {
        var senses = sight.Senses;
        if (sight.One("Stop Spot") is not { } spot) yield break;
        yield return new DriveRoute(vehicle, sight.RoadAhead(vehicle, sight.AlongOf(spot.Transform.Position) + 1), "the stop spot")
        {
            CruiseKmh = 6, StopAtEnd = false, Within = 1f, TimeLimit = 120,
        };
        yield return new StopVehicle(vehicle) { TimeLimit = 10 };
        // The screen dims while the machine is set down at its working place.
        yield return new WaitUntil(() => senses.Find("dimmingPanel") is null, "the working place") { TimeLimit = 5 };
        if (sight.One(PileArea) is not { } pileArea || sight.One(BedArea) is not { } bed || sight.One(Pile) is not { } pile || sight.One(BedLoads) is not { } loads)
            yield break;
        var tool = vehicle.GameObject.SelfAndDescendants().FirstOrDefault(o => o.Name == "Bucket")?.Transform
                   ?? sight.Senses.Find("Grab")?.Transform;
        if (tool is null) yield break;
        bool excavator = tool.Name == "Bucket";
        IReadOnlyList<Actuator> arm = excavator
            ? [new KeyPair(InputAction.ToolDown, InputAction.ToolUp), new KeyPair(InputAction.Tool2Down, InputAction.Tool2Up)]
            : [new HeldButtons("OnPressed_Down", "OnPressed_UP"), new HeldButtons("OnMiddlePressed_Down", "OnMiddlePressed_UP"), new Creep(vehicle)];
        float Tilt() => tool.LocalEulerAngles.Z;
        bool Over() => senses.Find(PlanSteps.SuccessDialog) is not null;

        for (int attempt = 0; attempt < MostTries && !Over(); attempt++)
        {
            int onPile = Shown(pile), inBed = Shown(loads);
            if (excavator) yield return new AimWithStick("Bucket Stick", horizontal: true, Tilt, CarryDegrees, "the bucket") { TimeLimit = 15 };
            yield return new Reach(arm, () => tool.Position, () => pileArea.Transform.Position + Vector3.UnitY * 1.0f, "the pile")
            {
                Tolerance = 0.5f, Until = () => Shown(pile) < onPile || Over(), TimeLimit = 45,
            };
            yield return new Reach(arm, () => tool.Position, () => bed.Transform.Position + Vector3.UnitY * 0.5f, "the dumper's bed")
            {
                Tolerance = 0.6f, Until = () => Shown(loads) > inBed || Over(), TimeLimit = 45,
            };
            if (excavator) yield return new AimWithStick("Bucket Stick", horizontal: true, Tilt, TipDegrees, "the bucket") { Tolerance = 3, TimeLimit = 15 };
            yield return new WaitUntil(() => Shown(loads) > inBed || Over(), "the load to fall into the bed") { TimeLimit = 3 };
        }
        yield return new WaitUntil(Over, "the mission's end") { TimeLimit = 10 };
    }

    /// <summary>How many of a group's bundles are to be seen.</summary>
    private static int Shown(GameObject group) => group.Transform.Children.Count(c => c.GameObject.ActiveSelf);
}
