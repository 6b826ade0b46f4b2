using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A mesh's triangles as a collider: exact triangles on a static or kinematic body (solid from
/// the side the triangles face), the mesh's convex hull on a dynamic one.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;
    private int builtVersion;

    public Mesh? Mesh
    {
        get => mesh;
        set { mesh = value; ShapeChanged(); }
    }

    /// <summary>Geometry edited in place counts as a change too.</summary>
    internal bool MeshEdited => mesh is not null && mesh.Version != builtVersion;

    /// <summary>The vertices are baked into the shapes, so a new placement means new shapes.</summary>
    internal override bool MoveShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody) => false;

    internal override void CreateShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool onDynamicBody)
    {
        if (mesh is null || mesh.Vertices.Length == 0) return;
        builtVersion = mesh.Version;

        var placed = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = Vector3.Transform(mesh.Vertices[i] + Center, toBody);

        if (onDynamicBody)
        {
            var points = new JVector[placed.Length];
            for (int i = 0; i < points.Length; i++) points[i] = placed[i].ToJitter();
            try { shapes.Add(new PointCloudShape(points)); }
            catch (InvalidOperationException)
            {
                World.Log.Warning($"Mesh collider on '{GameObject.Name}' is flat and has no hull to give a dynamic body; it collides with nothing.");
            }
            return;
        }

        var triangles = TriangleMesh.Create<Vector3>(placed, mesh.Triangles, ignoreDegenerated: true);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }
}
