namespace Vantrel.Sdk.Admob;

/// <summary>
/// The simulated AdMob network: start-up, and the loads every ad object makes through it.
/// Answers come after a real-time delay, by the behaviour set for the unit id, through the host.
/// </summary>
public sealed class AdmobSdk
{
    public const string Network = "AdMob";
    private readonly List<AdmobRequestRecord> requests = new();
    private readonly List<BannerView> bannerViews = new();
    private readonly Random random;

    internal AdmobSdk(SdkHost host, IAdDisplay display, SimulatedAdSettings settings)
    {
        Host = host;
        Display = display;
        Settings = settings;
        random = new Random(settings.Seed);
    }

    /// <summary>The network of the running game.</summary>
    public static AdmobSdk Current => SimulatedNetworks.Admob;

    public SimulatedAdSettings Settings { get; set; }
    public int InitializeCalls { get; private set; }
    public IReadOnlyList<AdmobRequestRecord> Requests => requests;
    /// <summary>Every banner view made, in order.</summary>
    public IReadOnlyList<BannerView> BannerViews => bannerViews;

    internal SdkHost Host { get; }
    internal IAdDisplay Display { get; }

    public void Initialize(Action<InitializationStatus> onComplete)
    {
        InitializeCalls++;
        Host.Post(() => onComplete(new InitializationStatus()));
    }

    internal void Made(BannerView view) => bannerViews.Add(view);

    internal AdBehaviour BehaviourFor(string unitId) => Settings.For(unitId);

    /// <summary>Records the request and answers it later: fill or "no fill".</summary>
    internal SdkTimer Fetch(string format, string unitId, AdRequest request, Action onFill, Action<string> onNoFill)
    {
        requests.Add(new AdmobRequestRecord(Host.NextRequestNumber(), format, unitId, request.Extras));
        var behaviour = BehaviourFor(unitId);
        double delay = behaviour.LoadDelaySeconds ?? 0.5 + random.NextDouble();
        return Host.After(delay, () =>
        {
            if (behaviour.Fills) onFill();
            else onNoFill("No fill");
        });
    }

    internal FullScreenAd Present(string unitId, bool rewarded, Action onReward, Action<bool> onClosed) =>
        new(Host, Display, Network, unitId, rewarded, BehaviourFor(unitId).Viewer, onReward, onClosed);
}
