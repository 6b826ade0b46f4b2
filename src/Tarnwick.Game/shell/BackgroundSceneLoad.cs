using System.Collections;
using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// Loads a scene in the background behind a loading bar, for mission selection and the mission
/// controller alike. Each frame the load's progress is added to the bar rather than assigned, so
/// the bar runs ahead of the load and never moves back; the switch is permitted in the first frame
/// the load reports it is built and waiting (exactly 0.9). The bar is not reset: it goes on from
/// the fill it had when the loading screen came up.
/// </summary>
public static class BackgroundSceneLoad
{
    public const float ReadyProgress = SceneLoadOperation.ReadyProgress;

    /// <summary>A step routine: start it on a component of the scene being left; it ends with that scene.</summary>
    public static IEnumerator Run(World world, string scene, Image bar)
    {
        yield return null;
        var load = world.Scenes.LoadAsync(scene);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            float progress = load.Progress;
            bar.FillAmount += progress;
            if (progress == ReadyProgress) load.AllowSceneActivation = true;
            yield return null;
        }
    }
}
