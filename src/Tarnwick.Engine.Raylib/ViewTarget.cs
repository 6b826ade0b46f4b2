using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// The off-screen picture the 3D view is drawn into when it is drawn smaller than the screen or
/// anti-aliased, and how it reaches the screen: anti-aliased at its own size (so at a low render
/// scale the pass costs little), then enlarged with bilinear filtering. The user interface is drawn
/// afterwards, straight to the screen at full resolution, so its text stays sharp at any scale.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private readonly ShaderProgram antialiasing = new(null, FxaaShaderSource.Fragment, instanced: false);
    private RenderTexture2D target;
    private RenderTexture2D smoothed; // the anti-aliased picture, when it still has to be enlarged

    /// <summary>Draws from here on go into a picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(int width, int height)
    {
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            Resize(ref target, width, height);
            antialiasing.Set("texel", new Vector2(1f / width, 1f / height));
        }
        BeginTextureMode(target);
    }

    /// <summary>Back to the screen, covered with the picture.</summary>
    public void End(int screenWidth, int screenHeight, bool antialias)
    {
        EndTextureMode();
        var picture = target.Texture;
        bool enlarged = picture.Width != screenWidth || picture.Height != screenHeight;
        // Each picture covers all it is drawn over: blending would only cost reads.
        Rlgl.DisableColorBlend();
        if (antialias && enlarged)
        {
            if (smoothed.Texture.Width != picture.Width || smoothed.Texture.Height != picture.Height) Resize(ref smoothed, picture.Width, picture.Height);
            BeginTextureMode(smoothed);
            Rlgl.DisableColorBlend();
            BeginShaderMode(antialiasing.Shader);
            Cover(picture, picture.Width, picture.Height);
            EndShaderMode();
            EndTextureMode();
            Rlgl.DisableColorBlend();
            picture = smoothed.Texture;
        }
        if (antialias && !enlarged) BeginShaderMode(antialiasing.Shader);
        Cover(picture, screenWidth, screenHeight);
        if (antialias && !enlarged) EndShaderMode();
        else Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Render targets are stored bottom row first, hence the flipped source.</summary>
    private static void Cover(Texture2D picture, int width, int height) =>
        DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);

    private static void Resize(ref RenderTexture2D texture, int width, int height)
    {
        if (texture.Id != 0) UnloadRenderTexture(texture);
        texture = LoadRenderTexture(width, height);
        SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (target.Id != 0) UnloadRenderTexture(target);
        if (smoothed.Id != 0) UnloadRenderTexture(smoothed);
        antialiasing.Dispose();
    }
}
