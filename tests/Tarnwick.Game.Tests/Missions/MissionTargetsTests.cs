using Tarnwick.Engine;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>
/// Every mission's vehicle and the count its deciding component waits for, as the built scene has
/// them once the mission's first frame has run. Written out here rather than read from the game's
/// tables, so a changed target cannot pass by changing the table it is checked against.
/// </summary>
public class MissionTargetsTests
{
    public static TheoryData<int, VehicleKind, string, int?> Missions => new()
    {
        { 0, VehicleKind.SnowRoller, nameof(Level1), 270 },
        { 1, VehicleKind.Crusher, nameof(Level2), 4 },
        { 2, VehicleKind.SnowCleaner, nameof(Level3), 4 },
        { 3, VehicleKind.Dumper, nameof(Level4), null },
        { 4, VehicleKind.Excavator, nameof(DumperLoading), 3 },
        { 5, VehicleKind.Dumper, nameof(Level4), null },
        { 6, VehicleKind.Excavator, nameof(DumperLoading), 3 },
        { 7, VehicleKind.SnowCleaner, nameof(Level3), 4 },
        { 8, VehicleKind.SnowRoller, nameof(Level1), 285 },
        { 9, VehicleKind.Crusher, nameof(Level2), 5 },
        { 10, VehicleKind.SnowCleaner, nameof(Level3), 5 },
        { 11, VehicleKind.SnowCleaner, nameof(DumperLoading), 2 },
        { 12, VehicleKind.Dumper, nameof(Level6), 22 },
        { 13, VehicleKind.SnowRoller, nameof(Level1), 340 },
        { 14, VehicleKind.Dumper, nameof(Level4), null },
        { 15, VehicleKind.Crusher, nameof(Level2), 8 },
    };

    private static readonly Dictionary<VehicleKind, string> VehicleNames = new()
    {
        [VehicleKind.SnowRoller] = "Snow Roller", [VehicleKind.Crusher] = "Snow Crusher", [VehicleKind.SnowCleaner] = "Snow Cleaner",
        [VehicleKind.Dumper] = "Dumper", [VehicleKind.Excavator] = "Excavator",
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_mission_offers_its_vehicle_and_waits_for_its_own_count(int index, VehicleKind vehicle, string decider, int? target)
    {
        using var run = new MissionRun(index);
        run.Frames(1);

        var offered = Assert.Single(run.World.AllObjects, o => o.ActiveInHierarchy && o.Transform.Parent is null
            && o.GetComponent<VehicleController>() is not null && o.Name != "Parked Dumper");
        Assert.Equal(VehicleNames[vehicle], offered.Name);

        var live = run.World.AllObjects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<Component>()).ToList();
        var deciding = Assert.Single(live, c => c.GetType().Name == decider);
        int? waitsFor = deciding switch
        {
            Level1 roll => roll.counterTarget,
            Level2 crush => crush.counterTarget,
            Level3 deliver => deliver.counterTarget,
            Level6 => Level6.RocksNeeded,
            DumperLoading loading => loading.counterTarget,
            _ => null,
        };
        Assert.Equal(target, waitsFor);
        // A counted objective tells the player the count it waits for; loading names its bundles instead.
        if (target is { } count && deciding is not DumperLoading) Assert.Contains(count.ToString(), run.Controller.message);
        // One way to finish a mission: no other objective waits beside it.
        string[] objectives = [nameof(Level1), nameof(Level2), nameof(Level3), nameof(Level4), nameof(Level6), nameof(DumperLoading)];
        Assert.Single(live, c => objectives.Contains(c.GetType().Name));
    }
}
