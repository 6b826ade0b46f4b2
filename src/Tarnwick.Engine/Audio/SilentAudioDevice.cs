namespace Tarnwick.Engine;

/// <summary>Plays nothing and remembers everything: what was asked of it, and what would be sounding now.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<AudioEvent> events = new();

    public readonly record struct Voice(AudioClip Clip, bool Loop, float Volume);

    /// <summary>Every request in order.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Voices started and not stopped, by voice number.</summary>
    public IReadOnlyDictionary<int, Voice> Voices => voices;

    public bool Paused { get; private set; }

    /// <summary>Clips that would be heard right now (nothing while paused).</summary>
    public IEnumerable<string> Audible => Paused ? [] : voices.Values.Where(v => v.Volume > 0).Select(v => v.Clip.Name);

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        voices[voice] = new Voice(clip, loop, volume);
        events.Add(new AudioEvent(AudioEventKind.Play, voice, clip.Name, volume));
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) events.Add(new AudioEvent(AudioEventKind.Stop, voice, v.Clip.Name, v.Volume));
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        voices[voice] = v with { Volume = volume };
        events.Add(new AudioEvent(AudioEventKind.Volume, voice, v.Clip.Name, volume));
    }

    public void SetPaused(bool paused)
    {
        Paused = paused;
        events.Add(new AudioEvent(paused ? AudioEventKind.Pause : AudioEventKind.Resume, -1, "", 0));
    }
}

public enum AudioEventKind { Play, Stop, Volume, Pause, Resume }

public readonly record struct AudioEvent(AudioEventKind Kind, int Voice, string Clip, float Volume);
