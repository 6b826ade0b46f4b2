using Rl = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>Engine textures on the graphics card, refreshed when their pixels change.</summary>
internal sealed unsafe class GpuTextures : GpuCache<Texture, GpuTextures.Entry>
{
    /// <param name="repeat">Tile beyond 0..1 (materials) rather than stretch the edge pixels (pictures).</param>
    public Rl.Texture2D Get(Texture texture, bool repeat = false)
    {
        if (!TryGet(texture, out var entry)) Add(texture, entry = new Entry(Upload(texture), texture.Version));
        else if (entry.Version != texture.Version) Refresh(entry, texture);
        // Setting the wrap binds the texture, so it is done only when the use changes.
        if (entry.Repeat != repeat)
        {
            SetTextureWrap(entry.Gpu, repeat ? Rl.TextureWrap.Repeat : Rl.TextureWrap.Clamp);
            entry.Repeat = repeat;
        }
        return entry.Gpu;
    }

    private static Rl.Texture2D Upload(Texture texture)
    {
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
        SetTextureWrap(gpu, Rl.TextureWrap.Clamp);
        return gpu;
    }

    private static void Refresh(Entry entry, Texture texture)
    {
        var gpu = entry.Gpu;
        fixed (byte* data = texture.Pixels) UpdateTexture(gpu, data);
        if (texture.Smooth) GenTextureMipmaps(ref gpu);
        entry.Gpu = gpu;
        entry.Version = texture.Version;
    }

    protected override void Release(Entry entry) => UnloadTexture(entry.Gpu);

    internal sealed class Entry(Rl.Texture2D gpu, int version) : Stamped
    {
        public Rl.Texture2D Gpu { get; set; } = gpu;
        public int Version { get; set; } = version;
        public bool Repeat { get; set; }
    }
}
