/*
 * Times two ways of drawing one scene in the same window and prints their ratio, frame rates and
 * the engine's allocations. Run builds the scene, draws one engine frame, freezes the world into a
 * PlainPicture and lets PairedRounds time the engine's frames against PlainRaylibLoop's. A
 * separate run of engine frames afterwards supplies the per-frame memory figures. The engine side
 * ticks its world every frame, while the plain side redraws the one frozen picture, so anything
 * that moved in the scene would make the two draw different things.
 */
using System.Numerics;
using Raylib_cs;
using Tarnwick.Engine;
using Tarnwick.Engine.Raylib;
using static Raylib_cs.Raylib;
using EngineColor = Tarnwick.Engine.Color;
using EngineMesh = Tarnwick.Engine.Mesh;
using Material = Tarnwick.Engine.Material;
using Transform = Tarnwick.Engine.Transform;
using Camera = Tarnwick.Engine.Camera;
using Image = Tarnwick.Engine.Image;

namespace Tarnwick.Bench;

/// <summary>
/// Frame time of 400 boxes, 200 cylinders and a 40-widget canvas drawn through the engine, against
/// the same picture drawn by a plain raylib loop (same shaders, meshes, shadow pass, sky and
/// widgets and anti-aliasing pass, from prebuilt arrays). Needs a display: run under xvfb-run.
/// </summary>
public static unsafe class RenderBench
{
    private const int Boxes = 400;
    private const int Cylinders = 200;
    private const int Widgets = 40;
    private const int Frames = 120;
    /// <summary>
    /// Used both for the count given to BenchSide and for the loop inside each delegate; the two
    /// must agree for the per-frame times to be right.
    /// </summary>
    private const int FramesPerRound = 4;
    private const int ShadowSize = 1024;
    private const float GroundNoise = 0.35f;
    private const float ShadowRadius = 30f;
    /// <summary>
    /// Solids cycle through these four, so the 600 share eight mesh and material pairs: 100 boxes
    /// or 50 cylinders in each.
    /// </summary>
    private static readonly EngineColor[] Palette =
        [EngineColor.FromBytes(220, 90, 50), EngineColor.FromBytes(240, 190, 60), EngineColor.FromBytes(90, 150, 200), EngineColor.FromBytes(120, 170, 90)];

