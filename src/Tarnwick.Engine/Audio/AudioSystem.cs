using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>
/// A world's sound: the playing sources, the master volume and group levels, the global pause,
/// and the device that makes it audible (silent until a host puts in a real one). Placed sources
/// are heard from the active camera. Playback time runs in real time, so a stopped game clock
/// does not hold sounds, but the global pause does.
/// </summary>
public sealed class AudioSystem : IWorldSystem, IWorldService<AudioSystem>
{
    /// <summary>Music level while a ducking sound plays, and how fast it goes down and comes back (level per second).</summary>
    public const float DuckedMusic = 0.35f, DuckSpeed = 3f, UnduckSpeed = 0.6f;

    private readonly World world;
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<Voice> tails = new();
    private readonly List<AudioSource> walking = new();
    private readonly float[] groupLevels = [1f, 1f, 1f];
    private IAudioDevice device = new SilentAudioDevice();
    private float masterVolume = 1f, musicDuck = 1f;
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
            foreach (var voice in AllVoices()) device.Stop(voice.Number);
            device = value;
            device.SetPaused(paused);
            foreach (var voice in AllVoices()) device.Play(voice.Number, voice.Clip, voice.Loop, voice.Sent);
        }
    }

    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences the whole mix without touching the volume the player set (the window in the background).</summary>
    public bool Muted { get; set; }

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

    /// <summary>The level of a group of the mix, 0..1, on top of each source's own volume.</summary>
    public float Level(AudioGroup group) => groupLevels[(int)group];

    public void SetLevel(AudioGroup group, float level) => groupLevels[(int)group] = float.IsNaN(level) ? 0f : Math.Clamp(level, 0f, 1f);

    /// <summary>How far the music is lowered now: 1 untouched, <see cref="DuckedMusic"/> under a ducking sound.</summary>
    public float MusicDuck => musicDuck;

    /// <summary>Sources playing now, and fading tails of stopped ones.</summary>
    public int VoiceCount => voices.Count + tails.Count;

    internal void Start(AudioSource source)
    {
        if (voices.Remove(source, out var old)) EndOrFade(old);
        var voice = new Voice(nextVoice++, source);
        voices[source] = voice;
        source.IsPlaying = true;
        source.Time = 0;
        voice.Fade = source.FadeSeconds > 0 ? 0f : 1f;
        voice.Sent = LevelsOf(source, voice.Fade);
        source.Heard = voice.Sent;
        device.Play(voice.Number, voice.Clip, voice.Loop, voice.Sent);
    }

    internal void Stop(AudioSource source)
    {
        source.IsPlaying = false;
        source.Heard = VoiceLevels.Silent;
        if (voices.Remove(source, out var voice)) EndOrFade(voice);
    }

    /// <summary>A source that fades keeps sounding on its own after it stops, even when its object is gone.</summary>
    private void EndOrFade(Voice voice)
    {
        if (voice.FadeSeconds > 0 && voice.Fade > 0 && voice.Sent.Volume > 0)
        {
            voice.Played = voice.Source.Time;
            voice.TailVolume = voice.Sent.Volume / voice.Fade;
            tails.Add(voice);
        }
        else device.Stop(voice.Number);
    }

    /// <summary>After the game's updates and the camera's: levels follow their sources, time runs, one-shots end, tails fade.</summary>
    void IWorldSystem.FrameLate()
    {
        float elapsed = paused ? 0f : world.Time.UnscaledDeltaTime;
        UpdateDuck(elapsed);
        var listener = RenderScene.Of(world).ActiveCamera?.Transform;
        // A kept list to walk: sources that end are taken out of the voices as we go.
        walking.Clear();
        walking.AddRange(voices.Keys);
        foreach (var source in walking)
        {
            if (source.Clip is null) { Stop(source); continue; }
            var voice = voices[source];
            if (voice.FadeSeconds > 0) voice.Fade = Math.Min(1f, voice.Fade + elapsed / voice.FadeSeconds);
            Send(voice, LevelsOf(source, voice.Fade, listener));
            source.Heard = voice.Sent;
            source.Time += elapsed;
            float length = voice.Clip.Length;
            if (source.Time < length) continue;
            if (source.Loop) source.Time = length > 0 ? source.Time % length : 0;
            else Stop(source);
        }
        FadeTails(elapsed);
        device.Update();
    }

    private void FadeTails(float elapsed)
    {
        for (int i = tails.Count - 1; i >= 0; i--)
        {
            var tail = tails[i];
            tail.Fade -= elapsed / tail.FadeSeconds;
            tail.Played += elapsed;
            if (tail.Fade <= 0 || (!tail.Loop && tail.Played >= tail.Clip.Length))
            {
                device.Stop(tail.Number);
                tails.RemoveAt(i);
                continue;
            }
            Send(tail, tail.Sent with { Volume = tail.TailVolume * tail.Fade });
        }
    }

    private void UpdateDuck(float elapsed)
    {
        bool ducking = false;
        foreach (var source in voices.Keys) ducking |= source.DucksMusic;
        musicDuck = ducking
            ? Math.Max(DuckedMusic, musicDuck - DuckSpeed * elapsed)
            : Math.Min(1f, musicDuck + UnduckSpeed * elapsed);
    }

    private void Send(Voice voice, VoiceLevels levels)
    {
        if (voice.Sent == levels) return;
        voice.Sent = levels;
        device.Set(voice.Number, levels);
    }

    private VoiceLevels LevelsOf(AudioSource source, float fade) =>
        LevelsOf(source, fade, RenderScene.Of(world).ActiveCamera?.Transform);

    private VoiceLevels LevelsOf(AudioSource source, float fade, Transform? listener)
    {
        float volume = Muted ? 0f : source.Volume * masterVolume * GroupGain(source.Group) * fade;
        float pan = source.Pan;
        if (source.Placed && listener is not null)
        {
            var heard = SoundPlacement.From(listener.Position, listener.Right, listener.Forward, source.Transform.Position, source.Range, source.AudibleDistance);
            volume *= heard.Gain;
            pan = heard.Pan;
        }
        return new VoiceLevels(volume, source.Pitch, pan);
    }

    private float GroupGain(AudioGroup group) => groupLevels[(int)group] * (group == AudioGroup.Music ? musicDuck : 1f);

    private IEnumerable<Voice> AllVoices() => voices.Values.Concat(tails);

    /// <summary>A source's voice on the device: what it plays and the levels last sent to it, kept when a fading source lets go.</summary>
    private sealed class Voice(int number, AudioSource source)
    {
        public int Number { get; } = number;
        public AudioSource Source { get; } = source;
        public AudioClip Clip { get; } = source.Clip!;
        public bool Loop { get; } = source.Loop;
        public float FadeSeconds { get; } = source.FadeSeconds;
        public float Fade { get; set; }
        /// <summary>Seconds into the clip, and the volume at full fade, once the source has let go.</summary>
        public float Played { get; set; }
        public float TailVolume { get; set; }
        public VoiceLevels Sent { get; set; }
    }
}
