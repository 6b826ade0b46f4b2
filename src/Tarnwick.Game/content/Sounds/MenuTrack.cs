/*
 * Builds the menu music as one array of samples from a table of sections. Compose walks that table
 * in order, and for each bar hands a single Arranger the bed, the bass, the tune and, in some
 * sections, a counter-tune. A section's theme is varied once, from a fixed seed, and then played
 * over the chord of each of its bars, so the four bars share a shape but not their pitches.
 * Positions are beats from the start of the piece, and pitches are semitones from A4.
 */
using static Tarnwick.Game.Content.Sounds.Harmony;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// The menu's music, calm and warm at 96 beats a minute in C major: sixteen four-bar sections
/// (2 minutes 40 seconds before it comes round) over four progressions, each section its own
/// arrangement and its own variation of the progression's theme.
/// </summary>
internal static class MenuTrack
{
    private const double Tempo = 96;
    private const int BarBeats = 4, SectionBars = 4;

    /// <summary>
    /// Compose picks the chord by bar number, so a progression needs at least SectionBars entries;
    /// a shorter one would throw.
    /// </summary>
    private static readonly Chord[] Home = [Major(-9), Minor(-12), Major(-16), Major(-14)];    // C Am F G
    private static readonly Chord[] Away = [Major(-16), Major(-14), Minor(-17), Minor(-12)];   // F G Em Am
    private static readonly Chord[] Lift = [Minor(-19), Major(-14), Major(-9), Minor(-12)];    // Dm G C Am
    private static readonly Chord[] Turn = [Minor(-12), Major(-16), Major(-9), Major(-14)];    // Am F C G

    /// <summary>
    /// Degrees count chord tones, not scale steps: on C major (root -9), 3, 4, 5, 4 become 3, 7,
    /// 10, 7, or C, E, G, E.
    /// </summary>
    private static readonly Theme Opening = new([0, 1, 2, 3], [1, 1, 1, 1], [3, 4, 5, 4]);
    private static readonly Theme Answer = new([0, 1.5, 2, 3], [1.5, 0.5, 1, 1], [5, 4, 3, 2]);
    private static readonly Theme Rise = new([0, 0.5, 1, 2], [0.5, 0.5, 1, 2], [2, 3, 4, 6]);

    private enum Bed { None, Pad, Reed }
    private enum BassLine { None, Roots, Walking }

    /// <summary>
    /// Tune and Counter both draw on Theme, so a null Theme silences the two of them. Octave and
    /// Doubled act on the tune alone.
    /// </summary>
    private sealed record Section(Chord[] Chords, Bed Bed, BassLine Bass, Instrument? Tune, Theme? Theme, int Seed, int Octave = 0, bool Doubled = false, Instrument? Counter = null);

    /// <summary>
    /// Static fields are initialised in textual order, so this table has to stay below the
    /// progressions and themes it refers to, or it would capture nulls.
    /// </summary>
    private static readonly Section[] Sections =
    [
        new(Home, Bed.Pad, BassLine.None, Instrument.Bell, Opening, 1),
        new(Home, Bed.Pad, BassLine.Roots, Instrument.Bell, Opening, 2),
        new(Home, Bed.Pad, BassLine.Walking, Instrument.Marimba, Opening, 3, Doubled: true),
        new(Away, Bed.Pad, BassLine.Roots, Instrument.Bell, Answer, 4),
        new(Away, Bed.Reed, BassLine.Walking, Instrument.Lead, Answer, 5, Counter: Instrument.Marimba),
        new(Turn, Bed.Reed, BassLine.None, Instrument.Lead, Rise, 6, Octave: -1),
        new(Lift, Bed.Pad, BassLine.Roots, Instrument.Marimba, Rise, 7, Doubled: true),
        new(Lift, Bed.Pad, BassLine.Walking, Instrument.Bell, Rise, 8, Counter: Instrument.Lead),
        new(Home, Bed.Reed, BassLine.Roots, Instrument.Bell, Opening, 9, Octave: 1),
        new(Away, Bed.Pad, BassLine.Walking, Instrument.Marimba, Answer, 10, Doubled: true),
        new(Turn, Bed.Pad, BassLine.Roots, Instrument.Bell, Answer, 11, Counter: Instrument.Marimba),
        new(Turn, Bed.Reed, BassLine.Walking, Instrument.Lead, Rise, 12),
        new(Lift, Bed.Pad, BassLine.Roots, Instrument.Bell, Opening, 13, Doubled: true),
        new(Home, Bed.Pad, BassLine.Walking, Instrument.Lead, Opening, 14, Counter: Instrument.Bell),
        new(Home, Bed.Reed, BassLine.Roots, Instrument.Marimba, Answer, 15, Octave: -1),
        new(Away, Bed.Pad, BassLine.None, null, null, 16),
    ];

