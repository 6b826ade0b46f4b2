using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Missions;

/// <summary>The missions' surfaces, shared by every mission so alike things are drawn together; snow and road carry a fine grain.</summary>
internal static class MissionMaterials
{
    private static readonly Texture Grain = GrainTexture();
    /// <summary>Bands of stone up the picture: eight strata of uneven thickness and shade, warm and cool by turns, each with fine bedding lines.</summary>
    private static readonly Texture StrataTexture = Texture.Generate(8, 128, (_, y) =>
    {
        var noise = new ValueNoise(29);
        float band = noise.Tiling(0.5f, MathF.Floor(y / 16f), 8), fine = noise.Tiling(3, y / 2f, 64);
        float v = 0.78f + 0.3f * (band - 0.5f) + 0.08f * (fine - 0.5f);
        bool warm = (y / 16) % 2 == 0;
        return new Color(v * (warm ? 1.04f : 0.97f), v, v * (warm ? 0.95f : 1.03f));
    }, "Strata");

    public static readonly Material Land = Grained("Snowy land", new Color(0.93f, 0.95f, 0.99f), 24f);
    /// <summary>
    /// Snow the drum has packed: greyer than fresh snow, with the drum's ribs pressed along it. The
    /// road's texture runs a quarter unit a metre each way: 3.5 repeats of four ribs put them the
    /// drum's 0.29 m apart.
    /// </summary>
    public static readonly Material Road = new(new Color(0.7f, 0.72f, 0.77f), PressedTexture(), "Rolled road")
    {
        TextureScale = new System.Numerics.Vector2(3.5f, 1.5f), Noise = 0.06f, NoiseSize = 5f,
    };
    public static readonly Material Yard = Grained("Packed yard", new Color(0.62f, 0.6f, 0.58f), 6f);
    /// <summary>Deep fresh snow: bright even in shade, with broad soft drifts of light and no fine speckle to glitter.</summary>
    public static readonly Material LooseSnow = new(new Color(1f, 1f, 1f), name: "Loose snow") { Noise = 0.1f, NoiseSize = 2.5f, Emission = 0.14f };
    public static readonly Material Rock = Stone("Rock", new Color(0.47f, 0.45f, 0.43f));
    /// <summary>Stone colours a rock may have: the grey, a dark slate and a rusty sandstone.</summary>
    public static readonly Material[] Stones = [Rock, Stone("Slate", new Color(0.34f, 0.34f, 0.36f)), Stone("Sandstone", new Color(0.56f, 0.49f, 0.4f))];
    /// <summary>Rock walls in three tints, each banded by its strata, with the coarse stone grain over the bands.</summary>
    public static readonly Material[] Strata = [Banded("Grey strata", new Color(0.6f, 0.58f, 0.57f)), Banded("Dark strata", new Color(0.47f, 0.46f, 0.48f)), Banded("Ochre strata", new Color(0.64f, 0.56f, 0.47f))];
    /// <summary>Snow lying on ledges and crests: as the land's snow, a little brighter where it catches the sky.</summary>
    public static readonly Material LedgeSnow = new(new Color(0.94f, 0.96f, 1f), name: "Ledge snow") { Noise = 0.12f, NoiseSize = 2f, Emission = 0.05f };
    public static readonly Material Bark = new(new Color(0.35f, 0.25f, 0.18f), name: "Bark");
    public static readonly Material Needles = new(new Color(0.16f, 0.33f, 0.24f), name: "Needles");
    public static readonly Material SnowCap = new(new Color(0.94f, 0.96f, 1f), name: "Snow cap");
    public static readonly Material Wood = new(new Color(0.55f, 0.4f, 0.28f), name: "Wood");
    public static readonly Material Pole = new(new Color(0.85f, 0.2f, 0.15f), name: "Snow pole");
    public static readonly Material Steel = new(new Color(0.45f, 0.47f, 0.5f), name: "Mission steel");
    public static readonly Material Wall = new(new Color(0.86f, 0.8f, 0.7f), name: "House wall");
    public static readonly Material BarnWall = new(new Color(0.62f, 0.18f, 0.14f), name: "Barn wall");
    public static readonly Material DepotWall = new(new Color(0.55f, 0.6f, 0.66f), name: "Depot wall");
    public static readonly Material RoofSnow = new(new Color(0.96f, 0.97f, 1f), name: "Roof snow");
    /// <summary>Lamplight behind the glass: it glows the same in shade and at dusk.</summary>
    public static readonly Material Window = new(new Color(0.95f, 0.8f, 0.45f), name: "Lit window") { Emission = 0.6f };
    public static readonly Material Chimney = new(new Color(0.5f, 0.3f, 0.25f), name: "Chimney brick") { Noise = 0.3f, NoiseSize = 0.8f };
    public static readonly Material FinishRed = new(new Color(0.86f, 0.12f, 0.1f), name: "Finish red");
    public static readonly Material FinishWhite = new(new Color(0.97f, 0.97f, 0.97f), name: "Finish white");
    public static readonly Material ZoneGreen = new(new Color(0.15f, 0.8f, 0.35f), name: "Drop zone");
    /// <summary>A drop zone's pad once its rock is counted: bright, and the same in shade.</summary>
    public static readonly Material ZoneLit = new(new Color(0.75f, 1f, 0.45f), name: "Drop zone lit") { Emission = 1 };
    public static readonly Material StopYellow = new(new Color(0.98f, 0.78f, 0.1f), name: "Stop spot");
    public static readonly Material Chute = new(new Color(0.35f, 0.36f, 0.38f), name: "Chute");

