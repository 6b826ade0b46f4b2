using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Content.Menu;
using Tarnwick.Game.Content.ProvingGround;
using Tarnwick.Game.Content.Start;

namespace Tarnwick.Game;

/// <summary>
/// Registers the game's scenes in build order; the first one is where the game starts. The
/// proving ground and the ad test screen come after the game's own, reachable with --scene.
/// Registering also puts the saved graphics and display settings and key table into the world.
/// </summary>
public static class GameContent
{
    public static void Register(World world)
    {
        world.Scenes.Register(StartScene.Definition);
        world.Scenes.Register(MenuScene.Definition);
        world.Scenes.Register(GamePlayScene.Definition);
        world.Scenes.Register(ProvingGroundScene.Definition);
        world.Scenes.Register(Vantrel.VantrelTestScene.Definition);
        // The saved graphics settings reach the drawing before the first frame.
        GraphicsOptions.Of(world);
        KeyBindingOptions.Of(world);
        DisplayOptions.Of(world);
    }
}