    public static void Run()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(1280, 720, "Tarnwick");
        SetExitKey(KeyboardKey.Null);
        try
        {
            var scene = BenchScene.Build();
            using var engine = new FrameDrawer();
            // One whole engine frame, simulation included: the tick comes before drawing, and
            // EndFrame closes the world's frame after the window's.
            void EngineFrame()
            {
                scene.World.Tick(1.0 / 60);
                BeginDrawing();
                engine.Draw(scene.World);
                EndDrawing();
                scene.World.EndFrame();
            }
            // Runs before the snapshot below, so PlainPicture reads a world that has already been
            // through a full frame.
            EngineFrame();
            // Both drawers are declared inside the try, so they are disposed before the finally
            // block closes the window their GPU resources belong to.
            using var plain = new PlainRaylibLoop(PlainPicture.Of(scene.World));
            var result = PairedRounds.Run("render_engine_to_plain_ratio",
                new BenchSide("render_engine_frame", FramesPerRound, () => { for (int i = 0; i < FramesPerRound; i++) EngineFrame(); }),
                new BenchSide("render_plain_raylib_frame", FramesPerRound, () => { for (int i = 0; i < FramesPerRound; i++) plain.DrawFrame(); }),
                new PairedOptions { Bound = 0.03, Budget = TimeSpan.FromSeconds(40) });
            // Counted after the timed rounds, when first-use work is done, and before any result
            // is printed, so printing adds nothing. Allocations are this thread's only, page
            // faults the whole process's.
            long faultsBefore = ProcessCounters.PageFaults, allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Frames; i++) EngineFrame();
            // Divided as a double so that rare allocations still show: 60 bytes over 120 frames
            // gives 0.5, not 0.
            double allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Frames;
            double faultsPerFrame = (ProcessCounters.PageFaults - faultsBefore) / (double)Frames;
            result.Print();
            // WallMs is milliseconds per frame, so 4 ms prints as 250.
            Measure.Print("render_engine_fps", 1000 / result.A.WallMs);
            Measure.Print("render_plain_raylib_fps", 1000 / result.B.WallMs);
            Measure.Print("render_engine_bytes_allocated_per_frame", allocatedPerFrame);
            Measure.Print("render_engine_triangles_per_frame", engine.TrianglesDrawn);
            if (ProcessCounters.HasPageFaults) Measure.Print("render_engine_page_faults_per_frame", faultsPerFrame);
        }
        finally
        {
            CloseWindow();
        }
    }

    /// <summary>The benchmark scene as engine objects, plus what a plain loop needs to draw the same.</summary>
    private sealed class BenchScene
    {
        public readonly World World = new();
        /// <summary>
        /// One instance of each mesh, shared by all the solids that use it.
        /// </summary>
        public readonly EngineMesh Box = EngineMesh.Box(), Cylinder = EngineMesh.Cylinder(), Plane = EngineMesh.Plane();

        public static BenchScene Build()
        {
            var s = new BenchScene();
            var camera = new GameObject(s.World, "Camera");
            camera.Transform.Position = new Vector3(30, 22, 34);
            camera.Transform.LookAt(Vector3.Zero);
            camera.AddComponent<Camera>().FieldOfView = 55;
            var sun = new GameObject(s.World, "Sun");
            // Seen from the origin, this point lies along the direction the light should travel,
            // so looking at it sets the sun's forward vector.
            sun.Transform.LookAt(new Vector3(-0.45f, -0.8f, -0.35f));
            sun.AddComponent<Light>();

            var materials = Palette.Select(c => new Material(c)).ToArray();
            s.Solid("Ground", s.Plane, new Material(EngineColor.FromBytes(236, 240, 245)) { Noise = GroundNoise }, Matrix4x4.CreateScale(600, 1, 600));
            // A fixed seed gives the same scene on every run. Each solid takes five draws in order
            // (size, height, angle, x, z), so adding or moving one changes everything after it.
            var random = new Random(3);
            for (int i = 0; i < Boxes + Cylinders; i++)
            {
                // Sizes run from 0.6 to 2.2 and heights from 0.6 to 1.6 times the size: two draws
                // of 0.5 give 1.4 and 1.54.
                float size = 0.6f + (float)random.NextDouble() * 1.6f, height = size * (0.6f + (float)random.NextDouble());
                // Row-vector order: scale, then turn, then move. Lifting by half the height rests
                // a centred mesh of height 1 on the ground, and x and z fall between -40 and 40.
                var pose = Matrix4x4.CreateScale(size, height, size)
                    * Matrix4x4.CreateRotationY((float)random.NextDouble() * MathF.Tau)
                    * Matrix4x4.CreateTranslation((float)random.NextDouble() * 80 - 40, height / 2, (float)random.NextDouble() * 80 - 40);
                s.Solid($"Solid {i}", i < Boxes ? s.Box : s.Cylinder, materials[i % Palette.Length], pose);
            }
            s.BuildCanvas();
            return s;
        }

        private void Solid(string name, EngineMesh mesh, Material material, Matrix4x4 pose)
        {
            var obj = new GameObject(World, name);
            // Splits cleanly because the poses passed in are scale, rotation and translation in
            // that order, without shear.
            Matrix4x4.Decompose(pose, out var scale, out var rotation, out var position);
            obj.Transform.LocalScale = scale;
            obj.Transform.LocalRotation = rotation;
            obj.Transform.LocalPosition = position;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }

        /// <summary>Ten buttons with labels, ten bars and ten texts: forty widgets.</summary>
        private void BuildCanvas()
        {
            var canvas = new GameObject(World, "Canvas").AddComponent<Canvas>();
            // Ten rounds of four widgets each; a change to the number added per round has to be
            // matched in the divisor.
            for (int i = 0; i < RenderBench.Widgets / 4; i++)
            {
                // A step of 124 leaves 12 pixels between buttons, and the tenth ends at 1136 + 112
                // = 1248, inside the 1280-pixel window.
                var buttonRect = new Engine.Rect(20 + i * 124, 620, 112, 64);
                var button = Add<Image>(canvas.Transform, buttonRect);
                button.Color = EngineColor.FromBytes(60, 140, 220);
                button.CornerRadius = 10;
                button.GameObject.AddComponent<Button>();
                // The label is the button's child, so its place is relative to the button and
                // starts at zero.
                var label = Add<Text>(button.Transform, buttonRect with { X = 0, Y = 0 });
                label.Value = $"GO {i + 1}";
                label.FontSize = 20;
                var barRect = new Engine.Rect(20, 20 + i * 28, 300, 20);
                var bar = Add<Image>(canvas.Transform, barRect);
                bar.Color = EngineColor.FromBytes(230, 60, 60);
                // Fills run from 0.1 to 1. None is 0, because PlainPicture leaves out empty bars
                // and the plain loop would then draw fewer widgets.
                bar.FillAmount = (i + 1) / 10f;
                var textRect = new Engine.Rect(900, 20 + i * 28, 360, 24);
                var text = Add<Text>(canvas.Transform, textRect);
                text.Value = $"Mission {i + 1}: crush the rocks";
                text.FontSize = 20;
            }
        }

        /// <summary>
        /// The rectangle is relative to the parent, so it is parented first and then placed.
        /// </summary>
        private T Add<T>(Transform parent, Engine.Rect rect) where T : Widget, new()
        {
            var obj = new GameObject(World, typeof(T).Name);
            obj.Transform.SetParent(parent);
            var widget = obj.AddComponent<T>();
            widget.RectTransform.Place(Vector2.Zero, rect.Position, rect.Size);
            return widget;
        }
    }
}
