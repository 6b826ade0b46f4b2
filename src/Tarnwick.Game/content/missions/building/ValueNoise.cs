namespace Tarnwick.Game.Content.Missions;

/// <summary>Smooth value noise on a lattice, seeded, for the shape of the land and the grain of snow.</summary>
internal readonly struct ValueNoise(int seed)
{
    /// <summary>0..1, smooth between lattice points one unit apart.</summary>
    public float At(float x, float z)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0), fz = Smooth(z - z0);
        float a = Lattice(x0, z0), b = Lattice(x0 + 1, z0), c = Lattice(x0, z0 + 1), d = Lattice(x0 + 1, z0 + 1);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fz);
    }

    /// <summary>As <see cref="At"/>, repeating every <paramref name="period"/> lattice units, for pictures that tile.</summary>
    public float Tiling(float x, float z, int period)
    {
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0), fz = Smooth(z - z0);
        int Wrap(int i) => ((i % period) + period) % period;
        float a = Lattice(Wrap(x0), Wrap(z0)), b = Lattice(Wrap(x0 + 1), Wrap(z0));
        float c = Lattice(Wrap(x0), Wrap(z0 + 1)), d = Lattice(Wrap(x0 + 1), Wrap(z0 + 1));
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fz);
    }

    /// <summary>Several octaves, each twice as fine and half as strong; 0..1.</summary>
    public float Fractal(float x, float z, int octaves)
    {
        float sum = 0, weight = 1, total = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += At(x + i * 17.3f, z - i * 9.1f) * weight;
            total += weight;
            weight *= 0.5f;
            x *= 2;
            z *= 2;
        }
        return sum / total;
    }

    private float Lattice(int x, int z)
    {
        uint h = (uint)(x * 374761393 + z * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
