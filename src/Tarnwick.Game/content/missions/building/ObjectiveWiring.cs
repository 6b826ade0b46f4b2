using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Packages.Effects;
using Tarnwick.Packages.Minimap;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Ui.UiKit;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// Puts each mission's deciding components on its content and wires them to the mission
/// vehicles' tools, as a level editor fills in fields: the finish's objective, the drop zones'
/// counters, the crushable rocks and their health bars, the landslide, the loading bay, the stop
/// spot and the loading counter in the parked dumper's bed.
/// </summary>
public static class ObjectiveWiring
{
    private static readonly Vector2 HealthBarSize = new(120, 16);
    /// <summary>Over the driving view and its controls, under the dialogs.</summary>
    private const int LetterboxOrder = 15;

    public static void Wire(SceneBuildContext ctx, MissionContent content, MissionFleet fleet, MinimapController minimap)
    {
        var record = content.Record;
        Map(content, minimap);
        switch (record.Goal)
        {
            case MissionGoal.RollRoad:
                var level1 = content.Finish!.AddComponent<Level1>();
                level1.rc = fleet.Tool<RollerControl>(VehicleKind.SnowRoller);
                level1.counterTarget = record.Target;
                level1.body = fleet.Body(VehicleKind.SnowRoller);
                level1.roller = fleet[VehicleKind.SnowRoller].GetComponent<VehicleController>();
                break;
            case MissionGoal.CrushRocks:
                var crusher = fleet.Tool<Crusher>(VehicleKind.Crusher)!;
                foreach (var rock in content.Rocks) Crushable(ctx, rock, crusher, fleet.HealthBars!);
                var level2 = content.Finish!.AddComponent<Level2>();
                level2.cr = crusher;
                level2.counterTarget = record.Target;
                break;
            case MissionGoal.DeliverRocks:
                var cleaner = fleet.Tool<Cleaner>(VehicleKind.SnowCleaner);
                foreach (var zone in content.DropZones)
                {
                    var counter = zone.AddComponent<CleanerRockCounter>();
                    counter.cl = cleaner;
                    counter.pad = zone.Transform.Find("Pad")?.GameObject.GetComponent<MeshRenderer>();
                    counter.lit = MissionMaterials.ZoneLit;
                    counter.chime = ZoneChime(zone);
                }
                var level3 = content.Finish!.AddComponent<Level3>();
                level3.cl = cleaner;
                level3.counterTarget = record.Target;
                level3.body = fleet.Body(VehicleKind.SnowCleaner);
                break;
            case MissionGoal.DriveDumper:
                var dumper = fleet.Tool<Dumper>(VehicleKind.Dumper)!;
                var level4 = content.Finish!.AddComponent<Level4>();
                level4.dmp = dumper;
                level4.body = fleet.Body(VehicleKind.Dumper);
                (level4.road, level4.finishAlong) = (record.Road, record.Finish!.At.Along);
                if (content.Landslide is { } slide) Landslide(ctx, slide, dumper.GameObject);
                break;
            case MissionGoal.FillAtChute:
                var level6 = content.Bay!.Bay.AddComponent<Level6>();
                level6.dmp = fleet.Tool<Dumper>(VehicleKind.Dumper);
                level6.drc = fleet.Tool<DumperRocksCounter>(VehicleKind.Dumper);
                level6.body = fleet.Body(VehicleKind.Dumper);
                content.Bay.Chute.target = level6.drc!.Transform;
                content.Bay.Chute.dumperBody = level6.body;
                break;
            case MissionGoal.LoadDumper:
                Yard(content.Yard!, record.Vehicle, fleet, record.Target);
                break;
        }
    }

