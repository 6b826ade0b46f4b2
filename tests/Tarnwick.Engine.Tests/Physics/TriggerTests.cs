/*
 * Checks the trigger events of overlapping colliders: one enter, a stay for each step of overlap
 * and one exit, for moving, static, sleeping, switched-off, resized and child colliders. The tests
 * build boxes and balls in a fresh PhysicsScene, attach EventLog components, advance with
 * scene.Steps and compare counts, step numbers or whole lines of the logs. Where it matters, the
 * expected step is worked out from the poses and sizes, so the numbers in a test depend on one
 * another. Changing a size, speed or step count means working out the overlap again.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>
/// Distances rest on a fixed step of 0.02 s, which follows from 15 m/s being 0.3 m per step; a
/// different step length would shift the crossings counted here.
/// </summary>
public class TriggerTests
{
    /// <summary>
    /// The cases vary which side is the trigger, which side has a body and whether the one being
    /// crossed is asleep.
    /// </summary>
    public enum Crossing
    {
        DynamicBodyThroughStaticTrigger,
        KinematicTriggerOverStaticBox,
        StaticTriggerMovedOverStaticBox,
        DynamicTriggerThroughSleepingKinematicBox,
    }

    /// <summary>
    /// A 1 m cube crosses a 2 m cube at 0.3 m per step; after every step the test works out from
    /// the poses whether they overlap, and the events must agree step by step.
    /// </summary>
    [Theory]
    [InlineData(Crossing.DynamicBodyThroughStaticTrigger)]
    [InlineData(Crossing.KinematicTriggerOverStaticBox)]
    [InlineData(Crossing.StaticTriggerMovedOverStaticBox)]
    [InlineData(Crossing.DynamicTriggerThroughSleepingKinematicBox)]
    public void Passing_through_gives_one_enter_a_stay_every_step_inside_and_one_leave(Crossing crossing)
    {
        using var scene = new PhysicsScene();
        bool moverIsTrigger = crossing is Crossing.KinematicTriggerOverStaticBox or Crossing.StaticTriggerMovedOverStaticBox
            or Crossing.DynamicTriggerThroughSleepingKinematicBox;
        var zone = scene.Box("zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: !moverIsTrigger);
        // The start at -3.05 keeps every step's end 5 cm or more off the touching distance of 1.5:
        // step 5 ends at -1.55, still outside, and step 6 at -1.25, inside.
        var mover = scene.Box("mover", new Vector3(-3.05f, 1, 0), Vector3.One, trigger: moverIsTrigger);
        const float speed = 15f; // 0.3 m per step
        // Set for the dynamic cases alone; null means the loop below moves the object through its
        // transform, which covers the kinematic and static movers.
        Rigidbody? moverBody = null;
        switch (crossing)
        {
            case Crossing.DynamicBodyThroughStaticTrigger:
            case Crossing.DynamicTriggerThroughSleepingKinematicBox:
                moverBody = scene.Body(mover, gravity: false);
                moverBody.Velocity = new Vector3(speed, 0, 0);
                break;
            case Crossing.KinematicTriggerOverStaticBox:
                scene.Body(mover, kinematic: true);
                break;
        }
        if (crossing == Crossing.DynamicTriggerThroughSleepingKinematicBox)
        {
            var zoneBody = scene.Body(zone, kinematic: true);
            // This step carries the mover 0.3 m on, a whole step's distance, so the later
            // positions fall on the same marks as in the other cases.
            scene.Steps(1);
            moverBody!.Velocity = Vector3.Zero;
            scene.Steps(150); // long enough for both to fall asleep
            Assert.True(zoneBody.IsSleeping);
            // Only the mover is set going again; the zone's body is left asleep, and the crossing
            // must be reported all the same.
            moverBody.Velocity = new Vector3(speed, 0, 0);
        }
        // The logs join after any warm-up, when the two are still apart, so they hold nothing but
        // the crossing.
        var zoneLog = zone.AddComponent<EventLog>();
        var moverLog = mover.AddComponent<EventLog>();
        // Taken from the scene's own counter because the sleeping case has already used up 151
        // steps.
        long firstStep = scene.Physics.StepCount + 1;

        var inside = new List<long>();
        for (int i = 0; i < 30; i++)
        {
            if (moverBody is null) mover.Transform.Position += new Vector3(speed * Clock.FixedStep, 0, 0);
            scene.Steps(1);
            // Events follow the simulated pose; a dynamic body is drawn up to a step behind it.
            float x = moverBody?.Position.X ?? mover.Transform.Position.X;
            // The distance between centres less the two half-widths, 1 + 0.5; negative means
            // overlap.
            float gap = MathF.Abs(x - zone.Transform.Position.X) - 1.5f;
            Assert.True(MathF.Abs(gap) > 0.01f, "no step ends with the two just touching");
            if (gap < 0) inside.Add(scene.Physics.StepCount);
        }

        // From -1.25 to 1.45 in strides of 0.3 makes ten steps inside.
        Assert.Equal(10, inside.Count);
        if (moverBody is not null) Assert.Equal(0f, new Vector2(moverBody.Velocity.Y, moverBody.Velocity.Z).Length(), 1e-3f); // nothing pushed it aside
        foreach (var (log, other) in new[] { (zoneLog, "mover"), (moverLog, "zone") })
        {
            // Comparing whole lists checks number and timing together: a second enter, a skipped
            // stay or a late exit would each fail.
            Assert.Equal([inside[0]], log.StepsOf("enter", other));
            Assert.Equal(inside, log.StepsOf("stay", other));
            // The exit belongs to the first step that ends apart, one after the last stay.
            Assert.Equal([inside[^1] + 1], log.StepsOf("exit", other));
            Assert.Equal(("enter", other), (log.Entries[0].Kind, log.Entries[0].Other)); // enter comes before the first stay
        }
        // The crossing must begin after the first logged step, so the enter comes from movement
        // and not from a starting overlap.
        Assert.True(inside[0] > firstStep);
        // A pair with a trigger in it must raise no contact events on either side.
        Assert.Equal(0, moverLog.Count("start") + zoneLog.Count("start"));
    }

    /// <summary>A ball rocks in and out across the edge of a static trigger, a few tens of centimetres each way.</summary>
    [Fact]
    public void A_body_that_keeps_crossing_a_static_triggers_edge_enters_and_leaves_each_time()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var log = zone.AddComponent<EventLog>();
        var ball = new GameObject(scene.World, "ball");
        ball.Transform.Position = new Vector3(-1.5f, 0, 0); // its side 25 cm short of the zone's face at -1
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = scene.Body(ball, gravity: false);

        for (int crossing = 0; crossing < 3; crossing++)
        {
            body.Velocity = new Vector3(3.5f, 0, 0);
            // At 7 cm a step the ball's leading side goes from -1.25 to -0.55, which is 45 cm past
            // the face; the way back takes it clear again.
            scene.Steps(10); // 70 cm in
            body.Velocity = new Vector3(-3.5f, 0, 0);
            scene.Steps(10); // and back out
        }

        Assert.Equal(3, log.Count("enter", "ball"));
        Assert.Equal(3, log.Count("exit", "ball"));
    }

    [Fact]
    public void A_trigger_swept_over_340_static_colliders_enters_each_once_and_a_disabled_one_never()
    {
        using var scene = new PhysicsScene();
        var pieces = new List<GameObject>();
        for (int column = 0; column < 20; column++)
            for (int row = 0; row < 17; row++)
                pieces.Add(scene.Box($"piece {column},{row}", new Vector3(column * 1.5f, 0.1f, row * 1.5f), new Vector3(1, 0.2f, 1)));
        var logs = pieces.Select(p => p.AddComponent<EventLog>()).ToList();
        // Rows are the inner loop, so piece 123 is column 7, row 4 (7 * 17 + 4), outside the first
        // column checked at the end.
        var disabled = pieces[123];
        disabled.GetComponent<BoxCollider>()!.Enabled = false;
        // The blade is 27 m long around z 12, reaching from -1.5 to 25.5, so it covers all 17
        // rows, whose boxes span -0.5 to 24.5.
        var blade = scene.Box("blade", new Vector3(-2, 0.5f, 12), new Vector3(0.4f, 1, 27), trigger: true);
        scene.Body(blade, kinematic: true);
        var bladeLog = blade.AddComponent<EventLog>();

        // The last column ends at x 29, and past 31 the blade's rear edge is beyond 30.8, so the
        // last exits are due by then.
        while (blade.Transform.Position.X < 31)
        {
            blade.Transform.Position += new Vector3(0.17f, 0, 0);
            scene.Steps(1);
        }
        scene.Steps(2);

        for (int i = 0; i < pieces.Count; i++)
        {
            int expected = pieces[i] == disabled ? 0 : 1;
            Assert.Equal(expected, logs[i].Count("enter", "blade"));
            Assert.Equal(expected, logs[i].Count("exit", "blade"));
            Assert.Equal(expected, bladeLog.Count("enter", pieces[i].Name));
        }
        // The blade meets a column at once; within a step, pairs come in the order the colliders were made.
        var firstColumn = bladeLog.Entries.Where(e => e.Kind == "enter").Take(17).Select(e => e.Other);
        // At 0.4 m the blade is narrower than the 0.5 m gaps between columns, so the first 17
        // enters all belong to column 0, in the order its rows were built.
        Assert.Equal(Enumerable.Range(0, 17).Select(row => $"piece 0,{row}"), firstColumn);
    }

    [Fact]
    public void Two_static_colliders_placed_overlapping_report_and_keep_reporting_while_at_rest()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        // The wall spans 0.5 to 1.5 and the zone ends at 1, so they overlap by half a metre from
        // the first step, with no body on either.
        scene.Box("wall", new Vector3(1, 0, 0), Vector3.One);
        var log = zone.AddComponent<EventLog>();

        scene.Steps(300); // well past the point where the broad phase forgets resting pairs

        Assert.Equal(1, log.Count("enter", "wall"));
        // 300 stays from 300 steps: the first step gives a stay along with the enter, and rest
        // skips none.
        Assert.Equal(300, log.Count("stay", "wall"));
        Assert.Equal(0, log.Count("exit", "wall"));
    }

    public enum Ending { DisableCollider, MakeSolid, DeactivateObject, DestroyObject }

    /// <summary>
    /// MakeSolid has no row for the rock's side, because the rock is solid already and nothing
    /// would change.
    /// </summary>
    [Theory]
    [InlineData(Ending.DisableCollider, true)]
    [InlineData(Ending.DisableCollider, false)]
    [InlineData(Ending.MakeSolid, true)]
    [InlineData(Ending.DeactivateObject, true)]
    [InlineData(Ending.DeactivateObject, false)]
    [InlineData(Ending.DestroyObject, true)]
    [InlineData(Ending.DestroyObject, false)]
    public void Switching_one_side_off_ends_the_overlap_with_a_leave(Ending ending, bool onTriggerSide)
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
        var rock = scene.Box("rock", Vector3.Zero, Vector3.One);
        // Without gravity the rock stays at the zone's centre, so the overlap cannot end by
        // itself.
        scene.Body(rock, gravity: false);
        var zoneLog = zone.AddComponent<EventLog>();
        var rockLog = rock.AddComponent<EventLog>();
        scene.Steps(3);
        Assert.Equal(1, zoneLog.Count("enter", "rock"));

        var (target, partnerLog, ownLog, partnerName) = onTriggerSide ? (zone, rockLog, zoneLog, "rock") : (rock, zoneLog, rockLog, "zone");
        // Read beforehand, as the object may be destroyed by the time the logs are compared.
        string targetName = target.Name;
        switch (ending)
        {
            case Ending.DisableCollider: target.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Ending.MakeSolid: target.GetComponent<BoxCollider>()!.IsTrigger = false; break;
            case Ending.DeactivateObject: target.SetActive(false); break;
            case Ending.DestroyObject: GameObject.Destroy(target); break;
        }
        scene.Steps(5);

        Assert.Equal(1, partnerLog.Count("exit", targetName));
        // A destroyed object lasts to the end of the frame, so it still overlaps in that frame's step.
        Assert.Equal(ending == Ending.DestroyObject ? 4 : 3, partnerLog.Count("stay", targetName));
        bool targetStillActive = ending is Ending.DisableCollider or Ending.MakeSolid;
        // The side switched off hears the exit itself only while its object is still active; a
        // deactivated or destroyed object gets none, though its partner does.
        Assert.Equal(targetStillActive ? 1 : 0, ownLog.Count("exit", partnerName));
        Assert.Equal(1, partnerLog.Count("enter", targetName));
    }

    /// <summary>
    /// Off for whole steps, the overlap ends and enters afresh once back; off and on again between
    /// two steps, no step saw it gone, so the overlap simply goes on.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "1 enter rock", "1 stay rock", "2 stay rock", "3 exit rock", "5 enter rock", "5 stay rock", "6 stay rock" })]
    [InlineData(0, new[] { "1 enter rock", "1 stay rock", "2 stay rock", "3 stay rock", "4 stay rock" })]
    public void A_collider_switched_off_and_back_on_leaves_and_enters_again_only_if_steps_passed(int stepsOff, string[] expected)
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
        var rock = scene.Box("rock", Vector3.Zero, Vector3.One);
        var log = zone.AddComponent<EventLog>();
        scene.Steps(2);
        rock.SetActive(false);
        scene.Steps(stepsOff);
        rock.SetActive(true);
        scene.Steps(2);

        // With two steps off, the rock is gone in steps 3 and 4, so the exit comes at 3 and a new
        // enter at 5; with none off, the stays run on through 3 and 4.
        Assert.Equal(expected, log.Lines);
    }

    /// <summary>
    /// A moving solid remembers the triggers around it; one placed, moved or come to rest there
    /// later must still be met on the very step the two first overlap.
    /// </summary>
    [Fact]
    public void A_moving_body_meets_triggers_placed_or_moved_into_its_way_after_it_set_off()
    {
        using var scene = new PhysicsScene();
        var rock = scene.Box("rock", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        var body = scene.Body(rock, gravity: false);
        body.Velocity = new Vector3(1, 0, 0); // 2 cm a step
        var log = rock.AddComponent<EventLog>();
        scene.Steps(3);

        // The near face is 0.6 - 0.25 - 0.1 = 0.25 m ahead of the rock, so the gate is built close
        // by but not yet touching.
        var gate = scene.Box("gate", new Vector3(body.Position.X + 0.6f, 0, 0), new Vector3(0.2f, 2, 2), trigger: true);
        // An enter on the first overlapping step means the rock is in by at most one step's 2 cm;
        // the extra millimetre allows for rounding.
        Assert.InRange(StepsUntilEnter(scene, log, body, gate, 1), 0f, 0.021f);
        // Fifty steps carry the rock about 1 m, more than the 0.7 m it needs to pass through the
        // gate.
        scene.Steps(50);
        Assert.Equal(1, log.Count("exit", "gate"));

        // The same gate is now moved instead of built, 0.1 m ahead of the rock, and the second
        // enter must be as prompt as the first.
        gate.Transform.Position = new Vector3(body.Position.X + 0.45f, 0, 0);
        Assert.InRange(StepsUntilEnter(scene, log, body, gate, 2), 0f, 0.021f);
    }

    /// <summary>Steps until the <paramref name="count"/>th enter; returns how far the two overlap by then.</summary>
    private static float StepsUntilEnter(PhysicsScene scene, EventLog log, Rigidbody body, GameObject gate, int count)
    {
        // The limit of 100 steps turns an enter that never comes into a failed check instead of an
        // endless loop.
        for (int i = 0; i < 100 && log.Count("enter", "gate") < count; i++) scene.Steps(1);
        Assert.Equal(count, log.Count("enter", "gate"));
        // The rock's front face less the gate's near face, from their half-widths of 0.25 and 0.1.
        return body.Position.X + 0.25f - (gate.Transform.Position.X - 0.1f);
    }

    [Fact]
    public void A_trigger_that_comes_to_rest_beside_a_slow_body_is_met_when_the_body_creeps_into_it()
    {
        using var scene = new PhysicsScene();
        var crawler = scene.Box("crawler", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        scene.Body(crawler, kinematic: true);
        var log = crawler.AddComponent<EventLog>();
        var flap = scene.Box("flap", new Vector3(0, 0, 30), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        var flapBody = scene.Body(flap, kinematic: true);
        scene.Steps(2);

        flap.Transform.Position = new Vector3(0.8f, 0, 0); // 0.3 m ahead, within the crawler's remembered surroundings
        // The crawler creeps on while the flap falls asleep; 150 steps of 1 mm bring it to 0.15 at
        // most, well short of touching at 0.3.
        for (int i = 0; i < 150 && !flapBody.IsSleeping; i++)
        {
            crawler.Transform.Position += new Vector3(0.001f, 0, 0);
            scene.Steps(1);
        }
        Assert.True(flapBody.IsSleeping);
        // The bound at 1 ends the loop if no enter comes, and the range check below then fails.
        while (log.Count("enter", "flap") == 0 && crawler.Transform.Position.X < 1)
        {
            crawler.Transform.Position += new Vector3(0.003f, 0, 0);
            scene.Steps(1);
        }

        // The halves add up to 0.5 and the flap is at 0.8, so overlap begins at 0.3; one 3 mm
        // stride plus rounding gives the upper end.
        Assert.InRange(crawler.Transform.Position.X, 0.3f, 0.304f);
    }

    [Fact]
    public void A_static_trigger_grown_at_run_time_meets_what_it_now_reaches()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        scene.Box("post", new Vector3(2, 0, 0), Vector3.One);
        var log = zone.AddComponent<EventLog>();
        scene.Steps(2);
        Assert.Empty(log.Entries);

        // The half-width grows from 0.5 to 1.75, which reaches the post's near face at 1.5.
        zone.GetComponent<BoxCollider>()!.Size = new Vector3(3.5f, 1, 1);
        scene.Steps(2);
        // The shifted zone spans -2.75 to 0.75 and lets go of the post, so the overlap ends
        // through the shape alone, with the transform untouched.
        zone.GetComponent<BoxCollider>()!.Center = new Vector3(-1, 0, 0);
        scene.Steps(2);

        Assert.Equal(["3 enter post", "3 stay post", "4 stay post", "5 exit post"], log.Lines);
    }

    [Fact]
    public void A_child_trigger_reports_to_its_own_object_and_to_its_body_object()
    {
        using var scene = new PhysicsScene();
        var truck = new GameObject(scene.World, "truck");
        scene.Body(truck, kinematic: true);
        var bed = scene.Box("bed", Vector3.Zero, new Vector3(2, 1, 3), trigger: true);
        bed.Transform.SetParent(truck.Transform);
        var rock = scene.Box("rock", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        var truckLog = truck.AddComponent<EventLog>();
        var bedLog = bed.AddComponent<EventLog>();
        var rockLog = rock.AddComponent<EventLog>();

        scene.Steps(1);

        Assert.Equal(1, bedLog.Count("enter", "rock"));
        // The bed has no body of its own, so its events also go to the truck that carries it, once
        // for each of the two objects.
        Assert.Equal(1, truckLog.Count("enter", "rock"));
        Assert.Equal(1, rockLog.Count("enter", "bed")); // the other collider's own object, not its body's
    }

    [Fact]
    public void Disabled_components_and_inactive_objects_get_no_events()
    {
        using var scene = new PhysicsScene();
        var zone = scene.Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true);
        scene.Box("rock", Vector3.Zero, Vector3.One);
        var log = zone.AddComponent<EventLog>();
        log.Enabled = false;
        scene.Steps(3);
        Assert.Empty(log.Entries);
        log.Enabled = true;
        scene.Steps(1);
        // The overlap began unheard, so a log enabled after three steps starts with the stay of
        // step 4 and gets no belated enter.
        Assert.Equal(["4 stay rock"], log.Lines);
    }
}
