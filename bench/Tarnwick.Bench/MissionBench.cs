using System.Numerics;
using System.Diagnostics;
using Raylib_cs;
using Tarnwick.Engine;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Raylib;
using Tarnwick.Game;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.Start;
using Tarnwick.Game.Content.Vehicles;
using Tarnwick.Driver;
using static Raylib_cs.Raylib;

namespace Tarnwick.Bench;

/// <summary>
/// A mission in a window while the built-in driver works it — by default the heaviest, the long
/// mountain pass (mission index 13, 390 snow pieces), measured once the drum rolls. First the
/// quality level the first run's measurement picks here, with the automatic render scale holding
/// 60 frames a second and the level stepped down as a first run's would when its lowest scale
/// cannot hold that (both levels are printed), against a plain raylib loop drawing the same meshes
/// at the same transforms at full resolution, taken afresh each round as the roller moves on: frame time, their ratio and
/// the scale the governor settled on. Then the highest level with the scale fixed at 1 against the
/// same loop, then each level in automatic scale: its frame time and settled scale. Frames are not
/// paced, so a frame's time is what it costs. Also the game's work per physics step (the frame's
/// world tick over the steps it ran, so an upper bound of the physics step), counting every frame
/// from the start of the measurement, warm-up included. Needs a display: run under xvfb-run.
/// </summary>
public static class MissionBench
{
    private const int FramesPerRound = 4, MaxFramesToStart = 60 * 120;
    // Frames for the governor to settle before a measurement: several of its moves.
    private const int SettleFrames = 240, LevelFrames = 240;
    private const int TargetFrameRate = 60, ReloadRounds = 5;

