namespace Tarnwick.Game.Content.Missions;

/// <summary>
/// A mission's light and land: where the sun stands (degrees above the horizon and round from
/// north, clockwise), the light's colours, the sky and fog, whether snow falls, and the shape of
/// the land (how high the hills and the mountains at the horizon rise, and the seed that places them).
/// </summary>
public sealed record MissionLook
{
    public float SunElevation { get; init; } = 45f;
    public float SunAzimuth { get; init; } = 150f;
    public Tarnwick.Engine.Color Sun { get; init; } = new(1f, 0.96f, 0.88f);
    public float SunIntensity { get; init; } = 1f;
    public Tarnwick.Engine.Color Ambient { get; init; } = new(0.42f, 0.47f, 0.56f);
    public Tarnwick.Engine.Color Zenith { get; init; } = Tarnwick.Engine.Color.FromBytes(74, 128, 204);
    public Tarnwick.Engine.Color Horizon { get; init; } = Tarnwick.Engine.Color.FromBytes(200, 218, 235);
    public float Fog { get; init; } = 0.005f;
    public bool Snowfall { get; init; }
    public float HillHeight { get; init; } = 8f;
    public float MountainHeight { get; init; } = 90f;
    public int LandSeed { get; init; } = 1;

    public static readonly MissionLook ClearMorning = new() { SunElevation = 25, SunAzimuth = 120, Sun = new(1f, 0.9f, 0.75f), Ambient = new(0.45f, 0.5f, 0.6f) };
    public static readonly MissionLook BrightNoon = new() { SunElevation = 55, SunAzimuth = 170, Sun = new(1f, 0.98f, 0.92f), SunIntensity = 1.05f };
    public static readonly MissionLook Overcast = new()
    {
        SunElevation = 50, SunAzimuth = 200, Sun = new(0.85f, 0.87f, 0.9f), SunIntensity = 0.7f, Ambient = new(0.55f, 0.58f, 0.63f),
        Zenith = Tarnwick.Engine.Color.FromBytes(140, 152, 170), Horizon = Tarnwick.Engine.Color.FromBytes(205, 210, 218), Fog = 0.008f, Snowfall = true,
    };
    public static readonly MissionLook Dusk = new()
    {
        SunElevation = 12, SunAzimuth = 250, Sun = new(1f, 0.72f, 0.5f), SunIntensity = 0.9f, Ambient = new(0.38f, 0.4f, 0.55f),
        Zenith = Tarnwick.Engine.Color.FromBytes(60, 80, 150), Horizon = Tarnwick.Engine.Color.FromBytes(238, 180, 150), Fog = 0.004f,
    };
    public static readonly MissionLook Blizzard = Overcast with { Fog = 0.012f, Sun = new(0.8f, 0.83f, 0.88f), SunIntensity = 0.6f };
}
