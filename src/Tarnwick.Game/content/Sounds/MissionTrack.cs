/*
 * Composes the mission music by walking a table of sections bar by bar and giving a single
 * Arranger the drums, bass, chord stabs, pad and lead of each bar. DrumPart and BassPart turn a
 * section's pattern into notes, while the stabs, pad and lead are written in Compose itself. The
 * lead's variation is made once a section from its seed and follows the chord of the bar it is
 * played in. Times are in beats from the start of the piece and pitches in semitones from A4.
 */
using static Tarnwick.Game.Content.Sounds.Harmony;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// The missions' music, busier at 124 beats a minute in A minor: eighteen four-bar sections
/// (2 minutes 19 seconds before it comes round) that build up, break down and build again, each
/// with its own drum pattern, bass line and variation of a riff.
/// </summary>
internal static class MissionTrack
{
    private const double Tempo = 124;
    private const int BarBeats = 4, SectionBars = 4;

    /// <summary>
    /// One chord for each bar of a section, looked up by bar number, so a progression must not be
    /// shorter than SectionBars.
    /// </summary>
    private static readonly Chord[] Drive = [Minor(-12), Major(-16), Major(-9), Major(-14)];   // Am F C G
    private static readonly Chord[] Climb = [Minor(-12), Major(-14), Major(-16), Major(-17)];  // Am G F E
    private static readonly Chord[] Dark = [Minor(-19), Minor(-12), Major(-17), Minor(-12)];   // Dm Am E Am
    private static readonly Chord[] Open = [Major(-16), Major(-14), Minor(-12), Minor(-12)];   // F G Am Am

    /// <summary>
    /// Eight even notes, of which the plain statement in Compose uses the first four, filling beats
    /// 0 to 2 and leaving the rest of the bar open.
    /// </summary>
    private static readonly Theme Riff = new([0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5], [0.5, 0.5, 0.5, 0.5, 0.5, 0.5, 0.5, 0.5], [3, 4, 5, 4, 3, 4, 2, 3]);
    private static readonly Theme Call = new([0, 0.75, 1.5, 2, 3], [0.75, 0.75, 0.5, 1, 1], [5, 4, 3, 4, 6]);

    private enum Drums { None, Hats, Straight, Driving, HalfTime, Fill }
    private enum BassLine { None, Pulse, Octaves, Syncopated }

    /// <summary>
    /// Lead and Theme work only as a pair: with either one null the section has no lead line. Stabs
    /// and Pad are independent of them.
    /// </summary>
    private sealed record Section(Chord[] Chords, Drums Drums, BassLine Bass, bool Stabs, Instrument? Lead, Theme? Theme, int Seed, bool Pad = false);

    /// <summary>
    /// Must stay below the progressions and themes, because static fields are initialised in
    /// textual order and an entry would otherwise hold null. Themes are shared by reference, which
    /// the comparison with Call in Compose relies on: record equality compares arrays by reference,
    /// so a copy with equal numbers would not match.
    /// </summary>
    private static readonly Section[] Sections =
    [
        new(Drive, Drums.Hats, BassLine.Pulse, false, null, null, 1, Pad: true),
        new(Drive, Drums.Straight, BassLine.Pulse, true, null, null, 2),
        new(Drive, Drums.Straight, BassLine.Pulse, true, Instrument.Bell, Riff, 3),
        new(Climb, Drums.Driving, BassLine.Octaves, true, Instrument.Bell, Riff, 4),
        new(Climb, Drums.Driving, BassLine.Syncopated, false, Instrument.Lead, Call, 5),
        new(Drive, Drums.Fill, BassLine.Pulse, true, Instrument.Marimba, Riff, 6),
        new(Dark, Drums.HalfTime, BassLine.Octaves, false, Instrument.Lead, Call, 7, Pad: true),
        new(Dark, Drums.HalfTime, BassLine.Syncopated, true, Instrument.Bell, Call, 8),
        new(Open, Drums.None, BassLine.None, false, Instrument.Marimba, Riff, 9, Pad: true),
        new(Open, Drums.Hats, BassLine.Pulse, false, Instrument.Bell, Call, 10, Pad: true),
        new(Drive, Drums.Straight, BassLine.Octaves, true, Instrument.Lead, Riff, 11),
        new(Climb, Drums.Driving, BassLine.Pulse, true, Instrument.Marimba, Call, 12),
        new(Climb, Drums.Fill, BassLine.Syncopated, true, Instrument.Bell, Riff, 13),
        new(Dark, Drums.Driving, BassLine.Octaves, false, Instrument.Lead, Call, 14),
        new(Drive, Drums.Straight, BassLine.Syncopated, true, Instrument.Bell, Riff, 15),
        new(Open, Drums.HalfTime, BassLine.Pulse, false, Instrument.Lead, Call, 16, Pad: true),
        new(Drive, Drums.Driving, BassLine.Octaves, true, Instrument.Marimba, Riff, 17),
        new(Drive, Drums.Fill, BassLine.Pulse, false, null, null, 18, Pad: true),
    ];

    /// <summary>
    /// Follows the table, so adding a section lengthens the piece: 18 * 4 * 4 = 288 beats, about
    /// 139 seconds at this tempo.
    /// </summary>
    public static int Beats => Sections.Length * SectionBars * BarBeats;

