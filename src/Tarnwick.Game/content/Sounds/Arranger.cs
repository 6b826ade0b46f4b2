using static Tarnwick.Game.Content.Sounds.Synth;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// Lays notes out on a beat grid into a long wrapping buffer. Each distinct note (instrument,
/// pitch, length) is made once, all of them side by side on the machine's cores, and copied
/// wherever it recurs, so minutes of music cost a few hundred notes of synthesis; the percussion
/// takes one of a few noise variants per hit, so repeated hits are not identical.
/// </summary>
internal sealed class Arranger
{
    private const int NoiseVariants = 6;

    private readonly SoundBuffer buffer;
    private readonly double beat;
    private readonly Dictionary<(Instrument Instrument, int Semitones, int Length), float[]?> notes = new();
    private readonly List<(float[]? Ready, (Instrument, int, int) Note, int Start, float Gain)> placed = new();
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
        notes.TryAdd(note, null);
        placed.Add((null, note, Start(at), Loudness(gain)));
    }

    public void Chord(Instrument instrument, double at, IEnumerable<int> semitones, double beats, double gain)
    {
        foreach (int n in semitones) Note(instrument, at, n, beats, gain);
    }

    public void Hat(double at, double gain) => placed.Add((hats[humanise.Next(NoiseVariants)], default, Start(at), Loudness(gain)));

    public void Snare(double at, double gain) => placed.Add((snares[humanise.Next(NoiseVariants)], default, Start(at), Loudness(gain)));

    public void Kick(double at, double gain) => Note(Instrument.Kick, at, 0, 0.25, gain);

    /// <summary>Makes the distinct notes, lays every placed one down and scales the whole to a peak level.</summary>
    public float[] Finish(float peak)
    {
        var distinct = notes.Keys.ToArray();
        var made = new float[distinct.Length][];
        Parallel.For(0, distinct.Length, i => made[i] = Render(distinct[i].Instrument, Synth.Note(distinct[i].Semitones), (double)distinct[i].Length / SoundBuffer.SampleRate));
        for (int i = 0; i < distinct.Length; i++) notes[distinct[i]] = made[i];
        foreach (var (ready, note, start, gain) in placed) buffer.Add(start, ready ?? notes[note]!, gain);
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
