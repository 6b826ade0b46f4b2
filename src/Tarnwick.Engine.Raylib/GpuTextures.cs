using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>Engine textures on the graphics card, refreshed when their pixels change.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture, (int version, Rl.Texture2D gpu)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Rl.Texture2D Get(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.version != texture.Version)
            {
                fixed (byte* data = texture.Pixels) UpdateTexture(entry.gpu, data);
                uploaded[texture] = (texture.Version, entry.gpu);
            }
            return entry.gpu;
        }
        Rl.Texture2D gpu;
        fixed (byte* data = texture.Pixels)
        {
            var image = new Rl.Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Rl.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = LoadTextureFromImage(image);
        }
        SetTextureFilter(gpu, texture.Smooth ? Rl.TextureFilter.Bilinear : Rl.TextureFilter.Point);
        SetTextureWrap(gpu, Rl.TextureWrap.Clamp);
        uploaded[texture] = (texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in uploaded.Values) UnloadTexture(gpu);
        uploaded.Clear();
    }
}
