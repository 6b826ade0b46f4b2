using System.Collections.Concurrent;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Vehicles;

namespace Tarnwick.Game.Content.Sounds;

/// <summary>
/// Every sound the game plays, made in code the first time it is asked for. Loops (engine,
/// roller, crusher, music) are seamless; play them with <see cref="AudioSource.Loop"/> on.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> click = Make("click", Effects.Click);
    private static readonly Lazy<AudioClip> typingTick = Make("typing tick", Effects.TypingTick);
    private static readonly Lazy<AudioClip> engineLoad = Make("engine load", EngineSounds.Load);
    private static readonly Lazy<AudioClip> engineStart = Make("engine start", EngineSounds.Start);
    private static readonly ConcurrentDictionary<EngineVoice, Lazy<AudioClip>> engines = new();
    private static readonly Lazy<AudioClip> hornLoop = Make("horn loop", Effects.HornLoop);
    private static readonly Lazy<AudioClip> hydraulicFlow = Make("hydraulic flow", Effects.HydraulicFlow);
    private static readonly Lazy<AudioClip> hydraulicKnock = Make("hydraulic knock", Effects.HydraulicKnock);
    private static readonly Lazy<AudioClip> rockImpact = Make("rock impact", Effects.RockImpact);
    private static readonly Lazy<AudioClip> landslideRumble = Make("landslide rumble", Effects.LandslideRumble);
    private static readonly Lazy<AudioClip> zoneChime = Make("zone chime", Effects.ZoneChime);
    private static readonly Lazy<AudioClip> bucketScrape = Make("bucket scrape", Effects.BucketScrape);
    private static readonly Lazy<AudioClip> rollerCrunch = Make("roller crunch", Effects.RollerCrunch);
    private static readonly Lazy<AudioClip> crusherGrind = Make("crusher grind", Effects.CrusherGrind);
    private static readonly Lazy<AudioClip> successJingle = Make("success jingle", Effects.SuccessJingle);
    private static readonly Lazy<AudioClip> failureSting = Make("failure sting", Effects.FailureSting);
    private static readonly Lazy<AudioClip> windLoop = Make("wind loop", Effects.WindLoop);
    private static readonly Lazy<AudioClip> menuMusic = Make("menu music", MenuTrack.Compose);
    private static readonly Lazy<AudioClip> gameplayMusic = Make("gameplay music", MissionTrack.Compose);

    public static AudioClip Click => click.Value;
    public static AudioClip TypingTick => typingTick.Value;
    public static AudioClip EngineLoad => engineLoad.Value;
    public static AudioClip EngineStart => engineStart.Value;

    /// <summary>A voice's idle loop, made once per voice; revving plays it faster.</summary>
    public static AudioClip Engine(EngineVoice voice) =>
        engines.GetOrAdd(voice, v => Make($"engine {v.Name}", () => EngineSounds.Idle(v))).Value;
    public static AudioClip HornLoop => hornLoop.Value;
    public static AudioClip HydraulicFlow => hydraulicFlow.Value;
    public static AudioClip HydraulicKnock => hydraulicKnock.Value;
    public static AudioClip RockImpact => rockImpact.Value;
    public static AudioClip LandslideRumble => landslideRumble.Value;
    public static AudioClip ZoneChime => zoneChime.Value;
    public static AudioClip BucketScrape => bucketScrape.Value;
    public static AudioClip RollerCrunch => rollerCrunch.Value;
    public static AudioClip CrusherGrind => crusherGrind.Value;
    public static AudioClip SuccessJingle => successJingle.Value;
    public static AudioClip FailureSting => failureSting.Value;
    public static AudioClip WindLoop => windLoop.Value;
    public static AudioClip MenuMusic => menuMusic.Value;
    public static AudioClip GameplayMusic => gameplayMusic.Value;

    public static IEnumerable<AudioClip> All =>
        [Click, TypingTick, .. Voices.Select(Engine), EngineLoad, EngineStart, HydraulicFlow, HydraulicKnock, RockImpact, LandslideRumble, ZoneChime, BucketScrape, HornLoop, RollerCrunch, CrusherGrind, SuccessJingle, FailureSting, WindLoop, MenuMusic, GameplayMusic];

    /// <summary>
    /// Starts making the long clips (the music, the engines) on a worker thread while the start-up
    /// screen shows, so the menu and the first mission find them made; a scene that asks sooner
    /// waits for the one it needs.
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() => All.Count());

    private static IEnumerable<EngineVoice> Voices => VehicleCatalog.All.Select(v => v.Engine);

    /// <summary>Writes every clip, and each engine recorded at idle and flat out, as "&lt;name&gt;.wav" into a folder, to listen to or inspect.</summary>
    public static IReadOnlyList<string> WriteWavFiles(string folder)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        foreach (var clip in All.Concat(EngineRecordings.All))
        {
            var path = Path.Combine(folder, clip.Name.Replace(' ', '-') + ".wav");
            WavFile.Write(clip, path);
            paths.Add(path);
        }
        return paths;
    }

    // A clip this long was composed in float buffers of tens of megabytes.
    private const float LongClipSeconds = 30;

    private static Lazy<AudioClip> Make(string name, Func<float[]> samples) => new(() =>
    {
        var clip = new AudioClip(name, samples(), SoundBuffer.SampleRate);
        // Large arrays wait for a full collection, which a game that allocates nothing per frame
        // would not reach for a long time: the composing buffers are given back at once.
        if (clip.Length > LongClipSeconds) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return clip;
    });
}
