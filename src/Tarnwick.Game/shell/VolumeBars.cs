using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The rules the main menu and the in-mission settings share for the master and music volume:
/// the bars' fills are the live settings, changed in steps of a fifth, applied and saved every frame.
/// </summary>
public static class VolumeBars
{
    public const float Step = 0.2f;

    /// <summary>Up a step unless full; the image clamps, so the last step stops at 1.</summary>
    public static void Raise(Image bar)
    {
        if (bar.FillAmount < 1) bar.FillAmount += Step;
    }

    /// <summary>Down a step unless empty. In 32-bit floats five steps from 1 stop a hair above 0; a sixth reaches it.</summary>
    public static void Lower(Image bar)
    {
        if (bar.FillAmount > 0) bar.FillAmount += -Step;
    }

    public static void Load(World world, Image sound, Image music)
    {
        sound.FillAmount = Saved(world.Store, SavedKeys.Volume);
        music.FillAmount = Saved(world.Store, SavedKeys.Music);
    }

    /// <summary>A volume a damaged save lost, or one that is not a number, is full volume as on a
    /// first launch: silence would look like a broken sound device.</summary>
    private static float Saved(IKeyValueStore store, string key) =>
        store.TryGetFloat(key, out var volume) && float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;

    /// <summary>
    /// The saved volumes put into effect where no bars are on screen: a mission plays at the
    /// player's settings from its first frame, not only once its settings dialog has been opened.
    /// </summary>
    public static void ApplySaved(World world, AudioSource? musicSource)
    {
        AudioSystem.Of(world).MasterVolume = Saved(world.Store, SavedKeys.Volume);
        if (musicSource is not null) musicSource.Volume = Saved(world.Store, SavedKeys.Music);
    }

    /// <summary>Applies the bars (master volume, music source) and saves them; the store batches the writes.</summary>
    public static void ApplyAndSave(World world, Image sound, Image music, AudioSource? musicSource)
    {
        AudioSystem.Of(world).MasterVolume = sound.FillAmount;
        if (musicSource is not null) musicSource.Volume = music.FillAmount;
        world.Store.SetFloat(SavedKeys.Volume, sound.FillAmount);
        world.Store.SetFloat(SavedKeys.Music, music.FillAmount);
    }
}
