using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>The scene objects the tools look up by name at the moment they need them.</summary>
internal static class SceneLookup
{
    /// <summary>Plays the button click of the active object named "ClickSound".</summary>
    public static void PlayClick(World world) => world.Find("ClickSound")?.GetComponent<AudioSource>()?.Play();

    /// <summary>Child <paramref name="index"/> of <paramref name="obj"/>, or null when it has fewer children.</summary>
    public static GameObject? Child(GameObject? obj, int index) =>
        obj is not null && index >= 0 && index < obj.Transform.ChildCount ? obj.Transform.GetChild(index).GameObject : null;
}
