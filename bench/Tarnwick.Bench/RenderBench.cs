using System.Diagnostics;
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
    private const int Rounds = 5;
    private const int ShadowSize = 1024;
    private const float GroundNoise = 0.35f;
    private const float ShadowRadius = 30f;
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
            using var plain = new PlainLoop(scene);
            void EngineFrame()
            {
                scene.World.Tick(1.0 / 60);
                BeginDrawing();
                engine.Draw(scene.World);
                EndDrawing();
                scene.World.EndFrame();
            }
            double engineMs = double.MaxValue, plainMs = double.MaxValue;
            // Interleaved rounds, best of each: both see the same machine load.
            for (int round = 0; round < Rounds; round++)
            {
                engineMs = Math.Min(engineMs, Time(EngineFrame));
                plainMs = Math.Min(plainMs, Time(plain.DrawFrame));
            }
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Frames; i++) EngineFrame();
            double allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Frames;
            Measure.Print("render_engine_frame_ms", engineMs);
            Measure.Print("render_plain_raylib_frame_ms", plainMs);
            Measure.Print("render_engine_to_plain_ratio", engineMs / plainMs);
            Measure.Print("render_engine_fps", 1000 / engineMs);
            Measure.Print("render_plain_raylib_fps", 1000 / plainMs);
            Measure.Print("render_engine_bytes_allocated_per_frame", allocatedPerFrame);
        }
        finally
        {
            CloseWindow();
        }
    }

    private static double Time(Action frame)
    {
        for (int i = 0; i < 10; i++) frame();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) frame();
        return clock.Elapsed.TotalMilliseconds / Frames;
    }

    /// <summary>The benchmark scene as engine objects, plus what a plain loop needs to draw the same.</summary>
    private sealed class BenchScene
    {
        public readonly World World = new();
        public readonly EngineMesh Box = EngineMesh.Box(), Cylinder = EngineMesh.Cylinder(), Plane = EngineMesh.Plane();
        public readonly List<(EngineMesh mesh, EngineColor color, float noise, Matrix4x4[] transforms)> Groups = new();
        public readonly List<(Engine.Rect rect, EngineColor color, string? text)> Widgets = new();
        public Camera Camera = null!;
        public Vector3 SunDirection;

        public static BenchScene Build()
        {
            var s = new BenchScene();
            var camera = new GameObject(s.World, "Camera");
            camera.Transform.Position = new Vector3(30, 22, 34);
            camera.Transform.LookAt(Vector3.Zero);
            s.Camera = camera.AddComponent<Camera>();
            s.Camera.FieldOfView = 55;
            var sun = new GameObject(s.World, "Sun");
            sun.Transform.LookAt(new Vector3(-0.45f, -0.8f, -0.35f));
            sun.AddComponent<Light>();
            s.SunDirection = Vector3.Normalize(sun.Transform.Forward);

            var materials = Palette.Select(c => new Material(c)).ToArray();
            var transforms = new Dictionary<(EngineMesh, int), List<Matrix4x4>>();
            s.Solid("Ground", s.Plane, new Material(EngineColor.FromBytes(236, 240, 245)) { Noise = GroundNoise }, -1, Matrix4x4.CreateScale(600, 1, 600), transforms);
            var random = new Random(3);
            for (int i = 0; i < Boxes + Cylinders; i++)
            {
                float size = 0.6f + (float)random.NextDouble() * 1.6f, height = size * (0.6f + (float)random.NextDouble());
                var pose = Matrix4x4.CreateScale(size, height, size)
                    * Matrix4x4.CreateRotationY((float)random.NextDouble() * MathF.Tau)
                    * Matrix4x4.CreateTranslation((float)random.NextDouble() * 80 - 40, height / 2, (float)random.NextDouble() * 80 - 40);
                s.Solid($"Solid {i}", i < Boxes ? s.Box : s.Cylinder, materials[i % Palette.Length], i % Palette.Length, pose, transforms);
            }
            foreach (var ((mesh, colorIndex), list) in transforms)
                s.Groups.Add((mesh, colorIndex < 0 ? EngineColor.FromBytes(236, 240, 245) : Palette[colorIndex], colorIndex < 0 ? GroundNoise : 0f, list.Select(m => Matrix4x4.Transpose(m)).ToArray()));
            s.BuildCanvas();
            return s;
        }

        private void Solid(string name, EngineMesh mesh, Material material, int colorIndex, Matrix4x4 pose, Dictionary<(EngineMesh, int), List<Matrix4x4>> transforms)
        {
            var obj = new GameObject(World, name);
            Matrix4x4.Decompose(pose, out var scale, out var rotation, out var position);
            obj.Transform.LocalScale = scale;
            obj.Transform.LocalRotation = rotation;
            obj.Transform.LocalPosition = position;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            if (!transforms.TryGetValue((mesh, colorIndex), out var list)) transforms[(mesh, colorIndex)] = list = new();
            list.Add(obj.Transform.LocalToWorld);
        }

        /// <summary>Ten buttons with labels, ten bars and ten texts: forty widgets.</summary>
        private void BuildCanvas()
        {
            var canvas = new GameObject(World, "Canvas").AddComponent<Canvas>();
            for (int i = 0; i < RenderBench.Widgets / 4; i++)
            {
                var buttonRect = new Engine.Rect(20 + i * 124, 620, 112, 64);
                var button = Add<Image>(canvas.Transform, buttonRect);
                button.Color = EngineColor.FromBytes(60, 140, 220);
                button.CornerRadius = 10;
                button.GameObject.AddComponent<Button>();
                var label = Add<Text>(button.Transform, buttonRect with { X = 0, Y = 0 });
                label.Value = $"GO {i + 1}";
                label.FontSize = 20;
                var barRect = new Engine.Rect(20, 20 + i * 28, 300, 20);
                var bar = Add<Image>(canvas.Transform, barRect);
                bar.Color = EngineColor.FromBytes(230, 60, 60);
                bar.FillAmount = (i + 1) / 10f;
                var textRect = new Engine.Rect(900, 20 + i * 28, 360, 24);
                var text = Add<Text>(canvas.Transform, textRect);
                text.Value = $"Mission {i + 1}: crush the rocks";
                text.FontSize = 20;
                Widgets.Add((buttonRect, button.Color, null));
                Widgets.Add((buttonRect, EngineColor.White, label.Value));
                Widgets.Add((barRect with { Width = barRect.Width * bar.FillAmount }, bar.Color, null));
                Widgets.Add((textRect, EngineColor.White, text.Value));
            }
        }

        private T Add<T>(Transform parent, Engine.Rect rect) where T : Widget, new()
        {
            var obj = new GameObject(World, typeof(T).Name);
            obj.Transform.SetParent(parent);
            var widget = obj.AddComponent<T>();
            widget.RectTransform.Place(Vector2.Zero, rect.Position, rect.Size);
            return widget;
        }
    }

    /// <summary>The same picture with raylib calls only, from arrays prepared once.</summary>
    private sealed class PlainLoop : IDisposable
    {
        private static readonly Sky SkyDefaults = new();
        private static readonly Light LightDefaults = new();
        private static readonly Vector3 Zenith = SkyDefaults.Zenith.ToVector3(), Horizon = SkyDefaults.Horizon.ToVector3();
        private static readonly Vector3 SunColor = LightDefaults.Color.ToVector3() * LightDefaults.Intensity, Ambient = LightDefaults.AmbientColor.ToVector3(), Ground = LightDefaults.GroundColor.ToVector3();
        private static readonly float FogDensity = SkyDefaults.FogDensity;
        private readonly BenchScene scene;
        private readonly Shader lit, depth, sky;

        private readonly Raylib_cs.Material litMaterial, depthMaterial;
        private readonly uint shadowFramebuffer, shadowTexture;
        private readonly GpuMeshes meshes = new();
        private readonly Shader fxaa;
        private readonly Texture2D noise = NoiseTexture.Create();
        private readonly RenderTexture2D target = LoadRenderTexture(1280, 720);

        public PlainLoop(BenchScene scene)
        {
            this.scene = scene;
            lit = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
            lit.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(lit, "instanceTransform");
            depth = LoadShaderFromMemory(DepthShaderSource.Vertex, DepthShaderSource.Fragment);
            depth.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depth, "instanceTransform");
            sky = LoadShaderFromMemory(null, SkyShaderSource.Fragment);
            fxaa = LoadShaderFromMemory(null, FxaaShaderSource.Fragment);
            SetShaderValue(fxaa, GetShaderLocation(fxaa, "texel"), new Vector2(1f / 1280, 1f / 720), ShaderUniformDataType.Vec2);
            litMaterial = LoadMaterialDefault();
            litMaterial.Shader = lit;
            depthMaterial = LoadMaterialDefault();
            depthMaterial.Shader = depth;
            shadowFramebuffer = Rlgl.LoadFramebuffer();
            shadowTexture = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
            Rlgl.FramebufferAttach(shadowFramebuffer, shadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }

        public void DrawFrame()
        {
            var camera = scene.Camera.Transform;
            var eye = camera.Position;
            var view = scene.Camera.ViewMatrix.ToRaylib();
            var projection = Raymath.MatrixPerspective(55 * MathF.PI / 180, 1280.0 / 720, 0.1, 1000);
            var focus = ShadowFit.Focus(eye, camera.Forward, camera.Right, camera.Up, MathF.Tan(55 * MathF.PI / 360), 1280f / 720, scene.SunDirection, ShadowRadius);
            var lightView = Raymath.MatrixLookAt(focus - scene.SunDirection * ShadowRadius * 3, focus, Vector3.UnitY);
            var lightProjection = Raymath.MatrixOrtho(-ShadowRadius, ShadowRadius, -ShadowRadius, ShadowRadius, 0, ShadowRadius * 6);
            var saved = (Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());

            Rlgl.EnableFramebuffer(shadowFramebuffer);
            Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
            Rlgl.ClearScreenBuffers();
            Rlgl.SetMatrixModelView(lightView);
            Rlgl.SetMatrixProjection(lightProjection);
            Rlgl.EnableDepthTest();
            foreach (var (mesh, _, _, transforms) in scene.Groups) DrawMeshInstanced(meshes.Get(mesh), depthMaterial, transforms, transforms.Length);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, 1280, 720);

            BeginDrawing();
            BeginTextureMode(target);
            ClearBackground(SkyDefaults.Horizon.ToRaylib());
            Rlgl.DisableDepthTest();
            SetShaderValueMatrix(sky, GetShaderLocation(sky, "inverseViewProjection"), Raymath.MatrixInvert(Raymath.MatrixMultiply(view, projection)));
            SetShaderValue(sky, GetShaderLocation(sky, "screenSize"), new Vector2(1280, 720), ShaderUniformDataType.Vec2);
            SetShaderValue(sky, GetShaderLocation(sky, "zenithColor"), Zenith, ShaderUniformDataType.Vec3);
            SetShaderValue(sky, GetShaderLocation(sky, "horizonColor"), Horizon, ShaderUniformDataType.Vec3);
            SetShaderValue(sky, GetShaderLocation(sky, "sunDirection"), scene.SunDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(sky, GetShaderLocation(sky, "sunColor"), SunColor, ShaderUniformDataType.Vec3);
            BeginShaderMode(sky);
            DrawRectangle(0, 0, 1280, 720, Raylib_cs.Color.White);
            EndShaderMode();

            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixModelView(view);
            Rlgl.SetMatrixProjection(projection);
            Rlgl.EnableDepthTest();
            Rlgl.SetCullFace(0);
            SetShaderValueMatrix(lit, GetShaderLocation(lit, "lightVP"), Raymath.MatrixMultiply(lightView, lightProjection));
            SetShaderValue(lit, GetShaderLocation(lit, "viewPosition"), eye, ShaderUniformDataType.Vec3);
            SetShaderValue(lit, GetShaderLocation(lit, "sunDirection"), scene.SunDirection, ShaderUniformDataType.Vec3);
            SetShaderValue(lit, GetShaderLocation(lit, "shadowsOn"), 1, ShaderUniformDataType.Int);
            SetShaderValue(lit, GetShaderLocation(lit, "sunColor"), SunColor, ShaderUniformDataType.Vec3);
            SetShaderValue(lit, GetShaderLocation(lit, "ambientColor"), Ambient, ShaderUniformDataType.Vec3);
            SetShaderValue(lit, GetShaderLocation(lit, "groundColor"), Ground, ShaderUniformDataType.Vec3);
            SetShaderValue(lit, GetShaderLocation(lit, "zenithColor"), Zenith, ShaderUniformDataType.Vec3);
            SetShaderValue(lit, GetShaderLocation(lit, "horizonColor"), Horizon, ShaderUniformDataType.Vec3);
            SetShaderValue(lit, GetShaderLocation(lit, "fogDensity"), FogDensity, ShaderUniformDataType.Float);
            float texelWorld = 2 * ShadowRadius / ShadowSize;
            SetShaderValue(lit, GetShaderLocation(lit, "shadowTexel"), 1f / ShadowSize, ShaderUniformDataType.Float);
            SetShaderValue(lit, GetShaderLocation(lit, "shadowNormalOffset"), texelWorld, ShaderUniformDataType.Float);
            SetShaderValue(lit, GetShaderLocation(lit, "shadowDepthBias"), texelWorld / (ShadowRadius * 6), ShaderUniformDataType.Float);
            Rlgl.ActiveTextureSlot(10);
            Rlgl.EnableTexture(shadowTexture);
            SetShaderValue(lit, GetShaderLocation(lit, "shadowMap"), 10, ShaderUniformDataType.Int);
            Rlgl.ActiveTextureSlot(11);
            Rlgl.EnableTexture(noise.Id);
            SetShaderValue(lit, GetShaderLocation(lit, "noiseMap"), 11, ShaderUniformDataType.Int);
            SetShaderValue(lit, GetShaderLocation(lit, "emission"), 0f, ShaderUniformDataType.Float);
            SetShaderValue(lit, GetShaderLocation(lit, "noiseSize"), new Material(EngineColor.White).NoiseSize, ShaderUniformDataType.Float);
            foreach (var (mesh, color, groundNoise, transforms) in scene.Groups)
            {
                litMaterial.Maps[(int)MaterialMapIndex.Diffuse].Color = color.ToRaylib();
                SetShaderValue(lit, GetShaderLocation(lit, "noiseStrength"), groundNoise, ShaderUniformDataType.Float);
                DrawMeshInstanced(meshes.Get(mesh), litMaterial, transforms, transforms.Length);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixModelView(saved.Item1);
            Rlgl.SetMatrixProjection(saved.Item2);
            EndTextureMode();
            BeginShaderMode(fxaa);
            DrawTextureRec(target.Texture, new Rectangle(0, 0, 1280, -720), Vector2.Zero, Raylib_cs.Color.White);
            EndShaderMode();

            foreach (var (rect, color, text) in scene.Widgets)
            {
                var c = color.ToRaylib();
                if (text is null) DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), 0.3f, 8, c);
                else DrawTextEx(GetFontDefault(), text, new Vector2(rect.X + 4, rect.Y + 2), 20, 2, c);
            }
            EndDrawing();
        }

        public void Dispose()
        {
            meshes.Dispose();
            Rlgl.UnloadFramebuffer(shadowFramebuffer);
            UnloadShader(lit);
            UnloadShader(depth);
            UnloadShader(sky);
            UnloadShader(fxaa);
            UnloadTexture(noise);
            UnloadRenderTexture(target);
        }
    }
}
