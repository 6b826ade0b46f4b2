using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// Each engine as the game plays it at idle and flat out, put through the game's own mixer at
/// the pitch and volume the engine sound gives those revs: recordings to listen to, since the
/// idle loop alone does not say how a revving engine sounds.
/// </summary>
public static class EngineRecordings
{
    public const double Seconds = 3;

    public static IEnumerable<AudioClip> All =>
        VehicleCatalog.All.SelectMany(entry => new[] { At(entry.Engine, revs: 0, "idle"), At(entry.Engine, revs: 1, "full") });

    public static AudioClip At(EngineVoice voice, float revs, string label)
    {
        var mixer = new AudioMixer();
        float volume = EngineSound.IdleVolume + (EngineSound.FullVolume - EngineSound.IdleVolume) * revs;
        mixer.Play(0, GameSounds.Engine(voice), loop: true, new VoiceLevels(volume, EngineRevs.Pitch(revs, EngineVoice.FullRevsPitch)));
        var stereo = new float[(int)(Seconds * AudioMixer.SampleRate) * 2];
        mixer.Render(stereo);
        var mono = new float[stereo.Length / 2];
        for (int i = 0; i < mono.Length; i++) mono[i] = stereo[2 * i];
        return new AudioClip($"engine {voice.Name} {label}", mono, AudioMixer.SampleRate);
    }
}
