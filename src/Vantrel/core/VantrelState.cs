using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.SO;

namespace Vantrel;

/// <summary>
/// What the package keeps for a game run (the network registry, the shared rewarded callbacks, the
/// loaded asset and its last fault, the live controller), one per world: the package's static
/// names read and write the running world's, so two worlds never see each other's.
/// </summary>
internal sealed class VantrelState : IWorldService<VantrelState>
{
    public readonly Dictionary<int, object?> Networks = new();
    public RewardedBase.AdCompleted? OnAdCompleted;
    public RewardedBase.OnAdSkip? OnAdSkipped;
    public RewardedBase.AdLoaded? OnAdLoaded;
    public AdSequence? Asset;
    public string? LastFault;
    public VantrelAdsMediation? Mediation;

    static VantrelState IWorldService<VantrelState>.Create(World world) => new();

    /// <summary>The state of the world running on this thread.</summary>
    public static VantrelState Running =>
        (World.Current ?? throw new InvalidOperationException("The ad package needs a running world.")).Service<VantrelState>();
}
