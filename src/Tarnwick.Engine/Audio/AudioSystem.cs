namespace Tarnwick.Engine;

/// <summary>
/// A world's sound: the playing sources, the master volume, the global pause, and the device
/// that makes it audible (silent until a host puts in a real one). Playback time runs in real
/// time, so a stopped game clock does not hold sounds, but the global pause does.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    private readonly World world;
    private readonly Dictionary<AudioSource, int> voices = new();
    private readonly Dictionary<AudioSource, float> sentVolumes = new();
    private IAudioDevice device = new SilentAudioDevice();
    private float masterVolume = 1f;
    private bool paused;
    private int nextVoice;

    private AudioSystem(World world) => this.world = world;

    public static AudioSystem Of(World world)
    {
        var audio = world.GetSystem<AudioSystem>();
        if (audio is null)
        {
            audio = new AudioSystem(world);
            world.AddSystem(audio);
        }
        return audio;
    }

    public IAudioDevice Device
    {
        get => device;
        set
        {
            foreach (var voice in voices.Values) device.Stop(voice);
            device = value;
            device.SetPaused(paused);
            foreach (var (source, voice) in voices) device.Play(voice, source.Clip!, source.Loop, EffectiveVolume(source));
        }
    }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every source where it is; sources started while paused wait too.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            device.SetPaused(value);
        }
    }

    public IEnumerable<AudioSource> Playing => voices.Keys;

    internal void Start(AudioSource source)
    {
        if (!voices.TryGetValue(source, out int voice)) voices[source] = voice = nextVoice++;
        source.IsPlaying = true;
        source.Time = 0;
        float volume = EffectiveVolume(source);
        sentVolumes[source] = volume;
        device.Play(voice, source.Clip!, source.Loop, volume);
    }

    internal void Stop(AudioSource source)
    {
        source.IsPlaying = false;
        if (!voices.Remove(source, out int voice)) return;
        sentVolumes.Remove(source);
        device.Stop(voice);
    }

    private float EffectiveVolume(AudioSource source) => source.Volume * masterVolume;

    /// <summary>After the game's updates: volumes follow their settings, time runs, one-shots end.</summary>
    void IWorldSystem.FrameLate()
    {
        float elapsed = paused ? 0f : world.Time.UnscaledDeltaTime;
        foreach (var source in voices.Keys.ToList())
        {
            if (source.Clip is null) { Stop(source); continue; }
            float volume = EffectiveVolume(source);
            if (sentVolumes[source] != volume)
            {
                sentVolumes[source] = volume;
                device.SetVolume(voices[source], volume);
            }
            source.Time += elapsed;
            float length = source.Clip.Length;
            if (source.Time < length) continue;
            if (source.Loop) source.Time = length > 0 ? source.Time % length : 0;
            else Stop(source);
        }
        device.Update();
    }
}
