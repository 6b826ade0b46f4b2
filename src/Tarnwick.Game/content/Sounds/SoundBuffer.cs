namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// Samples being composed. Writes past the end wrap to the start, so tails of notes in a looping
/// clip carry into its beginning and the loop has no seam.
/// </summary>
internal sealed class SoundBuffer
{
    public const int SampleRate = 44100;
    public readonly float[] Samples;
    private readonly bool wraps;

    public SoundBuffer(double seconds, bool loop)
    {
        Samples = new float[(int)Math.Round(seconds * SampleRate)];
        wraps = loop;
    }

    public int Length => Samples.Length;

    private void Add(int index, float value)
    {
        if (wraps) Samples[((index % Length) + Length) % Length] += value;
        else if ((uint)index < (uint)Length) Samples[index] += value;
    }

    /// <summary>A voice from <paramref name="start"/> seconds, for <paramref name="seconds"/>, sample by sample of its own time.</summary>
    public void Add(double start, double seconds, Func<double, float> voice)
    {
        int first = (int)Math.Round(start * SampleRate);
        int count = (int)Math.Round(seconds * SampleRate);
        for (int i = 0; i < count; i++) Add(first + i, voice((double)i / SampleRate));
    }

    /// <summary>Scales to a peak level, leaving silence silent.</summary>
    public float[] Normalised(float peak)
    {
        float max = Samples.Max(MathF.Abs);
        if (max <= 0) return Samples;
        float gain = peak / max;
        return Samples.Select(s => s * gain).ToArray();
    }
}
