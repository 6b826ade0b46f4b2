/*
 * Checks when bodies start, keep and stop touching, and when a trigger reports instead. Each test
 * builds a PhysicsScene, adds an EventLog to the objects of interest, advances with Steps and then
 * queries the log by event kind and by the other object's name. Logged step numbers run on through
 * the whole test, so expected counts depend on all the steps taken before. Between steps, objects
 * are moved through their transforms or by forces.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_rock_on_a_kinematic_platform_starts_touching_keeps_touching_every_step_and_ends_when_it_moves_away()
    {
        using var scene = new PhysicsScene();
        // The platform's top is at 0.25 and the rock's underside at 1, so the rock falls 0.75
        // before the first touch.
        var platform = scene.Box("platform", new Vector3(0, 0, 0), new Vector3(4, 0.5f, 4));
        scene.Body(platform, kinematic: true);
        var rock = scene.Box("rock", new Vector3(0, 1.5f, 0), Vector3.One);
        scene.Body(rock);
        var rockLog = rock.AddComponent<EventLog>();
        var platformLog = platform.AddComponent<EventLog>();

        scene.Steps(100);
        platform.Transform.Position = new Vector3(0, -20, 0); // pulled away from under it
        scene.Steps(20);

        foreach (var (log, other) in new[] { (rockLog, "platform"), (platformLog, "rock") })
        {
            var start = Assert.Single(log.StepsOf("start", other));
            var end = Assert.Single(log.StepsOf("end", other));
            var touching = log.StepsOf("touch", other);
            // Touch is expected from the start step up to the one before the end. A start at 30
            // and an end at 101 ask for 30 to 100 without a gap.
            Assert.Equal(Enumerable.Range((int)start, (int)(end - start)).Select(s => (long)s), touching);
            // The platform is pulled away after step 100, so an earlier end would mean that the
            // contact broke while the rock was at rest.
            Assert.True(end > 100);
        }
        Assert.True(rock.GetComponent<Rigidbody>()!.Position.Y < 0.5f, "it fell once the platform went");
    }

    [Fact]
    public void A_rock_lifted_off_the_ground_and_dropped_again_touches_it_afresh_each_time()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var rock = scene.Box("rock", new Vector3(0, 1, 0), Vector3.One);
        scene.Body(rock);
        var log = rock.AddComponent<EventLog>();

        for (int drop = 0; drop < 3; drop++)
        {
            scene.Steps(40);
            rock.Transform.Position = new Vector3(0, 1, 0); // lifted clear by script
        }
        scene.Steps(40);

        var starts = log.StepsOf("start", "ground");
        var ends = log.StepsOf("end", "ground");
        // Three rounds of landing and lifting plus the last 40 steps give four starts but three
        // ends, as the final contact is still going on.
        Assert.Equal(4, starts.Length);
        Assert.Equal(3, ends.Length);
        // Starts and ends must alternate. Index i + 1 stays in range because there is one more
        // start than there are ends.
        for (int i = 0; i < 3; i++) Assert.True(starts[i] < ends[i] && ends[i] < starts[i + 1], string.Join("\n", log.Lines));
    }

    /// <summary>The crusher case: a rock held (made kinematic) while a dynamic body grinds against it, then let go.</summary>
    [Fact]
    public void A_contact_goes_on_without_a_break_while_the_rock_switches_to_kinematic_and_back()
    {
        using var scene = new PhysicsScene();
        var rock = scene.Box("rock", new Vector3(0, 0, 0), Vector3.One);
        var rockBody = scene.Body(rock, gravity: false);
        // The faces are 0.2 apart at first. Without gravity or ground, the crusher's push alone
        // has to close that gap within the first ten steps.
        var crusher = scene.Box("crusher", new Vector3(1.2f, 0, 0), Vector3.One);
        var crusherBody = scene.Body(crusher, gravity: false);
        crusher.AddComponent<PushToward>().Direction = -Vector3.UnitX;
        var log = rock.AddComponent<EventLog>();

        scene.Steps(10);
        Assert.Equal(1, log.Count("start", "crusher"));
        rockBody.IsKinematic = true;
        scene.Steps(20);
        Assert.Equal(Vector3.Zero, rockBody.Velocity);
        // Touching unit boxes have their centres 1 apart, so an x below 1.05 shows the crusher
        // still up against the held rock.
        Assert.True(crusherBody.Position.X < 1.05f, "the held rock stops the crusher");
        rockBody.IsKinematic = false;
        scene.Steps(20);

        Assert.Equal(1, log.Count("start", "crusher"));
        Assert.Equal(0, log.Count("end", "crusher"));
        long start = log.StepsOf("start", "crusher")[0];
        // The scene has run 10 + 20 + 20 = 50 steps, numbered from 1. An unbroken contact that
        // began at step 8 would give 50 - 8 + 1 = 43 touches.
        Assert.Equal(50 - start + 1, log.Count("touch", "crusher"));
        Assert.True(rockBody.Position.X < -0.1f, "free again, the rock is pushed along");
    }

    [Fact]
    public void Bodies_that_are_not_dynamic_make_no_contacts_with_each_other()
    {
        using var scene = new PhysicsScene();
        // The wall overlaps the door and the post by 0.5 each from the beginning. Wall and post
        // have no rigidbody and the door is kinematic, so silence in the logs comes from the kinds
        // of body and not from distance.
        var wall = scene.Box("wall", Vector3.Zero, Vector3.One);
        var door = scene.Box("door", new Vector3(0.5f, 0, 0), Vector3.One);
        scene.Body(door, kinematic: true);
        var post = scene.Box("post", new Vector3(-0.5f, 0, 0), Vector3.One);
        var log = wall.AddComponent<EventLog>();
        var doorLog = door.AddComponent<EventLog>();

        scene.Steps(10);

        Assert.Empty(log.Entries);
        Assert.Empty(doorLog.Entries);
        Assert.NotNull(post);
    }

    [Fact]
    public void A_collider_turned_into_a_trigger_stops_blocking_and_starts_reporting()
    {
        using var scene = new PhysicsScene();
        var lid = scene.Box("lid", new Vector3(0, 0, 0), new Vector3(4, 0.5f, 4));
        var crate = scene.Box("crate", new Vector3(0, 1, 0), Vector3.One);
        var crateBody = scene.Body(crate);
        var lidLog = lid.AddComponent<EventLog>();
        var crateLog = crate.AddComponent<EventLog>();
        scene.Steps(60);
        // The lid's top at 0.25 plus half the crate's height puts the resting centre at 0.75.
        Assert.InRange(crateBody.Position.Y, 0.7f, 0.8f);
        Assert.True(crateLog.Count("touch", "lid") > 30);

        lid.GetComponent<BoxCollider>()!.IsTrigger = true;
        scene.Steps(20);

        Assert.True(crateBody.Position.Y < 0.5f, $"the crate falls through, at {crateBody.Position.Y}");
        Assert.Equal(1, crateLog.Count("end", "lid"));
        Assert.Equal(1, lidLog.Count("enter", "crate"));
        Assert.Equal(1, crateLog.Count("enter", "lid"));
        Assert.True(lidLog.Count("stay", "crate") >= 10);
        // The collider becomes a trigger after step 60. A touch logged at step 61 is tolerated, a
        // later one is not.
        Assert.Equal(0, crateLog.Entries.Count(e => e.Kind == "touch" && e.Step > 61));
    }

    [Fact]
    public void The_contact_names_the_other_body_object_even_when_its_collider_is_a_child()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var truck = new GameObject(scene.World, "Snow Crusher");
        truck.Transform.Position = new Vector3(0, 0.5f, 0);
        scene.Body(truck, kinematic: true);
        var drum = scene.Box("drum", Vector3.Zero, new Vector3(3, 1, 3));
        // The drum keeps its zero position as a local one and so sits at the truck's centre, with
        // its top at y 1. The rock, whose underside starts at 1.5, lands on it and never reaches
        // the ground.
        drum.Transform.SetParent(truck.Transform, worldPositionStays: false);
        var rock = scene.Box("rock", new Vector3(0, 2, 0), Vector3.One);
        scene.Body(rock);
        var log = rock.AddComponent<EventLog>();
        var truckLog = truck.AddComponent<EventLog>();

        scene.Steps(60);

        Assert.Equal(1, log.Count("start", "Snow Crusher"));
        Assert.Equal(1, truckLog.Count("start", "rock"));
        Assert.Equal(0, log.Count("start", "ground"));
    }

    [Theory]
    [InlineData(true)] // pushed against the wall first, then the blade is raised over it
    [InlineData(false)] // raised before it ever touched
    public void A_part_raised_clear_of_a_wall_on_its_body_no_longer_holds_the_body_back(bool touchedFirst)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        // The near face is at z 3.25 and the top at y 1.5. The blade's tip is at z 3 and meets the
        // wall after 0.25; with the blade out of the way, the cart's own front, 1 ahead of its
        // centre, meets it at 2.25.
        scene.Box("wall", new Vector3(0, 0.75f, 3.3f), new Vector3(4, 1.5f, 0.1f));
        var cart = scene.Box("cart", new Vector3(0, 0.6f, 0), new Vector3(2, 1, 2));
        var body = scene.Body(cart);
        body.Mass = 1000;
        // A blade reaching 3 m ahead, low, as a loader's scoop rests.
        var blade = scene.Box("blade", Vector3.Zero, new Vector3(1.5f, 0.5f, 2f));
        blade.Transform.SetParent(cart.Transform, worldPositionStays: false);
        blade.Transform.LocalPosition = new Vector3(0, 0, 2f);
        var log = cart.AddComponent<EventLog>();
        // Adds the force before each single step, so the push covers precisely the number of steps
        // asked for.
        void Push(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                body.AddForce(new Vector3(0, 0, 20000));
                scene.Steps(1);
            }
        }
        scene.Steps(30);
        if (touchedFirst) Push(40);
        // Guards the setup: if the first push missed the wall, or the cart touched it unpushed,
        // both rows would test the same case.
        Assert.Equal(touchedFirst, log.Count("touch", "wall") > 0);
        float before = cart.Transform.Position.Z;

        // Raised well over the wall's top, a little each step, as an arm goes up.
        for (int i = 0; i < 30; i++)
        {
            // Thirty lifts of 0.1 take the blade's underside from about 0.35 to 3.35, well above
            // the wall's top.
            blade.Transform.LocalPosition += new Vector3(0, 0.1f, 0);
            scene.Steps(1);
        }
        Push(60);

        // Free to go on until its own front meets the wall.
        Assert.InRange(cart.Transform.Position.Z, 2.1f, 2.3f);
        // The blade would stop the cart about 0.25 from its start, so gaining more than 1.5 is
        // possible only once the blade no longer blocks it.
        Assert.True(cart.Transform.Position.Z > before + 1.5f);
    }

    private sealed class PushToward : Component
    {
        public Vector3 Direction;
        /// <summary>
        /// Needs a Rigidbody on the same object, as the call would throw on null. A unit Direction
        /// gives a force of 20, renewed in each fixed step.
        /// </summary>
        protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(Direction * 20f);
    }
}
