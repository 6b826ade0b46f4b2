/*
 * Tests the data the renderer works from: mesh geometry, the grouping of renderers, the choice of
 * camera and the view matrix. The geometry tests run over the primitives named in Shapes, which
 * Shape turns into meshes. The scene tests take one RenderScene from a world and then change
 * objects, expecting the same instance to follow. Only destruction needs a world step before it
 * shows.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>The headless 3D model the renderer draws from; no window needed.</summary>
public class RenderModelTests
{
    public static TheoryData<string> Shapes => new() { "Box", "Plane", "Cylinder", "Cone", "Sphere", "Capsule" };

    /// <summary>
    /// The last arm serves "Capsule" but also catches any unknown name, so a new entry in Shapes
    /// needs its own arm or it silently tests a capsule.
    /// </summary>
    private static Mesh Shape(string name) => name switch
    {
        "Box" => Mesh.Box(),
        "Plane" => Mesh.Plane(),
        "Cylinder" => Mesh.Cylinder(),
        "Cone" => Mesh.Cone(),
        "Sphere" => Mesh.Sphere(),
        _ => Mesh.Capsule(),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_of_a_primitive_faces_the_way_its_normals_point(string name)
    {
        var mesh = Shape(name);
        int checkedTriangles = 0;
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise, so its sign against the normals reveals the winding.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // A triangle without area has no direction, and its zero product would fail the check
            // below.
            if (face.LengthSquared() < 1e-10f) continue; // the poles of round shapes
            // Only the sign of the product matters, so the sum is left unnormalised.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name} triangle {t / 3} is wound against its normals");
            checkedTriangles++;
        }
        // Fails a mesh that is empty or has nothing but skipped triangles, which would otherwise
        // pass unchecked.
        Assert.True(checkedTriangles > 0);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_primitives_have_their_normals_pointing_away_from_the_centre(string name)
    {
        // A flat sheet encloses nothing, so it has no outward side to test.
        if (name == "Plane") return;
        var mesh = Shape(name);
        // The vertex position doubles as the direction from the centre, which holds because the
        // shapes are built around the origin.
        for (int i = 0; i < mesh.Vertices.Length; i++)
            Assert.True(Vector3.Dot(mesh.Vertices[i], mesh.Normals[i]) > 0, $"{name} vertex {i} points inwards");
    }

    [Fact]
    public void A_custom_mesh_without_normals_gets_them_from_its_faces_and_bad_indices_are_refused()
    {
        // Edges (1, 0, 0) and (1, 0, −1) of the first triangle have the cross product (0, 1, 0),
        // so this winding faces up.
        Vector3[] square = [new(0, 0, 0), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1)];
        var mesh = new Mesh(square, [0, 1, 2, 0, 2, 3]);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new Vector3(0, 0, -1), mesh.BoundsMin);

        // Index 4 lies past the last of four vertices, and two indices do not make a whole
        // triangle.
        Assert.Throws<ArgumentException>(() => new Mesh(square, [0, 1, 4]));
        Assert.Throws<ArgumentException>(() => new Mesh(square, [0, 1]));
    }

    [Fact]
    public void Renderers_are_drawn_in_groups_of_mesh_and_material_only_while_active_in_the_hierarchy()
    {
        using var world = new World();
        var box = Mesh.Box();
        var red = new Material(Color.FromBytes(200, 30, 30));
        var blue = new Material(Color.FromBytes(30, 30, 200));
        var vehicle = new GameObject(world, "Vehicle");
        // The parts share one mesh and one material, so they start in a single group, and their
        // common parent can switch both off.
        MeshRenderer Part(string name)
        {
            var part = new GameObject(world, name);
            part.Transform.SetParent(vehicle.Transform);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = box;
            renderer.Material = red;
            return renderer;
        }
        var cab = Part("Cab");
        var bed = Part("Bed");
        var scene = RenderScene.Of(world);
        Assert.Equal(2, scene.Groups.Single().Members.Count);

        // The mesh is still shared, but a different material is enough to split the group, and no
        // step is needed.
        bed.Material = blue;
        Assert.Equal(2, scene.Groups.Count());

        vehicle.SetActive(false);
        Assert.Empty(scene.Groups);
        Assert.False(cab.IsDrawn);

        vehicle.SetActive(true);
        // Disabling the component alone takes the cab out although its object is active again,
        // which leaves the bed as the only member.
        cab.Enabled = false;
        Assert.Same(bed, scene.Groups.Single().Members.Single());

        // Destroy takes effect as the world steps, so the groups are read only after that.
        GameObject.Destroy(bed.GameObject);
        world.Step();
        Assert.Empty(scene.Groups);
    }

    [Fact]
    public void The_deepest_live_camera_is_the_active_one()
    {
        using var world = new World();
        var walking = new GameObject(world, "Walking camera").AddComponent<Camera>();
        var driving = new GameObject(world, "Driving camera").AddComponent<Camera>();
        // The walking camera keeps its default depth, which ranks below 1.
        driving.Depth = 1;
        var scene = RenderScene.Of(world);
        Assert.Same(driving, scene.ActiveCamera);

        driving.GameObject.SetActive(false);
        Assert.Same(walking, scene.ActiveCamera);
    }

    [Fact]
    public void The_view_puts_the_cameras_right_on_screen_right_and_its_forward_into_the_screen()
    {
        using var world = new World();
        var obj = new GameObject(world, "Camera");
        obj.Transform.Position = new Vector3(3, 2, -5);
        // A slanted view from an off-centre position keeps a swapped axis, a wrong sign or a lost
        // translation from going unnoticed.
        obj.Transform.LookAt(new Vector3(-4, 0, 6));
        var camera = obj.AddComponent<Camera>();
        var eye = obj.Transform.Position;

        // The points are measured from the eye, which must map to the origin. Forward becomes −Z,
        // so a point 2 units ahead lands at (0, 0, −2).
        var right = Vector3.Transform(eye + obj.Transform.Right, camera.ViewMatrix);
        var ahead = Vector3.Transform(eye + obj.Transform.Forward * 2, camera.ViewMatrix);
        var above = Vector3.Transform(eye + obj.Transform.Up, camera.ViewMatrix);
        Assert.Equal(Vector3.UnitX, right, new VectorTolerance());
        Assert.Equal(new Vector3(0, 0, -2), ahead, new VectorTolerance());
        Assert.Equal(Vector3.UnitY, above, new VectorTolerance());
    }

    private sealed class VectorTolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Nearly equal vectors could hash differently, so a constant keeps the rule that equal
        /// values share a hash code.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
