using static Tarnwick.Game.Content.Sounds.Synth;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// Lays notes out on a beat grid into a long wrapping buffer. Each distinct note (instrument,
/// pitch, length) is made once, all of them side by side on the machine's cores, and copied
/// wherever it recurs, so minutes of music cost a few hundred notes of synthesis; the percussion
/// takes one of a few noise variants per hit, so repeated hits are not identical. The notes are
/// made a batch at a time and laid down before the next batch: all of a track's notes at once
/// would take several times the memory of the track itself.
/// </summary>
internal sealed class Arranger
{
    private const int NoiseVariants = 6;
    private const int NotesPerBatch = 64;

    private readonly SoundBuffer buffer;
    private readonly double beat;
    private readonly Dictionary<(Instrument Instrument, int Semitones, int Length), List<(int Start, float Gain)>> notes = new();
    private readonly List<(float[] Hit, int Start, float Gain)> percussion = new();
    private readonly float[][] hats, snares;
    private readonly Random humanise;

    public Arranger(double beatsPerMinute, int beats, int seed)
    {
        beat = 60.0 / beatsPerMinute;
        buffer = new SoundBuffer(beat * beats, loop: true);
        humanise = new Random(seed);
        hats = Enumerable.Range(0, NoiseVariants).Select(v => Percussion(0.05, seed + v, 5000, 12000, 0.012)).ToArray();
        snares = Enumerable.Range(0, NoiseVariants).Select(v => Percussion(0.2, seed + 50 + v, 900, 6000, 0.05)).ToArray();
    }

    /// <summary>A note <paramref name="semitones"/> from A4, <paramref name="beats"/> long, from beat <paramref name="at"/>, with a touch of random loudness.</summary>
    public void Note(Instrument instrument, double at, int semitones, double beats, double gain)
    {
        var note = (instrument, semitones, (int)Math.Round(beats * beat * SoundBuffer.SampleRate));
        if (!notes.TryGetValue(note, out var uses)) notes[note] = uses = new();
        uses.Add((Start(at), Loudness(gain)));
    }

    public void Chord(Instrument instrument, double at, IEnumerable<int> semitones, double beats, double gain)
    {
        foreach (int n in semitones) Note(instrument, at, n, beats, gain);
    }

    public void Hat(double at, double gain) => percussion.Add((hats[humanise.Next(NoiseVariants)], Start(at), Loudness(gain)));

    public void Snare(double at, double gain) => percussion.Add((snares[humanise.Next(NoiseVariants)], Start(at), Loudness(gain)));

    public void Kick(double at, double gain) => Note(Instrument.Kick, at, 0, 0.25, gain);

    /// <summary>Makes the distinct notes, lays every placed one down and scales the whole to a peak level.</summary>
    public float[] Finish(float peak)
    {
        foreach (var (hit, start, gain) in percussion) buffer.Add(start, hit, gain);
        var distinct = notes.Keys.ToArray();
        var made = new float[NotesPerBatch][];
        for (int first = 0; first < distinct.Length; first += NotesPerBatch)
        {
            int count = Math.Min(NotesPerBatch, distinct.Length - first);
            Parallel.For(0, count, i =>
            {
                var (instrument, semitones, length) = distinct[first + i];
                made[i] = Render(instrument, Synth.Note(semitones), (double)length / SoundBuffer.SampleRate);
            });
            for (int i = 0; i < count; i++)
                foreach (var (start, gain) in notes[distinct[first + i]]) buffer.Add(start, made[i], gain);
        }
        return buffer.Normalised(peak);
    }

    private int Start(double at) => (int)Math.Round(at * beat * SoundBuffer.SampleRate);

    private float Loudness(double gain) => (float)(gain * (0.88 + 0.24 * humanise.NextDouble()));

    private static float[] Render(Instrument instrument, double frequency, double seconds)
    {
        var samples = new float[(int)Math.Round((seconds + instrument.Tail) * SoundBuffer.SampleRate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (float)instrument.Voice(frequency, (double)i / SoundBuffer.SampleRate, seconds);
        return samples;
    }

    private static float[] Percussion(double seconds, int seed, double low, double high, double decay)
    {
        int length = (int)(seconds * SoundBuffer.SampleRate);
        var band = BandLooped(Noise(length, seed), low, high);
        for (int i = 0; i < length; i++) band[i] *= (float)(Pluck((double)i / SoundBuffer.SampleRate, 0.001, decay) * 3);
        return band;
    }
}
