using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// One mission played by the driver in a world of its own, headless and as fast as the machine
/// allows: the game's scenes, the mission selected as the mission list would, "GamePlay" loaded,
/// and frames of 1/60 s until the driver reports the run's end.
/// </summary>
public static class HeadlessAutoplay
{
    /// <param name="mission">As players count, 1..16.</param>
    /// <param name="store">The save file to play against; a fresh one in memory when none.</param>
    /// <param name="prepare">Runs on the world before the scene loads (a test's hooks, a log listener).</param>
    public static MissionResult Play(int mission, IKeyValueStore? store = null, Action<World>? prepare = null)
    {
        var platform = new RecordingPlatform();
        var world = new World(new WorldOptions { Store = store ?? new MemoryKeyValueStore(), Platform = platform });
        GameContent.Register(world);
        prepare?.Invoke(world);
        General.CurrentLevel = mission - 1;
        world.Scenes.Load(UIScript.GamePlayScene);
        world.EndFrame();
        var autoplay = Autoplay.ForMission(world);
        var control = new RunControl();
        platform.QuitRequested += control.RequestStop;
        new HeadlessHost().Run(world, control);
        return autoplay.Results.Single();
    }
}
