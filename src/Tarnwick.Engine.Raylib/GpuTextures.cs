using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>Engine textures on the graphics card, refreshed when their pixels change.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture, (int version, Rl.Texture2D gpu)> uploaded = new(ReferenceEqualityComparer.Instance);

    /// <param name="repeat">Tile beyond 0..1 (materials) rather than stretch the edge pixels (pictures).</param>
    public Rl.Texture2D Get(Texture texture, bool repeat = false)
    {
        var gpu = Upload(texture);
        SetTextureWrap(gpu, repeat ? Rl.TextureWrap.Repeat : Rl.TextureWrap.Clamp);
        return gpu;
    }

    private Rl.Texture2D Upload(Texture texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.version != texture.Version)
            {
                var updated = entry.gpu;
                fixed (byte* data = texture.Pixels) UpdateTexture(updated, data);
                if (texture.Smooth) GenTextureMipmaps(ref updated);
                uploaded[texture] = (texture.Version, updated);
                return updated;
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
        // Smooth textures get mipmaps so tiled ground does not shimmer into moiré in the distance.
        if (texture.Smooth) GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, texture.Smooth ? Rl.TextureFilter.Trilinear : Rl.TextureFilter.Point);
        uploaded[texture] = (texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in uploaded.Values) UnloadTexture(gpu);
        uploaded.Clear();
    }
}