    public static void Run(int missionIndex, int width, int height)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(width, height, "Tarnwick");
        SetExitKey(KeyboardKey.Null);
        try
        {
            var world = new World(new WorldOptions { Store = new MemoryKeyValueStore(), Platform = new RecordingPlatform() });
            GameContent.Register(world);
            // As the window does, so the loads timed include giving back what they left behind.
            world.Scenes.ReleaseMemoryAfterLoads = true;
            // Mixed as a sound card would take it, so the audio's work shows even on a machine without one.
            var mixer = new AudioMixer();
            AudioSystem.Of(world).Device = new SilentAudioDevice(mixer);
            General.CurrentLevel = missionIndex;
            // The game makes its sounds and pictures while the start-up screen shows, before any mission loads.
            StartUpPreparation.Begin().Wait();
            var load = Stopwatch.StartNew();
            world.Scenes.Load(UIScript.GamePlayScene);
            world.EndFrame();
            Measure.Print("mission_scene_load_ms", load.Elapsed.TotalMilliseconds);
            // A restart's load, with the code compiled: the first load also pays for the compiler.
            Measure.Print("mission_scene_reload_ms", Measure.MedianMilliseconds(ReloadRounds, () =>
            {
                world.Scenes.Load(UIScript.GamePlayScene);
                world.EndFrame();
            }));
            Autoplay.ForMission(world);
            var graphics = GraphicsSettings.Of(world);
            graphics.FrameRate = TargetFrameRate;
            using var drawer = new FrameDrawer();
            var physics = PhysicsWorld.Of(world);
            long tickTicks = 0, steps = 0, mixedFrames = 0;
            double scales = 0;
            int frames = 0;
            long trianglesDrawn = 0, triangleFrames = 0;
            // One frame as the window host runs it; the governor hears what it cost.
            double Frame()
            {
                long start = Stopwatch.GetTimestamp();
                UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                scales += graphics.RenderScale;
                frames++;
                mixedFrames++;
                long stepsBefore = physics.StepCount, tickStart = Stopwatch.GetTimestamp();
                world.Tick(1.0 / 60);
                tickTicks += Stopwatch.GetTimestamp() - tickStart;
                steps += physics.StepCount - stepsBefore;
                BeginDrawing();
                drawer.Draw(world);
                EndDrawing();
                trianglesDrawn += drawer.TrianglesDrawn;
                triangleFrames++;
                world.EndFrame();
                double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                graphics.FrameDrawn(seconds);
                return seconds * 1000;
            }
            double MeanScale()
            {
                double mean = scales / Math.Max(frames, 1);
                (scales, frames) = (0, 0);
                return mean;
            }
            // The governor settles; a step down under way is waited for, and the governor settles again at the new level.
            void SettleStepping()
            {
                for (int i = 0; i < SettleFrames; i++) Frame();
                for (var settled = graphics.Level; ; settled = graphics.Level)
                {
                    for (double waited = 0; graphics.SecondsOutOfRoom > 0 && graphics.Level == settled && waited < 2 * GraphicsSettings.StepDownAfterSeconds;)
                        waited += Frame() / 1000;
                    if (graphics.Level == settled) return;
                    for (int i = 0; i < SettleFrames; i++) Frame();
                }
            }
            // Measured once the work is under way: the drum rolling on a roller mission, else the vehicle boarded.
            var drum = world.AllObjects.Select(o => o.GetComponent<RollerControl>()).OfType<RollerControl>().First();
            bool roller = MissionCatalog.All[missionIndex].Vehicle == VehicleKind.SnowRoller;
            bool Started() => roller ? drum.counter > 0 : world.Find("DriveCanvas") is not null;
            for (int i = 0; i < MaxFramesToStart && !Started(); i++) Frame();
            if (!Started()) throw new InvalidOperationException("The driver never got the work under way.");

            var (level, probeSeconds) = QualityProbe.Measure(TargetFrameRate);
            Console.WriteLine($"mission_window: {GetScreenWidth()}x{GetScreenHeight()}");
            Console.WriteLine($"mission_default_quality: {level.ToString().ToLowerInvariant()}");
            Measure.Print("mission_quality_probe_frame_ms", probeSeconds * 1000);

            using var plain = new PlainRaylibLoop(PlainPicture.Of(world));
            int rolledBefore = drum.counter;
            (tickTicks, steps) = (0, 0);
            mixer.ResetMeters();
            mixedFrames = 0;
            // The plain loop draws the meshes where they are as its round begins, as the roller moves on.
            long faults = 0, faultFrames = 0;
            void EngineFrames()
            {
                long before = ProcessCounters.PageFaults;
                for (int i = 0; i < FramesPerRound; i++) Frame();
                faults += ProcessCounters.PageFaults - before;
                faultFrames += FramesPerRound;
            }
            PairedResult AgainstPlain(string prefix, string ratio) => PairedRounds.Run(ratio,
                new BenchSide($"{prefix}frame", FramesPerRound, EngineFrames),
                new BenchSide($"{prefix}plain_raylib_frame", FramesPerRound, () => { for (int i = 0; i < FramesPerRound; i++) plain.DrawFrame(); },
                    () => plain.Picture = PlainPicture.Of(world)),
                new PairedOptions { Bound = 0.03, Budget = TimeSpan.FromSeconds(40) });

            // As on a first run: the measured level may step down when its lowest scale cannot hold the frame rate.
            graphics.Level = level;
            graphics.LevelStepsDown = true;
            SettleStepping();
            Console.WriteLine($"mission_settled_quality: {graphics.Level.ToString().ToLowerInvariant()}");
            graphics.LevelStepsDown = false; // the figures below are each of the levels as it is
            MeanScale();
            (trianglesDrawn, triangleFrames) = (0, 0);
            var automatic = AgainstPlain("mission_", "mission_engine_to_plain_ratio");
            automatic.Print();
            Measure.Print("mission_fps", 1000 / automatic.A.WallMs);
            Measure.Print("mission_triangles_per_frame", trianglesDrawn / (double)Math.Max(triangleFrames, 1));
            PrintModelTriangles();
            Measure.Print("mission_render_scale", MeanScale());
            if (ProcessCounters.HasPageFaults) Measure.Print("mission_page_faults_per_frame", faults / (double)Math.Max(faultFrames, 1));

            graphics.Level = QualityLevel.High;
            graphics.FixedRenderScale = 1f;
            AgainstPlain("mission_full_scale_", "mission_full_scale_to_plain_ratio").Print();
            graphics.FixedRenderScale = null;

            foreach (var each in Enum.GetValues<QualityLevel>())
            {
                graphics.Level = each;
                for (int i = 0; i < SettleFrames; i++) Frame();
                MeanScale();
                var times = new double[LevelFrames];
                for (int i = 0; i < LevelFrames; i++) times[i] = Frame();
                string name = each.ToString().ToLowerInvariant();
                Measure.Print($"mission_{name}_frame_ms", SideFigures.MedianOf(times));
                Measure.Print($"mission_{name}_render_scale", MeanScale());
            }

            Measure.Print("mission_tick_ms_per_physics_step", Stopwatch.GetElapsedTime(0, tickTicks).TotalMilliseconds / Math.Max(steps, 1));
            Measure.Print("mission_pieces_rolled_while_measured", drum.counter - rolledBefore);
            Measure.Print("mission_drawn_groups", RenderScene.Of(world).Groups.Count);
            Measure.Print("mission_audio_mix_ms_per_frame", mixer.MixTime.TotalMilliseconds / Math.Max(mixedFrames, 1));
            Measure.Print("mission_audio_voices", mixer.VoiceCount);
            Measure.Print("mission_audio_peak", mixer.Peak);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>Each vehicle model's triangles against the budget every model keeps.</summary>
    private static void PrintModelTriangles()
    {
        using var world = new World();
        Measure.Print("vehicle_model_triangle_budget", ModelBudget.Triangles);
        foreach (var entry in VehicleCatalog.All)
            Measure.Print($"vehicle_model_triangles_{entry.Kind}", ModelBudget.Count(entry.Build(Vector3.Zero, Quaternion.Identity).GameObject));
    }
}
