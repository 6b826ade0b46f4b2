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
/// </summary>
public static class MissionBench
{
    private const int Rounds = 5, FramesPerRound = 120, Frames = Rounds * FramesPerRound, MaxFramesToStart = 60 * 120;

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
            void Frame()
            {
                UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                world.Tick(1.0 / 60);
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

            var physics = PhysicsWorld.Of(world);
            using var plain = new PlainRaylibLoop(PlainPicture.Of(world));
            double tickMs = 0, frameMs = 0, plainMs = 0;
            long steps = physics.StepCount;
            int rolledBefore = drum.counter;
            var frameClock = new Stopwatch();
            var tickClock = new Stopwatch();
            // Interleaved rounds: the engine and the plain loop see the same machine load.
            for (int i = 0; i < Frames; i++)
            {
                if (i % FramesPerRound == 0)
                {
                    plain.Picture = PlainPicture.Of(world);
                    plain.DrawFrame();
                    frameClock.Restart();
                    for (int j = 0; j < FramesPerRound; j++) plain.DrawFrame();
                    plainMs += frameClock.Elapsed.TotalMilliseconds;
                }
                frameClock.Restart();
                UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                tickClock.Restart();
                world.Tick(1.0 / 60);
                tickMs += tickClock.Elapsed.TotalMilliseconds;
                BeginDrawing();
                drawer.Draw(world);
                EndDrawing();
                world.EndFrame();
                frameMs += frameClock.Elapsed.TotalMilliseconds;
            }
            steps = physics.StepCount - steps;
            Measure.Print("mission_frame_ms", frameMs / Frames);
            Measure.Print("mission_fps", 1000 * Frames / frameMs);
            Measure.Print("mission_plain_raylib_frame_ms", plainMs / Frames);
            Measure.Print("mission_engine_to_plain_ratio", frameMs / plainMs);
            Measure.Print("mission_tick_ms_per_physics_step", tickMs / Math.Max(steps, 1));
            Measure.Print("mission_pieces_rolled_while_measured", drum.counter - rolledBefore);
            Measure.Print("mission_drawn_groups", RenderScene.Of(world).Groups.Count);
        }
        finally
        {
            CloseWindow();
        }
    }
}
