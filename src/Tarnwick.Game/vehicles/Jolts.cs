using Tarnwick.Packages.Cameras;

namespace Tarnwick.Game;

/// <summary>How the game's jolts shake the view, side by side so each can be weighed against the others.</summary>
public static class Jolts
{
    /// <summary>The landslide coming down: a long, low rumble that swells in, felt from the cut scene's camera across the valley.</summary>
    public static readonly ShakeKick Landslide = new(Strength: 0.75f, Seconds: 4.5f, Reach: 70f, Frequency: 7f, RiseSeconds: 0.8f);

    /// <summary>A rock bursting in the crusher: short and sharp.</summary>
    public static readonly ShakeKick RockBurst = new(Strength: 0.55f, Seconds: 0.45f, Reach: 25f, Frequency: 14f);

    /// <summary>A bucket or grab of rock dropping into the dumper's bed.</summary>
    public static readonly ShakeKick LoadLanding = new(Strength: 0.55f, Seconds: 0.35f, Reach: 25f, Frequency: 11f);

    /// <summary>The driven vehicle stopped dead or landing hard, at full: <see cref="HardKnock"/> scales it by how hard.</summary>
    public static readonly ShakeKick Knock = new(Strength: 1f, Seconds: 0.5f, Reach: 30f, Frequency: 12f);
}
