namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// How one kind of vehicle's engine sounds at idle, and how it revs: the firing rate and the
/// weight of its harmonics, how much muffled rumble and exhaust rasp it has, a pump or turbo
/// whine, and the gears a driver shifts through (none for a hydrostatic drive, whose revs follow
/// the pedal). Every frequency is a whole number of hertz, so the one-second idle loop is seamless.
/// </summary>
public sealed record EngineVoice(string Name, int FiringHz, double[] Harmonics, double Rumble, double Rasp, int WhineHz, int Gears)
{
    /// <summary>Playback rate at full revs against idle: an octave.</summary>
    public const float FullRevsPitch = 2f;

    /// <summary>A big slow diesel under a steel drum, hydrostatic.</summary>
    public static readonly EngineVoice Compactor = new("roller", 21, [1, 0.7, 0.45, 0.2, 0.1], Rumble: 3.2, Rasp: 0.15, WhineHz: 0, Gears: 0);

    /// <summary>The heaviest: a deep, rough lump with a rattle in it.</summary>
    public static readonly EngineVoice HeavyCarrier = new("crusher", 18, [1, 0.8, 0.6, 0.35, 0.25, 0.1], Rumble: 3.6, Rasp: 0.35, WhineHz: 0, Gears: 0);

    /// <summary>Lighter and busier, with the whine of the pump that works its arms.</summary>
    public static readonly EngineVoice Utility = new("cleaner", 30, [1, 0.5, 0.3, 0.12], Rumble: 2.0, Rasp: 0.2, WhineHz: 880, Gears: 0);

    /// <summary>A road-going truck diesel with a turbo, shifting through four gears.</summary>
    public static readonly EngineVoice Hauler = new("dumper", 26, [1, 0.6, 0.5, 0.3, 0.15], Rumble: 2.6, Rasp: 0.3, WhineHz: 1450, Gears: 4);

    /// <summary>A steady tracked-machine diesel with a hydraulic pump's hum.</summary>
    public static readonly EngineVoice Digger = new("excavator", 24, [1, 0.65, 0.4, 0.25, 0.12], Rumble: 2.8, Rasp: 0.2, WhineHz: 620, Gears: 0);
}
