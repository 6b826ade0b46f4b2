using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// How the mission list's Watch button reaches a driver that plays the chosen mission for the
/// player to watch. The driver lives above the game, so the game only holds the offer; the
/// executable (or a test) puts the driver in it. Without one, Watch does nothing.
/// </summary>
public sealed class WatchOffer : IWorldService<WatchOffer>
{
    /// <summary>Starts a driver on the world before the chosen mission loads.</summary>
    public Action<World>? StartDriver { get; set; }

    static WatchOffer IWorldService<WatchOffer>.Create(World world) => new();

    public static WatchOffer Of(World world) => world.Service<WatchOffer>();
}
