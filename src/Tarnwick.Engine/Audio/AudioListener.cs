namespace Tarnwick.Engine;

/// <summary>The current world's master volume and global pause, for game code that has no world at hand.</summary>
public static class AudioListener
{
    private static AudioSystem Audio => AudioSystem.Of(World.Current ?? throw new InvalidOperationException("No world is current."));

    public static float Volume
    {
        get => Audio.MasterVolume;
        set => Audio.MasterVolume = value;
    }

    public static bool Pause
    {
        get => Audio.Paused;
        set => Audio.Paused = value;
    }
}
