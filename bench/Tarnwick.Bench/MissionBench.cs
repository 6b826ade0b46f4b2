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
/// mountain pass (mission index 13, 390 snow pieces), measured once the drum rolls. First the
/// default quality level (what the first run's measurement picks here) in automatic render scale,
/// holding 60 frames a second, against a plain raylib loop drawing the same meshes at the same
/// transforms at full resolution, taken afresh each round as the roller moves on: frame time and
/// rate, their ratio and the scale the governor settled on. Then the highest level with the scale
/// fixed at 1 against the same loop, then each level in automatic scale: its frame time and
/// scale. Frames are not paced, so a frame's time is what it costs. Also the game's work per
/// physics step (the frame's world tick over the steps it ran, so an upper bound of the physics
/// step). Needs a display: run under xvfb-run.
/// </summary>
public static class MissionBench
{
    private const int Rounds = 5, FramesPerRound = 120, MaxFramesToStart = 60 * 120;
    // Frames for the governor to settle before a measurement: several of its moves.
    private const int SettleFrames = 240, LevelFrames = 240;
    private const int TargetFrameRate = 60;

    public static void Run(int missionIndex, int width, int height)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(width, height, "Tarnwick");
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
            var graphics = GraphicsSettings.Of(world);
            graphics.FrameRate = TargetFrameRate;
            using var drawer = new FrameDrawer();
            var frameClock = new Stopwatch();
            var tickClock = new Stopwatch();
            double tickMs = 0;
            // One frame as the window host runs it; the governor hears what it cost.
            double Frame()
            {
                frameClock.Restart();
                UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                tickClock.Restart();
                world.Tick(1.0 / 60);
                tickMs += tickClock.Elapsed.TotalMilliseconds;
                BeginDrawing();
                drawer.Draw(world);
                EndDrawing();
                world.EndFrame();
                double seconds = frameClock.Elapsed.TotalSeconds;
                graphics.FrameDrawn(seconds);
                return seconds * 1000;
            }
            // Measured once the work is under way: the drum rolling on a roller mission, else the vehicle boarded.
            var drum = world.AllObjects.Select(o => o.GetComponent<RollerControl>()).OfType<RollerControl>().First();
            bool roller = MissionCatalog.All[missionIndex].Vehicle == VehicleKind.SnowRoller;
            bool Started() => roller ? drum.counter > 0 : world.Find("DriveCanvas") is not null;
            for (int i = 0; i < MaxFramesToStart && !Started(); i++) Frame();
            if (!Started()) throw new InvalidOperationException("The driver never got the work under way.");

            var (level, probeSeconds) = QualityProbe.Measure(TargetFrameRate);
            Console.WriteLine($"mission_window: {GetScreenWidth()}x{GetScreenHeight()}");
            Console.WriteLine($"mission_default_quality: {level}");
            Measure.Print("mission_quality_probe_frame_ms", probeSeconds * 1000);

            var physics = PhysicsWorld.Of(world);
            using var plain = new PlainRaylibLoop(PlainPicture.Of(world));
            long steps = physics.StepCount;
            int rolledBefore = drum.counter;
            tickMs = 0;

            // Interleaved rounds: the engine and the plain loop see the same machine load.
            (double engineMs, double plainMs, double scale) AgainstPlain()
            {
                double engine = 0, plainTotal = 0, scales = 0;
                for (int round = 0; round < Rounds; round++)
                {
                    plain.Picture = PlainPicture.Of(world);
                    plain.DrawFrame();
                    var clock = Stopwatch.StartNew();
                    for (int j = 0; j < FramesPerRound; j++) plain.DrawFrame();
                    plainTotal += clock.Elapsed.TotalMilliseconds;
                    for (int j = 0; j < FramesPerRound; j++)
                    {
                        scales += graphics.RenderScale;
                        engine += Frame();
                    }
                }
                int frames = Rounds * FramesPerRound;
                return (engine / frames, plainTotal / frames, scales / frames);
            }
            (double ms, double scale) Settled(int frames)
            {
                for (int i = 0; i < SettleFrames; i++) Frame();
                double total = 0, scales = 0;
                for (int i = 0; i < frames; i++)
                {
                    scales += graphics.RenderScale;
                    total += Frame();
                }
                return (total / frames, scales / frames);
            }

            graphics.Level = level;
            for (int i = 0; i < SettleFrames; i++) Frame();
            var automatic = AgainstPlain();
            Measure.Print("mission_frame_ms", automatic.engineMs);
            Measure.Print("mission_fps", 1000 / automatic.engineMs);
            Measure.Print("mission_plain_raylib_frame_ms", automatic.plainMs);
            Measure.Print("mission_engine_to_plain_ratio", automatic.engineMs / automatic.plainMs);
            Measure.Print("mission_render_scale", automatic.scale);

            graphics.Level = QualityLevel.High;
            graphics.FixedRenderScale = 1f;
            var full = AgainstPlain();
            Measure.Print("mission_full_scale_frame_ms", full.engineMs);
            Measure.Print("mission_full_scale_plain_raylib_frame_ms", full.plainMs);
            Measure.Print("mission_full_scale_to_plain_ratio", full.engineMs / full.plainMs);
            graphics.FixedRenderScale = null;

            foreach (var each in Enum.GetValues<QualityLevel>())
            {
                graphics.Level = each;
                var (ms, scale) = Settled(LevelFrames);
                string name = each.ToString().ToLowerInvariant();
                Measure.Print($"mission_{name}_frame_ms", ms);
                Measure.Print($"mission_{name}_render_scale", scale);
            }

            steps = physics.StepCount - steps;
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
