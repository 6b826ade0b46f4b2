using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// How a surface looks: a colour, optionally multiplied by a texture, and a grain of procedural
/// noise. Renderers that share a material instance are drawn together, so share one wherever
/// objects look alike. To make one object look different (a road piece once it is rolled), give
/// its renderer another material rather than changing the shared one's colour.
/// </summary>
public sealed class Material
{
    public Material(Color color, Texture? texture = null, string name = "Material")
    {
        Color = color;
        Texture = texture;
        Name = name;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>How many times the texture repeats across the mesh's texture coordinates (ground, roads).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>
    /// How much a fixed world-space noise varies the colour, 0 (flat paint) to 1 (strong): it gives
    /// large snow, rock and concrete surfaces visible grain, and stays put as objects move past.
    /// </summary>
    public float Noise { get; set; }

    /// <summary>
    /// How much of its colour a surface shows whatever the light, 0 (fully lit) to 1 (its colour
    /// as is): falling flakes and lamps stay bright on their shaded side.
    /// </summary>
    public float Emission { get; set; }

    /// <summary>Metres across the noise's coarsest blotches; finer detail is mixed in at a quarter of that.</summary>
    public float NoiseSize { get; set; } = 6f;

    public override string ToString() => Name;
}
