using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Ui;

/// <summary>Full-screen pictures made in code: soft vertical gradients that scale to any window without banding steps.</summary>
public static class Backgrounds
{
    /// <summary>Winter dusk: deep blue at the top to a pale snowy blue at the bottom.</summary>
    public static readonly Texture WinterSky = Gradient("Winter sky", new Color(0.08f, 0.13f, 0.24f), new Color(0.55f, 0.66f, 0.78f));

    /// <summary>A dark veil fading out to the right, so light text on the left stands out over a bright scene.</summary>
    public static readonly Texture LeftShade = Texture.Generate(256, 1,
        (x, _) => new Color(0.03f, 0.05f, 0.1f, 0.6f * MathF.Pow(1 - x / 255f, 1.6f)), "Left shade");

    public static Texture Gradient(string name, Color top, Color bottom, int height = 256) =>
        Texture.Generate(1, height, (_, y) => Color.Lerp(top, bottom, y / (height - 1f)), name);
}
