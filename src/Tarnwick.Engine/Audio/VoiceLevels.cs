namespace Tarnwick.Engine;

/// <summary>
/// How a voice is heard: volume 0..1 (master, group, distance and fades already applied), pitch
/// as a playback-rate factor (2 is an octave up) and pan from −1 (left) to 1 (right).
/// </summary>
public readonly record struct VoiceLevels(float Volume, float Pitch = 1f, float Pan = 0f)
{
    public static readonly VoiceLevels Silent = new(0f);
}
