/*
 * Composes both loops by adding short voices, each a function of its own time in seconds, into one
 * buffer of 16 beats. Pitches are semitone numbers that Note turns into frequencies: 3 is C5, and
 * 12 more is an octave up. Each method goes bar by bar, takes that bar's chord, places the voices
 * at times counted from the bar's start, and normalises the finished mix.
 */
using static Tarnwick.Game.Content.Sounds.Synth;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// The two music loops, four bars each, composed into wrapping buffers so the last bar's tails
/// flow into the first.
/// </summary>
internal static class Music
{
    /// <summary>
    /// Semitone numbers, not frequencies: (-9, -5, -2) is C4, E4, G4.
    /// </summary>
    private readonly record struct Chord(int Root, int Third, int Fifth);

    /// <summary>Calm and warm, 96 beats a minute: a pad, a walking bass and a plucked tune over C, Am, F, G.</summary>
    public static float[] MenuLoop()
    {
        const double beat = 60.0 / 96;
        Chord[] chords = [new(-9, -5, -2), new(-12, -9, -5), new(-16, -12, -9), new(-14, -10, -7)];
        // One note per beat, four per bar, so its length must stay at four times the number of
        // chords.
        int[] tune = [3, 7, 10, 7, 0, 3, 7, 3, -4, 0, 3, 5, -2, 2, 5, 7];
        var b = new SoundBuffer(beat * 16, loop: true);
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            double start = bar * 4 * beat;
            foreach (int n in new[] { chord.Root, chord.Third, chord.Fifth })
            {
                double f = Note(n);
                // The second sine is 0.4% sharp, so the pair drifts in and out of step, about once
                // a second at C4. Each pad lasts 0.3 s past its bar to blend into the next; the
                // last one wraps round to the start.
                b.Add(start, 4 * beat + 0.3, t => (float)((Sine(f, t) + Sine(f * 1.004, t) * 0.7) * Swell(t, 4 * beat + 0.3, 0.4) * 0.09));
            }
            for (int step = 0; step < 4; step++)
            {
                // An octave below the chord, with the fifth (7 semitones up) on the third beat:
                // for C that is C3, C3, G3, C3.
                double f = Note(chord.Root - 12 + (step == 2 ? 7 : 0));
                b.Add(start + step * beat, beat, t => (float)(Sine(f, t) * Pluck(t, 0.01, 0.25) * 0.35));
            }
            for (int step = 0; step < 4; step++)
            {
                double f = Note(tune[bar * 4 + step]);
                b.Add(start + step * beat, 1.2, t => (float)((Sine(f, t) + Sine(2 * f, t) * 0.2) * Pluck(t, 0.005, 0.3) * 0.22));
            }
        }
        return b.Normalised(0.5f);
    }

    /// <summary>Busier, 124 beats a minute: pulsing bass, off-beat chords, hi-hat ticks and a riff over Am, F, C, G.</summary>
    public static float[] GameplayLoop()
    {
        const double beat = 60.0 / 124;
        Chord[] chords = [new(-12, -9, -5), new(-16, -12, -9), new(-9, -5, -2), new(-14, -10, -7)];
        int[] riff = [0, 3, 7, 3, 5, 3, 0, -2];
        var b = new SoundBuffer(beat * 16, loop: true);
        var hiss = BandLooped(Noise(b.Length, seed: 51), 5000, 12000);
        for (int bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            double start = bar * 4 * beat;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                double at = start + eighth * beat / 2;
                double bass = Note(chord.Root - 12);
                b.Add(at, beat / 2, t => (float)(Reed(bass, t) * Pluck(t, 0.004, 0.09) * 0.3));
                // Starting each tick at its own place in the noise keeps the ticks from being
                // identical; the modulo below wraps reads that run past the end.
                int offset = (int)(at * SoundBuffer.SampleRate);
                // Odd eighths, the off-beats, are twice as loud. The lambda reads the loop
                // variable itself, which all passes share, so it depends on Add sampling it before
                // the next pass.
                b.Add(at, 0.05, t => (float)(hiss[(offset + (int)(t * SoundBuffer.SampleRate)) % hiss.Length] * Pluck(t, 0.001, 0.012) * (eighth % 2 == 1 ? 1.6 : 0.8)));
                if (eighth % 2 == 1)
                    foreach (int n in new[] { chord.Root, chord.Third, chord.Fifth })
                    {
                        double f = Note(n);
                        b.Add(at, beat / 2, t => (float)(Reed(f, t) * Pluck(t, 0.003, 0.07) * 0.08));
                    }
                // The riff is counted from the chord's root an octave up, so it moves with the
                // harmony: over Am it starts on A4.
                double lead = Note(chord.Root + 12 + riff[eighth]);
                // The first and third bars play only the first half of the riff, leaving a rest;
                // the second and fourth play all eight notes.
                if (bar % 2 == 1 || eighth < 4)
                    b.Add(at, beat / 2, t => (float)(Sine(lead, t) * Pluck(t, 0.004, 0.12) * 0.16));
            }
            // A drum thump on the first and third beats: the frequency given to Sine falls from
            // 100 towards 45, reaching about 48 by the end.
            b.Add(start, 0.25, t => (float)(Sine(55 * Math.Exp(-t * 12) + 45, t) * Pluck(t, 0.002, 0.08) * 0.6));
            b.Add(start + 2 * beat, 0.25, t => (float)(Sine(55 * Math.Exp(-t * 12) + 45, t) * Pluck(t, 0.002, 0.08) * 0.6));
        }
        return b.Normalised(0.5f);
    }
}
