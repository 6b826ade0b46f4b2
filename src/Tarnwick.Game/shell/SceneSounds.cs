using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The two sounds every screen shares, found by their object names at each use: the click of a
/// button ("ClickSound") and the scene's music ("AudioSource").
/// </summary>
public static class SceneSounds
{
    public const string ClickSoundName = "ClickSound", MusicName = "AudioSource";

    public static void PlayClick(World world) => world.Find(ClickSoundName)?.GetComponent<AudioSource>()?.Play();

    public static AudioSource? Music(World world) => world.Find(MusicName)?.GetComponent<AudioSource>();
}
