using static Tarnwick.Game.Content.Sounds.Synth;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>The short effects: interface clicks and ticks, machine loops and the two mission outcome cues.</summary>
internal static class Effects
{
    /// <summary>A soft wooden tap for buttons.</summary>
    public static float[] Click()
    {
        var b = new SoundBuffer(0.06, loop: false);
        var noise = Noise(b.Length, seed: 11);
        b.Add(0, 0.06, t => (float)((Sine(1250, t) * 0.6 + Sine(2500, t) * 0.25) * Pluck(t, 0.001, 0.008)
                                      + noise[(int)(t * SoundBuffer.SampleRate)] * 0.3 * Pluck(t, 0.0005, 0.002)));
        return b.Normalised(0.6f);
    }

    /// <summary>A tiny high tick, one per typed letter: quiet, since it repeats quickly.</summary>
    public static float[] TypingTick()
    {
        var b = new SoundBuffer(0.03, loop: false);
        b.Add(0, 0.03, t => (float)(Sine(3100, t) * Pluck(t, 0.0005, 0.004)));
        return b.Normalised(0.3f);
    }

    /// <summary>Packed snow under a roller: many short crunchy grains scattered over a looping second.</summary>
    public static float[] RollerCrunch()
    {
        var b = new SoundBuffer(1.0, loop: true);
        var grain = BandLooped(Noise(b.Length, seed: 31), 900, 3500);
        var random = new Random(32);
        for (int i = 0; i < 90; i++)
        {
            double start = random.NextDouble();
            double length = 0.006 + random.NextDouble() * 0.02;
            double gain = 0.4 + random.NextDouble() * 0.6;
            int offset = random.Next(b.Length);
            b.Add(start, length + 0.02, t => (float)(grain[(offset + (int)(t * SoundBuffer.SampleRate)) % grain.Length] * gain * Pluck(t, 0.001, length)));
        }
        var bed = LowPassLooped(Noise(b.Length, seed: 33), 400);
        for (int i = 0; i < b.Length; i++) b.Samples[i] += bed[i] * 0.6f;
        return b.Normalised(0.5f);
    }

    /// <summary>Rock in a crusher: a low grinding rumble pulsing at 8 Hz with rough metallic partials, looping.</summary>
    public static float[] CrusherGrind()
    {
        var b = new SoundBuffer(1.5, loop: true);
        var grit = BandLooped(Noise(b.Length, seed: 41), 150, 1200);
        b.Add(0, 1.5, t =>
        {
            double pulse = 0.55 + 0.45 * Math.Abs(Sine(4, t));
            double metal = Sine(220, t) * 0.25 + Sine(331.3333333, t) * 0.12 + Sine(60, t) * 0.5;
            return (float)((grit[(int)(t * SoundBuffer.SampleRate)] * 3 + metal * 0.4) * pulse);
        });
        return b.Normalised(0.55f);
    }

