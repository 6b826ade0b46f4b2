using Raylib_cs;
using Tarnwick.Engine;
using Tarnwick.Engine.Raylib;
using Tarnwick.Game;
using static Raylib_cs.Raylib;

namespace Tarnwick.Bench;

/// <summary>
/// The same mission loaded again and again in a window, as a long evening of restarts does: the
/// process's resident memory after the second load and after the last, and the growth per load
/// in between, which should stay near 0 (what a scene used is released when it unloads). Needs a
/// display: run under xvfb-run.
/// </summary>
public static class ReloadMemoryBench
{
    private const int Loads = 50, FramesPerLoad = 20;
    private const double MiB = 1024 * 1024;

    public static void Run(int missionIndex)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(1280, 720, "Tarnwick");
        SetExitKey(KeyboardKey.Null);
        try
        {
            using var world = new World(new WorldOptions { Store = new MemoryKeyValueStore(), Platform = new RecordingPlatform() });
            GameContent.Register(world);
            using var drawer = new FrameDrawer();
            long afterSecond = 0, afterHalf = 0, managedAfterSecond = 0;
            for (int load = 1; load <= Loads; load++)
            {
                General.CurrentLevel = missionIndex;
                world.Scenes.Load(UIScript.GamePlayScene);
                world.EndFrame();
                for (int i = 0; i < FramesPerLoad; i++)
                {
                    UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                    world.Tick(1.0 / 60);
                    BeginDrawing();
                    drawer.Draw(world);
                    EndDrawing();
                    world.EndFrame();
                }
                if (load == 2) (afterSecond, managedAfterSecond) = (Resident(), GC.GetTotalMemory(false));
                if (load == Loads / 2) afterHalf = Resident();
            }
            long afterLast = Resident();
            Measure.Print("reload_resident_mib_after_load_2", afterSecond / MiB);
            Measure.Print($"reload_resident_mib_after_load_{Loads}", afterLast / MiB);
            Measure.Print($"reload_growth_mib_load_2_to_{Loads}", (afterLast - afterSecond) / MiB);
            Measure.Print("reload_growth_mib_per_load", (afterLast - afterSecond) / MiB / (Loads - 2));
            Measure.Print($"reload_growth_mib_per_load_{Loads / 2}_to_{Loads}", (afterLast - afterHalf) / MiB / (Loads - Loads / 2));
            Measure.Print($"reload_managed_heap_growth_mib_load_2_to_{Loads}", (GC.GetTotalMemory(false) - managedAfterSecond) / MiB);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Resident memory once the collector has run and given back what it holds in reserve,
    /// so that garbage not yet collected and the collector's own budget do not count as growth.</summary>
    private static long Resident()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
