/*
 * Plays clips on voice numbers chosen by the caller, each holding at most one sound: a one-shot in
 * `shots` or a stream in `loops`. Open creates the device, Play starts a voice from cached data,
 * and Stop frees what the voice held, as Dispose does for those left. Update has to run regularly
 * while loops play, because it refills their buffers. A one-shot that has run out keeps its entry
 * until its voice is stopped or played again.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Sound through raylib. One-shots play on their own alias of the clip's sound so several can
/// overlap at different volumes; loops play as music streams, which wrap without a gap.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Keyed by reference, so a clip is encoded and loaded once per instance, and later plays reuse
    /// that first result.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, byte[]> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> shots = new();
    private readonly Dictionary<int, Music> loops = new();
    private bool paused;

    private RaylibAudioDevice() { }

    /// <summary>Opens the sound card; without one, one warning and a silent device so the game plays on.</summary>
    public static IAudioDevice Open(Log log)
    {
        var said = RaylibLog.Holding(() => AlsaMessages.Silenced(InitAudioDevice));
        if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Warning($"No audio device could be opened{RaylibLog.AsReason(said)}; the game runs without sound.");
        return new SilentAudioDevice();
    }

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        // Frees the voice first; overwriting its entry would lose the only handle to the old alias
        // or stream.
        Stop(voice);
        if (loop)
        {
            var music = LoadMusicStreamFromMemory(".wav", Wav(clip));
            music.Looping = true;
            SetMusicVolume(music, volume);
            PlayMusicStream(music);
            // Started and then paused, so a voice begun during a pause stays silent until
            // SetPaused(false) resumes it.
            if (paused) PauseMusicStream(music);
            loops[voice] = music;
            return;
        }
        var shot = LoadSoundAlias(SoundOf(clip));
        SetSoundVolume(shot, volume);
        PlaySound(shot);
        if (paused) PauseSound(shot);
        shots[voice] = shot;
    }

    public void Stop(int voice)
    {
        if (shots.Remove(voice, out var shot))
        {
            StopSound(shot);
            UnloadSoundAlias(shot);
        }
        if (loops.Remove(voice, out var music))
        {
            StopMusicStream(music);
            UnloadMusicStream(music);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (shots.TryGetValue(voice, out var shot)) SetSoundVolume(shot, volume);
        if (loops.TryGetValue(voice, out var music)) SetMusicVolume(music, volume);
    }

    public void SetPaused(bool value)
    {
        paused = value;
        foreach (var shot in shots.Values)
            if (value) PauseSound(shot); else ResumeSound(shot);
        foreach (var music in loops.Values)
            if (value) PauseMusicStream(music); else ResumeMusicStream(music);
    }

    public void Update()
    {
        foreach (var music in loops.Values) UpdateMusicStream(music);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = LoadWaveFromMemory(".wav", Wav(clip));
        sound = LoadSoundFromWave(wave);
        // The sound has its own copy of the samples, so the decoded wave can go.
        UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    /// <summary>Music streams read their bytes while playing, so each clip's WAV lives as long as the device.</summary>
    private byte[] Wav(AudioClip clip)
    {
        if (wavs.TryGetValue(clip, out var bytes)) return bytes;
        var encoded = WavFile.Encode(clip);
        // raylib keeps a raw pointer into this array after the load call returns, so the garbage
        // collector must not move it; `wavs` keeps it reachable.
        bytes = GC.AllocateArray<byte>(encoded.Length, pinned: true);
        encoded.CopyTo(bytes, 0);
        wavs[clip] = bytes;
        return bytes;
    }

    public void Dispose()
    {
        // Voices stop before the sounds unload, because aliases share their sound's sample data.
        // ToList takes a snapshot, as Stop removes entries from both dictionaries.
        foreach (int voice in shots.Keys.Concat(loops.Keys).ToList()) Stop(voice);
        foreach (var sound in sounds.Values) UnloadSound(sound);
        sounds.Clear();
        CloseAudioDevice();
    }
}
