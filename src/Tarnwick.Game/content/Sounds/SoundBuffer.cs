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

    /// <summary>Adds ready-made samples from sample <paramref name="first"/> on, scaled by <paramref name="gain"/>.</summary>
    public void Add(int first, float[] samples, float gain)
    {
        if (wraps && first >= 0 && first + samples.Length <= Length)
        {
            // The common case, a note wholly inside the buffer, without the wrap's index arithmetic.
            var target = Samples.AsSpan(first, samples.Length);
            for (int i = 0; i < samples.Length; i++) target[i] += samples[i] * gain;
            return;
        }
        for (int i = 0; i < samples.Length; i++) Add(first + i, samples[i] * gain);
    }

    /// <summary>Scales to a peak level in place (a copy of minutes of music would double its memory while it is made), leaving silence silent.</summary>
    public float[] Normalised(float peak)
    {
        float max = 0;
        foreach (float s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return Samples;
        float gain = peak / max;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
        return Samples;
    }
}
