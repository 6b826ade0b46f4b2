using System.Diagnostics;
using Raylib_cs;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Raylib;
using Tarnwick.Game;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Driver;
using static Raylib_cs.Raylib;

namespace Tarnwick.Bench;

/// <summary>
/// A mission in a window while the built-in driver works it — by default the heaviest, the long
/// mountain pass (mission index 13, 390 snow pieces), measured once the drum rolls: the frame time and frames per second once the drum is
/// rolling, and the game's work per physics step (the frame's world tick over the steps it ran, so
/// an upper bound of the physics step), against a plain raylib loop drawing the same meshes at the
/// same transforms, taken afresh each round as the roller moves on. Needs a display: run under xvfb-run.
/// The world's work per step counts every frame from the start of the measurement, warm-up included.
/// </summary>
public static class MissionBench
{
    private const int FramesPerRound = 4, FaultFrames = 120, MaxFramesToStart = 60 * 120;

    public static void Run(int missionIndex)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(1280, 720, "Tarnwick");
        SetExitKey(KeyboardKey.Null);
        try
        {
            var world = new World(new WorldOptions { Store = new MemoryKeyValueStore(), Platform = new RecordingPlatform() });
            GameContent.Register(world);
            General.CurrentLevel = missionIndex;
            var load = Stopwatch.StartNew();
            world.Scenes.Load(UIScript.GamePlayScene);
            world.EndFrame();
            Measure.Print("mission_scene_load_ms", load.Elapsed.TotalMilliseconds);
            Autoplay.ForMission(world);
            using var drawer = new FrameDrawer();
            var physics = PhysicsWorld.Of(world);
            long tickTicks = 0, steps = 0;
            void Frame()
            {
                UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                long stepsBefore = physics.StepCount, tickStart = Stopwatch.GetTimestamp();
                world.Tick(1.0 / 60);
                tickTicks += Stopwatch.GetTimestamp() - tickStart;
                steps += physics.StepCount - stepsBefore;
                BeginDrawing();
                drawer.Draw(world);
                EndDrawing();
                world.EndFrame();
            }
            // Measured once the work is under way: the drum rolling on a roller mission, else the vehicle boarded.
            var drum = world.AllObjects.Select(o => o.GetComponent<RollerControl>()).OfType<RollerControl>().First();
            bool roller = MissionCatalog.All[missionIndex].Vehicle == VehicleKind.SnowRoller;
            bool Started() => roller ? drum.counter > 0 : world.Find("DriveCanvas") is not null;
            for (int i = 0; i < MaxFramesToStart && !Started(); i++) Frame();
            if (!Started()) throw new InvalidOperationException("The driver never got the work under way.");

            using var plain = new PlainRaylibLoop(PlainPicture.Of(world));
            int rolledBefore = drum.counter;
            (tickTicks, steps) = (0, 0);
            // The plain loop draws the meshes where they are as its round begins, as the roller moves on.
            var result = PairedRounds.Run("mission_engine_to_plain_ratio",
                new BenchSide("mission_frame", FramesPerRound, () => { for (int i = 0; i < FramesPerRound; i++) Frame(); }),
                new BenchSide("mission_plain_raylib_frame", FramesPerRound, () => { for (int i = 0; i < FramesPerRound; i++) plain.DrawFrame(); },
                    () => plain.Picture = PlainPicture.Of(world)),
                new PairedOptions { Bound = 0.03, Budget = TimeSpan.FromSeconds(40) });
            result.Print();
            Measure.Print("mission_fps", 1000 / result.A.WallMs);
            Measure.Print("mission_tick_ms_per_physics_step", Stopwatch.GetElapsedTime(0, tickTicks).TotalMilliseconds / Math.Max(steps, 1));
            Measure.Print("mission_pieces_rolled_while_measured", drum.counter - rolledBefore);
            Measure.Print("mission_drawn_groups", RenderScene.Of(world).Groups.Count);
            if (ProcessCounters.HasPageFaults)
            {
                long faultsBefore = ProcessCounters.PageFaults;
                for (int i = 0; i < FaultFrames; i++) Frame();
                Measure.Print("mission_page_faults_per_frame", (ProcessCounters.PageFaults - faultsBefore) / (double)FaultFrames);
            }
        }
        finally
        {
            CloseWindow();
        }
    }
}
