/*
 * Plays mission 1 from its objective to success and compares the music's heard volume at three
 * moments: half a second after OK, two seconds later, and half a second into the success sound.
 */
using Tarnwick.Engine;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Sounds;

/// <summary>The mission's music as a player hears it: fading in after OK, lowered under the result sting.</summary>
public class MissionMusicTests
{
    [Fact]
    public void The_music_fades_in_after_OK_and_dips_under_the_success_sting()
    {
        var run = new MissionRun(1);
        var music = run.Find(SceneSounds.MusicName).GetComponent<AudioSource>()!;
        run.TypeObjective();
        run.Click("BtnOk");
        run.Frames(30);
        float fading = music.Heard.Volume;
        run.Frames(120);
        float full = music.Heard.Volume;
        Assert.True(fading > 0 && fading < full * 0.6f, $"half a second in {fading}, later {full}");
        // Once faded in, the music is scaled only by the source's own volume and the master
        // volume.
        Assert.Equal(music.Volume * AudioSystem.Of(run.World).MasterVolume, full, 3);

        run.Controller.SuccessFunction();
        run.Frames(30);
        Assert.True(run.Find(UIScript.SuccessSoundName).GetComponent<AudioSource>()!.IsPlaying);
        Assert.Equal(full * AudioSystem.DuckedMusic, music.Heard.Volume, 2);
    }
}
