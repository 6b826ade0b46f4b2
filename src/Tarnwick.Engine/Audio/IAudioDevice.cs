namespace Tarnwick.Engine;

/// <summary>
/// What plays sound: voices started, stopped and set by number, and one pause for all of them.
/// The audio system decides everything else (levels already include master volume, groups,
/// distance and fades).
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip on a voice from its beginning, replacing what the voice played.</summary>
    void Play(int voice, AudioClip clip, bool loop, VoiceLevels levels);
    void Stop(int voice);
    void Set(int voice, VoiceLevels levels);
    void SetPaused(bool paused);

    /// <summary>Once a frame, for devices that stream.</summary>
    void Update() { }
}
