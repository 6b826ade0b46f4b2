/*
 * Builds the game scene for each mission, lets it run 90 frames and checks what has settled: one
 * live level, the character on its marker, the vehicle on its wheels, the objective wired to that
 * vehicle, and goals just above the ground. The expected values come from the mission's catalog
 * record, and a switch on its goal picks the checks for that kind of work. A second test restarts
 * the scene with the same or another mission chosen and checks that the old content is destroyed
 * and that the new mission alone is filled.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Packages.Minimap;
using Tarnwick.Packages.Vehicles;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>"GamePlay" built headless for each mission: what every mission must hold once its content is awake.</summary>
public class GamePlayMissionsTests
{
    public static TheoryData<int> Indices => new(Enumerable.Range(0, General.MissionCount));

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_mission_alone_is_awake_with_its_vehicle_at_rest_on_its_wheels_its_wired_work_and_a_finish_on_the_ground(int index)
    {
        using var run = new MissionRun(index);
        // The character and the vehicle need these frames to drop onto the ground; the position
        // and wheel checks below measure where they came to rest.
        run.Frames(90);
        var record = MissionCatalog.All[index];
        var levels = run.Controller.levels;
        Assert.Single(levels, level => level.ActiveSelf);
        var level = levels[index];
        Assert.True(level.ActiveInHierarchy);
        // Holds awake objects only, so a component found through this list is one that is live in
        // the mission.
        var inLevel = level.SelfAndDescendants().Where(o => o.ActiveInHierarchy).ToList();

        var character = run.Controller.ThirdPerson.Transform.Position;
        Assert.True(Vector3.Distance(character, run.Controller.POS[index].Transform.Position) < 0.3f, "the character left its marker");
        var physics = PhysicsWorld.Of(run.World);
        var person = run.Controller.ThirdPerson.Transform;
        // The character's own colliders are left out, or the ray starting at its position could
        // report the character itself as the ground.
        Assert.True(physics.Raycast(character, -Vector3.UnitY, out var underFoot, 3f, c => !c.Transform.IsChildOf(person)), "nothing under the character");
        Assert.True(underFoot.Collider.GameObject.Transform.IsChildOf(level.Transform), $"the character stands on {underFoot.Collider.GameObject.Path} at {underFoot.Point}, {character}");

        // A vehicle here is a root object with a controller. The parked dumper has one too but is
        // scenery to be loaded, so it is left out by name; a second drivable vehicle left awake
        // would fail this.
        var vehicle = Assert.Single(run.World.AllObjects, o => o.ActiveInHierarchy && o.Transform.Parent is null
            && o.GetComponent<VehicleController>() is not null && o.Name != "Parked Dumper");
        Assert.Equal(VehicleNames[(int)record.Vehicle], vehicle.Name);
        var controller = vehicle.GetComponent<VehicleController>()!;
        // The record's start lies on the road surface while the vehicle's position is that of its
        // body, so the rest height is added before the two are compared.
        float rest = VehicleCatalog.Of(record.Vehicle).Preset.RestHeight;
        var start = record.VehicleStartInWorld;
        Assert.True(Vector3.Distance(start.Position + Vector3.UnitY * rest, vehicle.Transform.Position) < 0.3f, $"the vehicle stands at {vehicle.Transform.Position}, not {start.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.999 allows about 5 degrees between the two headings.
        Assert.True(MathF.Abs(Quaternion.Dot(start.Rotation, vehicle.Transform.Rotation)) > 0.999f, "the vehicle does not face along its road");
        Assert.True(WheelsOnGround(controller, physics), "the parked vehicle is not resting on its wheels");
        Assert.NotNull(vehicle.SelfAndDescendants().FirstOrDefault(o => o.Name == BodyNames[(int)record.Vehicle]));

        switch (record.Goal)
        {
            case MissionGoal.RollRoad:
                Assert.True(Only<Level1>(inLevel).rc!.Transform.IsChildOf(vehicle.Transform));
                // Ten percent more pieces than the target must be live, so a few missed ones do
                // not lose the mission: a target of 270 asks for at least 297.
                Assert.True(inLevel.Count(o => o.CompareTag("snowyRoad") && o.GetComponent<MeshCollider>() is { IsActiveAndEnabled: true }) >= record.Target * 1.1f);
                break;
            case MissionGoal.CrushRocks:
                Assert.Same(vehicle, Only<Level2>(inLevel).cr!.GameObject);
                // Counts a rock only when its explosion object and its health bar are both wired,
                // and asks for two more such rocks than the target.
                var crushable = inLevel.Where(o => o.GetComponent<ClickOrTapToExplode>() is { obj: not null } && o.GetComponent<CrusherRock>()?.healthBar is not null).ToList();
                Assert.True(crushable.Count >= record.Target + 2);
                Assert.All(crushable, rock => Assert.True(rock.CompareTag("snowyRock") && rock.GetComponent<Rigidbody>() is not null));
                break;
            case MissionGoal.DeliverRocks:
                Assert.Same(vehicle, Only<Level3>(inLevel).cl!.GameObject);
                Assert.True(inLevel.Count(o => o.CompareTag("snowyRock") && o.GetComponent<Rigidbody>() is not null) >= record.Target + 2);
                // A drop zone whose counter has no cleaner wired is not counted, so one missing
                // link makes the numbers differ.
                Assert.Equal(record.DropZones.Count, inLevel.Count(o => o.GetComponent<CleanerRockCounter>() is { cl: not null }));
                break;
            case MissionGoal.DriveDumper:
                Assert.Same(vehicle, Only<Level4>(inLevel).dmp!.GameObject);
                if (record.Landslide is not null) Assert.Same(vehicle, Only<LandSlidingLevel>(inLevel).vehicle);
                break;
            case MissionGoal.FillAtChute:
                var bay = Only<Level6>(inLevel);
                Assert.Same(vehicle, bay.dmp!.GameObject);
                Assert.True(bay.drc!.Transform.IsChildOf(vehicle.Transform));
                var chute = Only<RockChute>(inLevel);
                // The chute must aim at the same object that counts rocks in the dumper's bed, or
                // rocks would fall where the count does not see them.
                Assert.Same(bay.drc.Transform, chute.target);
                Assert.True(chute.rocks.Length >= record.Target + 2);
                Assert.All(chute.rocks, rock => Assert.True(rock.CompareTag("snowyRock")));
                break;
            case MissionGoal.LoadDumper:
                Assert.True(run.World.Find("Rocks-Outside")!.Transform.ChildCount >= 5);
                Assert.True(run.World.Find("Rocks-Dumper")!.Transform.ChildCount >= 6);
                Assert.Single(inLevel, o => o.CompareTag("rocksBundle"));
                Assert.Single(inLevel, o => o.CompareTag("dumperArea") && o.GetComponent<DumperLoading>() is not null);
                var spot = Only<ExcavatorStopSpot>(inLevel);
                Assert.Same(vehicle, spot.excavator);
                // The vehicle was found as a root object, so its parent is null and this passes
                // only if the stop position is a root too. Both positions are then in world space.
                Assert.Same(vehicle.Transform.Parent, spot.excPosition!.Transform.Parent);
                break;
        }
        // The landslide's camera must exist but start switched off, which is why the whole level
        // is searched here and not the list of awake objects.
        if (record.Landslide is not null)
            Assert.NotNull(level.SelfAndDescendants().FirstOrDefault(o => o.Name == "LandSlidingViewCam" && !o.ActiveSelf));

        // Every trigger the vehicle must reach stands on this mission's ground, just above it.
        var goals = inLevel.Where(o => o.GetComponent<BoxCollider>() is { IsTrigger: true } && o.Name is "Finish" or "Stop Spot" or "Loading Bay" || o.Name.StartsWith("Drop Zone ")).ToList();
        // Without this an empty list would pass the loop below with nothing checked.
        Assert.NotEmpty(goals);
        var minimap = run.World.AllObjects.Select(o => o.GetComponent<MinimapController>()).OfType<MinimapController>().Single();
        Assert.Contains(minimap.Goal!.GameObject, goals);
        static (byte, byte, byte) Bytes(Color c) => (c.RedByte, c.GreenByte, c.BlueByte);
        // Samples the map at the middle of the road's length. The colour of a marked place is
        // accepted as well as the road's, and only red, green and blue are compared.
        var midRoad = minimap.Ground.ColorAt(record.RoadPointInWorld(new RoadSpot(record.Road.Length / 2)));
        Assert.True(Bytes(midRoad) == Bytes(MissionMap.RoadColor) || Bytes(midRoad) == Bytes(MissionMap.PlaceColor), "the minimap does not show the road");
        foreach (var goal in goals)
        {
            var box = goal.GetComponent<BoxCollider>()!;
            // The middle of the box's underside in world space: a box 4 high centred at a local
            // height of 2 has its bottom at 0.
            var bottom = goal.Transform.TransformPoint(box.Center - new Vector3(0, box.Size.Y / 2, 0));
            // Starts 0.2 above the underside, so that a bottom sunk slightly into the land still
            // meets the surface from above and gives a negative gap, which the range check
            // rejects.
            Assert.True(physics.Raycast(bottom + Vector3.UnitY * 0.2f, -Vector3.UnitY, out var hit, 3f), $"{goal.Name} floats");
            Assert.InRange(bottom.Y - hit.Point.Y, 0.05f, 1f);
        }
        Assert.DoesNotContain(run.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>A restart of one mission, and a load after another mission was chosen.</summary>
    public static TheoryData<int, int> Loads => new() { { 13, 13 }, { 0, 15 }, { 15, 4 } };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_builds_the_chosen_mission_alone_and_the_next_load_drops_it_for_the_new_choice(int first, int then)
    {
        using var run = new MissionRun(first);
        AssertOnlyBuilt(run.Controller, first);
        var oldLevel = run.Controller.levels[first];
        var oldController = run.Controller;

        // The choice must be set before the restart, because the load that follows builds
        // whichever mission is current.
        General.CurrentLevel = then;
        run.Controller.Btn_Restart();
        // The new controller takes some frames to appear, so this waits until the instance is a
        // different one, for at most 120 frames. If none comes, the next assertion fails instead
        // of the test hanging.
        for (int i = 0; i < 120 && (UIScript.instance is null || UIScript.instance == oldController); i++) run.Frames(1);
        Assert.NotSame(oldController, run.Controller);
        Assert.True(oldLevel.IsDestroyed, "the previous load's content outlived it");
        AssertOnlyBuilt(run.Controller, then);
    }

    /// <summary>Every mission keeps its inactive root at its place, marker, text and score; only the chosen one holds content, and it is awake.</summary>
    private static void AssertOnlyBuilt(UIScript controller, int chosen)
    {
        // The four arrays are indexed by mission number, so each needs an entry for every mission
        // even though one alone has content.
        Assert.Equal(General.MissionCount, controller.levels.Length);
        Assert.Equal(General.MissionCount, controller.POS.Length);
        Assert.Equal(General.MissionCount, controller.objTextArray.Length);
        Assert.Equal(General.MissionCount, controller.scoreArray.Length);
        foreach (var record in MissionCatalog.All)
        {
            var level = controller.levels[record.Index];
            Assert.Equal($"Mission {record.Index + 1}", level.Name);
            Assert.Equal(record.Origin, level.Transform.Position);
            Assert.Equal(record.Index == chosen, level.ActiveSelf);
            if (record.Index == chosen)
                Assert.Contains(level.SelfAndDescendants(), o => o.Name == "Land");
            else
                Assert.Equal(0, level.Transform.ChildCount);
        }
    }

    /// <summary>
    /// Indexed by the number of the record's vehicle kind, as is the array of body names below, so
    /// the order of both must follow that enum.
    /// </summary>
    private static readonly string[] VehicleNames = ["Snow Roller", "Snow Crusher", "Snow Cleaner", "Dumper", "Excavator"];
    private static readonly string[] BodyNames = ["Roller", "Snow Crusher", "MainControl", "DumperTrigger", "Body"];

    /// <summary>
    /// Fails when there is no such component as well as when there are two, so a mission can have
    /// neither a missing nor a doubled objective.
    /// </summary>
    private static T Only<T>(List<GameObject> objects) where T : class => Assert.Single(objects.Select(o => o.GetComponent<T>()).OfType<T>());

    /// <summary>Every wheel's ray finds the ground within its spring's reach below its mount.</summary>
    private static bool WheelsOnGround(VehicleController controller, PhysicsWorld physics) =>
        controller.Wheels.All(wheel =>
        {
            // The ray follows the vehicle's own down direction, so a vehicle parked on a slope is
            // judged fairly. With a suspension of 0.4 and a radius of 0.5 it reaches 0.95, the
            // last 0.05 being slack.
            var mount = controller.Transform.TransformPoint(wheel.Mount);
            return physics.Raycast(mount, -controller.Transform.Up, out var hit, controller.SuspensionLength + wheel.Radius + 0.05f,
                c => !c.Transform.IsChildOf(controller.Transform));
        });
}
