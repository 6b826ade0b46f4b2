using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Packages.Vehicles;
using static Tarnwick.Game.Content.Missions.SceneryBuilder;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A loading yard at the road's end: a packed floor, the stop spot (its first two children are its
/// markings), the working pose, the pile "Rocks-Outside" of five bundles inside a "rocksBundle"
/// volume, and a parked dumper standing across the arm's reach whose bed holds the "dumperArea"
/// volume and "Rocks-Dumper", the loads shown as they are tipped in.
/// </summary>
internal static class LoadingYardBuilder
{
    public const string PileName = "Rocks-Outside", LoadsName = "Rocks-Dumper", PileTag = "rocksBundle", BedTag = "dumperArea";
    /// <summary>One more load than the most any tool shows, which the loading counters need.</summary>
    public const int BedLoads = LoadingYard.Bundles + 1;

    public static LoadingYardContent Build(SceneBuildContext ctx, GameObject root, MissionRecord record)
    {
        var yard = record.Yard!;
        var road = record.Road;
        var group = ctx.Create("Loading Yard", root);
        var work = road.PoseAt(yard.WorkSpot);
        var ahead = Vector3.Transform(Vector3.UnitZ, work.Rotation);

        var floor = Part(ctx, group, "Yard Floor", MissionMeshes.Box, MissionMaterials.Yard,
            work.Position + ahead * (yard.DumperAhead / 2) - Vector3.UnitY * 0.07f, new Vector3(24, 0.1f, 28), work.Rotation);
        floor.AddComponent<BoxCollider>();

        var stop = StopSpot(ctx, group, road.PoseAt(yard.StopSpot), road.Width);
        var position = ctx.Create("Excavator Position", group);
        position.Transform.LocalPosition = work.Position;
        position.Transform.LocalRotation = work.Rotation;

        var pile = Pile(ctx, group, work.Position + ahead * yard.PileAhead, work.Rotation);
        var (dumper, area, loads) = ParkedDumper(ctx, group, work.Position + ahead * yard.DumperAhead, work.Rotation);
        return new LoadingYardContent(stop, position, pile, dumper, area, loads);
    }

    private static GameObject StopSpot(SceneBuildContext ctx, GameObject group, MissionPose pose, float width)
    {
        var spot = ctx.Create("Stop Spot", group);
        spot.Transform.LocalPosition = pose.Position;
        spot.Transform.LocalRotation = pose.Rotation;
        Part(ctx, spot, "Stop Marking", MissionMeshes.Box, MissionMaterials.StopYellow, new(0, 0.02f, 0), new(width - 1, 0.04f, 3.2f));
        var sign = ctx.Create("Stop Sign", spot);
        foreach (float side in new[] { -1f, 1f })
            Part(ctx, sign, "Sign Post", MissionMeshes.Cylinder, MissionMaterials.StopYellow, new(side * (width / 2 + 0.4f), 1.4f, 0), new(0.2f, 2.8f, 0.2f));
        MarkerBuilder.Volume(spot, new Vector3(width, MarkerBuilder.TriggerHeight, 3.2f));
        MarkerBuilder.Dot(spot, MarkerBuilder.WorkDot, 14);
        return spot;
    }

    private static GameObject Pile(SceneBuildContext ctx, GameObject group, Vector3 at, Quaternion rotation)
    {
        var area = ctx.Create("Pile Area", group);
        area.Tag = PileTag;
        area.Transform.LocalPosition = at;
        area.Transform.LocalRotation = rotation;
        var box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The heap itself and a little above: the bucket takes a bundle when it is dug in, not as it passes.
        box.Size = new Vector3(3.6f, PileHeight, 2.6f);
        box.Center = new Vector3(0, PileHeight / 2, 0);
        MarkerBuilder.Dot(area, RockBuilder.RockDot, 12);

        var pile = ctx.Create(PileName, area);
        var random = new Random(4);
        for (int i = 0; i < LoadingYard.Bundles; i++)
        {
            // Four round the foot of the heap and the last on top, so the heap shrinks as it is taken.
            var spot = i < 4 ? new Vector3((i % 2 - 0.5f) * 1.5f, 0.35f, (i / 2 - 0.5f) * 1.1f) : new Vector3(0, 0.95f, 0);
            Bundle(ctx, pile, $"Bundle {i + 1}", spot, random);
        }
        return pile;
    }

