namespace Tarnwick.Game.Content.Sounds;

/// <summary>Chords and tunes on them, in semitones from A4.</summary>
internal static class Harmony
{
    public readonly record struct Chord(int Root, bool Minor)
    {
        public int Third => Root + (Minor ? 3 : 4);
        public int Fifth => Root + 7;
        public int[] Triad => [Root, Third, Fifth];

        /// <summary>The chord's tones counted upwards from its root: 0 root, 1 third, 2 fifth, 3 the root an octave up, and so on.</summary>
        public int Tone(int degree)
        {
            int octave = (int)Math.Floor(degree / 3.0);
            int step = degree - 3 * octave;
            return 12 * octave + (step == 0 ? Root : step == 1 ? Third : Fifth);
        }
    }

    public static Chord Major(int root) => new(root, false);
    public static Chord Minor(int root) => new(root, true);

    /// <summary>
    /// A theme: one bar's rhythm (onsets in beats and lengths) and contour (chord degrees); played
    /// on another chord it follows that chord, so a theme recurs without repeating its notes.
    /// </summary>
    public sealed record Theme(double[] Onsets, double[] Lengths, int[] Degrees)
    {
        /// <summary>A variation: each note moved by up to <paramref name="wander"/> chord degrees, some notes left out, by the seed.</summary>
        public Theme Varied(int seed, int wander, double restChance)
        {
            var random = new Random(seed);
            var onsets = new List<double>();
            var lengths = new List<double>();
            var degrees = new List<int>();
            for (int i = 0; i < Onsets.Length; i++)
            {
                if (i > 0 && random.NextDouble() < restChance) continue;
                onsets.Add(Onsets[i]);
                lengths.Add(Lengths[i]);
                degrees.Add(Degrees[i] + random.Next(-wander, wander + 1));
            }
            return new Theme([.. onsets], [.. lengths], [.. degrees]);
        }

        /// <summary>Twice as many notes: each split in two, the second a chord tone higher.</summary>
        public Theme Doubled() => new(
            Onsets.SelectMany((o, i) => new[] { o, o + Lengths[i] / 2 }).ToArray(),
            Lengths.SelectMany(l => new[] { l / 2, l / 2 }).ToArray(),
            Degrees.SelectMany(d => new[] { d, d + 1 }).ToArray());
    }
}
