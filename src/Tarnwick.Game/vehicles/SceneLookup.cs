using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>Reaching a tool's parts by their place among their siblings, as the tools' rules name them.</summary>
internal static class SceneLookup
{
    /// <summary>Child <paramref name="index"/> of <paramref name="obj"/>, or null when it has fewer children.</summary>
    public static GameObject? Child(GameObject? obj, int index) =>
        obj is not null && index >= 0 && index < obj.Transform.ChildCount ? obj.Transform.GetChild(index).GameObject : null;
}
