using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>The proving ground's sound: a music loop, and the driven vehicle's engine, silent while the player walks.</summary>
internal static class YardSounds
{
    public static void Build()
    {
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = GameSounds.GameplayMusic;
        music.Loop = true;
        music.Volume = 0.3f;
        music.PlayOnEnable = true;
        EngineSound.Build(new GameObject("Engine Sound"), GameSounds.EngineLoop);
    }
}
