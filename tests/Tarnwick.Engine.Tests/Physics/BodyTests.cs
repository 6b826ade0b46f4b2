/*
 * Simulates small scenes and checks where bodies come to rest, how they push each other and how
 * their transforms follow them. A test builds objects through the PhysicsScene helper, advances it
 * with Steps, and compares poses, velocities or logged events. Two poses matter throughout:
 * Rigidbody.Position is the simulated one, while a dynamic body's Transform shows a blend of its
 * last two simulated poses. The numbers rest on a physics step of 0.02 s.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_dropped_on_the_ground_comes_to_rest_on_it(bool meshGround)
    {
        using var scene = new PhysicsScene();
        if (meshGround)
        {
            var plane = new GameObject(scene.World, "plane");
            plane.Transform.LocalScale = new Vector3(100, 1, 100);
            plane.AddComponent<MeshCollider>().Mesh = Mesh.Plane();
        }
        else scene.Ground();
        var box = scene.Box("box", new Vector3(0.3f, 3, -0.2f), Vector3.One);
        var body = scene.Body(box);

        scene.Steps(200);

        // A box one unit high rests with its centre at 0.5; the range leaves 0.03 for sinking in
        // and 0.02 for hovering.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
        Assert.Equal(0.3f, box.Transform.Position.X, 0.05f);
        // still upright: it fell flat, it did not tumble through the ground
        Assert.True(Vector3.Dot(box.Transform.Up, Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void A_kinematic_body_holds_still_is_posed_by_script_and_falls_again_once_dynamic()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var rock = scene.Box("rock", new Vector3(0, 5, 0), Vector3.One);
        var body = scene.Body(rock, kinematic: true);

        scene.Steps(50);
        Assert.Equal(new Vector3(0, 5, 0), rock.Transform.Position);

        // Script owns the pose of a kinematic body: the transform is written, the steps carry it
        // over to the body, and the transform must come back exactly as it was set.
        rock.Transform.Position = new Vector3(2, 4, 0);
        scene.Steps(3);
        Assert.Equal(new Vector3(2, 4, 0), rock.Transform.Position);
        Assert.Equal(new Vector3(2, 4, 0), body.Position, new Vector3Comparer(1e-4f));

        body.IsKinematic = false;
        Assert.Equal(new Vector3(2, 4, 0), rock.Transform.Position); // switching does not move it
        // Ten steps are 0.2 s, in which free fall covers about 0.2 m, enough to get from 4 to
        // below 3.9.
        scene.Steps(10);
        Assert.True(rock.Transform.Position.Y < 3.9f, "falls once dynamic");
        scene.Steps(150);
        Assert.InRange(rock.Transform.Position.Y, 0.47f, 0.52f);
    }

    [Fact]
    public void Switching_a_falling_body_to_kinematic_keeps_the_pose_on_screen_and_stops_it()
    {
        using var scene = new PhysicsScene();
        var rock = scene.Box("rock", new Vector3(0, 50, 0), Vector3.One);
        var body = scene.Body(rock);
        scene.Steps(20);
        scene.World.Step(0.01); // half a step: the transform now shows an interpolated pose
        var shown = rock.Transform.Position;

        // At this moment the simulated body is ahead of the drawn pose. The switch has to settle
        // on the drawn one, or the rock would visibly jump, so the body is moved back to it and
        // its velocity is cleared.
        body.IsKinematic = true;
        scene.Steps(5);

        Assert.Equal(shown, rock.Transform.Position);
        Assert.Equal(shown, body.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_moving_kinematic_body_pushes_a_dynamic_one_out_of_its_way()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        scene.Body(crate);
        var blade = scene.Box("blade", new Vector3(-2, 0.6f, 0), new Vector3(0.5f, 1, 3));
        scene.Body(blade, kinematic: true);

        for (int i = 0; i < 60; i++)
        {
            blade.Transform.Position += new Vector3(0.04f, 0, 0); // 2 m/s, moved by script every frame
            scene.Steps(1);
        }

        // Sixty moves of 0.04 take the blade from -2 to 0.4, and the crate must not hold it back,
        // since a kinematic body yields to nothing.
        Assert.Equal(0.4f, blade.Transform.Position.X, 1e-3f);
        // Blade centre 0.4 plus its half width 0.25 plus the crate's half width 0.5 puts a crate
        // just touching it at 1.15; using 0.4 for the last term allows 0.1 of overlap.
        Assert.True(crate.Transform.Position.X > 0.4f + 0.25f + 0.4f, $"crate pushed ahead of the blade, at {crate.Transform.Position.X}");
    }

    [Fact]
    public void A_dynamic_body_is_drawn_between_its_last_two_simulated_poses()
    {
        using var scene = new PhysicsScene();
        var puck = scene.Box("puck", Vector3.Zero, Vector3.One);
        var body = scene.Body(puck, gravity: false);
        body.Velocity = new Vector3(10, 0, 0);
        scene.Steps(3);
        float before = body.Position.X;

        // Of the 0.03 s, 0.02 pay for one step and 0.01 remains, half a step, so the drawn
        // position lies midway between the poses before and after that step.
        scene.World.Step(0.03); // one step due, half a step left over

        float after = body.Position.X;
        Assert.True(after > before);
        Assert.Equal((before + after) / 2, puck.Transform.Position.X, 1e-3f);
    }

    /// <summary>
    /// The wheel's collider has to find its body two levels up, past a holder that has none. The
    /// post has no body above it and must stay where it was put.
    /// </summary>
    [Fact]
    public void Colliders_belong_to_the_nearest_body_above_and_without_one_they_are_static()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var cart = new GameObject(scene.World, "cart");
        cart.Transform.Position = new Vector3(0, 3, 0);
        var cartBody = scene.Body(cart);
        var wheelHolder = new GameObject(scene.World, "holder");
        wheelHolder.Transform.SetParent(cart.Transform, worldPositionStays: false);
        var wheel = scene.Box("wheel", Vector3.Zero, new Vector3(2, 0.4f, 2));
        wheel.Transform.SetParent(wheelHolder.Transform, worldPositionStays: false);
        wheel.Transform.LocalPosition = new Vector3(0, -1, 0);
        var post = scene.Box("post", new Vector3(10, 1, 0), Vector3.One);

        scene.Steps(200);

        var collider = wheel.GetComponent<BoxCollider>()!;
        Assert.Same(cartBody, collider.AttachedRigidbody);
        Assert.Null(post.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // the cart rests on its child's box: origin 1 m above the box's centre, box 0.2 m above ground
        Assert.InRange(cart.Transform.Position.Y, 1.17f, 1.22f);
        Assert.Equal(new Vector3(10, 1, 0), post.Transform.Position);
    }

    /// <summary>An arm worked on a parked vehicle: the part's collider follows it on the body and keeps pushing.</summary>
    [Fact]
    public void A_child_collider_moved_on_its_body_acts_where_it_now_is()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var excavator = new GameObject(scene.World, "excavator");
        excavator.Transform.Position = new Vector3(0, 1, 0);
        scene.Body(excavator, kinematic: true);
        var bucket = scene.Box("bucket", Vector3.Zero, new Vector3(0.4f, 1.6f, 2));
        bucket.Transform.SetParent(excavator.Transform, worldPositionStays: false);
        var crate = scene.Box("crate", new Vector3(1.2f, 0.5f, 0), Vector3.One);
        scene.Body(crate);
        var log = crate.AddComponent<EventLog>();
        scene.Steps(20);

        for (int i = 0; i < 40; i++)
        {
            // Only the part's local position changes; the excavator's own transform and body stay
            // put. Forty moves of 0.04 bring the bucket's centre to x = 1.6, which is where the
            // ray below is aimed.
            bucket.Transform.LocalPosition += new Vector3(0.04f, 0, 0);
            scene.Steps(1);
        }

        // A part moved on a body that stands still has no speed of its own, so it shoves by overlap
        // (a part that must push hard gets a kinematic body of its own); the crate still gives way.
        Assert.True(crate.Transform.Position.X > 1.9f, $"the crate was pushed along, to {crate.Transform.Position.X}");
        // The log names the object with the body, not the bucket. A count of one also shows that
        // moving the collider does not end the contact and start it anew on each step.
        Assert.Equal(1, log.Count("start", "excavator"));
        Assert.True(scene.Physics.Raycast(new Vector3(1.6f, 5, 0), -Vector3.UnitY, out var hit));
        // A ray hit, unlike a contact, names the object that carries the collider.
        Assert.Same(bucket, hit.GameObject);
    }

    [Fact]
    public void A_child_collider_moves_to_the_next_body_when_its_own_goes_away()
    {
        using var scene = new PhysicsScene();
        var outer = new GameObject(scene.World, "outer");
        var outerBody = scene.Body(outer, gravity: false);
        var inner = new GameObject(scene.World, "inner");
        inner.Transform.SetParent(outer.Transform);
        var innerBody = scene.Body(inner, gravity: false);
        var box = scene.Box("box", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(inner.Transform);
        var collider = box.GetComponent<BoxCollider>()!;
        scene.Steps(1);
        Assert.Same(innerBody, collider.AttachedRigidbody);

        // Disabling a body is enough to pass its colliders on: the search goes further up to
        // outer, and once that is disabled too the collider is left without a body.
        innerBody.Enabled = false;
        scene.Steps(1);
        Assert.Same(outerBody, collider.AttachedRigidbody);

        outerBody.Enabled = false;
        scene.Steps(1);
        Assert.Null(collider.AttachedRigidbody);
    }

    [Fact]
    public void A_copied_rock_carries_its_body_and_collider_settings_and_falls_on_its_own()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var rock = new GameObject(scene.World, "rock");
        rock.Transform.Position = new Vector3(0, 0.4f, 0);
        rock.AddComponent<SphereCollider>().Radius = 0.4f;
        var body = scene.Body(rock);
        body.Mass = 30;
        body.IsKinematic = true;

        var copy = GameObject.Instantiate(rock);
        copy.Transform.Position = new Vector3(3, 5, 0);
        // The copy took over IsKinematic = true along with the mass and radius, so it must be
        // cleared before the copy can fall. This must not reach the original, which is still at
        // its height of 0.4 at the end.
        copy.GetComponent<Rigidbody>()!.IsKinematic = false;
        scene.Steps(150);

        Assert.Equal(0.4f, copy.GetComponent<SphereCollider>()!.Radius);
        Assert.Equal(30, copy.GetComponent<Rigidbody>()!.Mass);
        Assert.InRange(copy.Transform.Position.Y, 0.37f, 0.42f);
        Assert.Equal(new Vector3(0, 0.4f, 0), rock.Transform.Position);
    }

    /// <summary>
    /// Positions are compared exactly, without tolerance, so any dependence on hash order, timing
    /// or state left over from the first run shows up as a difference. Each run builds and disposes
    /// its own scene.
    /// </summary>
    [Fact]
    public void The_same_scene_run_twice_gives_the_same_poses_and_the_same_events_in_the_same_order()
    {
        static (List<string> Log, Vector3[] Poses) Run()
        {
            using var scene = new PhysicsScene();
            scene.Ground();
            var zone = scene.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
            var log = zone.AddComponent<EventLog>();
            var rocks = new List<GameObject>();
            for (int i = 0; i < 12; i++)
            {
                // Twelve rocks form a grid of four by three, each 0.6 higher than the one before,
                // so that they reach the zone at different times. For i = 5 the place is (-0.5, 6,
                // 0).
                var rock = scene.Box($"rock{i}", new Vector3((i % 4) - 1.5f, 3 + i * 0.6f, (i / 4) - 1), new Vector3(0.5f, 0.5f, 0.5f));
                rock.Transform.EulerAngles = new Vector3(i * 7, i * 13, 0);
                scene.Body(rock);
                rocks.Add(rock);
            }
            scene.Steps(120);
            return (log.Lines.ToList(), rocks.Select(r => r.Transform.Position).ToArray());
        }

        var first = Run();
        var second = Run();
        Assert.Equal(first.Log, second.Log);
        Assert.Equal(first.Poses, second.Poses);
        // Two empty logs would be equal as well. Requiring the last and highest rock, dropped from
        // 9.6, to have entered proves that the runs lasted long enough to compare something.
        Assert.Contains(first.Log, l => l.EndsWith("enter rock11"));
    }

    [Fact]
    public void Heavier_bodies_win_a_head_on_push()
    {
        using var scene = new PhysicsScene();
        var light = scene.Box("light", new Vector3(-1, 0, 0), Vector3.One);
        var heavy = scene.Box("heavy", new Vector3(1, 0, 0), Vector3.One);
        var lightBody = scene.Body(light, gravity: false);
        var heavyBody = scene.Body(heavy, gravity: false);
        lightBody.Mass = 1;
        heavyBody.Mass = 50;
        lightBody.Velocity = new Vector3(3, 0, 0);
        heavyBody.Velocity = new Vector3(-3, 0, 0);

        scene.Steps(30);

        // Momentum is 1 × 3 - 50 × 3 = -147 over a mass of 51, so moving on together would mean
        // about -2.9 for both. The limits of -1 and -2 leave room for how the solver handles the
        // impact.
        Assert.True(lightBody.Velocity.X < -1f, $"the light box bounces back, {lightBody.Velocity.X}");
        Assert.True(heavyBody.Velocity.X < -2f, $"the heavy box barely slows, {heavyBody.Velocity.X}");
    }

    [Fact]
    public void Physics_steps_follow_the_clock_none_at_time_scale_zero_and_at_most_five_a_frame()
    {
        using var scene = new PhysicsScene();
        var physics = scene.Physics;

        scene.World.Step(0.1);
        Assert.Equal(5, physics.StepCount);

        // Fifty steps would be due here. The frame after it asks for 0.02 s and gets exactly one
        // step, which shows that the remaining 45 were not saved up.
        scene.World.Step(1.0); // a stall: still five, and the backlog is dropped
        Assert.Equal(10, physics.StepCount);
        scene.World.Step(0.02);
        Assert.Equal(11, physics.StepCount);

        scene.World.Time.Scale = 0;
        scene.World.Step(0.5);
        Assert.Equal(11, physics.StepCount);
    }
}

/// <summary>
/// Lets Assert.Equal accept positions that differ by rounding, measured as the distance between the
/// two points. Closeness cannot be turned into a matching hash, because two near values could land
/// in different buckets, so every vector gets the same hash code.
/// </summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    public int GetHashCode(Vector3 v) => 0;
}
