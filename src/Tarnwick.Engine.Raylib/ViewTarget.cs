using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// The off-screen picture the 3D view is drawn into when it is drawn smaller than the screen or
/// anti-aliased, and the one pass that puts it on screen: enlarged with bilinear filtering, and
/// anti-aliased in the same pass when asked. The user interface is drawn afterwards, straight to
/// the screen at full resolution, so its text stays sharp at any render scale.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private readonly ShaderProgram sameSize = new(null, FxaaShaderSource.SameSize, instanced: false);
    private readonly ShaderProgram upscale = new(null, FxaaShaderSource.Upscale, instanced: false);
    private RenderTexture2D target;

    /// <summary>Draws from here on go into a picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) UnloadRenderTexture(target);
            target = LoadRenderTexture(width, height);
            SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            var texel = new Vector2(1f / width, 1f / height);
            sameSize.Set("texel", texel);
            upscale.Set("texel", texel);
        }
        BeginTextureMode(target);
    }

    /// <summary>Back to the screen, covered with the picture.</summary>
    public void End(int screenWidth, int screenHeight, bool antialiasing)
    {
        EndTextureMode();
        var picture = target.Texture;
        bool enlarged = picture.Width != screenWidth || picture.Height != screenHeight;
        if (antialiasing) BeginShaderMode((enlarged ? upscale : sameSize).Shader);
        // The picture covers the whole screen: blending it over what was there would only cost reads.
        Rlgl.DisableColorBlend();
        // Render targets are stored bottom row first, hence the flipped source.
        DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, screenWidth, screenHeight), Vector2.Zero, 0, Raylib_cs.Color.White);
        if (antialiasing) EndShaderMode();
        else Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        sameSize.Dispose();
        upscale.Dispose();
    }
}
