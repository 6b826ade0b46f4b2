/*
 * Turns a mission's scenery record into drawn objects under one group, placing most things by
 * distance along and across the road and then dropping them onto the land's height. Trees are the
 * exception: they are scattered at random and kept where a clearance test passes. Nearly all
 * shapes come down to Part, which adds a mesh renderer and no collider, so solidity comes from a
 * single box put on a tree or house as a whole. Nothing is kept between calls.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// Trees, buildings, fences, poles and rock walls round a mission, all from the shared meshes and
/// materials so each kind is one instanced draw. Those near the road are solid; the rest only look.
/// </summary>
internal static class SceneryBuilder
{
    /// <summary>Trees keep this far from the road's centre line beyond its half width, and from the work places.</summary>
    private const float TreeGap = 9f, SolidWithin = 40f;

    /// <summary>
    /// Fences and cliffs get a group for each run, while buildings and poles hang straight under
    /// the scenery group. Cliffs are handed the same land seed that the trees derive theirs from.
    /// </summary>
    public static void Build(SceneBuildContext ctx, GameObject root, MissionRecord record, Ground ground)
    {
        var scenery = record.Scenery;
        var group = ctx.Create("Scenery", root);
        Trees(ctx, ctx.Create("Trees", group), record, ground);
        var road = record.Road;
        foreach (var building in scenery.Buildings) Building(ctx, group, road, ground, building);
        foreach (var run in scenery.Fences) Fence(ctx, ctx.Create("Fence", group), road, ground, run);
        foreach (var run in scenery.Poles)
            foreach (var at in Along(road, run)) Pole(ctx, group, at, ground);
        foreach (var run in scenery.Cliffs) CliffBuilder.Build(ctx, ctx.Create("Cliff", group), road, ground, run, record.Look.LandSeed);
    }

    /// <summary>
    /// Yields road points lazily from From up to and including To. With From 10, To 30 and Spacing
    /// 8 it gives 10, 18 and 26. Spacing must be above zero, as it alone moves the walk on.
    /// </summary>
    private static IEnumerable<Vector3> Along(RoadPath road, RoadSide run)
    {
        // PointAt clamps distances to the road's ends, so without this cap a run longer than the
        // road would pile its last points on one spot, and a fence would have no direction for its
        // rails there.
        for (float s = run.From; s <= Math.Min(run.To, road.Length); s += run.Spacing)
            yield return road.PointAt(new RoadSpot(s, run.Across));
    }

    /// <summary>
    /// Swaps the road surface's height for the land's, which can differ to the side of the road.
    /// </summary>
    private static Vector3 OnGround(Vector3 point, Ground ground) => point with { Y = ground.HeightAt(point.X, point.Z) };

    /// <summary>
    /// Draws random spots and rejects those too near the road or work places. Each try takes two
    /// random numbers and each accepted tree one more, so adding or reordering a draw moves the
    /// trees that follow.
    /// </summary>
    private static void Trees(SceneBuildContext ctx, GameObject group, MissionRecord record, Ground ground)
    {
        // A fixed seed makes a mission's trees come out in the same places on every build.
        var random = new Random(record.Look.LandSeed * 31 + 7);
        var (min, max) = TerrainBuilder.Reach(record);
        // Reach's edges are where the invisible walls stand, so this lets trees grow up to 60
        // metres beyond them.
        min -= new Vector2(60);
        max += new Vector2(60);
        var keepClear = KeepClear(record);
        int placed = 0;
        // The cap of 20 tries a tree ends the loop when clear land is scarce; 100 trees get at
        // most 2000 tries, and fewer may be placed.
        for (int attempt = 0; placed < record.Scenery.Trees && attempt < record.Scenery.Trees * 20; attempt++)
        {
            var at = new Vector3(float.Lerp(min.X, max.X, random.NextSingle()), 0, float.Lerp(min.Y, max.Y, random.NextSingle()));
            float clearance = keepClear(at);
            if (clearance < TreeGap) continue;
            // On a road 8 wide, a tree 30 from the centre line has clearance 26 and gets a
            // collider; at 50 it has 46 and is only drawn.
            Tree(ctx, group, OnGround(at, ground), 0.8f + 0.8f * random.NextSingle(), clearance < SolidWithin);
            placed++;
        }
    }

    /// <summary>Distance from a point to the nearest thing trees must not stand on: the road beyond its half width, the yard, the bay.</summary>
    private static Func<Vector3, float> KeepClear(MissionRecord record)
    {
        // Every fourth sample is about two metres of road, close enough for a gap of nine, and the
        // array spares recomputing the line for each try.
        var line = record.Road.Line.Where((_, i) => i % 4 == 0).Select(s => new Vector2(s.Position.X, s.Position.Z)).ToArray();
        var places = new List<Vector2>();
        // The circle kept clear is centred on the parked dumper, not on the tool's working pose.
        if (record.Yard is { } yard) places.Add(Flat(record.Road.PointAt(yard.WorkSpot with { Along = yard.WorkSpot.Along + yard.DumperAhead })));
        if (record.Bay is { } bay) places.Add(Flat(record.Road.PointAt(bay.At)));
        float half = record.Road.Width / 2;
        return at =>
        {
            var p = Flat(at);
            float best = line.Min(q => Vector2.Distance(p, q)) - half;
            // With the 12 metres taken off here and TreeGap on top, trees stay at least 21 metres
            // from a work place.
            foreach (var place in places) best = MathF.Min(best, Vector2.Distance(p, place) - 12f);
            return best;
        };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static void Tree(SceneBuildContext ctx, GameObject group, Vector3 ground, float size, bool solid)
    {
        var tree = ctx.Create("Tree", group);
        tree.Transform.LocalPosition = ground;
        tree.Transform.LocalScale = new Vector3(size);
        Part(ctx, tree, "Trunk", MissionMeshes.Cylinder, MissionMaterials.Bark, new(0, 1f, 0), new(0.45f, 2f, 0.45f));
        Part(ctx, tree, "Crown Low", MissionMeshes.Cone, MissionMaterials.Needles, new(0, 3.4f, 0), new(4.2f, 3.6f, 4.2f));
        Part(ctx, tree, "Crown High", MissionMeshes.Cone, MissionMaterials.Needles, new(0, 5.4f, 0), new(3f, 3f, 3f));
        Part(ctx, tree, "Snow", MissionMeshes.Cone, MissionMaterials.SnowCap, new(0, 6.45f, 0), new(1.5f, 1.2f, 1.5f));
        // Only the trunk is made solid; the crown reaches far outside this box.
        if (!solid) return;
        var trunk = tree.AddComponent<BoxCollider>();
        trunk.Size = new Vector3(0.6f, 4f, 0.6f);
        trunk.Center = new Vector3(0, 2f, 0);
    }

    private static void Building(SceneBuildContext ctx, GameObject group, RoadPath road, Ground ground, Building spec)
    {
        var pose = road.PoseAt(spec.At, spec.Turn);
        var at = OnGround(pose.Position, ground);
        var house = ctx.Create(spec.Kind.ToString(), group);
        house.Transform.LocalPosition = at;
        house.Transform.LocalRotation = pose.Rotation;
        var walls = spec.Kind switch
        {
            BuildingKind.Barn => MissionMaterials.BarnWall,
            BuildingKind.Depot => MissionMaterials.DepotWall,
            BuildingKind.Shed => MissionMaterials.Wood,
            _ => MissionMaterials.Wall,
        };
        var size = spec.Size;
        // For a height of 8 the walls rise to 4.96 and the roof takes the other 3.04; the wall box
        // spans -1.5 to 4.96.
        float wallHeight = size.Y * 0.62f, sunk = 1.5f;
        // Walls reach below the ground, so a house on a slope never floats.
        Part(ctx, house, "Walls", MissionMeshes.Box, walls, new(0, (wallHeight - sunk) / 2, 0), new(size.X, wallHeight + sunk, size.Z));
        float roofHeight = size.Y - wallHeight;
        // The eaves stand well out over the walls, as a snow country's roofs do.
        Part(ctx, house, "Roof", MissionMeshes.Roof, MissionMaterials.RoofSnow, new(0, wallHeight, 0), new(size.X * 1.2f, roofHeight, size.Z * 1.14f));
        int windows = Math.Max(1, (int)(size.Z / 3.5f));
        for (int i = 0; i < windows; i++)
        {
            // Centres each window in an equal share of the wall: a length of 10 gives two, at -2.5
            // and 2.5.
            float z = (i + 0.5f) / windows * size.Z - size.Z / 2;
            foreach (float side in new[] { -1f, 1f })
                Window(ctx, house, side, size.X / 2, new(wallHeight * 0.55f, z));
        }
        // Each piece of the door stands a little further out than the one behind it, so no two faces share a plane.
        Part(ctx, house, "Door Frame", MissionMeshes.Box, MissionMaterials.FinishWhite, new(0, 1.05f, size.Z / 2 + 0.03f), new(1.3f, 2.2f, 0.1f));
        Part(ctx, house, "Door", MissionMeshes.Box, MissionMaterials.Bark, new(0, 1.0f, size.Z / 2 + 0.05f), new(1.0f, 1.95f, 0.1f));
        if (spec.Kind is not (BuildingKind.Barn or BuildingKind.Depot or BuildingKind.Shed))
        {
            // Centred at three quarters of the roof's height and 0.9 of it tall, the chimney ends
            // a fifth of that height above the ridge.
            var chimney = new Vector3(size.X * 0.22f, wallHeight + roofHeight * 0.75f, -size.Z * 0.25f);
            Part(ctx, house, "Chimney", MissionMeshes.Box, MissionMaterials.Chimney, chimney, new(0.6f, roofHeight * 0.9f, 0.6f));
            Part(ctx, house, "Chimney Snow", MissionMeshes.Box, MissionMaterials.RoofSnow, chimney + new Vector3(0, roofHeight * 0.45f + 0.06f, 0), new(0.7f, 0.12f, 0.7f));
        }
        var solid = house.AddComponent<BoxCollider>();
        solid.Size = new Vector3(size.X, size.Y, size.Z);
        // Lowered by half the sunk depth, so the box starts 0.75 below the ground and ends 0.75
        // below the ridge.
        solid.Center = new Vector3(0, size.Y / 2 - sunk / 2, 0);
    }

    /// <summary>A window on the wall at <paramref name="half"/> from the middle on <paramref name="side"/>: a white frame round a lit pane crossed by glazing bars.</summary>
    private static void Window(SceneBuildContext ctx, GameObject house, float side, float half, Vector2 at)
    {
        // The vector's X is the height and its Y the place along the wall. The pieces sharing one
        // centre grow thicker in turn, 0.08 to 0.13, so each shows in front of the last.
        Vector3 Out(float by) => new(side * (half + by), at.X, at.Y);
        Part(ctx, house, "Window Frame", MissionMeshes.Box, MissionMaterials.FinishWhite, Out(0.02f), new(0.08f, 1.35f, 1.45f));
        Part(ctx, house, "Window", MissionMeshes.Box, MissionMaterials.Window, Out(0.02f), new(0.1f, 1.1f, 1.2f));
        Part(ctx, house, "Glazing Bar", MissionMeshes.Box, MissionMaterials.FinishWhite, Out(0.02f), new(0.12f, 1.08f, 0.07f));
        Part(ctx, house, "Glazing Bar", MissionMeshes.Box, MissionMaterials.FinishWhite, Out(0.02f), new(0.13f, 0.07f, 1.18f));
        Part(ctx, house, "Sill", MissionMeshes.Box, MissionMaterials.RoofSnow, Out(0.09f) - new Vector3(0, 0.62f, 0), new(0.2f, 0.08f, 1.5f));
    }

    private static void Fence(SceneBuildContext ctx, GameObject group, RoadPath road, Ground ground, RoadSide run)
    {
        // Stays null until the first post stands, so rails only join a post to the one before it.
        Vector3? last = null;
        foreach (var point in Along(road, run))
        {
            var at = OnGround(point, ground);
            Part(ctx, group, "Post", MissionMeshes.Box, MissionMaterials.Wood, at + new Vector3(0, 0.6f, 0), new(0.15f, 1.4f, 0.15f));
            if (last is { } previous)
            {
                var middle = (previous + at) / 2;
                var direction = at - previous;
                // The direction keeps its height difference, so rails tilt with the slope and meet
                // both posts.
                var turn = Transform.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
                foreach (float h in new[] { 0.55f, 1.05f })
                    Part(ctx, group, "Rail", MissionMeshes.Box, MissionMaterials.Wood, middle + new Vector3(0, h, 0), new(0.06f, 0.12f, direction.Length()), turn);
            }
            last = at;
        }
    }

    private static void Pole(SceneBuildContext ctx, GameObject group, Vector3 point, Ground ground)
    {
        var at = OnGround(point, ground);
        Part(ctx, group, "Snow Pole", MissionMeshes.Cylinder, MissionMaterials.Pole, at + new Vector3(0, 1.1f, 0), new(0.12f, 2.4f, 0.12f));
        // Slightly wider than the shaft, so the white shows where the two overlap.
        Part(ctx, group, "Pole Tip", MissionMeshes.Cylinder, MissionMaterials.FinishWhite, at + new Vector3(0, 2.4f, 0), new(0.13f, 0.25f, 0.13f));
    }

    /// <summary>A drawn part under <paramref name="parent"/>, in its space.</summary>
    public static GameObject Part(SceneBuildContext ctx, GameObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var part = ctx.Create(name, parent);
        part.Transform.LocalPosition = position;
        // Identity cannot be a default parameter value, so null stands for no turn.
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}
