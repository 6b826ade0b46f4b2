/*
 * Checks the dumper through small hand-built scenes: the two bed buttons, the load shown at the
 * start, and how rocks entering the bed trigger are counted. Truck builds the vehicle for the
 * button and pre-load tests, while the rock tests put DumperLoading, DumperRocksCounter or both on
 * a bare trigger box. Fields are assigned first, one step then lets the components start, and only
 * after that do the tests press buttons or move objects.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Vehicles;

public class DumperTests
{
    /// <summary>A dumper whose bed swings over a 2-second clip, stopped at rest, with its pre-load hidden.</summary>
    private static (ToolScene Scene, Dumper Dumper, Animator Bed) Truck(int mission)
    {
        var scene = new ToolScene(mission);
        var truck = scene.Object("Dumper");
        var bed = scene.Object("Bed", truck);
        var animator = truck.AddComponent<Animator>();
        animator.Clip = new AnimationClip("tip")
            .Key("Bed", 0, Pose.Of(bed.Transform))
            .Key("Bed", 2, Pose.Of(bed.Transform) with { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.9f) });
        animator.Enabled = false;
        var dumper = truck.AddComponent<Dumper>();
        dumper.loadedRocks = scene.Object("Loaded Rocks", bed, active: false);
        // The pre-load has to be assigned before this step, the only one that runs before the
        // mission test reads whether it is shown.
        scene.Steps(1);
        return (scene, dumper, animator);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(12, true)]
    [InlineData(14, true)]
    public void Some_missions_start_with_the_bed_loaded(int mission, bool loaded)
    {
        var (scene, dumper, _) = Truck(mission);
        using var _ = scene;
        Assert.Equal(loaded, dumper.loadedRocks!.ActiveSelf);
    }

    [Fact]
    public void The_bed_follows_the_button_pressed_last_and_stops_when_either_is_let_go()
    {
        var (scene, dumper, bed) = Truck(3);
        using var _ = scene;
        dumper.OnPressed_UP();
        scene.Seconds(0.5f);
        float raised = bed.Time;
        // Compared to one decimal: half a second of raising moves the clip on by about half a
        // second.
        Assert.Equal(0.5f, raised, 1);

        dumper.OnPressed_Down(); // raise still held
        scene.Seconds(0.2f);
        // Lowering for 0.2 s should take the clip from about 0.5 to 0.3; asking for a drop of only
        // 0.1 leaves room for step timing.
        Assert.True(bed.Time < raised - 0.1f, $"bed at {bed.Time}, was {raised}");

        // Down is still held here, yet letting go of the other button must stop the bed too.
        dumper.OnReleased_UP();
        float stopped = bed.Time;
        scene.Seconds(0.3f);
        Assert.Equal(stopped, bed.Time);
    }

    [Theory]
    [InlineData(4, 0, 3)]
    [InlineData(6, 0, 3)]
    [InlineData(11, 0, 2)]
    [InlineData(3, 7, 7)]
    public void The_loading_target_comes_from_the_mission_or_else_from_the_scene(int mission, int authored, int target)
    {
        using var scene = new ToolScene(mission);
        var loading = scene.Box("Bed Trigger", Vector3.Zero, new Vector3(3), trigger: true).AddComponent<DumperLoading>();
        loading.counterTarget = authored;
        scene.Steps(1);
        Assert.Equal(target, loading.counterTarget);
    }

    [Fact]
    public void Rocks_landing_in_the_bed_become_its_loads_and_the_second_completes_the_crane_mission()
    {
        using var scene = new ToolScene(11);
        var loads = scene.Group("Rocks-Dumper", 5, childrenActive: false);
        var bed = scene.Box("Bed Trigger", Vector3.Zero, new Vector3(3), trigger: true);
        var loading = bed.AddComponent<DumperLoading>();
        loading.dumperRocks = loads;
        var counter = bed.AddComponent<DumperRocksCounter>();
        scene.Steps(1);

        // Starts 10 m out, beyond the box's 1.5 m half-width, so that moving it makes a real entry
        // and only its tag can keep it from counting.
        var stick = scene.Probe("Stick", new Vector3(10, 0, 0), tag: "Untagged");
        stick.Transform.Position = Vector3.Zero;
        scene.Steps(2);
        Assert.True(stick.ActiveSelf);
        Assert.Equal(0, loading.num + counter.counter);

        var rocks = Enumerable.Range(0, 3).Select(i => scene.Probe($"Rock {i}", new Vector3(10 + i * 2, 0, 0), tag: "snowyRock")).ToArray();
        for (int i = 0; i < rocks.Length; i++)
        {
            rocks[i].Transform.Position = Vector3.Zero;
            scene.Steps(1);
            Assert.False(rocks[i].ActiveSelf);
        }
        // The third rock still shows a load and raises the counter, but num stays at mission 11's
        // target of 2.
        Assert.Equal(2, loading.num);
        Assert.Equal(3, counter.counter);
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(k => loads.Transform.GetChild(k).GameObject.ActiveSelf));
        Assert.Equal(2, scene.LogCount("LEVEL COMPLETED...")); // the second rock and every one after it
        Assert.Equal(3, scene.LogCount("Rock loaded in dumper.."));
    }

    [Fact]
    public void A_rock_that_falls_out_and_back_in_is_counted_again()
    {
        using var scene = new ToolScene(12);
        var counter = scene.Box("Bed Trigger", Vector3.Zero, new Vector3(3), trigger: true).AddComponent<DumperRocksCounter>();
        var rock = scene.Probe("Rock", new Vector3(10, 0, 0), tag: "snowyRock");
        // In, out, in: two entries by one rock give a count of 2. Only the counter is attached,
        // and the rock stays active to enter again.
        foreach (var x in new[] { 0f, 10f, 0f })
        {
            rock.Transform.Position = new Vector3(x, 0, 0);
            scene.Steps(2);
        }
        Assert.Equal(2, counter.counter);
    }
}
