/*
 * Checks what remains after a world is disposed and after objects in it are destroyed. Systems and
 * Recorder components write to a shared journal list, and the tests step the world and then read
 * the journal as evidence of what ran. Forest builds the hierarchy both destruction tests start
 * from. Destruction is requested with GameObject.Destroy and examined after EndFrame, so that call
 * has to come between the two.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Core;

/// <summary>What a world holds is released when it is disposed, and many objects go at once without leaving traces.</summary>
public class WorldLifetimeTests
{
    private sealed class HeldResource(List<string> journal, string name) : IWorldSystem, IDisposable
    {
        public void Dispose() => journal.Add(name);
    }

    [Fact]
    public void Disposing_a_world_releases_its_systems_once_last_added_first_and_refuses_further_use()
    {
        var journal = new List<string>();
        // The using declaration disposes the world a third time on leaving the test, so that call
        // must not throw either.
        using var world = new World();
        world.AddSystem(new HeldResource(journal, "first"));
        world.AddSystem(new HeldResource(journal, "second"));
        new GameObject("ground").AddComponent<BoxCollider>();
        world.Step();

        world.Dispose();
        // The repeated call must add nothing: the journal keeps two entries, where a second
        // release would make it four.
        world.Dispose();
        Assert.Equal(["second", "first"], journal);
        Assert.True(world.IsDisposed);
        Assert.Null(World.Current);
        Assert.Throws<ObjectDisposedException>(() => world.Step());
        Assert.Throws<ObjectDisposedException>(() => new GameObject(world, "late"));
        Assert.Throws<ObjectDisposedException>(() => PhysicsWorld.Of(world).Raycast(Vector3.UnitY, -Vector3.UnitY, out _));
    }

    /// <summary>Objects 0..5: 0 is a root with children 1 and 2, 2 has child 3; 4 and 5 are roots.</summary>
    private static GameObject[] Forest(World world, List<string> journal)
    {
        var objects = new GameObject[6];
        for (int i = 0; i < objects.Length; i++)
        {
            // Index, object name and journal label agree for each object, which lets the tests
            // turn an index such as 3 into the expected line o3.OnDestroy.
            objects[i] = new GameObject(world, $"o{i}");
            var rec = objects[i].AddComponent<Recorder>();
            rec.Journal = journal;
            rec.Label = $"o{i}";
        }
        objects[1].Transform.SetParent(objects[0].Transform);
        objects[2].Transform.SetParent(objects[0].Transform);
        objects[3].Transform.SetParent(objects[2].Transform);
        return objects;
    }

    [Theory]
    [InlineData(new[] { 2 }, new[] { 2, 3 })]             // a child takes its own child along
    [InlineData(new[] { 3, 2 }, new[] { 2, 3 })]          // a grandchild and its parent in one frame
    [InlineData(new[] { 2, 0 }, new[] { 0, 1, 2, 3 })]    // a child asked first, then its parent
    [InlineData(new[] { 0, 2, 5 }, new[] { 0, 1, 2, 3, 5 })]
    [InlineData(new[] { 4, 1, 5 }, new[] { 1, 4, 5 })]
    public void Objects_destroyed_together_each_end_once_and_leave_no_trace(int[] destroyed, int[] gone)
    {
        using var world = new World();
        var journal = new List<string>();
        var objects = Forest(world, journal);
        world.Step();
        // Entries from the first step are dropped, so what follows in the journal comes from the
        // destruction alone.
        journal.Clear();

        foreach (int i in destroyed) GameObject.Destroy(objects[i]);
        world.EndFrame();

        var ended = journal.Where(j => j.EndsWith(".OnDestroy")).ToList();
        // Sorting both sides leaves the order of the calls open but still catches a repeat: for {
        // 3, 2 } a second o3 would make three entries against two.
        Assert.Equal(gone.Select(i => $"o{i}.OnDestroy").Order(), ended.Order());
        var survivors = Enumerable.Range(0, objects.Length).Except(gone).Select(i => objects[i]).ToList();
        Assert.Equal(survivors, world.AllObjects);
        // With { 2 } destroyed, objects 0, 1, 4 and 5 survive, but the roots are 0, 4 and 5
        // because 1 still has its parent.
        Assert.Equal(survivors.Where(o => o.Transform.Parent is null), world.Scenes.Active.RootObjects);
        foreach (var obj in survivors)
            Assert.All(obj.Transform.Children, child => Assert.False(child.GameObject.IsDestroyed));
        journal.Clear();
        world.Step();
        Assert.Equal(survivors.Select(o => $"{o.Name}.Update").Order(), journal.Where(j => j.EndsWith(".Update")).Order());
    }

    [Fact]
    public void An_object_destroyed_from_OnDestroy_goes_in_the_same_end_of_frame()
    {
        using var world = new World();
        var journal = new List<string>();
        var objects = Forest(world, journal);
        // Objects 4 and 5 are separate roots, so 5 can go only through this component's call and
        // not as a child of 4.
        objects[4].AddComponent<DestroysOnDestroy>().Other = objects[5];
        world.Step();
        GameObject.Destroy(objects[4]);
        world.EndFrame();
        Assert.True(objects[5].IsDestroyed);
        Assert.DoesNotContain(objects[5], world.AllObjects);
    }

    private sealed class DestroysOnDestroy : Component
    {
        public GameObject? Other;
        protected override void OnDestroy() => GameObject.Destroy(Other!);
    }
}
