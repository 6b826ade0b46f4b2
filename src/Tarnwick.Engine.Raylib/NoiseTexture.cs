using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// A grey picture of smooth value noise that tiles seamlessly, made once in code: materials
/// sample it in world space for their grain, so repeats leave no seams on large ground.
/// </summary>
internal static unsafe class NoiseTexture
{
    private const int Size = 256;

    public static Texture2D Create(int seed = 11)
    {
        var values = Octaves(seed);
        var image = GenImageColor(Size, Size, Raylib_cs.Color.Black);
        var pixels = (Raylib_cs.Color*)image.Data;
        for (int i = 0; i < Size * Size; i++)
        {
            byte v = (byte)Math.Clamp(values[i] * 255f, 0f, 255f);
            pixels[i] = new Raylib_cs.Color(v, v, v, (byte)255);
        }
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        GenTextureMipmaps(ref texture);
        // Nearest mip level, linearly filtered: no distant shimmer, at half the cost of blending two levels.
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>Four octaves on lattices that divide the picture exactly, stretched to fill 0..1.</summary>
    internal static float[] Octaves(int seed)
    {
        var random = new Random(seed);
        var sum = new float[Size * Size];
        float amplitude = 1f;
        for (int cells = 4; cells <= 32; cells *= 2, amplitude *= 0.55f)
        {
            var lattice = new float[cells * cells];
            for (int i = 0; i < lattice.Length; i++) lattice[i] = random.NextSingle();
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    sum[y * Size + x] += amplitude * Sample(lattice, cells, x * cells / (float)Size, y * cells / (float)Size);
        }
        float low = sum.Min(), high = sum.Max();
        for (int i = 0; i < sum.Length; i++) sum[i] = (sum[i] - low) / Math.Max(high - low, 1e-6f);
        return sum;
    }

    private static float Sample(float[] lattice, int cells, float x, float y)
    {
        int x0 = (int)x, y0 = (int)y;
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float At(int i, int j) => lattice[(j % cells) * cells + (i % cells)];
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
