using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>The proving ground's sound: a music loop, and the driven vehicle's engine, silent while the player walks.</summary>
internal static class YardSounds
{
    public static void Build()
    {
        SoundSources.Music(new GameObject("Music"), GameSounds.GameplayMusic, 0.3f);
        EngineSound.Build(new GameObject("Engine Sound"), GameSounds.EngineLoop);
    }
}
