using static Tarnwick.Game.Content.Sounds.Synth;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// A voice of the music: one note of it, as a function of its frequency, its own time and its
/// held length, sounding on for <see cref="Tail"/> seconds after it is let go.
/// </summary>
internal sealed record Instrument(string Name, double Tail, Func<double, double, double, double> Voice)
{
    /// <summary>Two slightly detuned sines that swell in and out: the soft bed under the tunes.</summary>
    public static readonly Instrument Pad = new("pad", 0.4, (f, t, length) =>
        (Sine(f, t) + Sine(f * 1.004, t) * 0.7 + Sine(f * 2.002, t) * 0.12) * Swell(t, length + 0.4, 0.35));

    /// <summary>A warmer, reedier bed for the quieter sections.</summary>
    public static readonly Instrument ReedPad = new("reed pad", 0.5, (f, t, length) =>
        (Reed(f, t) * 0.6 + Sine(f * 0.5, t) * 0.3) * Swell(t, length + 0.5, 0.5));

    /// <summary>A round plucked bass.</summary>
    public static readonly Instrument Bass = new("bass", 0.2, (f, t, _) => (Sine(f, t) + Sine(2 * f, t) * 0.15) * Pluck(t, 0.01, 0.3));

    /// <summary>A short buzzing bass for driving eighths.</summary>
    public static readonly Instrument PulseBass = new("pulse bass", 0.05, (f, t, length) => Reed(f, t) * Pluck(t, 0.004, Math.Min(0.12, length)));

    /// <summary>A bell-like pluck for tunes.</summary>
    public static readonly Instrument Bell = new("bell", 1.0, (f, t, _) => (Sine(f, t) + Sine(2 * f, t) * 0.2 + Sine(3.01 * f, t) * 0.06) * Pluck(t, 0.005, 0.35));

    /// <summary>A softer, rounder pluck, for answering phrases.</summary>
    public static readonly Instrument Marimba = new("marimba", 0.5, (f, t, _) => (Sine(f, t) + Sine(4 * f, t) * 0.1) * Pluck(t, 0.003, 0.16));

    /// <summary>A held reedy lead that fades as it is held.</summary>
    public static readonly Instrument Lead = new("lead", 0.15, (f, t, length) =>
        Reed(f * (1 + 0.003 * Sine(5.5, t)), t) * Swell(t, length + 0.15, 0.02) * Math.Exp(-t * 1.2));

    /// <summary>Short reedy chord stabs.</summary>
    public static readonly Instrument Stab = new("stab", 0.05, (f, t, _) => Reed(f, t) * Pluck(t, 0.003, 0.07));

    /// <summary>A kick drum: a falling sine thump; its "frequency" is ignored.</summary>
    public static readonly Instrument Kick = new("kick", 0.25, (_, t, _) => Sine(55 * Math.Exp(-t * 12) + 45, t) * Pluck(t, 0.002, 0.08));
}
