using System.Globalization;
using System.Text.RegularExpressions;
using Tarnwick.Engine;
using Tarnwick.Engine.Raylib;
using Tarnwick.Game.Content.Sounds;
using Tarnwick.Game.Tests.Mission;

namespace Tarnwick.Game.Tests.Host;

/// <summary>A mission in the window with every sound of the game playing at once, measured by the mix the run reports.</summary>
[Trait("Category", "Window")]
public sealed class WindowedMixTests
{
    [Fact]
    public void A_windowed_mission_with_every_sound_playing_stays_below_full_scale()
    {
        using var run = new MissionRun(12);
        run.Frames(2);
        var world = run.World;
        // Every clip of the game on a source of its own, full volume and looping, beside the scene's own sources.
        foreach (var clip in GameSounds.All)
        {
            var source = new GameObject(world, "Every " + clip.Name).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
        foreach (var source in world.AllObjects.SelectMany(o => o.GetComponents<AudioSource>()).Where(s => s.IsActiveAndEnabled && !s.IsPlaying).ToList())
        {
            source.Loop = true;
            source.Volume = 1;
            source.Play();
        }
        int playing = AudioSystem.Of(world).VoiceCount;
        Assert.True(playing > GameSounds.All.Count(), $"{playing} voices");

        // Mixed as a sound card would take it, whether or not this machine has one.
        AudioSystem.Of(world).Device = new SilentAudioDevice(new AudioMixer());
        new RaylibHost(new WindowOptions { PaceFrames = false, Audio = false }).Run(world, new RunControl { MaxFrames = 90 });

        var report = world.Log.Entries.Select(e => e.Text).Single(t => t.StartsWith("Sound mix:"));
        var peaks = Regex.Matches(report, @"\d+\.\d+").Select(m => double.Parse(m.Value, CultureInfo.InvariantCulture)).ToArray();
        double before = peaks[0], after = peaks[1];
        Assert.True(before > 0.05, $"nothing was mixed: {report}");
        Assert.True(after <= AudioMixer.Ceiling + 1e-3, report);
    }
}