    public static float[] Compose()
    {
        var music = new Arranger(Tempo, Beats, seed: 124);
        for (int s = 0; s < Sections.Length; s++)
        {
            var section = Sections[s];
            // Riff sections play this variation in bars 1 and 3, counted from 0; Call sections
            // play it in all four and never state the plain theme.
            var lead = section.Theme?.Varied(section.Seed, wander: 1, restChance: 0.2);
            for (int bar = 0; bar < SectionBars; bar++)
            {
                var chord = section.Chords[bar];
                double start = (s * SectionBars + bar) * BarBeats;
                // Only the Fill pattern uses this, to place its snare roll just before the next
                // section.
                bool lastBar = bar == SectionBars - 1;
                DrumPart(music, section.Drums, start, lastBar);
                BassPart(music, section.Bass, chord, start);
                // Stabs fall on the off-beats, at 0.5, 1.5, 2.5 and 3.5 of the bar, between the
                // main beats.
                if (section.Stabs)
                    for (int off = 0; off < BarBeats; off++) music.Chord(Instrument.Stab, start + off + 0.5, chord.Triad, 0.5, 0.06);
                // An octave above the stabs' triad, so the two do not double the same pitches when
                // a section has both.
                if (section.Pad) music.Chord(Instrument.Pad, start, [chord.Root + 12, chord.Third + 12, chord.Fifth + 12], BarBeats, 0.05);
                // The lead answers itself: the variation in odd bars, the plain theme's first half in even ones.
                if (lead is not null && section.Lead is { } voice && (bar % 2 == 1 || section.Theme == Call))
                    for (int i = 0; i < lead.Onsets.Length; i++)
                        music.Note(voice, start + lead.Onsets[i], chord.Tone(lead.Degrees[i]) + 12, lead.Lengths[i], 0.16);
                else if (section.Theme is { } theme && section.Lead is { } plain)
                    for (int i = 0; i < theme.Onsets.Length / 2; i++)
                        music.Note(plain, start + theme.Onsets[i], chord.Tone(theme.Degrees[i]) + 12, theme.Lengths[i], 0.14);
            }
        }
        return music.Finish(0.5f);
    }

    private static void DrumPart(Arranger music, Drums drums, double start, bool lastBar)
    {
        // The hats below are played before the pattern is looked at, so a section without drums
        // has to leave here. Drums.Hats has no case in the switch and gets those hats alone,
        // louder on the off-beats.
        if (drums == Drums.None) return;
        for (int eighth = 0; eighth < 2 * BarBeats; eighth++)
            music.Hat(start + eighth * 0.5, eighth % 2 == 1 ? 0.16 : 0.08);
        switch (drums)
        {
            case Drums.Straight:
                music.Kick(start, 0.6);
                music.Kick(start + 2, 0.6);
                music.Snare(start + 1, 0.2);
                music.Snare(start + 3, 0.2);
                break;
            case Drums.Driving:
                for (int b = 0; b < BarBeats; b++) music.Kick(start + b, 0.55);
                music.Snare(start + 1, 0.22);
                music.Snare(start + 3, 0.22);
                // Odd sixteenths only, at 0.25, 0.75 and so on to 3.75, because the even ones
                // coincide with the eighth-note hats already played.
                for (int sixteenth = 1; sixteenth < 16; sixteenth += 2) music.Hat(start + sixteenth * 0.25, 0.05);
                break;
            case Drums.HalfTime:
                music.Kick(start, 0.6);
                music.Kick(start + 2.5, 0.45);
                music.Snare(start + 2, 0.25);
                break;
            case Drums.Fill:
                music.Kick(start, 0.6);
                music.Kick(start + 2, 0.6);
                music.Snare(start + 1, 0.2);
                // The last bar swaps the snare on beat 3 for eight hits from beat 2 to 3.75,
                // rising in gain from 0.1 to 0.24. In the other bars Fill plays the same as
                // Straight.
                if (lastBar) for (int s = 0; s < 8; s++) music.Snare(start + 2 + s * 0.25, 0.1 + s * 0.02);
                else music.Snare(start + 3, 0.2);
                break;
        }
    }

    private static void BassPart(Arranger music, BassLine line, Chord chord, double start)
    {
        // The bass sits an octave under the chord's root: for A minor, -12 becomes -24.
        int low = chord.Root - 12;
        switch (line)
        {
            case BassLine.Pulse:
                for (int e = 0; e < 2 * BarBeats; e++) music.Note(Instrument.PulseBass, start + e * 0.5, low, 0.5, 0.28);
                break;
            case BassLine.Octaves:
                // Alternates the low root with its octave on each eighth, so A minor gives -24,
                // -12, -24, -12.
                for (int e = 0; e < 2 * BarBeats; e++) music.Note(Instrument.PulseBass, start + e * 0.5, e % 2 == 0 ? low : low + 12, 0.5, 0.26);
                break;
            case BassLine.Syncopated:
                double[] hits = [0, 0.75, 1.5, 2, 2.75, 3.5];
                // The hit on beat 2 takes the fifth and the others the root: for A minor, -17
                // among -24s. Comparing doubles exactly works here because 2 is written as such in
                // the list, not calculated.
                foreach (double hit in hits) music.Note(Instrument.PulseBass, start + hit, hit == 2 ? chord.Fifth - 12 : low, 0.5, 0.3);
                break;
        }
    }
}