    public static int Beats => Sections.Length * SectionBars * BarBeats;

    public static float[] Compose()
    {
        var music = new Arranger(Tempo, Beats, seed: 96);
        for (int s = 0; s < Sections.Length; s++)
        {
            var section = Sections[s];
            // The first section wanders by 0, so its notes keep the theme's own degrees, though
            // any but the first may still be left out.
            var tune = section.Theme?.Varied(section.Seed, wander: s == 0 ? 0 : 1, restChance: 0.15);
            // Doubling comes after varying, so a rest removes both halves of a note and the halves
            // stay one chord tone apart.
            if (tune is not null && section.Doubled) tune = tune.Doubled();
            // The offset of 100 keeps these seeds (101 to 116) apart from the tunes' (1 to 16), so
            // the counter-tune makes its own choices.
            var counter = section.Theme?.Varied(section.Seed + 100, wander: 2, restChance: 0.4);
            for (int bar = 0; bar < SectionBars; bar++)
            {
                var chord = section.Chords[bar];
                // Section 2, bar 1 (both from 0) starts at (2 * 4 + 1) * 4 = beat 36, which is
                // 22.5 seconds in.
                double start = (s * SectionBars + bar) * BarBeats;
                BedPart(music, section.Bed, chord, start, s);
                BassPart(music, section.Bass, chord, start);
                if (tune is not null && section.Tune is { } tuneVoice) Play(music, tuneVoice, tune, chord, start, 12 * section.Octave, 0.22);
                // Starting half a beat late puts the counter-tune between the tune's notes; one
                // with onset 3 and length 1 is held half a beat into the next bar.
                if (counter is not null && section.Counter is { } counterVoice) Play(music, counterVoice, counter, chord, start + 0.5, -12, 0.12);
            }
        }
        return music.Finish(0.5f);
    }

    private static void BedPart(Arranger music, Bed bed, Chord chord, double start, int section)
    {
        // Voicings alternate between sections, so the bed itself does not come back identical.
        int[] voicing = section % 2 == 0 ? chord.Triad : [chord.Third, chord.Fifth, chord.Root + 12];
        switch (bed)
        {
            case Bed.Pad: music.Chord(Instrument.Pad, start, voicing, BarBeats, 0.08); break;
            case Bed.Reed: music.Chord(Instrument.ReedPad, start, voicing, BarBeats, 0.07); break;
        }
    }

    private static void BassPart(Arranger music, BassLine line, Chord chord, double start)
    {
        switch (line)
        {
            case BassLine.Roots:
                music.Note(Instrument.Bass, start, chord.Root - 12, 2, 0.35);
                music.Note(Instrument.Bass, start + 2, chord.Fifth - 12, 2, 0.3);
                break;
            case BassLine.Walking:
                // One chord tone a beat, up to the fifth and back to the third: C major gives -21,
                // -17, -14, -17. The loop reads one entry for each beat of the bar.
                int[] walk = [chord.Root - 12, chord.Third - 12, chord.Fifth - 12, chord.Third - 12];
                for (int step = 0; step < BarBeats; step++) music.Note(Instrument.Bass, start + step, walk[step], 1, 0.32);
                break;
        }
    }

    private static void Play(Arranger music, Instrument voice, Theme theme, Chord chord, double start, int shift, double gain)
    {
        for (int i = 0; i < theme.Onsets.Length; i++)
            music.Note(voice, start + theme.Onsets[i], chord.Tone(theme.Degrees[i]) + shift, theme.Lengths[i], gain);
    }
}