    /// <summary>Stone with a coarse grain of its own on top of the speckle, so broken faces read as rock.</summary>
    private static Material Stone(string name, Color color)
    {
        var stone = Grained(name, color, 1f);
        stone.Noise = 0.45f;
        stone.NoiseSize = 1.5f;
        return stone;
    }

    private static Material Banded(string name, Color color) =>
        new(color, StrataTexture, name) { Noise = 0.4f, NoiseSize = 1.6f };

    /// <summary>
    /// The repeat applies equally along both texture axes, so Land at 24 shows a much finer pattern
    /// than Rock at 1 over the same texture coordinates.
    /// </summary>
    private static Material Grained(string name, Color color, float repeat) =>
        new(color, Grain, name) { TextureScale = new System.Numerics.Vector2(repeat) };

    /// <summary>Four soft ribs across the picture, pressed a little darker in their grooves, over a faint grain and broad patches.</summary>
    private static Texture PressedTexture()
    {
        var noise = new ValueNoise(17);
        return Texture.Generate(64, 64, (x, y) =>
        {
            float rib = MathF.Cos(MathF.Tau * 4 * (x + 0.5f) / 64f);
            float v = 0.9f + 0.07f * rib + 0.05f * (noise.Tiling(x / 16f, y / 16f, 4) - 0.5f) + 0.04f * (noise.Tiling(x / 2f, y / 2f, 32) - 0.5f);
            return new Color(v, v, v);
        }, "Pressed snow");
    }

    /// <summary>Light speckle round white, so flat snow and road read as surfaces rather than paint.</summary>
    private static Texture GrainTexture()
    {
        var noise = new ValueNoise(5);
        return Texture.Generate(128, 128, (x, y) =>
        {
            // Each period matches the cells across the 128 pixels (128 / 8 = 16 coarse, 128 / 2 =
            // 64 fine), so the texture repeats without a seam. Change a divisor and its period
            // together.
            float v = 0.84f + 0.1f * noise.Tiling(x / 8f, y / 8f, 16) + 0.06f * noise.Tiling(x / 2f, y / 2f, 64);
            return new Color(v, v, v);
        }, "Snow grain");
    }
}
