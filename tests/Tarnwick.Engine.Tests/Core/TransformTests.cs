/*
 * Checks how a Transform combines its local pose with those of its parents, and how it converts
 * points and angles between the two spaces. The tests build short chains of objects, change one
 * link and compare the results with poses worked out by hand or by a second route. They also hold
 * Version to its promise: it changes when an ancestor moves and does not fall back when the parent
 * is replaced.
 */
using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Rotations leave small rounding errors in floats, so two points count as equal when they are
    /// less than 0.001 apart.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_poses_follow_the_parent()
    {
        using var world = new World();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child");
        // With worldPositionStays false the child keeps its local values and takes on the parent's
        // move, turn and scale.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 0), child.Transform.Position); // +Z turned 90° about Y is +X, scaled by 2
        Near(new Vector3(1, 0, 0), parent.Transform.Forward);

        // Here the default keeps the world pose. With no parent left, local and world are the
        // same, so the child itself now carries the scale of 2 and the turn of 90° it had from its
        // parent.
        child.Transform.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Near(new Vector3(0, 90, 0), child.Transform.EulerAngles);
    }

    /// <summary>
    /// Each value is one way in which the child's world pose changes, whether at the child, its
    /// parent, the grandparent or the link between them.
    /// </summary>
    public enum Change { GrandparentMoved, ParentTurned, ParentScaled, SelfMoved, Reparented }

    [Theory]
    [InlineData(Change.GrandparentMoved)]
    [InlineData(Change.ParentTurned)]
    [InlineData(Change.ParentScaled)]
    [InlineData(Change.SelfMoved)]
    [InlineData(Change.Reparented)]
    public void A_world_point_is_taken_back_to_local_by_the_pose_after_any_change_up_the_chain(Change change)
    {
        using var world = new World();
        var grandparent = new GameObject("grandparent").Transform;
        var parent = new GameObject("parent").Transform;
        parent.SetParent(grandparent, worldPositionStays: false);
        parent.LocalPosition = new Vector3(1, 2, 3);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 2);
        var local = new Vector3(0.5f, -1, 0.25f);
        // Asking before the change is essential: a pose or inverse that is remembered from this
        // call and wrongly reused would then fail the checks below.
        Near(local, child.InverseTransformPoint(child.TransformPoint(local))); // asked once before the change

        switch (change)
        {
            case Change.GrandparentMoved: grandparent.Position = new Vector3(40, 0, -7); break;
            case Change.ParentTurned: parent.EulerAngles = new Vector3(0, 90, 0); break;
            case Change.ParentScaled: parent.LocalScale = new Vector3(2, 2, 2); break;
            case Change.SelfMoved: child.LocalPosition = new Vector3(3, 0, 0); break;
            case Change.Reparented: child.SetParent(grandparent, worldPositionStays: false); break;
        }
        var point = child.TransformPoint(local);
        Near(local, child.InverseTransformPoint(point));
        // The round trip alone would also pass if both directions shared the same wrong pose, so
        // the point is taken back a second way, through the inverse of LocalToWorld. If that has
        // no inverse, the zero matrix sends the point to the origin, which is not near local, and
        // the check fails.
        Near(local, Vector3.Transform(point, Matrix4x4.Invert(child.LocalToWorld, out var inverse) ? inverse : default));
    }

    /// <summary>
    /// Angles come back in the range they were given in: 350 must return as 350, not as the equal
    /// turn of -10.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 250, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    public void Euler_angles_in_degrees_round_trip(float x, float y, float z)
    {
        using var world = new World();
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void Version_grows_when_an_ancestor_moves()
    {
        using var world = new World();
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        long before = child.Transform.Version;
        // Only the parent is touched, so the child's Version has to take in changes further up the
        // chain.
        parent.Transform.LocalPosition = Vector3.One;
        Assert.NotEqual(before, child.Transform.Version);
    }

    [Fact]
    public void Version_never_returns_to_an_earlier_value_when_moved_under_a_calmer_parent()
    {
        using var world = new World();
        var busy = new GameObject("busy");
        var calm = new GameObject("calm");
        var child = new GameObject("child");
        child.Transform.SetParent(busy.Transform);
        // The moves drive up the version of busy while calm stays low. A child that simply took
        // over its parent's number would fall back on changing parents, and a user comparing
        // versions could miss the change.
        for (int i = 0; i < 10; i++) busy.Transform.LocalPosition = new Vector3(i, 0, 0);
        var seen = new HashSet<long> { child.Transform.Version };
        child.Transform.SetParent(calm.Transform);
        // Add returns false for a value already in the set, so true means the version is new. The
        // set then holds both versions, and being above the smaller one means that the new version
        // is the larger.
        Assert.True(seen.Add(child.Transform.Version));
        Assert.True(child.Transform.Version > seen.Min());
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        using var world = new World();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // If this were allowed, a and b would each be the other's ancestor, and a walk up the
        // parents would never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
