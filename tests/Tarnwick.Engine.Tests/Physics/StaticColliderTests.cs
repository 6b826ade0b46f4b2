/*
 * Checks that static colliders stay asleep, yet are met where they now lie once code moves them,
 * and that changes to them reach sleeping bodies. The tests let a scene settle, make one change
 * through transforms or by adding a box, run more steps and then look at rays, events, poses or
 * the sleep state. The settling steps are part of each check: without them the change would fall
 * on colliders or bodies that were still fresh or awake. Move selects how the first test brings
 * its shelf and zone to the origin.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>
/// Static colliders are left alone while they lie still; whichever way code moves one, contacts,
/// triggers and rays meet it where it now is.
/// </summary>
public class StaticColliderTests
{
    /// <summary>
    /// The ways differ in which transform is written: the collider's own, its parent's, that of an
    /// ancestor gained later, or none but the parent link and local position.
    /// </summary>
    public enum Move
    {
        Directly,
        ThroughItsParent,
        ThroughAGrandparentItWasMovedUnder,
        ByReparentingUnderAnotherObject,
    }

    private static readonly Vector3 Away = new(30, 0, 0);

    /// <summary>
    /// A shelf and a trigger zone above it, static under a "rig" object, sit far away for long
    /// enough to have settled; then code brings them to the origin and a ball dropped there must
    /// pass into the zone, land on the shelf, and a ray from above must meet them, not the ground.
    /// </summary>
    [Theory]
    [InlineData(Move.Directly)]
    [InlineData(Move.ThroughItsParent)]
    [InlineData(Move.ThroughAGrandparentItWasMovedUnder)]
    [InlineData(Move.ByReparentingUnderAnotherObject)]
    public void A_static_collider_moved_by_code_is_met_at_its_new_place(Move move)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var rig = new GameObject(scene.World, "rig");
        rig.Transform.Position = Away;
        var shelf = scene.Box("shelf", Away + new Vector3(0, 1, 0), new Vector3(2, 0.2f, 2));
        var zone = scene.Box("zone", Away + new Vector3(0, 2, 0), new Vector3(2, 1, 2), trigger: true);
        var carrier = new GameObject(scene.World, "carrier");
        // In the grandparent case the carrier starts at the rig's place, so that moving it to zero
        // later brings the rig, shelf and zone to the origin together.
        carrier.Transform.Position = move == Move.ThroughAGrandparentItWasMovedUnder ? Away : Vector3.Zero;
        // In the reparenting case the pieces stay roots, so that the carrier is the first parent
        // they get.
        if (move != Move.ByReparentingUnderAnotherObject)
        {
            shelf.Transform.SetParent(rig.Transform);
            zone.Transform.SetParent(rig.Transform);
        }
        scene.Steps(5);
        if (move == Move.ThroughAGrandparentItWasMovedUnder) rig.Transform.SetParent(carrier.Transform); // once its colliders are in the simulation
        scene.Steps(55); // long past any settling

        switch (move)
        {
            case Move.Directly:
                shelf.Transform.Position -= Away;
                zone.Transform.Position -= Away;
                break;
            case Move.ThroughItsParent: rig.Transform.Position = Vector3.Zero; break;
            case Move.ThroughAGrandparentItWasMovedUnder: carrier.Transform.Position = Vector3.Zero; break;
            case Move.ByReparentingUnderAnotherObject:
                // The old local position is kept here and then overwritten; with the carrier at
                // the origin, the local position set next is also the world position.
                shelf.Transform.SetParent(carrier.Transform, worldPositionStays: false);
                shelf.Transform.LocalPosition = new Vector3(0, 1, 0);
                zone.Transform.SetParent(carrier.Transform, worldPositionStays: false);
                zone.Transform.LocalPosition = new Vector3(0, 2, 0);
                break;
        }
        // One step lets the simulation take up the new poses before the rays are cast.
        scene.Steps(1);

        // Going down from y 5, the ray that skips triggers meets the shelf's top at 1.1; the one
        // that hits triggers meets the zone's top at 2.5 first.
        Assert.True(scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var solid));
        Assert.Equal("shelf", solid.Collider.GameObject.Name);
        Assert.True(scene.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var any, hitTriggers: true));
        Assert.Equal("zone", any.Collider.GameObject.Name);
        // At the old place a ray of 4.5 m ends at y 0.5, past the shelf's old underside at 0.9 but
        // short of the ground, so any hit would be a leftover.
        Assert.False(scene.Physics.Raycast(Away + new Vector3(0, 5, 0), -Vector3.UnitY, out var old, maxDistance: 4.5f, hitTriggers: true));

        var ball = new GameObject(scene.World, "ball");
        ball.Transform.Position = new Vector3(0, 4, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        scene.Body(ball);
        var log = ball.AddComponent<EventLog>();
        scene.Steps(100);

        Assert.Equal(1, log.Count("enter", "zone"));
        Assert.Equal(1, log.Count("start", "shelf"));
        Assert.Equal(0, log.Count("start", "ground"));
        // The resting centre is the shelf's top plus the radius, 1.1 + 0.25 = 1.35, the middle of
        // this range.
        Assert.InRange(ball.Transform.Position.Y, 1.3f, 1.4f); // on the shelf's top at 1.1 m
    }

    [Fact]
    public void Static_colliders_moved_or_turned_by_code_stay_asleep_in_the_simulation()
    {
        using var scene = new PhysicsScene();
        var pieces = Enumerable.Range(0, 5)
            .Select(i => scene.Box($"piece {i}", new Vector3(i * 2, 0, 0), Vector3.One, trigger: i % 2 == 0))
            .ToArray();
        scene.Steps(2);

        // Piece 1 is solid and piece 2 a trigger, since even numbers are triggers, so a move and a
        // turn are tried on one of each kind.
        pieces[1].Transform.Position += new Vector3(0, 0, 3);
        pieces[2].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        scene.Steps(1);
        Assert.All(pieces, AsleepInTheSimulation);
    }

    /// <summary>
    /// Looks at the body behind the collider rather than at a component's sleep flag; a collider
    /// without a binding or body makes this throw, which also fails the test.
    /// </summary>
    private static void AsleepInTheSimulation(GameObject piece) =>
        Assert.False(piece.GetComponent<BoxCollider>()!.Binding!.Body!.IsActive, $"{piece.Name} is awake");

    [Fact]
    public void A_body_asleep_on_a_static_shelf_that_code_takes_away_wakes_and_falls()
    {
        using var scene = new PhysicsScene();
        // The ground lies far down so that it cannot hold the crate up once the shelf is gone.
        scene.Ground(-10);
        var shelf = scene.Box("shelf", new Vector3(0, -0.25f, 0), new Vector3(4, 0.5f, 4));
        var crate = scene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var body = scene.Body(crate);
        scene.Steps(150);
        Assert.True(body.IsSleeping);

        // The shelf's top drops from 0 to -4.75, which leaves the crate, resting at 0.5, room to
        // fall the metre the last check asks for.
        shelf.Transform.Position = new Vector3(0, -5, 0);
        scene.Steps(30);

        Assert.True(crate.Transform.Position.Y < -0.5f, $"the crate stayed at {crate.Transform.Position}");
    }

    [Fact]
    public void A_static_collider_built_into_a_sleeping_body_still_pushes_it_out()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var crate = scene.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var body = scene.Body(crate);
        scene.Steps(150);
        Assert.True(body.IsSleeping);

        // The wall's face is at 0.2 and the crate's at 0.5, an overlap of 0.3 m; leaving the wall
        // takes the crate to about -0.3, so passing -0.2 shows a real push.
        scene.Box("wall", new Vector3(0.7f, 0.5f, 0), Vector3.One);
        scene.Steps(30);

        Assert.True(crate.Transform.Position.X < -0.2f, $"the crate stayed at {crate.Transform.Position}");
    }
}
