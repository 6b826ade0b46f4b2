namespace Tarnwick.Engine;

/// <summary>
/// A world's sound: the playing sources, the master volume, the global pause, and the device
/// that makes it audible (silent until a host puts in a real one). Playback time runs in real
/// time, so a stopped game clock does not hold sounds, but the global pause does.
/// </summary>
public sealed class AudioSystem : IWorldSystem, IWorldService<AudioSystem>
{
    private readonly World world;
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> walking = new();
    private IAudioDevice device = new SilentAudioDevice();
    private float masterVolume = 1f;
    private bool paused;
    private int nextVoice;

    private AudioSystem(World world) => this.world = world;

    static AudioSystem IWorldService<AudioSystem>.Create(World world) => new(world);

    public static AudioSystem Of(World world) => world.Service<AudioSystem>();

    public IAudioDevice Device
    {
        get => device;
        set
        {
            foreach (var voice in voices.Values) device.Stop(voice.Number);
            device = value;
            device.SetPaused(paused);
            foreach (var (source, voice) in voices)
            {
                voice.SentVolume = EffectiveVolume(source);
                device.Play(voice.Number, source.Clip!, source.Loop, voice.SentVolume);
            }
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

    internal void Start(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var voice)) voices[source] = voice = new Voice(nextVoice++);
        source.IsPlaying = true;
        source.Time = 0;
        voice.SentVolume = EffectiveVolume(source);
        device.Play(voice.Number, source.Clip!, source.Loop, voice.SentVolume);
    }

    internal void Stop(AudioSource source)
    {
        source.IsPlaying = false;
        if (voices.Remove(source, out var voice)) device.Stop(voice.Number);
    }

    private float EffectiveVolume(AudioSource source) => source.Volume * masterVolume;

    /// <summary>After the game's updates: volumes follow their settings, time runs, one-shots end.</summary>
    void IWorldSystem.FrameLate()
    {
        float elapsed = paused ? 0f : world.Time.UnscaledDeltaTime;
        // A kept list to walk: sources that end are taken out of the voices as we go.
        walking.Clear();
        walking.AddRange(voices.Keys);
        foreach (var source in walking)
        {
            if (source.Clip is null) { Stop(source); continue; }
            var voice = voices[source];
            float volume = EffectiveVolume(source);
            if (voice.SentVolume != volume)
            {
                voice.SentVolume = volume;
                device.SetVolume(voice.Number, volume);
            }
            source.Time += elapsed;
            float length = source.Clip.Length;
            if (source.Time < length) continue;
            if (source.Loop) source.Time = length > 0 ? source.Time % length : 0;
            else Stop(source);
        }
        device.Update();
    }

    /// <summary>A playing source's voice on the device and the volume last sent to it.</summary>
    private sealed class Voice(int number)
    {
        public int Number { get; } = number;
        public float SentVolume { get; set; }
    }
}
