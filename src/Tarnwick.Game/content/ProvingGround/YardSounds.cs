using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Content.ProvingGround;

/// <summary>The proving ground's sound: its music (each vehicle carries its own engine).</summary>
internal static class YardSounds
{
    public static void Build()
    {
        SoundSources.Music(new GameObject("Music"), GameSounds.GameplayMusic, 0.3f);
    }
}
