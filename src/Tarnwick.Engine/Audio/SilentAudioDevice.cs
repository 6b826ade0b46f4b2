using System.Diagnostics;

namespace Tarnwick.Engine;

/// <summary>
/// Plays nothing and remembers what would be sounding now. Given a mixer, it also mixes in real
/// time what a sound card would have played, so the mix can be measured without one.
/// </summary>
public sealed class SilentAudioDevice(AudioMixer? meter = null) : IAudioDevice
{
    /// <summary>The longest stretch mixed at once, so a stalled frame does not mix seconds in one go.</summary>
    private const double LongestMix = 0.25;

    private readonly Dictionary<int, Voice> voices = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private float[] block = [];
    private double mixedUntil;

    public readonly record struct Voice(AudioClip Clip, bool Loop, VoiceLevels Levels)
    {
        public float Volume => Levels.Volume;
        public float Pitch => Levels.Pitch;
        public float Pan => Levels.Pan;
    }

    /// <summary>Voices started and not stopped, by voice number.</summary>
    public IReadOnlyDictionary<int, Voice> Voices => voices;

    /// <summary>The mixer measuring what would be heard, if one was given.</summary>
    public AudioMixer? Meter => meter;

    public bool Paused { get; private set; }

    /// <summary>Clips that would be heard right now (nothing while paused).</summary>
    public IEnumerable<string> Audible => Paused ? [] : voices.Values.Where(v => v.Volume > 0).Select(v => v.Clip.Name);

    public void Play(int voice, AudioClip clip, bool loop, VoiceLevels levels)
    {
        voices[voice] = new Voice(clip, loop, levels);
        meter?.Play(voice, clip, loop, levels);
    }

    public void Stop(int voice)
    {
        voices.Remove(voice);
        meter?.Stop(voice);
    }

    public void Set(int voice, VoiceLevels levels)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Levels = levels };
        meter?.Set(voice, levels);
    }

    public void SetPaused(bool paused)
    {
        Paused = paused;
        meter?.SetPaused(paused);
    }

    public void Update()
    {
        if (meter is null) return;
        double now = clock.Elapsed.TotalSeconds;
        double seconds = Math.Min(now - mixedUntil, LongestMix);
        mixedUntil = now;
        int frames = (int)(seconds * AudioMixer.SampleRate);
        if (frames <= 0) return;
        if (block.Length < frames * 2) block = new float[frames * 2];
        meter.Render(block.AsSpan(0, frames * 2));
    }
}
