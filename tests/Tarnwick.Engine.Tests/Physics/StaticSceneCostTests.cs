using System.Numerics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Physics;

/// <summary>
/// A scene of static pieces lying across one another (land tiles, a road, its banks) costs the
/// step nothing while it lies still, and what moves still meets it.
/// </summary>
public class StaticSceneCostTests
{
    /// <summary>A ground with a row of slabs that overlap it and each other, as a road lies on land.</summary>
    private static void Road(PhysicsScene scene)
    {
        scene.Ground();
        for (int i = 0; i < 6; i++) scene.Box($"slab {i}", new Vector3(i * 1.5f, 0, 0), new Vector3(2, 0.5f, 2));
    }

    [Fact]
    public void Static_pieces_across_one_another_give_the_broad_phase_no_pairs_and_are_asleep_by_their_second_step()
    {
        using var scene = new PhysicsScene();
        Road(scene);
        scene.Steps(2);

        var tree = scene.Physics.Simulation.DynamicTree;
        Assert.Equal(7, tree.Proxies.Count);
        Assert.Equal(0, tree.HashSetInfo.Count);
        Assert.Equal(0, tree.Proxies.ActiveCount);
    }

    public enum Arrival { BeforeTheBody, WithTheBody, UnderTheFallingBody }

    [Theory]
    [InlineData(Arrival.BeforeTheBody)]
    [InlineData(Arrival.WithTheBody)]
    [InlineData(Arrival.UnderTheFallingBody)]
    public void A_box_dropped_on_static_pieces_comes_to_rest_on_them_whenever_they_were_built(Arrival arrival)
    {
        using var scene = new PhysicsScene();
        if (arrival == Arrival.BeforeTheBody) { Road(scene); scene.Steps(60); }
        var crate = scene.Box("crate", new Vector3(3, 3, 0), Vector3.One);
        scene.Body(crate);
        if (arrival == Arrival.WithTheBody) Road(scene);
        if (arrival == Arrival.UnderTheFallingBody) { scene.Steps(10); Road(scene); }
        scene.Steps(150);

        // The slabs' tops are at 0.25, so the crate's centre rests half a unit above them.
        Assert.InRange(crate.Transform.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void A_static_piece_moved_by_script_long_asleep_is_met_where_it_now_lies()
    {
        using var scene = new PhysicsScene();
        Road(scene);
        var shelf = scene.Box("shelf", new Vector3(20, 5, 0), new Vector3(3, 0.5f, 3));
        scene.Steps(60);

        shelf.Transform.Position = new Vector3(3, 1.5f, 0);
        var crate = scene.Box("crate", new Vector3(3, 4, 0), Vector3.One);
        scene.Body(crate);
        scene.Steps(150);

        Assert.InRange(crate.Transform.Position.Y, 2.2f, 2.3f);
    }
}
