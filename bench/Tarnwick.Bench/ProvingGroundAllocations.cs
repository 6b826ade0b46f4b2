using Tarnwick.Engine;
using Tarnwick.Game.Content.ProvingGround;

namespace Tarnwick.Bench;

/// <summary>
/// Bytes the proving ground allocates per headless frame once it runs steadily, standing with the
/// first vehicle and driving it in circles (every per-frame and per-step path should allocate
/// nothing), and the page faults per frame meanwhile (the heap settled, there should be next to none).
/// </summary>
public static class ProvingGroundAllocations
{
    // Twenty seconds of driving before counting: the physics' tables grow with the first contacts of a lap.
    private const int WarmUpFrames = 1200, MeasuredFrames = 600;

    public static void Run()
    {
        foreach (var (name, driving) in new[] { ("standing", false), ("driving", true) })
        {
            var (bytes, faults) = PerFrame(driving);
            Measure.Print($"proving_ground_{name}_bytes_per_frame", bytes);
            if (ProcessCounters.HasPageFaults) Measure.Print($"proving_ground_{name}_page_faults_per_frame", faults);
        }
    }

    private static (double Bytes, double PageFaults) PerFrame(bool driving)
    {
        using var world = new World();
        world.Scenes.Register(ProvingGroundScene.Definition);
        world.Scenes.Load(ProvingGroundScene.Name);
        world.EndFrame();
        for (int i = 0; i < WarmUpFrames; i++) Frame(world, driving);
        long faultsBefore = ProcessCounters.PageFaults, before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++) Frame(world, driving);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before, faults = ProcessCounters.PageFaults - faultsBefore;
        return (bytes / (double)MeasuredFrames, faults / (double)MeasuredFrames);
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
