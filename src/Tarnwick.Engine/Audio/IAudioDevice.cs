namespace Tarnwick.Engine;

/// <summary>
/// What plays sound: voices started, stopped and turned up or down by number, and one pause for
/// all of them. The mixer decides everything else (volumes already include the master volume).
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip on a voice from its beginning, replacing what the voice played.</summary>
    void Play(int voice, AudioClip clip, bool loop, float volume);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPaused(bool paused);

    /// <summary>Once a frame, for devices that stream.</summary>
    void Update() { }
}
