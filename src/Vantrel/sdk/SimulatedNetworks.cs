using Tarnwick.Engine;
using Vantrel.Sdk.Admob;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Sdk;

/// <summary>
/// The two simulated networks of the running world. They measure delays on the world's real
/// clock, answer through its main-thread queue and draw through the ad display. Installed on
/// first use with default behaviour; tests install their own.
/// </summary>
public sealed class SimulatedNetworks : IWorldSystem
{
    private static SimulatedNetworks? installed;
    private readonly World world;
    private readonly SdkHost host;

    private SimulatedNetworks(World world, SimulatedAdSettings admob, SimulatedAdSettings unityAds, IAdDisplay display)
    {
        this.world = world;
        host = new SdkHost(() => world.Time.RealTimeAsDouble, world.MainThread.Post);
        AdmobNetwork = new AdmobSdk(host, display, admob);
        UnityAdsNetwork = new UnityAdsSdk(host, display, unityAds);
    }

    public AdmobSdk AdmobNetwork { get; }
    public UnityAdsSdk UnityAdsNetwork { get; }

    public static AdmobSdk Admob => ForCurrentWorld().AdmobNetwork;
    public static UnityAdsSdk UnityAds => ForCurrentWorld().UnityAdsNetwork;

    /// <summary>Replaces the networks of <paramref name="world"/> with fresh ones of the given behaviour.</summary>
    public static SimulatedNetworks Install(World world, SimulatedAdSettings? admob = null,
        SimulatedAdSettings? unityAds = null, IAdDisplay? display = null)
    {
        installed = new SimulatedNetworks(world, admob ?? new(), unityAds ?? new(), display ?? new WidgetAdDisplay(world));
        world.AddSystem(installed);
        return installed;
    }

    void IWorldSystem.FrameStart()
    {
        if (installed == this) host.Pump();
    }

    private static SimulatedNetworks ForCurrentWorld()
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        return installed is { } networks && networks.world == world ? networks : Install(world);
    }
}
