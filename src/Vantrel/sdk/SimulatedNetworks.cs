using Tarnwick.Engine;
using Vantrel.Sdk.Admob;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Sdk;

/// <summary>
/// The two simulated networks of a world. They measure delays on the world's real clock, answer
/// through its main-thread queue and draw through the ad display. Made on first use with default
/// behaviour; tests install their own.
/// </summary>
public sealed class SimulatedNetworks : IWorldSystem, IWorldService<SimulatedNetworks>
{
    private readonly World world;
    private SdkHost host = null!;

    private SimulatedNetworks(World world)
    {
        this.world = world;
        Replace(new(), new(), new WidgetAdDisplay(world));
    }

    static SimulatedNetworks IWorldService<SimulatedNetworks>.Create(World world) => new(world);

    public AdmobSdk AdmobNetwork { get; private set; } = null!;
    public UnityAdsSdk UnityAdsNetwork { get; private set; } = null!;

    public static AdmobSdk Admob => ForCurrentWorld().AdmobNetwork;
    public static UnityAdsSdk UnityAds => ForCurrentWorld().UnityAdsNetwork;

    /// <summary>Replaces the networks of <paramref name="world"/> with fresh ones of the given behaviour; what the old ones had in flight is dropped.</summary>
    public static SimulatedNetworks Install(World world, SimulatedAdSettings? admob = null,
        SimulatedAdSettings? unityAds = null, IAdDisplay? display = null)
    {
        var networks = world.Service<SimulatedNetworks>();
        networks.Replace(admob ?? new(), unityAds ?? new(), display ?? new WidgetAdDisplay(world));
        return networks;
    }

    private void Replace(SimulatedAdSettings admob, SimulatedAdSettings unityAds, IAdDisplay display)
    {
        host = new SdkHost(() => world.Time.RealTimeAsDouble, world.MainThread.Post);
        AdmobNetwork = new AdmobSdk(host, display, admob);
        UnityAdsNetwork = new UnityAdsSdk(host, display, unityAds);
    }

    void IWorldSystem.FrameStart() => host.Pump();

    private static SimulatedNetworks ForCurrentWorld() =>
        (World.Current ?? throw new InvalidOperationException("No world is current.")).Service<SimulatedNetworks>();
}
