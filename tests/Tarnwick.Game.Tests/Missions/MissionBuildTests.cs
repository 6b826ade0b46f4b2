using System.Diagnostics;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;
using Xunit.Abstractions;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>Each mission's content built on its own, headless: what it holds and that it stands on its land.</summary>
public class MissionBuildTests(ITestOutputHelper output)
{
    public static TheoryData<int> Indices => new(Enumerable.Range(0, General.MissionCount));

    private static (World World, MissionContent Content) Built(int index)
    {
        var world = new World();
        MissionContent? content = null;
        world.Scenes.Register(new SceneDefinition("Mission", ctx =>
        {
            var level = ctx.Create($"Mission {index + 1}");
            level.Transform.Position = MissionCatalog.OriginOf(index);
            content = MissionBuilder.Build(ctx, level, MissionCatalog.All[index]);
        }));
        world.Scenes.Load("Mission");
        world.EndFrame();
        world.Step();
        return (world, content!);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Every_place_a_vehicle_must_reach_stands_on_the_ground(int index)
    {
        var sw = Stopwatch.StartNew();
        var (world, content) = Built(index);
        using var _ = world;
        // To the test's own output: standard output belongs to the launcher tests that capture it, and tests run side by side.
        output.WriteLine($"mission {index}: built and stepped in {sw.ElapsedMilliseconds} ms, {world.AllObjects.Count} objects");
        var physics = PhysicsWorld.Of(world);
        var goals = new[] { content.Finish, content.Yard?.StopSpot, content.Bay?.Bay }.Concat(content.DropZones).OfType<GameObject>().ToList();
        Assert.NotEmpty(goals);
        foreach (var goal in goals)
        {
            var box = goal.GetComponent<BoxCollider>()!;
            Assert.True(box.IsTrigger);
            var bottom = goal.Transform.TransformPoint(box.Center - new Vector3(0, box.Size.Y / 2, 0));
            Assert.True(physics.Raycast(bottom + Vector3.UnitY * 0.2f, -Vector3.UnitY, out var hit, 3f), $"{goal.Name} floats over nothing");
            Assert.InRange(bottom.Y - hit.Point.Y, 0.05f, 1f);
        }
        var start = MissionCatalog.All[index].VehicleStartInWorld.Position;
        Assert.True(physics.Raycast(start + Vector3.UnitY * 2, -Vector3.UnitY, out var ground, 5f), "nothing under the vehicle's start");
        Assert.True(MathF.Abs(ground.Point.Y - start.Y) < 0.05f, $"the start is {start.Y - ground.Point.Y:F2} m off the road");
    }

    /// <summary>The rocks of one mission are broken into several shapes and stone colours, not one lump repeated.</summary>
    [Theory]
    [MemberData(nameof(Indices))]
    public void Rocks_vary_in_shape_and_colour(int index)
    {
        var (world, _) = Built(index);
        using var _ = world;
        var drawn = world.AllObjects.Where(o => o.CompareTag("snowyRock"))
            .Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        if (drawn.Count < 6) return;
        int shapes = drawn.Select(r => r.Mesh).Distinct().Count(), colours = drawn.Select(r => r.Material).Distinct().Count();
        Assert.True(shapes >= 3 && colours >= 2, $"{drawn.Count} rocks in {shapes} shapes and {colours} colours");
    }

    /// <summary>
    /// A rock wall is shaped land beside the road: its face keeps off the road and its banks, it
    /// rises well above the road, snow lies on its ledges, and every solid box stands inside the
    /// drawn rock, so nothing stops a vehicle where no rock shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Indices))]
    public void Rock_walls_keep_off_the_road_carry_snow_and_hide_their_solids(int index)
    {
        var record = MissionCatalog.All[index];
        if (record.Scenery.Cliffs.Count == 0) return;
        var (world, _) = Built(index);
        using var _ = world;
        var walls = world.AllObjects.Where(o => o.Name == "Cliff").ToList();
        Assert.Equal(record.Scenery.Cliffs.Count, walls.Count);
        var line = record.Road.Line.Select(s => new Vector2(s.Position.X, s.Position.Z)).ToArray();
        float roadY = record.Road.Line.Min(s => s.Position.Y);
        foreach (var wall in walls)
        {
            var space = wall.Transform;
            Vector3[] Surface(string name)
            {
                var part = space.Find(name)!;
                return [.. part.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Select(v => space.InverseTransformPoint(part.TransformPoint(v)))];
            }
            var rock = Surface("Cliff Face");
            var snow = Surface("Cliff Snow");
            Assert.True(snow.Length > 0, "no snow on the wall's ledges");
            Assert.True(rock.Max(v => v.Y) > roadY + 6, "the wall does not rise above the road");
            float keepOff = record.Road.Width / 2 + 0.9f;
            foreach (var v in rock.Concat(snow))
            {
                float off = line.Min(p => Vector2.Distance(p, new Vector2(v.X, v.Z)));
                Assert.True(off >= keepOff, $"wall point {v} stands {off:F1} m from the road's centre");
            }
            var all = rock.Concat(snow).ToArray();
            foreach (var solid in wall.GetComponentsInChildren<BoxCollider>())
            {
                var centre = space.InverseTransformPoint(solid.Transform.Position);
                float over = all.Where(v => new Vector2(v.X - centre.X, v.Z - centre.Z).Length() < 2f).Select(v => v.Y).DefaultIfEmpty(float.MinValue).Max();
                Assert.True(over >= centre.Y, $"the solid at {centre} stands out of the drawn rock (top {over:F1})");
            }
        }
    }
}
