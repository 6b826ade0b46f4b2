using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>The sound objects the controller and the buttons find by name; the music waits, switched off, for the objective's OK.</summary>
internal static class GamePlaySounds
{
    public static void Build(SceneBuildContext ctx)
    {
        Source(ctx, SceneSounds.ClickSoundName, GameSounds.Click, 0.8f);
        Source(ctx, UIScript.SuccessSoundName, GameSounds.SuccessJingle, 0.9f);
        Source(ctx, UIScript.FailSoundName, GameSounds.FailureSting, 0.9f);
        // Its level is the player's "Music" setting, put in by the controller's first frame.
        var music = Source(ctx, SceneSounds.MusicName, GameSounds.GameplayMusic, 1f);
        music.Loop = true;
        music.PlayOnEnable = true;
        music.Enabled = false;
    }

    private static AudioSource Source(SceneBuildContext ctx, string name, AudioClip clip, float volume)
    {
        var source = ctx.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }
}
