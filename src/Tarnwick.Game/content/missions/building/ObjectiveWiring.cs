using Tarnwick.Engine;
using Tarnwick.Packages.Effects;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// Puts each mission's deciding components on its content and wires them to the vehicles' tools,
/// as a level editor fills in fields: the finish's objective, the drop zones' counters, the
/// crushable rocks, the landslide, the loading bay. A tool the scene does not hold leaves its
/// objective off rather than half wired.
/// </summary>
public static class ObjectiveWiring
{
    public static void Wire(MissionContent content, MissionVehicles vehicles)
    {
        var record = content.Record;
        switch (record.Goal)
        {
            case MissionGoal.RollRoad when vehicles.Tool<RollerControl>(VehicleKind.SnowRoller) is { } roller:
                var level1 = content.Finish!.AddComponent<Level1>();
                level1.rc = roller;
                level1.counterTarget = record.Target;
                break;
            case MissionGoal.CrushRocks when vehicles.Tool<Crusher>(VehicleKind.Crusher) is { } crusher:
                foreach (var rock in content.Rocks) Crushable(rock, crusher);
                var level2 = content.Finish!.AddComponent<Level2>();
                level2.cr = crusher;
                level2.counterTarget = record.Target;
                break;
            case MissionGoal.DeliverRocks when vehicles.Tool<Cleaner>(VehicleKind.SnowCleaner) is { } cleaner:
                foreach (var zone in content.DropZones) zone.AddComponent<CleanerRockCounter>().cl = cleaner;
                var level3 = content.Finish!.AddComponent<Level3>();
                level3.cl = cleaner;
                level3.counterTarget = record.Target;
                break;
            case MissionGoal.DriveDumper when vehicles.Tool<Dumper>(VehicleKind.Dumper) is { } dumper:
                content.Finish!.AddComponent<Level4>().dmp = dumper;
                if (content.Landslide is { } slide) Landslide(slide, dumper.GameObject);
                break;
            case MissionGoal.FillAtChute when vehicles.Tool<Dumper>(VehicleKind.Dumper) is { } dumper
                                              && vehicles.Tool<DumperRocksCounter>(VehicleKind.Dumper) is { } bed:
                var level6 = content.Bay!.Bay.AddComponent<Level6>();
                level6.dmp = dumper;
                level6.drc = bed;
                content.Bay.Chute.target = bed.Transform;
                break;
        }
    }

    private static void Crushable(GameObject rock, Crusher crusher)
    {
        rock.AddComponent<CrusherRock>();
        rock.AddComponent<MeshExplosion>();
        rock.AddComponent<ClickOrTapToExplode>().obj = crusher;
    }

    private static void Landslide(LandslideContent slide, GameObject vehicle)
    {
        var level = slide.Trigger.AddComponent<LandSlidingLevel>();
        level.rocks = slide.Rocks;
        level.particles = slide.Dust;
        level.LandSlidingViewCam = slide.ViewCamera;
        level.vehicle = vehicle;
    }
}
