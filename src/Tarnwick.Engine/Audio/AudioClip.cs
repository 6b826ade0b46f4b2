namespace Tarnwick.Engine;

/// <summary>
/// A sound as mono samples in −1..1 at a sample rate, made in code or loaded by a device. Kept as
/// 16-bit samples, which is what a sound card plays and a WAV file holds: minutes of music take
/// half the memory they would as floats.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The 16-bit value of a full-scale sample.</summary>
    public const float FullScale = short.MaxValue;

    private readonly short[] pcm;

    /// <summary>Samples beyond −1..1 are clipped to it.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = 44100)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>The samples as 16-bit values; divide by <see cref="FullScale"/> for −1..1.</summary>
    public ReadOnlySpan<short> Pcm => pcm;

    public int SampleCount => pcm.Length;
    public int SampleRate { get; }
    public float Length => (float)pcm.Length / SampleRate;

    /// <summary>A copy of the samples in −1..1, to inspect or process.</summary>
    public float[] ToSamples()
    {
        var samples = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / FullScale;
        return samples;
    }

    public override string ToString() => Name;
}
