using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>Registers the game's scenes in build order; the first one is where the game starts.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
    }
}
