namespace Tarnwick.Engine;

/// <summary>The mix's groups: each has its own level, and music is lowered under the sounds that duck it.</summary>
public enum AudioGroup
{
    /// <summary>Sounds of the world: engines, tools, impacts, weather.</summary>
    World,
    /// <summary>Clicks, ticks and result stings: never placed in the world.</summary>
    Interface,
    Music,
}
