using Tarnwick.Engine;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>The three kinds of sound source the scenes put up: the interface's, the world's (placed at their object) and music.</summary>
public static class SoundSources
{
    /// <summary>Seconds a music track takes to come in and to go, so scene changes cross-fade.</summary>
    public const float MusicFade = 1.5f;

    public static AudioSource Interface(GameObject obj, AudioClip clip, float volume = 1f, bool ducksMusic = false)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Group = AudioGroup.Interface;
        source.DucksMusic = ducksMusic;
        return source;
    }

    /// <summary>A sound of the world heard from where <paramref name="obj"/> is, full within <paramref name="range"/> metres.</summary>
    public static AudioSource Placed(GameObject obj, AudioClip clip, float volume = 1f, bool loop = false, float range = 12f)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = loop;
        source.Placed = true;
        source.Range = range;
        return source;
    }

    /// <summary>A scene's music: loops, starts when switched on, fades in and out.</summary>
    public static AudioSource Music(GameObject obj, AudioClip clip, float volume = 1f)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Group = AudioGroup.Music;
        source.FadeSeconds = MusicFade;
        return source;
    }

    /// <summary>A child object of <paramref name="parent"/> to carry one of its sounds: one source an object, as the dump lists them.</summary>
    public static GameObject Holder(GameObject parent, string name)
    {
        var child = new GameObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>A loading tool's scoop off the pile and its load landing in the bed, heard from the tool.</summary>
    public static void LoadingSounds(LoadingJaw jaw)
    {
        jaw.scrape = Placed(Holder(jaw.GameObject, "Bucket Scrape"), GameSounds.BucketScrape, 0.8f);
        jaw.drop = Placed(Holder(jaw.GameObject, "Load Drop"), GameSounds.RockImpact);
        // A bundle of rocks lands heavier and lower than one rock.
        jaw.drop.Pitch = 0.7f;
    }
}
