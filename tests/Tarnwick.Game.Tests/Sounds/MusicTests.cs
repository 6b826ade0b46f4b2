/*
 * Plays the game frame by frame and measures how loud its music is at chosen moments. The mission
 * test reads the level off the music's own AudioSource, while the menu test plugs in a silent
 * device and looks up its voices by clip, so it can follow two tracks through one scene change.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Content.ProvingGround;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Tests.Mission;
using Tarnwick.Game.Tests.Shell;

namespace Tarnwick.Game.Tests.Sounds;

/// <summary>The music as a player hears it: fading in after OK, lowered under the result sting, cross-faded between scenes.</summary>
public class MusicTests
{
    [Fact]
    public void The_music_fades_in_after_OK_and_dips_under_the_success_sting()
    {
        using var run = new MissionRun(1);
        var music = run.Find(SceneSounds.MusicName).GetComponent<AudioSource>()!;
        run.TypeObjective();
        run.Click("BtnOk");
        run.Frames(30);
        float fading = music.Heard.Volume;
        run.Frames(120);
        float full = music.Heard.Volume;
        Assert.True(fading > 0 && fading < full * 0.6f, $"half a second in {fading}, later {full}");
        // With the fade over and no sting playing, only the source's volume and the master volume
        // are left to set the level.
        Assert.Equal(music.Volume * AudioSystem.Of(run.World).MasterVolume, full, 3);

        run.Controller.SuccessFunction();
        run.Frames(30);
        Assert.True(run.Find(UIScript.SuccessSoundName).GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(full * AudioSystem.DuckedMusic, music.Heard.Volume, 2);
    }

    [Fact]
    public void Changing_scene_cross_fades_the_old_music_into_the_new()
    {
        using var run = new MenuRun(scene: "Menu");
        var device = new SilentAudioDevice();
        AudioSystem.Of(run.World).Device = device;
        run.Seconds(3);
        // The cast to float? makes a clip without a voice give null, not 0, so the last null check
        // shows that the old music's voice is gone and not merely silent.
        float? Heard(AudioClip clip) => device.Voices.Values.Where(v => v.Clip == clip).Select(v => (float?)v.Volume).FirstOrDefault();
        float menu = Heard(GameSounds.MenuMusic) ?? 0;
        Assert.True(menu > 0.5f, $"menu music {menu}");

        run.World.Scenes.Load(ProvingGroundScene.Name);
        run.Frames(45);
        // Three quarters of a second into the change: the menu's music going, the yard's coming.
        Assert.InRange(Heard(GameSounds.MenuMusic) ?? 0, 0.05f, menu * 0.8f);
        Assert.True(Heard(GameSounds.GameplayMusic) > 0);
        run.Seconds(1.5);
        Assert.Null(Heard(GameSounds.MenuMusic));
        Assert.True(Heard(GameSounds.GameplayMusic) > 0);
    }
}
