namespace Tarnwick.Engine;

/// <summary>Plays nothing and remembers what would be sounding now.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = new();

    public readonly record struct Voice(AudioClip Clip, bool Loop, float Volume);

    /// <summary>Voices started and not stopped, by voice number.</summary>
    public IReadOnlyDictionary<int, Voice> Voices => voices;

    public bool Paused { get; private set; }

    /// <summary>Clips that would be heard right now (nothing while paused).</summary>
    public IEnumerable<string> Audible => Paused ? [] : voices.Values.Where(v => v.Volume > 0).Select(v => v.Clip.Name);

    public void Play(int voice, AudioClip clip, bool loop, float volume) => voices[voice] = new Voice(clip, loop, volume);

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { Volume = volume };
    }

    public void SetPaused(bool paused) => Paused = paused;
}
