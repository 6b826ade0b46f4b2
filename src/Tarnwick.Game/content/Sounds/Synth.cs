namespace Tarnwick.Game.Content.Sounds;

/// <summary>The building blocks of the made sounds: tones, envelopes, noise and note pitches.</summary>
internal static class Synth
{
    private const int SineTableSize = 4096;

    // Minutes of music are made at start-up: a table read with linear interpolation is several
    // times quicker than Math.Sin and within a millionth of it.
    private static readonly double[] SineTable = Enumerable.Range(0, SineTableSize + 1).Select(i => Math.Sin(2 * Math.PI * i / SineTableSize)).ToArray();

    public static double Sine(double frequency, double t)
    {
        double cycles = frequency * t;
        double at = (cycles - Math.Floor(cycles)) * SineTableSize;
        int i = (int)at;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (at - i);
    }

    /// <summary>A soft square: odd harmonics falling off faster than a true square.</summary>
    public static double Reed(double frequency, double t) =>
        Sine(frequency, t) + Sine(3 * frequency, t) / 6 + Sine(5 * frequency, t) / 18;

    /// <summary>Quick attack, exponential fall with the given time constant.</summary>
    public static double Pluck(double t, double attack, double decay) =>
        t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Rises over <paramref name="fade"/>, holds, falls over <paramref name="fade"/> at the end of <paramref name="length"/>.</summary>
    public static double Swell(double t, double length, double fade) =>
        Math.Clamp(Math.Min(t / fade, (length - t) / fade), 0, 1);

    /// <summary>Frequency of a note given as semitones from A4 (440 Hz).</summary>
    public static double Note(int semitonesFromA4) => 440 * Math.Pow(2, semitonesFromA4 / 12.0);

    /// <summary>White noise, the same every time for a seed, so the made clips never change.</summary>
    public static float[] Noise(int length, int seed)
    {
        var random = new Random(seed);
        var noise = new float[length];
        for (int i = 0; i < length; i++) noise[i] = (float)(random.NextDouble() * 2 - 1);
        return noise;
    }

    /// <summary>
    /// One-pole low-pass run around the buffer twice, so the filter's state at the end matches its
    /// start and a looping clip made from it has no click at the seam.
    /// </summary>
    public static float[] LowPassLooped(float[] input, double cutoff)
    {
        double alpha = 1 - Math.Exp(-2 * Math.PI * cutoff / SoundBuffer.SampleRate);
        var output = new float[input.Length];
        double state = 0;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < input.Length; i++)
            {
                state += alpha * (input[i] - state);
                output[i] = (float)state;
            }
        return output;
    }

    /// <summary>Band of noise between two cutoffs (difference of two low-passes), loop-safe.</summary>
    public static float[] BandLooped(float[] input, double low, double high)
    {
        var upper = LowPassLooped(input, high);
        var lower = LowPassLooped(input, low);
        return upper.Select((u, i) => u - lower[i]).ToArray();
    }
}
