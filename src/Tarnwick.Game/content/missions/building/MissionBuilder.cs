using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// Turns a mission's record into its content under <c>level</c>, the level container's child
/// for that mission, which stands at the record's origin, in three parts a background load can
/// show progress between: the light and the land, then the road and whatever work and finish the
/// record holds, then the scenery on the land. All sixteen missions are built this one way.
/// </summary>
public static class MissionBuilder
{
    /// <summary>Size of the crusher's rocks and the cleaner's loose rocks, in metres across.</summary>
    public const float CrushRockSize = 1.7f, LooseRockSize = 1.6f;

    /// <summary>The whole mission in one go, for a build that needs no progress between its parts.</summary>
    public static MissionContent Build(SceneBuildContext ctx, GameObject level, MissionRecord record)
    {
        var ground = Land(ctx, level, record);
        var content = Work(ctx, level, record, ground);
        Scenery(ctx, level, record, ground);
        return content;
    }

    /// <summary>The light and the land; the land's heights are what the later parts stand on.</summary>
    internal static Ground Land(SceneBuildContext ctx, GameObject level, MissionRecord record)
    {
        LookBuilder.Build(ctx, level, record.Look);
        var ground = new Ground(record);
        TerrainBuilder.Build(ctx, level, record, ground);
        return ground;
    }

    internal static MissionContent Work(SceneBuildContext ctx, GameObject level, MissionRecord record, Ground ground)
    {
        RoadBuilder.Build(ctx, level, record.Road);
        var snowyRoad = record.Snow is { } snow ? SnowCoverBuilder.Build(ctx, level, record.Road, snow) : null;
        var rocks = Rocks(ctx, level, record);
        var zones = ctx.Create("Drop Zones", level);
        var dropZones = record.DropZones.Select((spot, i) => MarkerBuilder.DropZone(ctx, zones, i + 1, record.Road.PoseAt(spot))).ToList();
        var finish = record.Finish is { } f ? MarkerBuilder.FinishGate(ctx, level, record.Road, f) : null;
        var yard = record.Yard is not null ? LoadingYardBuilder.Build(ctx, level, record) : null;
        var slide = record.Landslide is { } l ? LandslideBuilder.Build(ctx, level, record.Road, l, ground) : null;
        var bay = record.Bay is { } b ? LoadingBayBuilder.Build(ctx, level, record.Road, b) : null;
        return new MissionContent
        {
            Record = record, Root = level, Finish = finish, SnowyRoad = snowyRoad, Rocks = rocks, DropZones = dropZones,
            Yard = yard, Landslide = slide, Bay = bay,
        };
    }

    internal static void Scenery(SceneBuildContext ctx, GameObject level, MissionRecord record, Ground ground) =>
        SceneryBuilder.Build(ctx, level, record, ground);

    private static List<GameObject> Rocks(SceneBuildContext ctx, GameObject level, MissionRecord record)
    {
        if (record.Rocks.Count == 0) return [];
        var group = ctx.Create("Rocks", level);
        var random = new Random(record.Index * 7 + 3);
        float size = record.Goal == MissionGoal.CrushRocks ? CrushRockSize : LooseRockSize;
        return record.Rocks.Select((spot, i) => RockBuilder.Rock(ctx, group, $"Rock {i + 1}", record.Road.PointAt(spot), size, random)).ToList();
    }
}
