using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Missions;

/// <summary>"GamePlay" built headless for each mission: what every mission must hold once its content is awake.</summary>
[Collection(nameof(ProcessWideValues))]
public class GamePlayMissionsTests
{
    public static TheoryData<int> Indices => new(Enumerable.Range(0, General.MissionCount));

    [Theory]
    [MemberData(nameof(Indices))]
    public void The_mission_alone_is_awake_with_its_work_its_names_and_tags_and_a_finish_on_the_ground(int index)
    {
        var run = new MissionRun(index);
        run.Frames(5);
        var record = MissionCatalog.All[index];
        var levels = run.Controller.levels;
        Assert.Single(levels, level => level.ActiveSelf);
        var level = levels[index];
        Assert.True(level.ActiveInHierarchy);
        var inLevel = level.SelfAndDescendants().Where(o => o.ActiveInHierarchy).ToList();

        var character = run.Controller.ThirdPerson.Transform.Position;
        Assert.True(Vector3.Distance(character, run.Controller.POS[index].Transform.Position) < 0.3f, "the character left its marker");
        var physics = PhysicsWorld.Of(run.World);
        var person = run.Controller.ThirdPerson.Transform;
        Assert.True(physics.Raycast(character, -Vector3.UnitY, out var underFoot, 3f, c => !c.Transform.IsChildOf(person)), "nothing under the character");
        Assert.True(underFoot.Collider.GameObject.Transform.IsChildOf(level.Transform), $"the character stands on {underFoot.Collider.GameObject.Path} at {underFoot.Point}, {character}");

        switch (record.Goal)
        {
            case MissionGoal.RollRoad:
                Assert.True(inLevel.Count(o => o.CompareTag("snowyRoad") && o.GetComponent<MeshCollider>() is { IsActiveAndEnabled: true }) >= record.Target * 1.1f);
                break;
            case MissionGoal.CrushRocks or MissionGoal.DeliverRocks:
                Assert.True(inLevel.Count(o => o.CompareTag("snowyRock") && o.GetComponent<Rigidbody>() is not null) >= record.Target + 2);
                break;
            case MissionGoal.FillAtChute:
                var chute = Assert.Single(inLevel.Select(o => o.GetComponent<RockChute>()).OfType<RockChute>());
                Assert.True(chute.rocks.Length >= record.Target + 2);
                Assert.All(chute.rocks, rock => Assert.True(rock.CompareTag("snowyRock")));
                break;
            case MissionGoal.LoadDumper:
                Assert.True(run.World.Find("Rocks-Outside")!.Transform.ChildCount >= 5);
                Assert.True(run.World.Find("Rocks-Dumper")!.Transform.ChildCount >= 6);
                Assert.Single(inLevel, o => o.CompareTag("rocksBundle"));
                Assert.Single(inLevel, o => o.CompareTag("dumperArea"));
                break;
        }
        if (record.Goal == MissionGoal.DeliverRocks)
            Assert.Equal(record.DropZones.Count, inLevel.Count(o => o.Name.StartsWith("Drop Zone ")));
        if (record.Landslide is not null)
            Assert.NotNull(level.SelfAndDescendants().FirstOrDefault(o => o.Name == "LandSlidingViewCam" && !o.ActiveSelf));

        // Every trigger the vehicle must reach stands on this mission's ground, just above it.
        var goals = inLevel.Where(o => o.GetComponent<BoxCollider>() is { IsTrigger: true } && o.Name is "Finish" or "Stop Spot" or "Loading Bay" || o.Name.StartsWith("Drop Zone ")).ToList();
        Assert.NotEmpty(goals);
        foreach (var goal in goals)
        {
            var box = goal.GetComponent<BoxCollider>()!;
            var bottom = goal.Transform.TransformPoint(box.Center - new Vector3(0, box.Size.Y / 2, 0));
            Assert.True(physics.Raycast(bottom + Vector3.UnitY * 0.2f, -Vector3.UnitY, out var hit, 3f), $"{goal.Name} floats");
            Assert.InRange(bottom.Y - hit.Point.Y, 0.05f, 1f);
        }
        Assert.DoesNotContain(run.World.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
