/*
 * Draws a prepared picture in a fixed order of passes: depth from the sun into a shadow texture,
 * then sky and lit groups into an off-screen target, then that target smoothed onto the window,
 * then the widgets. The constructor makes the GPU resources once, DrawFrame reads whatever Picture
 * currently holds, and Dispose frees them. The passes share rlgl's global state (matrices,
 * viewport, culling, depth test, texture slots), so each one sets what it needs and hands back
 * what the next relies on. A window must be open from construction until after Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Tarnwick.Engine.Raylib;
using static Raylib_cs.Raylib;

namespace Tarnwick.Bench;

/// <summary>
/// Draws a <see cref="PlainPicture"/> with raylib calls only: the engine's shaders, a shadow pass
/// over the square fitted to the view, the sky, every instance in one instanced call per group,
/// the anti-aliasing pass and flat widgets. What the engine adds on top is its own cost.
/// </summary>
internal sealed unsafe class PlainRaylibLoop : IDisposable
{
    // The window's size when the loop is made: the plain loop always draws at full resolution.
    private readonly int Width = GetScreenWidth(), Height = GetScreenHeight();
    /// <summary>
    /// With the radius below, the shadow map covers a square 60 units wide, so one texel spans 60 /
    /// 1024, about 0.059 units.
    /// </summary>
    private const int ShadowSize = 1024;
    private const float ShadowRadius = 30f;
    private readonly Shader lit, depth, sky;
    private readonly Raylib_cs.Material litMaterial, depthMaterial;
    private readonly uint shadowFramebuffer, shadowTexture;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly Shader fxaa;
    private readonly Texture2D noise = NoiseTexture.Create();
    private readonly RenderTexture2D target;

    public PlainRaylibLoop(PlainPicture picture)
    {
        Picture = picture;
        target = LoadRenderTexture(Width, Height);
        lit = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // DrawMeshInstanced feeds the per-instance matrices to whatever attribute is stored in the
        // model matrix slot, so the shader's own attribute has to be registered there.
        lit.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(lit, "instanceTransform");
        depth = LoadShaderFromMemory(DepthShaderSource.Vertex, DepthShaderSource.Fragment);
        depth.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depth, "instanceTransform");
        sky = LoadShaderFromMemory(null, SkyShaderSource.Fragment);
        fxaa = LoadShaderFromMemory(null, PlainFxaaShader.Fragment);
        // Set once is enough: a uniform keeps its value in the program, and Width and Height never
        // change.
        SetShaderValue(fxaa, GetShaderLocation(fxaa, "texel"), new Vector2(1f / Width, 1f / Height), ShaderUniformDataType.Vec2);
        litMaterial = LoadMaterialDefault();
        litMaterial.Shader = lit;
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depth;
        shadowFramebuffer = Rlgl.LoadFramebuffer();
        // False asks for a texture rather than a renderbuffer, since the lit pass has to sample
        // this depth.
        shadowTexture = Rlgl.LoadTextureDepth(ShadowSize, ShadowSize, false);
        Rlgl.FramebufferAttach(shadowFramebuffer, shadowTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
    }

    /// <summary>The picture the next frames draw; a moving scene hands in a fresh one now and then.</summary>
    public PlainPicture Picture { get; set; }

    public void DrawFrame()
    {
        var p = Picture;
        var zenith = p.Sky.Zenith.ToVector3();
        var horizon = p.Sky.Horizon.ToVector3();
        var sunColor = p.Light.Color.ToVector3() * p.Light.Intensity;
        var view = p.View.ToRaylib();
        var projection = Raymath.MatrixPerspective(p.FieldOfView * MathF.PI / 180, (double)Width / Height, p.Near, p.Far);
        // ShadowFit takes the tangent of half the view angle, hence 360 here against 180 above: 55
        // degrees gives tan(27.5°), about 0.52.
        var focus = ShadowFit.Focus(p.Eye, p.Forward, p.Right, p.Up, MathF.Tan(p.FieldOfView * MathF.PI / 360), (float)Width / Height, p.SunDirection, ShadowRadius);
        // The light's eye stands 90 units up-sun of the focus and the depth range below runs to
        // 180, so the focus lies at mid-depth with equal room for casters on either side.
        var lightView = Raymath.MatrixLookAt(focus - p.SunDirection * ShadowRadius * 3, focus, Vector3.UnitY);
        var lightProjection = Raymath.MatrixOrtho(-ShadowRadius, ShadowRadius, -ShadowRadius, ShadowRadius, 0, ShadowRadius * 6);
        // Read before the shadow pass overwrites them; they are put back once the lit groups are
        // drawn.
        var saved = (Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());

        Rlgl.EnableFramebuffer(shadowFramebuffer);
        Rlgl.Viewport(0, 0, ShadowSize, ShadowSize);
        Rlgl.ClearScreenBuffers();
        // DrawMeshInstanced takes view and projection from rlgl's current matrices, so the light's
        // must be in place before the loop.
        Rlgl.SetMatrixModelView(lightView);
        Rlgl.SetMatrixProjection(lightProjection);
        Rlgl.EnableDepthTest();
        // See-through groups cast no shadow; a colour with alpha 0.5, for example, is skipped here
        // but still drawn in the lit pass.
        foreach (var group in p.Groups)
            if (group.Color.A >= 1f) DrawMeshInstanced(meshes.Get(group.Mesh), depthMaterial, group.Transforms, group.Transforms.Length);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Width, Height);

        BeginDrawing();
        BeginTextureMode(target);
        ClearBackground(p.Sky.Horizon.ToRaylib());
        // With the depth test off the sky rectangle writes no depth either, so everything drawn
        // afterwards lands in front of it.
        Rlgl.DisableDepthTest();
        // Raymath applies the left matrix first, so this undoes projection and then view, leading
        // from clip space back to the world.
        SetShaderValueMatrix(sky, GetShaderLocation(sky, "inverseViewProjection"), Raymath.MatrixInvert(Raymath.MatrixMultiply(view, projection)));
        SetShaderValue(sky, GetShaderLocation(sky, "screenSize"), new Vector2(Width, Height), ShaderUniformDataType.Vec2);
        SetShaderValue(sky, GetShaderLocation(sky, "zenithColor"), zenith, ShaderUniformDataType.Vec3);
        SetShaderValue(sky, GetShaderLocation(sky, "horizonColor"), horizon, ShaderUniformDataType.Vec3);
        SetShaderValue(sky, GetShaderLocation(sky, "sunDirection"), p.SunDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(sky, GetShaderLocation(sky, "sunColor"), sunColor, ShaderUniformDataType.Vec3);
        BeginShaderMode(sky);
        DrawRectangle(0, 0, Width, Height, Raylib_cs.Color.White);
        EndShaderMode();

        // Batched shapes are drawn with the matrices current at the flush, so nothing 2D may still
        // be waiting when the camera's matrices go in.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.EnableDepthTest();
        // Mode 0 culls the faces raylib counts as front, while the shadow pass runs with mode 1.
        // The depth map therefore holds the opposite sides of the meshes from those seen here.
        Rlgl.SetCullFace(0);
        SetShaderValueMatrix(lit, GetShaderLocation(lit, "lightVP"), Raymath.MatrixMultiply(lightView, lightProjection));
        SetShaderValue(lit, GetShaderLocation(lit, "viewPosition"), p.Eye, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "sunDirection"), p.SunDirection, ShaderUniformDataType.Vec3);
        // This only tells the lit shader; the shadow pass above runs in either case.
        SetShaderValue(lit, GetShaderLocation(lit, "shadowsOn"), p.Light.Shadows ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(lit, GetShaderLocation(lit, "sunColor"), sunColor, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "ambientColor"), p.Light.AmbientColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "groundColor"), p.Light.GroundColor.ToVector3(), ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "zenithColor"), zenith, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "horizonColor"), horizon, ShaderUniformDataType.Vec3);
        SetShaderValue(lit, GetShaderLocation(lit, "fogDensity"), p.Sky.FogDensity, ShaderUniformDataType.Float);
        float texelWorld = 2 * ShadowRadius / ShadowSize;
        SetShaderValue(lit, GetShaderLocation(lit, "shadowTexel"), 1f / ShadowSize, ShaderUniformDataType.Float);
        SetShaderValue(lit, GetShaderLocation(lit, "shadowNormalOffset"), texelWorld, ShaderUniformDataType.Float);
        // One shadow texel's width as a share of the light's 180-unit depth range: 0.059 / 180,
        // about 0.0003.
        SetShaderValue(lit, GetShaderLocation(lit, "shadowDepthBias"), texelWorld / (ShadowRadius * 6), ShaderUniformDataType.Float);
        // A material map binds to the slot of its own index and only the diffuse map, slot 0, is
        // filled, so 10 and 11 stay untouched between groups. Each sampler uniform must carry the
        // same number as its slot.
        Rlgl.ActiveTextureSlot(10);
        Rlgl.EnableTexture(shadowTexture);
        SetShaderValue(lit, GetShaderLocation(lit, "shadowMap"), 10, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(11);
        Rlgl.EnableTexture(noise.Id);
        SetShaderValue(lit, GetShaderLocation(lit, "noiseMap"), 11, ShaderUniformDataType.Int);
                // Goes in the picture's order, which puts see-through groups last. All groups
                // share one material and one program, so each must write every value below or it
                // would inherit the previous group's.
                foreach (var group in p.Groups)
        {
            var map = &litMaterial.Maps[(int)MaterialMapIndex.Diffuse];
            map->Color = group.Color.ToRaylib();
            // A group without a texture gets raylib's default white pixel, which leaves its colour
            // unchanged.
            map->Texture = group.Texture is { } texture ? textures.Get(texture, repeat: true) : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
            SetShaderValue(lit, GetShaderLocation(lit, "textureScale"), group.TextureScale, ShaderUniformDataType.Vec2);
            SetShaderValue(lit, GetShaderLocation(lit, "noiseStrength"), group.Noise, ShaderUniformDataType.Float);
            SetShaderValue(lit, GetShaderLocation(lit, "noiseSize"), group.NoiseSize, ShaderUniformDataType.Float);
            SetShaderValue(lit, GetShaderLocation(lit, "emission"), group.Emission, ShaderUniformDataType.Float);
            DrawMeshInstanced(meshes.Get(group.Mesh), litMaterial, group.Transforms, group.Transforms.Length);
        }
        Rlgl.DrawRenderBatchActive();
        // Back to raylib's usual culling, slot 0 and no depth test, which the 2D calls below and
        // the next frame's shadow pass depend on.
        Rlgl.SetCullFace(1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixModelView(saved.Item1);
        Rlgl.SetMatrixProjection(saved.Item2);
        EndTextureMode();
        BeginShaderMode(fxaa);
        // Render textures are stored bottom row first, so the negative height turns the picture
        // upright.
        DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), Vector2.Zero, Raylib_cs.Color.White);
        EndShaderMode();

        // Drawn after the smoothing and straight to the window, so text and box edges stay sharp.
        foreach (var (rect, color, text) in p.Widgets)
        {
            var c = color.ToRaylib();
            // A PlainWidget carries no corner radius or font size, so rounding, text size and
            // inset are the same for all.
            if (text is null) DrawRectangleRounded(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), 0.3f, 8, c);
            else DrawTextEx(GetFontDefault(), text, new Vector2(rect.X + 4, rect.Y + 2), 20, 2, c);
        }
        EndDrawing();
    }

    /// <summary>
    /// Must run while the window is still open. The shadow texture needs no call of its own, as
    /// rlgl deletes a framebuffer's depth attachment along with it.
    /// </summary>
    public void Dispose()
    {
        meshes.Dispose();
        textures.Dispose();
        Rlgl.UnloadFramebuffer(shadowFramebuffer);
        UnloadShader(lit);
        UnloadShader(depth);
        UnloadShader(sky);
        UnloadShader(fxaa);
        UnloadTexture(noise);
        UnloadRenderTexture(target);
    }
}
