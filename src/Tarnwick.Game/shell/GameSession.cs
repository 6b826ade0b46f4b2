using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The values a game run keeps from scene to scene without saving them: the selected mission, the
/// menu panel to open, the driving-control layout, the showroom's vehicle, the live mission
/// controller and ad starter. One per world, starting at the launch values, so two worlds (two
/// tests on two threads) never see each other's; the game's static names forward here.
/// </summary>
public sealed class GameSession : IWorldService<GameSession>
{
    public int CurrentLevel;
    public int MenuPanel;
    public int ControlType;
    public int ShowroomVehicle;
    public UIScript? MissionController;
    public adsStarter? AdStarter;

    static GameSession IWorldService<GameSession>.Create(World world) => new();

    public static GameSession Of(World world) => world.Service<GameSession>();

    /// <summary>The session of the world running on this thread, for writing a value: without a world there is nowhere to keep it.</summary>
    public static GameSession Running =>
        Of(World.Current ?? throw new InvalidOperationException("The game's run values need a running world."));

    /// <summary>The session to read a value from: with no world running on this thread, a fresh session's launch values.</summary>
    public static GameSession Reading => World.Current is { } world ? Of(world) : Launch;

    private static readonly GameSession Launch = new();
}
