/*
 * Keeps the network's state: which placements are ready, which ad is showing, who listens, and a
 * record of the calls made to it. A placement goes through Load, a delayed answer from AnswerLoad
 * that marks it ready, and Show, which uses that readiness up and builds a FullScreenAd.
 * Initialize has to come before Load, or the load is answered with an error. Tell queues an event
 * on the host, while TellNow calls the listeners directly from code the host is already running.
 */
namespace Vantrel.Sdk.UnityAds;

/// <summary>
/// The simulated Unity Ads network: one process-wide service addressed by placement ids. Loads
/// answer after a real-time delay by the behaviour set for the placement; every event goes to
/// every listener through the host.
/// </summary>
public sealed class UnityAdsSdk
{
    public const string Network = "Unity Ads";
    private readonly List<IUnityAdsListener> listeners = new();
    /// <summary>
    /// A set, so two fills of one placement before a show still allow only one show.
    /// </summary>
    private readonly HashSet<string> ready = new();
    private readonly List<UnityInitializationRecord> initializations = new();
    private readonly List<UnityMetaDataRecord> metaData = new();
    private readonly List<UnityRequestRecord> requests = new();
    private readonly Random random;
    private FullScreenAd? showing;

    internal UnityAdsSdk(SdkHost host, IAdDisplay display, SimulatedAdSettings settings)
    {
        Host = host;
        Display = display;
        Settings = settings;
        random = new Random(settings.Seed);
        Banner = new BannerService(this);
    }

    public static UnityAdsSdk Current => SimulatedNetworks.UnityAds;

    public SimulatedAdSettings Settings { get; set; }
    public BannerService Banner { get; }
    public bool IsInitialized { get; private set; }
    public IReadOnlyList<UnityInitializationRecord> Initializations => initializations;
    public IReadOnlyList<UnityMetaDataRecord> MetaDataSent => metaData;
    public IReadOnlyList<UnityRequestRecord> Requests => requests;

    internal SdkHost Host { get; }
    internal IAdDisplay Display { get; }

    /// <summary>Starts the service; it answers "initialised" from this call on.</summary>
    public void Initialize(string gameId, bool testMode, bool enablePerPlacementLoad)
    {
        initializations.Add(new UnityInitializationRecord(gameId, testMode, enablePerPlacementLoad));
        IsInitialized = true;
    }

    public void AddListener(IUnityAdsListener listener)
    {
        // Adding a listener twice must not make it hear each event twice.
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    public void SetMetaData(MetaData data)
    {
        // One record per key: two values under "gdpr" give two records, and an empty set gives
        // none.
        foreach (var (key, value) in data.Values) metaData.Add(new UnityMetaDataRecord(data.Category, key, value));
    }

    public void Load(string placementId)
    {
        // Recorded before the check, so refused loads appear in the requests too.
        requests.Add(new UnityRequestRecord(Host.NextRequestNumber(), "load", placementId));
        if (!IsInitialized)
        {
            Tell(l => l.OnUnityAdsDidError("Unity Ads is not initialized"));
            return;
        }
        AnswerLoad(placementId, () =>
        {
            ready.Add(placementId);
            TellNow(l => l.OnUnityAdsReady(placementId));
        }, message => TellNow(l => l.OnUnityAdsDidError(message)));
    }

    public bool IsReady(string placementId) => ready.Contains(placementId);

    /// <summary>Shows the placement's ready ad; a placement that is not ready, or refuses, finishes as failed.</summary>
    public void Show(string placementId)
    {
        // While an ad is open a further Show is dropped without any event. The field is not
        // cleared on closing, hence the test of IsOpen.
        if (showing is { IsOpen: true }) return;
        // This branch leaves the ready set alone, so a placement that refuses to show is still
        // ready afterwards.
        if (!IsReady(placementId) || Settings.For(placementId).FailsToShow)
        {
            Tell(l => l.OnUnityAdsDidFinish(placementId, ShowResult.Failed));
            return;
        }
        ready.Remove(placementId);
        bool rewarded = Settings.RewardedPlacements.Contains(placementId);
        showing = new FullScreenAd(Host, Display, Network, placementId, rewarded, Settings.For(placementId).Viewer,
            onReward: () => { },
            onClosed: watched =>
            {
                // Only a rewarded ad can end as Skipped; any other counts as Finished even when
                // closed early.
                var result = rewarded && !watched ? ShowResult.Skipped : ShowResult.Finished;
                TellNow(l => l.OnUnityAdsDidFinish(placementId, result));
            });
        Tell(l => l.OnUnityAdsDidStart(placementId));
    }

    internal SdkTimer AnswerLoad(string placementId, Action onFill, Action<string> onNoFill)
    {
        var behaviour = Settings.For(placementId);
        // A set delay is used exactly and draws no random number. Otherwise the wait is from 0.5
        // to just under 1.5 seconds: a draw of 0.25 gives 0.75. The behaviour is looked up once,
        // here, so replacing Settings during the wait does not change the answer.
        double delay = behaviour.LoadDelaySeconds ?? 0.5 + random.NextDouble();
        return Host.After(delay, () =>
        {
            if (behaviour.Fills) onFill();
            else onNoFill($"No fill for placement {placementId}");
        });
    }

    internal void Record(UnityRequestRecord request) => requests.Add(request);

    /// <summary>Delivers an event to every listener through the queue.</summary>
    private void Tell(Action<IUnityAdsListener> call) => Host.Post(() => TellNow(call));

    /// <summary>For code already running as a delivered event.</summary>
    private void TellNow(Action<IUnityAdsListener> call)
    {
        // Loops over a copy, so a listener may add another from its callback without breaking the
        // loop; the newcomer hears the next event.
        foreach (var listener in listeners.ToArray()) call(listener);
    }
}
