using Tarnwick.Engine;
using Tarnwick.Game.Content.ProvingGround;

namespace Tarnwick.Game.Tests.Content;

/// <summary>
/// A steady proving-ground frame allocates nothing on the main thread, standing or driving: a
/// closure or a boxed value slipped into a per-frame path shows here long before it shows as
/// collector pauses in play.
/// </summary>
[Collection(nameof(RunsAlone))]
public class ProvingGroundAllocationTests
{
    // Long enough for the lists and tables that grow with the first contacts to reach their size.
    private const int WarmUpFrames = 1200, MeasuredFrames = 300;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_allocates_nothing(bool driving)
    {
        using var world = new World();
        world.Scenes.Register(ProvingGroundScene.Definition);
        world.Scenes.Load(ProvingGroundScene.Name);
        world.EndFrame();
        for (int i = 0; i < WarmUpFrames; i++) Frame(world, driving);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) Frame(world, driving);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Frame(World world, bool driving)
    {
        if (driving)
        {
            world.Input.ReportKey(Key.W);
            world.Input.ReportKey(Key.D);
        }
        world.Step();
    }
}
