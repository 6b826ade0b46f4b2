using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// How a surface looks: a colour, optionally multiplied by a texture. Renderers that share a
/// material instance are drawn together, so share one wherever objects look alike.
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

    public override string ToString() => Name;
}
