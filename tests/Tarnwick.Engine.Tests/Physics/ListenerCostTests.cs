/*
 * Checks that trigger overlaps reach listeners that arrive late, leave, or sit on a parent body,
 * and that a collider names the right body as its tree changes. The trigger tests build a fresh
 * scene, let an overlap run, change one thing and compare counts kept by EventLog or the tally
 * components. Part ends the pad's overlap in one of the Parting ways. Exact step counts matter,
 * since a listener gets one stay per step of overlap. The last test reads AttachedRigidbody
 * straight after each change, with no step between.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>Pairs nobody listens to cost no delivery, and a collider's body is known without walking up the tree, yet both stay right as the scene changes.</summary>
public class ListenerCostTests
{
    [Fact]
    public void A_listener_added_to_an_overlap_nobody_heard_hears_it_from_then_on_and_a_removed_one_stops()
    {
        // The pad overlaps the ground for three steps with no listener on either side, so the pair
        // is already old when the log arrives.
        using var scene = new PhysicsScene();
        scene.Ground();
        var pad = scene.Box("pad", new Vector3(0, 0.2f, 0), Vector3.One, trigger: true);
        scene.Steps(3);

        var log = pad.AddComponent<EventLog>();
        scene.Steps(2);
        // Two steps with the log present give two stays; the three unheard steps before it are not
        // made up for.
        Assert.Equal(2, log.Count("stay", "ground"));

        GameObject.Destroy(log);
        // Destroy takes effect at the end of the frame, so the frame is ended by hand; otherwise
        // the old log would still be there for the next step.
        scene.World.EndFrame();
        var later = pad.AddComponent<EventLog>();
        scene.Steps(2);
        // The destroyed log keeps its count of 2 while its successor counts 2 of its own, so the
        // overlap went on and only the listener changed.
        Assert.Equal(2, log.Count("stay", "ground"));
        Assert.Equal(2, later.Count("stay", "ground"));
    }

    public enum Parting { MovedAway, SwitchedOff, Destroyed }

    /// <summary>
    /// The three ways differ in what survives: the collider itself, the collider switched off, or
    /// just the object without it.
    /// </summary>
    [Theory]
    [InlineData(Parting.MovedAway)]
    [InlineData(Parting.SwitchedOff)]
    [InlineData(Parting.Destroyed)]
    public void An_overlap_nobody_heard_that_parts_unheard_is_over_so_a_listener_later_hears_a_fresh_enter(Parting parting)
    {
        using var scene = new PhysicsScene();
        var ground = scene.Ground();
        var pad = scene.Box("pad", new Vector3(0, 0.2f, 0), Vector3.One, trigger: true);
        scene.Steps(5); // long unheard, with nothing moving

        var home = pad.Transform.Position;
        // Fetched before the parting so that the switched-off case can turn the same collider on
        // again; after Destroyed this reference is not used.
        var collider = pad.GetComponent<BoxCollider>()!;
        Part(scene, pad, parting);
        scene.Steps(2);
        var log = ground.AddComponent<EventLog>();
        scene.Steps(2);
        // The overlap ended before this log existed, so no late exit may turn up, even though the
        // log sits on the ground that took part.
        Assert.Empty(log.Entries);

        switch (parting)
        {
            case Parting.MovedAway: pad.Transform.Position = home; break;
            case Parting.SwitchedOff: collider.Enabled = true; break;
            // The old collider is gone for good, so this case gives the surviving object a new
            // one.
            case Parting.Destroyed: pad.AddComponent<BoxCollider>().IsTrigger = true; break;
        }
        scene.Steps(3);
        // One enter and three stays from three steps: the first step raises both. A leftover of
        // the old overlap would show as stays without an enter.
        Assert.Equal(["enter pad", "stay pad", "stay pad", "stay pad"], log.Entries.Select(e => $"{e.Kind} {e.Other}"));
    }

    /// <summary>
    /// A static pad on static ground with a listener that takes enter and exit only: nobody
    /// hears the overlap last, so it rests out of the per-step lists, yet its end is heard.
    /// </summary>
    [Theory]
    [InlineData(Parting.MovedAway)]
    [InlineData(Parting.SwitchedOff)]
    [InlineData(Parting.Destroyed)]
    public void An_overlap_heard_only_at_its_ends_rests_between_them_and_still_ends_with_an_exit(Parting parting)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var pad = scene.Box("pad", new Vector3(0, 0.2f, 0), Vector3.One, trigger: true);
        var enter = pad.AddComponent<TakesTriggerEnter>();
        var exit = pad.AddComponent<TakesTriggerExit>();
        scene.Steps(5);
        // Five steps give one enter and no exit, and the pair is counted as resting because
        // neither component overrides OnTriggerStay.
        Assert.Equal((1, 0), (enter.Calls, exit.Calls));
        Assert.Equal(1, scene.Physics.RestingTriggerPairs);

        Part(scene, pad, parting);
        scene.Steps(3);
        // The exit must come although the pair was resting, and the resting count must fall back
        // to 0, or ended pairs would pile up there.
        Assert.Equal((1, 1), (enter.Calls, exit.Calls));
        Assert.Equal(0, scene.Physics.RestingTriggerPairs);
    }

    /// <summary>Ends the pad's overlap with the ground in one of the ways an overlap ends.</summary>
    private static void Part(PhysicsScene scene, GameObject pad, Parting parting)
    {
        var collider = pad.GetComponent<BoxCollider>()!;
        switch (parting)
        {
            case Parting.MovedAway: pad.Transform.Position = new Vector3(0, 20, 0); break;
            case Parting.SwitchedOff: collider.Enabled = false; break;
            // Ending the frame here completes the destruction before the caller's next step, which
            // would otherwise still see the overlap.
            case Parting.Destroyed: GameObject.Destroy(collider); scene.World.EndFrame(); break;
        }
    }

    [Fact]
    public void A_listener_on_the_body_above_hears_a_child_trigger_whose_own_object_has_none()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var truck = new GameObject(scene.World, "truck");
        truck.Transform.Position = new Vector3(0, 0.5f, 0);
        // Kinematic, so the truck holds its height instead of falling, and the sensor keeps
        // reaching into the ground.
        scene.Body(truck, kinematic: true);
        var log = truck.AddComponent<EventLog>();
        var sensor = scene.Box("sensor", Vector3.Zero, new Vector3(1, 2, 1), trigger: true);
        // Keeping the local position of zero puts the sensor at the truck's centre, y 0.5, so its
        // 2 m height spans -0.5 to 1.5.
        sensor.Transform.SetParent(truck.Transform, worldPositionStays: false);
        scene.Steps(2);
        Assert.True(log.Count("stay", "ground") > 0);
    }

    [Fact]
    public void A_child_trigger_moved_to_another_body_is_heard_there_and_no_longer_on_the_first()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var (first, firstLog) = Truck("first", new Vector3(0, 0.5f, 0));
        var (second, secondLog) = Truck("second", new Vector3(5, 0.5f, 0));
        var sensor = scene.Box("sensor", Vector3.Zero, new Vector3(1, 2, 1), trigger: true);
        sensor.Transform.SetParent(first.Transform, worldPositionStays: false);
        scene.Steps(2);
        Assert.Equal(2, firstLog.Count("stay", "ground"));

        sensor.Transform.SetParent(second.Transform, worldPositionStays: false);
        scene.Steps(2);
        // The first truck stays at its 2 from before the move while the second gains 2, so the two
        // steps after reparenting are heard on the new body alone.
        Assert.Equal(2, firstLog.Count("stay", "ground"));
        Assert.Equal(2, secondLog.Count("stay", "ground"));

        (GameObject, EventLog) Truck(string name, Vector3 position)
        {
            var truck = new GameObject(scene.World, name);
            truck.Transform.Position = position;
            scene.Body(truck, kinematic: true);
            // The log goes on the truck and not on the sensor, so what it hears must come up
            // through the body.
            return (truck, truck.AddComponent<EventLog>());
        }
    }

    [Fact]
    public void A_colliders_body_follows_reparenting_and_bodies_coming_and_going_without_a_step_between()
    {
        using var scene = new PhysicsScene();
        var cart = new GameObject(scene.World, "cart");
        var cartBody = scene.Body(cart, gravity: false);
        var crate = scene.Box("crate", new Vector3(5, 0, 0), Vector3.One);
        var collider = crate.GetComponent<BoxCollider>()!;
        scene.Steps(1);
        Assert.Null(collider.AttachedRigidbody);

        crate.Transform.SetParent(cart.Transform);
        // Read before any step has run, then again after one, so both the immediate answer and the
        // one kept across a step are checked.
        Assert.Same(cartBody, collider.AttachedRigidbody);
        scene.Steps(1);
        Assert.Same(cartBody, collider.AttachedRigidbody);

        var crateBody = scene.Body(crate, gravity: false);
        // The nearest body wins: the crate's own takes over from the cart's, and the cart's
        // returns when the crate's is disabled.
        Assert.Same(crateBody, collider.AttachedRigidbody);
        scene.Steps(1);
        crateBody.Enabled = false;
        Assert.Same(cartBody, collider.AttachedRigidbody);
        scene.Steps(1);

        crate.Transform.SetParent(null);
        Assert.Null(collider.AttachedRigidbody);
        scene.Steps(1);
        Assert.Null(collider.AttachedRigidbody);
        cart.SetActive(false);
        crate.Transform.SetParent(cart.Transform);
        Assert.Null(collider.AttachedRigidbody); // an inactive body carries nothing
    }
}
