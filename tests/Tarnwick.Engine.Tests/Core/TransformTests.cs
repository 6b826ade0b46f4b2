using System.Numerics;
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class TransformTests
{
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
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 0), child.Transform.Position); // +Z turned 90° about Y is +X, scaled by 2
        Near(new Vector3(1, 0, 0), parent.Transform.Forward);

        child.Transform.SetParent(null);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Near(new Vector3(0, 90, 0), child.Transform.EulerAngles);
    }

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
        for (int i = 0; i < 10; i++) busy.Transform.LocalPosition = new Vector3(i, 0, 0);
        var seen = new HashSet<long> { child.Transform.Version };
        child.Transform.SetParent(calm.Transform);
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
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
