using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Sound through raylib: the engine's own mixer makes the stereo mix (pitch, pan, limiter) and
/// raylib plays it as one stream, topped up every frame.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Frames per stream buffer: about 46 ms, two of them queued, short enough for clicks to feel immediate.</summary>
    private const int BufferFrames = 2048;

    private readonly AudioMixer mixer = new();
    private readonly float[] block = new float[BufferFrames * 2];
    private readonly AudioStream stream;

    private RaylibAudioDevice()
    {
        SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = LoadAudioStream(AudioMixer.SampleRate, 32, 2);
        PlayAudioStream(stream);
    }

    public AudioMixer Mixer => mixer;

    /// <summary>
    /// Opens the sound card; without one, one warning and a silent device so the game plays on.
    /// The silent device keeps track of the voices but mixes nothing: no one could hear it.
    /// </summary>
    public static IAudioDevice Open(Log log)
    {
        var said = RaylibLog.Holding(() => AlsaMessages.Silenced(InitAudioDevice));
        if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Warning($"No audio device could be opened{RaylibLog.AsReason(said)}; the game runs without sound.");
        return new SilentAudioDevice();
    }

    public void Play(int voice, AudioClip clip, bool loop, VoiceLevels levels) => mixer.Play(voice, clip, loop, levels);
    public void Stop(int voice) => mixer.Stop(voice);
    public void Set(int voice, VoiceLevels levels) => mixer.Set(voice, levels);
    public void SetPaused(bool paused) => mixer.SetPaused(paused);

    public unsafe void Update()
    {
        while (IsAudioStreamProcessed(stream))
        {
            mixer.Render(block);
            fixed (float* data = block) UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        StopAudioStream(stream);
        UnloadAudioStream(stream);
        CloseAudioDevice();
    }
}
