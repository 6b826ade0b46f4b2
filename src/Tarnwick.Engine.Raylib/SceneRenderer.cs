using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Draws a world's 3D scene: sky, then every render group in one instanced call (and one more
/// in the shadow pass), lit per pixel by the sun and the sky and ground light, fogged into the
/// sky with distance, and graded from light to screen colour.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private const int ShadowSlot = 10;
    private const int NoiseSlot = 11;
    private const float HugeObjectSize = 60f;
    // Fog leaves exp(−depth²) of a surface's colour at depth = distance × density: 2.5 leaves 1/518.
    private const float FogOpaqueDepth = 2.5f;
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new(-0.4f, -0.85f, -0.35f));
    private static readonly Sky DefaultSky = new();
    private static readonly Light DefaultSun = new();

    private readonly ShaderProgram lit = new(LitShaderSource.Vertex, LitShaderSource.Fragment, instanced: true);
    private readonly ShaderProgram depth = new(DepthShaderSource.Vertex, DepthShaderSource.Fragment, instanced: true);
    private readonly ShaderProgram sky = new(null, SkyShaderSource.Fragment, instanced: false);
    private ShadowMap shadows;
    private readonly Texture2D noise = NoiseTexture.Create();
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly Dictionary<RenderGroup, Batch> batches = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderGroup> opaque = new();
    private readonly List<RenderGroup> translucent = new();
    private readonly List<(bool huge, float nearest, RenderGroup group)> groupOrder = new();
    private static readonly Comparison<(bool huge, float nearest, RenderGroup group)> HugeLastThenNearest =
        (a, b) => a.huge != b.huge ? a.huge.CompareTo(b.huge) : a.nearest.CompareTo(b.nearest);
    private float[] distances = new float[64];
    private Matrix4x4[] casters = new Matrix4x4[64];
    private Raylib_cs.Material litMaterial;
    private Raylib_cs.Material depthMaterial;

    private readonly ViewTarget viewTarget = new();
    private readonly float shadowRadius;

    public SceneRenderer(float shadowRadius = 30f)
    {
        this.shadowRadius = shadowRadius;
        shadows = new ShadowMap(RenderQuality.High.ShadowMapSize, shadowRadius);
        litMaterial = LoadMaterialDefault();
        litMaterial.Shader = lit.Shader;
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depth.Shader;
    }

    /// <summary>Triangles the last frame's colour pass drew (instances inside the view times their mesh's triangles; shadows not counted).</summary>
    public long TrianglesDrawn { get; private set; }

    /// <summary>
    /// Draws onto the screen, which is <paramref name="screenWidth"/> × <paramref name="screenHeight"/>
    /// pixels: at <paramref name="renderScale"/> of that size and enlarged, as <paramref name="quality"/> says.
    /// </summary>
    public void Draw(RenderScene scene, int screenWidth, int screenHeight, RenderQuality quality, float renderScale)
    {
        int width = Math.Max(1, (int)MathF.Round(screenWidth * renderScale));
        int height = Math.Max(1, (int)MathF.Round(screenHeight * renderScale));
        bool offScreen = quality.Antialiasing || width != screenWidth || height != screenHeight;
        if (shadows.Size != quality.ShadowMapSize)
        {
            shadows.Dispose();
            shadows = new ShadowMap(quality.ShadowMapSize, shadowRadius);
        }
        meshes.BeginFrame(scene.SceneLoads);
        textures.BeginFrame(scene.SceneLoads);
        var sunLight = scene.Sun;
        var settings = scene.Sky ?? DefaultSky;
        float fogDensity = settings.FogDensity / quality.FogDistance;
        var sunDirection = sunLight is null ? DefaultSunDirection : Vector3.Normalize(sunLight.Transform.Forward);
        var light = sunLight ?? DefaultSun;
        var sunColor = light.Color.ToVector3() * light.Intensity;

        if (scene.ActiveCamera is not { } camera)
        {
            ClearBackground(settings.Horizon.ToRaylib());
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var eye = camera.Transform.Position;
        var view = camera.ViewMatrix.ToRaylib();
        var projection = Raymath.MatrixPerspective(camera.FieldOfView * MathF.PI / 180f, (double)screenWidth / Math.Max(screenHeight, 1), camera.Near, camera.Far);

        float aspect = (float)screenWidth / Math.Max(screenHeight, 1);
        SortAndFill(scene, eye, new ViewFrustum(camera.ViewMatrix * camera.ProjectionMatrix(aspect)), FogHiddenBeyond(fogDensity));
        var savedModelView = Rlgl.GetMatrixModelview();
        var savedProjection = Rlgl.GetMatrixProjection();

        bool castShadows = light.Shadows && quality.Shadows;
        if (castShadows)
        {
            var t = camera.Transform;
            var focus = ShadowFit.Focus(eye, t.Forward, t.Right, t.Up, MathF.Tan(camera.FieldOfView * MathF.PI / 360f), aspect, sunDirection, shadows.Radius);
            DrawShadowPass(scene, focus, sunDirection);
        }
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        if (offScreen) viewTarget.Begin(width, height);
        ClearBackground(settings.Horizon.ToRaylib());
        var screenModelView = Rlgl.GetMatrixModelview();
        var screenProjection = Rlgl.GetMatrixProjection();

        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.EnableDepthTest();
        // The camera's view is mirrored (see Camera.ViewMatrix), so front faces turn up clockwise.
        Rlgl.SetCullFace(CullFront);
        SetLighting(settings, light, sunDirection, sunColor, eye, castShadows, fogDensity, quality.SoftShadows);
        // Opaque surfaces and the sky cover what is behind them: without blending a software
        // rasteriser does not read back every pixel it writes.
        Rlgl.DisableColorBlend();
        foreach (var group in opaque) DrawGroup(group);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);

        Rlgl.SetMatrixModelView(screenModelView);
        Rlgl.SetMatrixProjection(screenProjection);
        DrawSky(settings, sunDirection, sunColor, view, projection, width, height);
        Rlgl.EnableColorBlend();

        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetCullFace(CullFront);
        Rlgl.DisableDepthMask();
        foreach (var group in translucent) DrawGroup(group);
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.SetMatrixProjection(savedProjection);
        if (offScreen) viewTarget.End(screenWidth, screenHeight, quality.Antialiasing);
    }

    /// <summary>
    /// Fills each group with its instances inside the view and short of where the fog hides them,
    /// nearest first, and orders the groups by their nearest instance with huge objects (ground,
    /// terrain) after the rest, nearest first among themselves too: a software rasteriser then
    /// skips most hidden pixels by the depth test instead of shading them.
    /// </summary>
    private void SortAndFill(RenderScene scene, Vector3 eye, ViewFrustum frustum, float fogHiddenBeyond)
    {
        TrianglesDrawn = 0;
        opaque.Clear();
        translucent.Clear();
        groupOrder.Clear();
        foreach (var group in scene.Groups)
        {
            var members = group.Members;
            if (!batches.TryGetValue(group, out var batch)) batches[group] = batch = new Batch();
            var buffer = batch.Reserve(members.Count);
            if (distances.Length < members.Count) distances = new float[members.Count * 2];
            float nearest = float.MaxValue, largest = 0;
            int count = 0;
            // Indexed loops here and below: a foreach over the read-only list would allocate every frame.
            for (int i = 0; i < members.Count; i++)
            {
                var world = members[i].Transform.LocalToWorld;
                var (centre, radius) = Bounds.Sphere(group.Mesh, world);
                if (!frustum.Intersects(centre, radius)) continue;
                float distance = Vector3.DistanceSquared(centre, eye);
                if (distance > (fogHiddenBeyond + radius) * (fogHiddenBeyond + radius)) continue;
                buffer[count] = world.ToRaylib();
                distances[count] = distance;
                nearest = Math.Min(nearest, distances[count]);
                largest = Math.Max(largest, radius);
                count++;
            }
            batch.Count = count;
            if (count == 0) continue;
            TrianglesDrawn += (long)count * (group.Mesh.Triangles.Length / 3);
            Array.Sort(distances, buffer, 0, count);
            // See-through surfaces blend over what is behind them, so they go far to near.
            if (group.Material.Color.A < 1f) Array.Reverse(buffer, 0, count);
            groupOrder.Add((largest * 2 > HugeObjectSize, nearest, group));
        }
        groupOrder.Sort(HugeLastThenNearest);
        foreach (var (_, _, group) in groupOrder) (group.Material.Color.A < 1f ? translucent : opaque).Add(group);
        translucent.Reverse();
        // A group whose renderers all left is gone from the scene; its batch goes too, so it does not pin the group.
        foreach (var group in batches.Keys)
            if (group.Members.Count == 0) batches.Remove(group);
    }

    /// <summary>
    /// How far away fog covers a surface entirely: past it less than 0.2 % of the surface's own
    /// colour is left, under one step of a screen channel, and the sky drawn behind shows the same.
    /// </summary>
    internal static float FogHiddenBeyond(float fogDensity) => fogDensity > 0 ? FogOpaqueDepth / fogDensity : float.PositiveInfinity;

    /// <summary>Every opaque caster the sun's square covers, seen by the camera or not: off-screen objects cast into view too.</summary>
    private void DrawShadowPass(RenderScene scene, Vector3 focus, Vector3 sunDirection)
    {
        shadows.Begin(focus, sunDirection);
        foreach (var group in scene.Groups)
            if (group.Material.Color.A >= 1f) DrawCasters(group);
        shadows.End();
    }

    /// <summary>
    /// After the opaque objects, on the far plane with the depth test on: only pixels nothing
    /// covers run the sky shader.
    /// </summary>
    private void DrawSky(Sky settings, Vector3 sunDirection, Vector3 sunColor, Matrix4x4 view, Matrix4x4 projection, int width, int height)
    {
        sky.Set("inverseViewProjection", Raymath.MatrixInvert(Raymath.MatrixMultiply(view, projection)));
        sky.Set("screenSize", new Vector2(width, height));
        SetAtmosphere(sky, settings, sunDirection, sunColor);
        BeginShaderMode(sky.Shader);
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // With the screen's 0..1 orthographic depth range, z = −1 lands on the far plane.
        Rlgl.Vertex3f(0, 0, -1);
        Rlgl.Vertex3f(0, height, -1);
        Rlgl.Vertex3f(width, height, -1);
        Rlgl.Vertex3f(width, 0, -1);
        Rlgl.End();
        EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    private void SetLighting(Sky settings, Light light, Vector3 sunDirection, Vector3 sunColor, Vector3 eye, bool castShadows, float fogDensity, bool softShadows)
    {
        SetAtmosphere(lit, settings, sunDirection, sunColor);
        lit.Set("ambientColor", light.AmbientColor.ToVector3());
        lit.Set("groundColor", light.GroundColor.ToVector3());
        lit.Set("viewPosition", eye);
        lit.Set("fogDensity", fogDensity);
        lit.Set("shadowsOn", castShadows ? 1 : 0);
        lit.Set("softShadows", softShadows ? 1 : 0);
        lit.Set("lightVP", shadows.ViewProjection);
        lit.Set("shadowTexel", 1f / shadows.Size);
        lit.Set("shadowNormalOffset", shadows.TexelWorldSize);
        lit.Set("shadowDepthBias", shadows.DepthPerMetre * shadows.TexelWorldSize);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadows.DepthTexture);
        lit.Set("shadowMap", ShadowSlot);
        Rlgl.ActiveTextureSlot(NoiseSlot);
        Rlgl.EnableTexture(noise.Id);
        lit.Set("noiseMap", NoiseSlot);
    }

    private static void SetAtmosphere(ShaderProgram program, Sky settings, Vector3 sunDirection, Vector3 sunColor)
    {
        program.Set("zenithColor", settings.Zenith.ToVector3());
        program.Set("horizonColor", settings.Horizon.ToVector3());
        program.Set("sunDirection", sunDirection);
        program.Set("sunColor", sunColor);
    }

    private void DrawGroup(RenderGroup group)
    {
        var map = &litMaterial.Maps[(int)MaterialMapIndex.Diffuse];
        map->Color = group.Material.Color.ToRaylib();
        map->Texture = group.Material.Texture is { } texture ? textures.Get(texture, repeat: true) : WhiteTexture;
        lit.Set("textureScale", group.Material.TextureScale);
        lit.Set("noiseStrength", group.Material.Noise);
        lit.Set("emission", group.Material.Emission);
        lit.Set("noiseSize", Math.Max(group.Material.NoiseSize, 0.01f));
        var batch = batches[group];
        DrawMeshInstanced(meshes.Get(group.Mesh), litMaterial, batch.Transforms, batch.Count);
    }

    private void DrawCasters(RenderGroup group)
    {
        var members = group.Members;
        if (casters.Length < members.Count) casters = new Matrix4x4[members.Count * 2];
        int count = 0;
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (!member.CastShadows) continue;
            var world = member.Transform.LocalToWorld;
            var (centre, radius) = Bounds.Sphere(group.Mesh, world);
            if (shadows.Covers(centre, radius)) casters[count++] = world.ToRaylib();
        }
        if (count > 0) DrawMeshInstanced(meshes.Get(group.Mesh), depthMaterial, casters, count);
    }

    private static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Dispose()
    {
        viewTarget.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shadows.Dispose();
        UnloadTexture(noise);
        lit.Dispose();
        depth.Dispose();
        sky.Dispose();
    }

    /// <summary>A group's instance transforms inside the view this frame, nearest first.</summary>
    private sealed class Batch
    {
        public Matrix4x4[] Transforms { get; private set; } = [];
        public int Count { get; set; }

        /// <summary>Room for <paramref name="members"/> transforms, grown by doubling so a growing group rarely reallocates.</summary>
        public Matrix4x4[] Reserve(int members)
        {
            if (Transforms.Length < members) Transforms = new Matrix4x4[Math.Max(members, Transforms.Length * 2)];
            return Transforms;
        }
    }
}
