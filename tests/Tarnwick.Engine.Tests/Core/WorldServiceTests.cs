/*
 * Checks that a world makes a service through its static Create on first request, hands out the
 * same instance afterwards and disposes it along with itself. FrameCounter is also an IWorldSystem
 * and so shows that such a service is stepped, while Notebook shows that one outside the frame
 * loop is still disposed.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Engine.Tests.Core;

public class WorldServiceTests
{
    private sealed class FrameCounter : IWorldSystem, IWorldService<FrameCounter>, IDisposable
    {
        /// <summary>
        /// Static, so it outlives a single world; the test compares it with a value read beforehand
        /// instead of a fixed number.
        /// </summary>
        public static int Made;
        public int Frames;
        public bool Disposed;
        public static FrameCounter Create(World world) { Made++; return new FrameCounter(); }
        void IWorldSystem.FrameLate() => Frames++;
        public void Dispose() => Disposed = true;
    }

    private sealed class Notebook : IWorldService<Notebook>, IDisposable
    {
        public bool Disposed;
        public static Notebook Create(World world) => new();
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void A_world_makes_each_service_once_on_first_use_and_keeps_it_apart_from_other_worlds()
    {
        using var one = new World();
        using var two = new World();
        int before = FrameCounter.Made;
        var counter = one.Service<FrameCounter>();
        Assert.Same(counter, one.Service<FrameCounter>());
        Assert.NotSame(counter, two.Service<FrameCounter>());
        // One for each world: a second Create for world one would make it three.
        Assert.Equal(before + 2, FrameCounter.Made);
        Assert.Same(PhysicsWorld.Of(one), one.Service<PhysicsWorld>());
        Assert.Same(RenderScene.Of(one), one.Service<RenderScene>());
        Assert.NotSame(RenderScene.Of(one), RenderScene.Of(two));
    }

    [Fact]
    public void A_service_that_is_a_system_joins_the_frame_loop_and_disposable_services_go_with_their_world()
    {
        using var world = new World();
        var counter = world.Service<FrameCounter>();
        var notebook = world.Service<Notebook>();
        world.Step();
        world.Step();
        Assert.Equal(2, counter.Frames);
        Assert.Contains(counter, world.Systems);

        world.Dispose();
        Assert.True(counter.Disposed && notebook.Disposed);
        // Notebook was made before the dispose and is still handed out, whereas PhysicsWorld, not
        // requested earlier in this test, throws.
        Assert.Same(notebook, world.Service<Notebook>()); // what a leftover component still asks for
        Assert.Throws<ObjectDisposedException>(() => world.Service<PhysicsWorld>());
    }
}
