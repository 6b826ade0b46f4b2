using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>An audio device that counts how often each clip was started, so a test can tell a click from none.</summary>
public sealed class CountingAudio : IAudioDevice
{
    private readonly Dictionary<string, int> starts = new();
    private readonly HashSet<int> sounding = new();
    private readonly Dictionary<int, string> clips = new();

    public int Starts(string clip) => starts.GetValueOrDefault(clip);
    public bool IsSounding(string clip) => clips.Any(kv => kv.Value == clip && sounding.Contains(kv.Key));

    public void Play(int voice, AudioClip clip, bool loop, VoiceLevels levels)
    {
        starts[clip.Name] = Starts(clip.Name) + 1;
        clips[voice] = clip.Name;
        sounding.Add(voice);
    }

    public void Stop(int voice) => sounding.Remove(voice);
    public void Set(int voice, VoiceLevels levels) { }
    public void SetPaused(bool paused) { }

    /// <summary>Puts a counting device into a world and a "ClickSound" object with the given clip into its scene.</summary>
    public static CountingAudio Into(World world)
    {
        var audio = new CountingAudio();
        AudioSystem.Of(world).Device = audio;
        var click = new GameObject(world, SceneSounds.ClickSoundName).AddComponent<AudioSource>();
        click.Clip = new AudioClip("click", new float[441]);
        return audio;
    }
}