    /// <summary>The minimap's picture of the mission, handed over when the mission wakes; the goal is where the mission ends.</summary>
    private static void Map(MissionContent content, MinimapController minimap)
    {
        // The fields are filled in after the component is added. MissionMap reads them in OnEnable
        // and returns early while its minimap is null.
        var record = content.Record;
        var map = content.Root.AddComponent<MissionMap>();
        map.minimap = minimap;
        // Every eighth sample is enough for the map, and the last is appended so the line reaches
        // the road's end: 20 samples give indices 0, 8, 16 and 19. Road positions are relative to
        // the mission, so the origin is added to bring them into the world.
        map.road = record.Road.Line.Where((_, i) => i % 8 == 0).Append(record.Road.Line[^1]).Select(s => s.Position + record.Origin).ToArray();
        map.roadWidth = record.Road.Width;
        var areas = record.Scenery.Buildings.Select(b =>
        {
            // The heading is negated for the map, as it is for the bay and in Area; all three must
            // keep the same sign.
            var pose = record.Road.PoseAt(b.At, b.Turn);
            return (pose.Position + record.Origin, new Vector2(b.Size.X, b.Size.Z), -pose.HeadingDegrees, MissionMap.BuildingColor);
        }).ToList();
        // The floor is looked up by name beside the stop spot, so renaming "Yard Floor" or moving
        // the spot to another parent breaks this.
        if (content.Yard is { } yard) areas.Add(Area(yard.StopSpot.Transform.Parent!.Find("Yard Floor")!, MissionMap.PlaceColor));
        if (content.Bay is { } bay) areas.Add((bay.Bay.Transform.Position, new Vector2(record.Road.Width, LoadingBayBuilder.Length), -bay.Bay.Transform.EulerAngles.Y, MissionMap.PlaceColor));
        map.areas = areas.ToArray();
        map.zones = content.DropZones.Select(z => z.Transform.Position).ToArray();
        // The first one present wins: a mission with both a finish and a yard points to its
        // finish. With none of the three the goal is null.
        map.goal = (content.Finish ?? content.Yard?.StopSpot ?? content.Bay?.Bay)?.Transform;
    }

