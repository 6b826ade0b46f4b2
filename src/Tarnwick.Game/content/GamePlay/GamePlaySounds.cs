using Tarnwick.Engine;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Content.GamePlay;

/// <summary>The sound objects the controller and the buttons find by name; the music waits, switched off, for the objective's OK.</summary>
internal static class GamePlaySounds
{
    public static void Build(SceneBuildContext ctx)
    {
        SoundSources.Interface(ctx.Create(SceneSounds.ClickSoundName), GameSounds.Click, 0.8f);
        SoundSources.Interface(ctx.Create(UIScript.SuccessSoundName), GameSounds.SuccessJingle, 0.9f, ducksMusic: true);
        SoundSources.Interface(ctx.Create(UIScript.FailSoundName), GameSounds.FailureSting, 0.9f, ducksMusic: true);
        // Its level is the player's "Music" setting, put in by the controller's first frame.
        SoundSources.Music(ctx.Create(SceneSounds.MusicName), GameSounds.GameplayMusic).Enabled = false;
    }
}
