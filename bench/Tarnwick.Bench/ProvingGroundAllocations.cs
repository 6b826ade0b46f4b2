using Tarnwick.Engine;
using Tarnwick.Game.Content.ProvingGround;

namespace Tarnwick.Bench;

/// <summary>
/// Bytes the proving ground allocates per headless frame once it runs steadily: standing with the
/// first vehicle, and driving it in circles. Every per-frame and per-step path should allocate nothing.
/// </summary>
public static class ProvingGroundAllocations
{
    private const int WarmUpFrames = 300, MeasuredFrames = 600;

    public static void Run()
    {
        Measure.Print("proving_ground_standing_bytes_per_frame", BytesPerFrame(driving: false));
        Measure.Print("proving_ground_driving_bytes_per_frame", BytesPerFrame(driving: true));
    }

    private static double BytesPerFrame(bool driving)
    {
        using var world = new World();
        world.Scenes.Register(ProvingGroundScene.Definition);
        world.Scenes.Load(ProvingGroundScene.Name);
        world.EndFrame();
        for (int i = 0; i < WarmUpFrames; i++) Frame(world, driving);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) Frame(world, driving);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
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