    /// <summary>
    /// Black bars over the top and bottom of the screen, as a cut scene has, with a caption on the
    /// lower one; the HUD makes way for them as under a card (the key strip would cover the caption).
    /// </summary>
    private static (GameObject Screen, Text Caption) Letterbox(SceneBuildContext ctx)
    {
        var screen = Screen(ctx, "Landslide Letterbox", LetterboxOrder, modal: true);
        screen.AddComponent<RectTransform>().Stretch();
        var black = new Color(0, 0, 0, 0.9f);
        foreach (var (name, anchor) in new[] { ("Top Bar", new Vector2(0, 0)), ("Bottom Bar", new Vector2(0, 1)) })
        {
            var bar = Group(ctx, screen.Transform, name, anchor, Vector2.Zero, new Vector2(0, 110)).GetComponent<RectTransform>()!;
            (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (anchor, anchor with { X = 1 }, anchor);
            bar.GameObject.AddComponent<Image>().Color = black;
        }
        var caption = Label(ctx, screen.Transform, "caption", "", Bottom, new Vector2(0, -55), new Vector2(1100, 60), 28, Ink);
        screen.SetActive(false);
        return (screen, caption);
    }

    /// <summary>
    /// Reads the size from the floor's world scale, which holds for a mesh one unit across.
    /// </summary>
    private static (Vector3, Vector2, float, Color) Area(Transform floor, Color color) =>
        (floor.Position, new Vector2(floor.LossyScale.X, floor.LossyScale.Z), -floor.EulerAngles.Y, color);

    /// <summary>
    /// The bar hangs under the shared health bar object rather than under the rock, and follows it
    /// through ScreenAnchor. It starts hidden, so CrusherRock is given the group as well as the
    /// bar.
    /// </summary>
    private static void Crushable(SceneBuildContext ctx, GameObject rock, Crusher crusher, GameObject healthBars)
    {
        var strength = rock.AddComponent<CrusherRock>();
        var bar = Group(ctx, healthBars.Transform, "healthBarGO", TopLeft, Vector2.Zero, HealthBarSize);
        bar.AddComponent<ScreenAnchor>().target = rock.Transform;
        strength.healthBar = Bar(ctx, bar.Transform, "healthBar", Centre, Vector2.Zero, HealthBarSize, Warn);
        strength.healthBarGO = bar;
        bar.SetActive(false);
        rock.AddComponent<MeshExplosion>();
        rock.AddComponent<ClickOrTapToExplode>().obj = crusher;
    }

    private static void Landslide(SceneBuildContext ctx, LandslideContent slide, GameObject vehicle)
    {
        var level = slide.Trigger.AddComponent<LandSlidingLevel>();
        level.rocks = slide.Rocks;
        level.particles = slide.Dust;
        level.LandSlidingViewCam = slide.ViewCamera;
        level.rumble = slide.Rumble.Transform;
        level.vehicle = vehicle;
        (level.letterbox, level.caption) = Letterbox(ctx);
    }

    private static void Yard(LoadingYardContent yard, VehicleKind kind, MissionFleet fleet, int rocksToLoad)
    {
        var tool = fleet[kind];
        // The stop spot sets the vehicle's local position from the marker's, so both need the same parent,
        // and the marker on the road is raised to where the vehicle's origin rides on its springs.
        yard.WorkPosition.Transform.SetParent(tool.Transform.Parent, worldPositionStays: true);
        yard.WorkPosition.Transform.Position += Vector3.UnitY * VehicleCatalog.Of(kind).Preset.RestHeight;
        var spot = yard.StopSpot.AddComponent<ExcavatorStopSpot>();
        spot.excavator = tool;
        spot.excPosition = yard.WorkPosition;
        spot.dimmingPanel = fleet.dimmingPanel;
        spot.drive_canvas = fleet.DriveCanvas;
        spot.joysticks = fleet.Joysticks;
        spot.completionBar = fleet.completionBar;
        spot.body = fleet.Body(kind);
        var loading = yard.BedArea.AddComponent<DumperLoading>();
        loading.counterTarget = rocksToLoad;
        loading.dumperRocks = yard.BedLoads;
        if ((fleet.Tool<LoadingJaw>(kind) ?? fleet.CraneGrab) is { } jaw)
            (jaw.dumperRocks, jaw.outsideRocks) = (yard.BedLoads, yard.Pile);
        if (fleet.CraneGrab is { } grab) grab.bed = yard.BedArea.GetComponent<BedOpening>();
        if (kind == VehicleKind.Excavator) KeepOutOfTheBed(tool, yard, fleet);
    }

    /// <summary>The bucket meets the parked dumper's bed as a solid: the yards share one excavator, so each adds its own bed.</summary>
    private static void KeepOutOfTheBed(GameObject excavator, LoadingYardContent yard, MissionFleet fleet)
    {
        var clearance = excavator.GetComponent<ArmClearance>() ?? excavator.AddComponent<ArmClearance>();
        clearance.joints = fleet.ArmBindings;
        clearance.toolParts = [.. excavator.SelfAndDescendants().First(o => o.Name == "Scoop").Transform.Children];
        var bed = yard.ParkedDumper.Transform.Find("Bed")!.GameObject;
        clearance.solids = [.. clearance.solids, .. bed.SelfAndDescendants().Select(o => o.GetComponent<BoxCollider>()).OfType<BoxCollider>().Where(b => !b.IsTrigger)];
    }

    /// <summary>The zone's chime, beside it rather than on it: a zone switches itself off as it counts its rock.</summary>
    private static AudioSource ZoneChime(GameObject zone)
    {
        var holder = SoundSources.Holder(zone.Transform.Parent!.GameObject, "Zone Chime");
        holder.Transform.Position = zone.Transform.Position;
        return SoundSources.Placed(holder, GameSounds.ZoneChime, 0.8f, range: 30f);
    }
}