    private static void Bundle(SceneBuildContext ctx, GameObject parent, string name, Vector3 at, Random random)
    {
        var bundle = ctx.Create(name, parent);
        bundle.Transform.LocalPosition = at;
        for (int k = 0; k < 3; k++)
        {
            var offset = new Vector3((random.NextSingle() - 0.5f) * 0.6f, random.NextSingle() * 0.2f, (random.NextSingle() - 0.5f) * 0.6f);
            Part(ctx, bundle, "Rock", MissionMeshes.PickFor(MissionMeshes.Rocks, offset), MissionMaterials.Rock, offset, new Vector3(0.7f, 0.5f, 0.65f) * (0.8f + 0.4f * random.NextSingle()));
        }
    }

    /// <summary>The dumper parked across the arm's reach, its bed centred on <paramref name="bedCentre"/>.</summary>
    private static (GameObject Dumper, GameObject Area, GameObject Loads) ParkedDumper(SceneBuildContext ctx, GameObject group, Vector3 bedCentre, Quaternion workRotation)
    {
        var across = workRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The bed's middle lies a little behind the truck's centre.
        var centreToBed = Vector3.Transform(new Vector3(0, 0, BedMiddleZ), across);
        var car = VehicleCatalog.Dumper.Build(group.Transform.TransformPoint(bedCentre - centreToBed), group.Transform.Rotation * across);
        car.GameObject.Name = "Parked Dumper";
        car.Transform.SetParent(group.Transform, worldPositionStays: true);
        car.Enabled = false;
        car.GetComponent<VehicleCameraSettings>()!.Enabled = false;
        car.Body!.IsKinematic = true;

        var bed = car.Transform.Find("Bed")!.GameObject;
        // Solid, so a tool meets the bed instead of passing through it.
        foreach (var part in new[] { "Floor", "Side L", "Side R", "Front Wall" })
            bed.Transform.Find(part)!.GameObject.AddComponent<BoxCollider>();
        // Between the walls, from the floor to well above their tops: a load tipped over the bed falls in,
        // while the arm's rest pose beside the bed stays outside.
        var area = ctx.Create("Dumper Area", bed);
        area.Tag = BedTag;
        area.Transform.LocalPosition = new Vector3(0, 1.85f, 2.3f);
        var box = area.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.3f, 3.5f, 4.4f);
        var wall = bed.Transform.Find("Side L")!;
        area.AddComponent<BedOpening>().rim = wall.LocalPosition.Y + wall.LocalScale.Y / 2 - (area.Transform.LocalPosition.Y + box.Center.Y - box.Size.Y / 2);
        MarkerBuilder.Dot(area, MarkerBuilder.WorkDot, 12);

        var loads = ctx.Create(LoadsName, bed);
        loads.Transform.LocalPosition = new Vector3(0, 0.3f, 2.3f);
        var random = new Random(9);
        for (int i = 0; i < BedLoads; i++)
        {
            var spot = new Vector3((i % 2 - 0.5f) * 1.0f, 0.1f + i / 4 * 0.4f, (i % 3 - 1) * 1.3f);
            Bundle(ctx, loads, $"Load {i + 1}", spot, random);
            loads.Transform.GetChild(i).GameObject.SetActive(false);
        }
        return (car.GameObject, area, loads);
    }

    /// <summary>Metres of the pile's volume above the ground: the heap of bundles is about 1.3 m high, so a bucket dug in reaches it.</summary>
    private const float PileHeight = 1.2f;

    /// <summary>Where the dumper's bed floor is centred along the truck, from its model.</summary>
    private const float BedMiddleZ = -0.95f;
}
