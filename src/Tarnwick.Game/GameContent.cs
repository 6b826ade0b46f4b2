using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Content.ProvingGround;

namespace Tarnwick.Game;

/// <summary>Registers the game's scenes in build order; the first one is where the game starts.</summary>
public static class GameContent
{
    public static void Register(World world)
    {
        world.Scenes.Register(ProvingGroundScene.Definition);
        world.Scenes.Register(GamePlayScene.Definition);
        world.Scenes.Register(Vantrel.VantrelTestScene.Definition);
    }
}
