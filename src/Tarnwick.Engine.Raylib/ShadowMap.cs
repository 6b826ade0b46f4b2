using System.Numerics;
using Raylib_cs;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Depth from the sun's point of view over a square around the camera's focus. The square moves in
/// whole texels so shadow edges do not shimmer as the camera moves.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private readonly uint framebuffer;
    private Matrix4x4 savedModelView, savedProjection;
    private Matrix4x4 worldToLight;

    public ShadowMap(int size, float radius)
    {
        Size = size;
        Radius = radius;
        framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The shadow map framebuffer is not complete.");
    }

    public int Size { get; }
    public float Radius { get; }
    public uint DepthTexture { get; }

    /// <summary>Light view-projection (raylib convention) of the last <see cref="Begin"/>.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>Metres covered by one texel.</summary>
    public float TexelWorldSize => 2 * Radius / Size;

    /// <summary>Depth units per metre along the sun.</summary>
    public float DepthPerMetre => 1f / (Depth * 2);

    private float Depth => Radius * 3;

    public void Begin(Vector3 focus, Vector3 sunDirection)
    {
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var orientation = Raymath.MatrixLookAt(Vector3.Zero, sunDirection, up);
        var snapped = Vector3.Transform(focus, Matrix4x4.Transpose(orientation));
        float texel = TexelWorldSize;
        snapped.X = MathF.Round(snapped.X / texel) * texel;
        snapped.Y = MathF.Round(snapped.Y / texel) * texel;
        // A pure rotation: its transpose undoes it, so the untransposed matrix takes the point back.
        focus = Vector3.Transform(snapped, orientation);

        var view = Raymath.MatrixLookAt(focus - sunDirection * Depth, focus, up);
        worldToLight = Matrix4x4.Transpose(view);
        var projection = Raymath.MatrixOrtho(-Radius, Radius, -Radius, Radius, 0.0, Depth * 2);
        ViewProjection = Raymath.MatrixMultiply(view, projection);

        Rlgl.DrawRenderBatchActive();
        savedModelView = Rlgl.GetMatrixModelview();
        savedProjection = Rlgl.GetMatrixProjection();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.EnableDepthTest();
    }

    /// <summary>Whether a sphere reaches into the square of the last <see cref="Begin"/> (any depth: casters far up-sun still count).</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, worldToLight);
        return MathF.Abs(p.X) <= Radius + radius && MathF.Abs(p.Y) <= Radius + radius;
    }

    /// <summary>Back to the screen, with the matrices that were in use before <see cref="Begin"/>.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.SetMatrixProjection(savedProjection);
    }

    /// <summary>Unloading the framebuffer also deletes its depth texture.</summary>
    public void Dispose() => Rlgl.UnloadFramebuffer(framebuffer);
}
