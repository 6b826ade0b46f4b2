/*
 * Checks what Raycast hits, how far away, and how soon it notices changes to the scene. Most casts
 * go straight down from y = 10 onto shapes near the vertical axis, so an expected distance is 10
 * minus the height of the surface. The tests cover the shapes' surfaces, starts inside a shape,
 * filters, triggers and reach. Several cast before any step has run, which relies on new colliders
 * being visible at once; a moved collider needs a step first.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

public class RaycastTests
{
    public enum Shape { Box, Sphere, Capsule, Mesh }

    /// <summary>
    /// The capsule's top cap is centred 0.5 m above the middle, so the height there is 0.5 + 0.4873
    /// = 0.9873 and the distance 10 - 0.9873 = 9.0127. Box and mesh are flat on top at 0.5.
    /// </summary>
    [Theory]
    [InlineData(Shape.Box, 9.5f)]
    [InlineData(Shape.Sphere, 9.5127f)] // 0.112 m off the axis, a 0.5 m sphere is 0.4873 m high
    [InlineData(Shape.Capsule, 9.0127f)]
    [InlineData(Shape.Mesh, 9.5f)]
    public void A_ray_down_meets_the_top_of_each_shape(Shape shape, float distance)
    {
        using var scene = new PhysicsScene();
        var obj = new GameObject(scene.World, "target");
        obj.Transform.Position = new Vector3(3, 0, 0);
        switch (shape)
        {
            case Shape.Box: obj.AddComponent<BoxCollider>(); break;
            case Shape.Sphere: obj.AddComponent<SphereCollider>(); break;
            case Shape.Capsule: obj.AddComponent<CapsuleCollider>(); break;
            case Shape.Mesh: obj.AddComponent<MeshCollider>().Mesh = Mesh.Box(); break;
        }

        // Off the middle: a ray exactly along the edge between two mesh triangles can slip between them.
        Assert.True(scene.Physics.Raycast(new Vector3(3.1f, 10, 0.05f), -Vector3.UnitY, out var hit, 50f));

        Assert.Same(obj, hit.GameObject);
        Assert.Equal(distance, hit.Distance, 2e-3f);
        Assert.Equal(new Vector3(3.1f, 10 - distance, 0.05f), hit.Point, new Vector3Comparer(2e-3f));
        // The limit leaves room for the curved shapes: 0.112 m off the axis, the normal's Y on a
        // 0.5 m sphere is 0.4873 / 0.5 = 0.975.
        Assert.True(hit.Normal.Y > 0.97f, $"the normal points up, {hit.Normal}");
    }

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Capsule)]
    public void A_ray_that_starts_inside_a_shape_meets_it_at_once_facing_back_along_the_ray(Shape shape)
    {
        using var scene = new PhysicsScene();
        var rock = new GameObject(scene.World, "rock");
        switch (shape)
        {
            case Shape.Box: rock.AddComponent<BoxCollider>(); break;
            case Shape.Sphere: rock.AddComponent<SphereCollider>(); break;
            default: rock.AddComponent<CapsuleCollider>(); break;
        }

        // The start point lies within all three default shapes, 0.14 m from their centre.
        Assert.True(scene.Physics.Raycast(new Vector3(0.1f, 0.1f, 0), -Vector3.UnitY, out var hit, 5f));

        Assert.Same(rock, hit.GameObject);
        Assert.Equal(0f, hit.Distance, 1e-4f);
        // The normal is the reverse of the ray's direction, not that of the surface the ray would
        // leave through.
        Assert.Equal(Vector3.UnitY, hit.Normal, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Ray_casts_skip_filtered_colliders_triggers_unless_asked_and_anything_beyond_reach()
    {
        using var scene = new PhysicsScene();
        // From y = 10 the ray meets the zone at 3.5 m, the roof at 5.5 m and the ground at 10 m.
        // The casts below tell the three apart by these distances.
        scene.Box("zone", new Vector3(0, 6, 0), Vector3.One, trigger: true);
        var roof = scene.Box("roof", new Vector3(0, 4, 0), Vector3.One);
        var ground = scene.Ground();
        var origin = new Vector3(0, 10, 0);

        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out var hit));
        Assert.Same(roof, hit.GameObject);
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out hit, hitTriggers: true));
        Assert.Equal("zone", hit.GameObject.Name);
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out hit, filter: c => c.GameObject != roof));
        Assert.Same(ground, hit.GameObject);
        // A reach of 5 m stops short of the roof at 5.5 m. The zone at 3.5 m is within reach, but
        // triggers were not asked for.
        Assert.False(scene.Physics.Raycast(origin, -Vector3.UnitY, out _, maxDistance: 5f));
        Assert.False(scene.Physics.Raycast(origin, Vector3.UnitY, out _));
    }

    /// <summary>A filter may look around with rays of its own; the cast it serves keeps its own rules.</summary>
    [Fact]
    public void A_filter_that_casts_its_own_rays_leaves_the_outer_cast_its_rules()
    {
        using var scene = new PhysicsScene();
        scene.Box("zone", new Vector3(0, 6, 0), Vector3.One, trigger: true);
        scene.Box("roof", new Vector3(0, 4, 0), Vector3.One);
        scene.Ground();
        var origin = new Vector3(0, 10, 0);
        var innerHits = new List<string>();

        // Its own cast differs from the outer one in both rules: it takes triggers and has no
        // filter, so it finds the zone first. If those rules leaked into the outer cast, that one
        // would offer the zone as well and the count would not be 2.
        bool LookThenRefuse(Collider c)
        {
            Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out var inner, hitTriggers: true));
            innerHits.Add(inner.GameObject.Name);
            return false;
        }

        // The filter refuses whatever it is offered, so the cast runs out of candidates and
        // reports no hit.
        Assert.False(scene.Physics.Raycast(origin, -Vector3.UnitY, out _, filter: LookThenRefuse));
        Assert.Equal(2, innerHits.Count); // asked about the roof and the ground, never the trigger
        Assert.All(innerHits, name => Assert.Equal("zone", name));
    }

    [Fact]
    public void Ray_casts_see_added_and_switched_off_colliders_at_once_and_moved_ones_after_the_next_step()
    {
        using var scene = new PhysicsScene();
        var origin = new Vector3(0, 10, 0);
        var roof = scene.Box("roof", new Vector3(0, 4, 0), Vector3.One);
        // No step has run yet, so this hit shows that a new collider can be found straight away.
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out var hit));
        Assert.Same(roof, hit.GameObject);

        var cart = new GameObject(scene.World, "cart");
        var cartBody = scene.Body(cart, kinematic: true);
        var wheel = scene.Box("wheel", new Vector3(0, 6, 0), Vector3.One);
        wheel.Transform.SetParent(cart.Transform);
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out hit));
        Assert.Same(wheel, hit.GameObject);
        // The wheel has no body of its own; the hit names the one on its parent.
        Assert.Same(cartBody, hit.Rigidbody);

        wheel.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out hit));
        Assert.Same(roof, hit.GameObject);

        // Moving the transform does not move the collider for ray casts until the next step, so
        // the cast below still hits at the old place.
        roof.Transform.Position = new Vector3(5, 4, 0);
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out hit), "still where the last step left it");
        scene.Steps(1);
        // The roof has now moved away and the wheel is still disabled, so nothing is left under
        // the old origin.
        Assert.False(scene.Physics.Raycast(origin, -Vector3.UnitY, out _));
        Assert.True(scene.Physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out hit));
        Assert.Same(roof, hit.GameObject);
    }
}
