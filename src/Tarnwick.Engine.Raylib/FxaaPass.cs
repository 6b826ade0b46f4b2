using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Renders the 3D view into an off-screen picture and puts it on screen anti-aliased. The user
/// interface is drawn afterwards, straight to the screen, so pixel text stays sharp.
/// </summary>
internal sealed class FxaaPass : IDisposable
{
    private readonly ShaderProgram shader = new(null, FxaaShaderSource.Fragment, instanced: false);
    private RenderTexture2D target;

    public void Begin(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) UnloadRenderTexture(target);
            target = LoadRenderTexture(width, height);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            shader.Set("texel", new Vector2(1f / width, 1f / height));
        }
        BeginTextureMode(target);
    }

    public void End()
    {
        EndTextureMode();
        BeginShaderMode(shader.Shader);
        // The picture covers the whole screen: blending it over what was there would only cost reads.
        Rlgl.DisableColorBlend();
        // Render targets are stored bottom row first, hence the flipped source.
        DrawTextureRec(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Vector2.Zero, Raylib_cs.Color.White);
        EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        shader.Dispose();
    }
}