    /// <summary>A bright rising arpeggio in C major ending on a held chord, bell-like.</summary>
    public static float[] SuccessJingle()
    {
        var b = new SoundBuffer(1.6, loop: false);
        int[] notes = [3, 7, 10, 15];             // C5 E5 G5 C6
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Note(notes[i]);
            b.Add(i * 0.11, 1.6 - i * 0.11, t => (float)((Sine(f, t) + Sine(2 * f, t) * 0.3 + Sine(3 * f, t) * 0.08) * Pluck(t, 0.004, 0.35) * 0.5));
        }
        foreach (int n in new[] { 3, 7, 10 })
        {
            double f = Note(n);
            b.Add(0.44, 1.1, t => (float)(Sine(f, t) * Pluck(t, 0.01, 0.45) * 0.25));
        }
        return b.Normalised(0.7f);
    }

    /// <summary>A gentle falling three-note "oh no" in a minor key, soft reed tone.</summary>
    public static float[] FailureSting()
    {
        var b = new SoundBuffer(1.3, loop: false);
        int[] notes = [-2, -6, -9];               // G4 Eb4 C4
        for (int i = 0; i < notes.Length; i++)
        {
            double f = Note(notes[i]);
            double length = i == notes.Length - 1 ? 0.8 : 0.22;
            b.Add(i * 0.2, length, t => (float)(Reed(f * (1 - 0.01 * t), t) * Swell(t, length, 0.02) * Math.Exp(-t * 2.2) * 0.5));
        }
        return b.Normalised(0.6f);
    }

    /// <summary>
    /// Wind over snow, four seconds that loop: a soft band of noise that swells in slow gusts, with
    /// a thin whistle riding the strongest. The gusts fit whole cycles in the loop, so it is seamless.
    /// </summary>
    public static float[] WindLoop()
    {
        var b = new SoundBuffer(4.0, loop: true);
        var air = BandLooped(Noise(b.Length, seed: 61), 120, 900);
        var hiss = BandLooped(Noise(b.Length, seed: 62), 1800, 3200);
        b.Add(0, 4.0, t =>
        {
            double gust = 0.55 + 0.3 * Sine(0.25, t) + 0.15 * Sine(0.75, t + 0.4);
            double whistle = Math.Max(0, gust - 0.75) * Sine(620 + 40 * Sine(0.5, t), t);
            int i = (int)(t * SoundBuffer.SampleRate);
            return (float)(air[i] * gust * 4 + hiss[i] * gust * gust * 1.5 + whistle * 0.2);
        });
        return b.Normalised(0.45f);
    }

    /// <summary>
    /// A truck's air horn, half a second that loops for as long as it is held: two reedy tones a
    /// major third apart, each with odd harmonics. Both fit whole cycles in the loop.
    /// </summary>
    public static float[] HornLoop()
    {
        var b = new SoundBuffer(0.5, loop: true);
        b.Add(0, 0.5, t =>
        {
            // Read a little way into the loop, so the partials do not all rise steepest together at the seam.
            double at = t + 0.1234;
            double Reed(double f) => Sine(f, at) + Sine(3 * f, at) / 3 + Sine(5 * f, at) / 6;
            return (float)(Reed(350) * 0.6 + Reed(440) * 0.5);
        });
        return b.Normalised(0.5f);
    }

    /// <summary>
    /// Hydraulics at work, a second that loops: the pump's whine with its harmonics over the hiss
    /// of oil through the valves, pulsing with the pump's pistons.
    /// </summary>
    public static float[] HydraulicFlow()
    {
        var b = new SoundBuffer(1.0, loop: true);
        var oil = BandLooped(Noise(b.Length, seed: 91), 700, 4000);
        b.Add(0, 1.0, t =>
        {
            double pistons = 0.8 + 0.2 * Sine(45, t);
            double whine = Sine(180, t) * 0.5 + Sine(360, t) * 0.3 + Sine(540, t) * 0.15;
            return (float)((whine * 0.5 + oil[(int)(t * SoundBuffer.SampleRate)] * 3) * pistons);
        });
        return b.Normalised(0.45f);
    }

    /// <summary>A ram meeting its end stop: a dull metal thud with a short ring.</summary>
    public static float[] HydraulicKnock()
    {
        var b = new SoundBuffer(0.35, loop: false);
        var grit = BandLooped(Noise(b.Length, seed: 92), 200, 2500);
        b.Add(0, 0.35, t => (float)(Sine(70 * (1 + 0.5 * Math.Exp(-t * 40)), t) * Pluck(t, 0.002, 0.06)
                                      + Sine(740, t) * Pluck(t, 0.001, 0.05) * 0.2
                                      + grit[(int)(t * SoundBuffer.SampleRate)] * Pluck(t, 0.001, 0.01) * 2));
        return b.Normalised(0.7f);
    }

    /// <summary>A rock landing: a dull thud with the crack of stone and a spray of grit.</summary>
    public static float[] RockImpact()
    {
        var b = new SoundBuffer(0.4, loop: false);
        var grit = BandLooped(Noise(b.Length, seed: 101), 400, 5000);
        b.Add(0, 0.4, t => (float)(Sine(60 + 50 * Math.Exp(-t * 30), t) * Pluck(t, 0.002, 0.07)
                                     + grit[(int)(t * SoundBuffer.SampleRate)] * (Pluck(t, 0.0005, 0.012) * 3 + Pluck(t, 0.01, 0.08) * 0.6)));
        return b.Normalised(0.7f);
    }

    /// <summary>A landslide: a deep rumble that swells and rolls on for seconds, with stones cracking through it.</summary>
    public static float[] LandslideRumble()
    {
        var b = new SoundBuffer(5.0, loop: false);
        var rumble = LowPassLooped(Noise(b.Length, seed: 111), 90);
        var rubble = BandLooped(Noise(b.Length, seed: 112), 300, 2500);
        b.Add(0, 5.0, t =>
        {
            int i = (int)(t * SoundBuffer.SampleRate);
            double swell = Math.Min(1, t / 0.4) * Math.Exp(-Math.Max(0, t - 1.2) / 1.4);
            double roll = 0.7 + 0.3 * Sine(3.3, t) * Sine(1.1, t);
            return (float)((rumble[i] * 14 + rubble[i] * 1.5 * roll) * swell);
        });
        var random = new Random(113);
        for (int k = 0; k < 40; k++)
        {
            double at = random.NextDouble() * 3.5;
            double gain = 0.2 + 0.4 * random.NextDouble();
            int offset = random.Next(b.Length);
            b.Add(at, 0.08, t => (float)(rubble[(offset + (int)(t * SoundBuffer.SampleRate)) % rubble.Length] * Pluck(t, 0.001, 0.015) * gain * 4));
        }
        return b.Normalised(0.8f);
    }

    /// <summary>A rock counted in its zone: two bright bell notes a fifth apart.</summary>
    public static float[] ZoneChime()
    {
        var b = new SoundBuffer(1.0, loop: false);
        double[] notes = [Note(10), Note(17)];   // G5 D6
        for (int i = 0; i < notes.Length; i++)
        {
            double f = notes[i];
            b.Add(i * 0.09, 0.9, t => (float)((Sine(f, t) + Sine(2.76 * f, t) * 0.25) * Pluck(t, 0.003, 0.25)));
        }
        return b.Normalised(0.55f);
    }

    /// <summary>A steel bucket dragged into a heap of rock: a rough scrape that rises and falls, with stones knocking in it.</summary>
    public static float[] BucketScrape()
    {
        var b = new SoundBuffer(0.7, loop: false);
        var scrape = BandLooped(Noise(b.Length, seed: 121), 500, 3500);
        var knock = LowPassLooped(Noise(b.Length, seed: 122), 250);
        b.Add(0, 0.7, t =>
        {
            int i = (int)(t * SoundBuffer.SampleRate);
            double drag = Swell(t, 0.7, 0.12) * (0.7 + 0.3 * Sine(23, t));
            return (float)((scrape[i] * 2.5 + knock[i] * 6) * drag);
        });
        return b.Normalised(0.6f);
    }
}
