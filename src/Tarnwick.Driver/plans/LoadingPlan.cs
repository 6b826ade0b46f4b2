using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The loading tools: drive into the stop spot, then bundle by bundle take one from the pile and
/// tip it into the parked dumper's bed, watching the pile shrink and the bed fill. The excavator
/// works its arm by the keys its captions name, one part at a time; the cleaner's crane grab hangs
/// from its scoop, so it is placed with the cleaner's parts and by creeping.
/// </summary>
public static class LoadingPlan
{
    public const string Pile = "Rocks-Outside", BedLoads = "Rocks-Dumper";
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
        if (sight.One(Pile) is not { } pile || sight.One(BedLoads) is not { } loads)
            yield break;
        var tool = vehicle.GameObject.SelfAndDescendants().FirstOrDefault(o => o.Name == "Bucket")?.Transform
                   ?? sight.Senses.Find("Grab")?.Transform;
        if (tool is null) yield break;
        bool Over() => senses.Find(PlanSteps.SuccessDialog) is not null;
        if (tool.Name == "Bucket")
        {
            for (int attempt = 0; attempt < MostTries && !Over(); attempt++)
                foreach (var step in BucketCycle(pile, loads, Over)) yield return step;
        }
        else
        {
            var workPlace = vehicle.Position;
            for (int attempt = 0; attempt < MostTries && !Over(); attempt++)
                foreach (var step in GrabCycle(vehicle, workPlace, pile, loads, Over)) yield return step;
        }
        yield return new WaitUntil(Over, "the mission's end") { TimeLimit = 10 };
    }

    /// <summary>
    /// One load by the excavator's keys, as its caption names them: dig the bucket into the pile
    /// until a bundle is taken, lift the boom out, reach the stick over the bed, lower into it and
    /// hold the tip key until the load drops, then curl the bucket, lift and draw the stick back.
    /// The joints stop at their limits, so held keys bring the arm to the same places every time.
    /// </summary>
    private static IEnumerable<Skill> BucketCycle(GameObject pile, GameObject loads, Func<bool> over)
    {
        int onPile = Shown(pile), inBed = Shown(loads);
        yield return new HoldKeys("dig into the pile", InputAction.ToolDown) { Until = () => Shown(pile) < onPile || over(), TimeLimit = 3 };
        yield return new HoldKeys("lift the bucket out of the pile", InputAction.ToolUp) { Seconds = 1.6 };
        yield return new HoldKeys("reach over the bed", InputAction.Tool2Up) { Seconds = 2.4 };
        yield return new HoldKeys("lower the bucket into the bed", InputAction.ToolDown) { Seconds = 0.6 };
        yield return new HoldKeys("tip the bucket", InputAction.Tool3Down) { Until = () => Shown(loads) > inBed || over(), TimeLimit = 3 };
        yield return new HoldKeys("curl the bucket", InputAction.Tool3Up) { Seconds = 1.0 };
        yield return new HoldKeys("lift the bucket out of the bed", InputAction.ToolUp) { Seconds = 0.6 };
        yield return new HoldKeys("draw the stick in", InputAction.Tool2Down) { Seconds = 2.4 };
    }

    /// <summary>
    /// One load by the crane grab the cleaner carries: dip it into the pile with the arms' down key
    /// until a bundle is taken, lift it, creep up to the dumper until the load drops into its bed,
    /// and back off to the working place for the next.
    /// </summary>
    private static IEnumerable<Skill> GrabCycle(Transform vehicle, Vector3 workPlace, GameObject pile, GameObject loads, Func<bool> over)
    {
        int onPile = Shown(pile), inBed = Shown(loads);
        yield return new HoldKeys("dip the grab into the pile", InputAction.ToolDown) { Until = () => Shown(pile) < onPile || over(), TimeLimit = 3 };
        // A moment with neither key: the arms' buttons stop the arms on a release, even one that comes with the other key's press.
        yield return new HoldKeys("let go of the arms' keys", Array.Empty<Key>()) { Seconds = 0.1 };
        yield return new HoldKeys("lift the grab", InputAction.ToolUp) { Seconds = 2.6 };
        yield return new CreepUntil(vehicle, () => Shown(loads) > inBed || over(), "the dumper's bed") { TimeLimit = 10 };
        yield return new Reverse(vehicle, 6) { Until = () => vehicle.InverseTransformPoint(workPlace).Z > -0.2f, TimeLimit = 15 };
    }

    /// <summary>How many of a group's bundles are to be seen.</summary>
    private static int Shown(GameObject group) => group.Transform.Children.Count(c => c.GameObject.ActiveSelf);
}
