using Tarnwick.Engine;
using Vantrel.Base;
using Vantrel.Logger;
using Vantrel.SO;
using Vantrel.Sdk.Admob;
using static Vantrel.VantrelAdsData;

namespace Vantrel;

/// <summary>
/// The one object the game asks for ads. It starts the package once per run, asks every
/// initialised interstitial and rewarded adapter for a new ad at each scene load, and shows the
/// ads of a scene entry (an index into the asset's plan), trying the entry's networks in order.
/// Rewarded ads and the rewarded interstitial: VantrelAdsMediation.Rewarded.cs.
/// </summary>
public sealed partial class VantrelAdsMediation : Component
{
    internal const string NotInitializedLine = "Vantrel is not Initialize. Call Initialize Method first";

    internal readonly List<int> initializedInterstitialAds = new();
    internal readonly List<int> initializedRewardedAds = new();
    internal readonly List<int> initializedBannerAds = new();
    internal readonly List<int> initializedNativeAds = new();

    public static VantrelAdsMediation? Instance
    {
        get => World.Current is null ? null : VantrelState.Running.Mediation;
        private set => VantrelState.Running.Mediation = value;
    }

    private int sceneId;
    /// <summary>The start-up has finished; nothing sets it back.</summary>
    public bool isInitialized;
    internal BannerBase? bannerAdNetwork;
    internal NativeBase? nativeAdNetwork;

    public int SceneId => sceneId;

    /// <summary>How often full-screen ads may show; the plan's <c>pacing</c> sets the limits.</summary>
    public AdPacing Pacing { get; } = new();

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } live && live.World == World)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        Pacing.Start(World.Time.RealTimeAsDouble);
        if (AdSequence.Instance?.Init == NetworkType.InitializiationType.Auto)
        {
            DefaultConsent();
            Initialize();
        }
    }

    /// <summary>
    /// Starts the package: AdMob, the registry, every adapter the plan names, the rewarded hooks
    /// and the rewarded interstitial, all before returning. Effective once per run: a later call
    /// meets the registry's refusal and ends there.
    /// </summary>
    public void Initialize()
    {
        var asset = AdSequence.Instance;
        if (asset is null) return;
        if (asset.hideAds)
        {
            Logs.ShowLog("Hide Ads are true. So, not initialization Vantrel.", LogType.Log);
            return;
        }
        admobAdaptersInitilization();
        if (!InitVantrel()) return;
        World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public void GrantConsent() => SetConsent(NetworkType.Consent.Granted, "Consent Granted");

    public void RevokeConsent() => SetConsent(NetworkType.Consent.Revoked, "Consent Revoked");

    private void DefaultConsent() => SetConsent(NetworkType.Consent.Default, "Consent Default");

    /// <summary>Asks every initialised interstitial, then rewarded, adapter for a new ad.</summary>
    public void LoadAds()
    {
        if (!PassesStartChecks()) return;
        foreach (int key in initializedInterstitialAds)
            NetworkInitialization.GetAdNetwork<InterstitialAdType, InterstitialBase>((InterstitialAdType)key)?.LoadAd();
        foreach (int key in initializedRewardedAds)
            NetworkInitialization.GetAdNetwork<RewardedAdType, RewardedBase>((RewardedAdType)key)?.LoadAd();
    }

    /// <summary>
    /// Shows the first loaded interstitial of the entry's networks, then its fallback; nothing if
    /// none has one, or if the pacing holds it back.
    /// </summary>
    public void ShowInterstitialAd(int sceneId)
    {
        if (!PassesEntryChecks(sceneId, out var entry) || HeldBackByPacing("Interstitial")) return;
        if (AdWaterfall.FirstReady(entry.interstitial) is not { } network) return;
        network.ShowAd();
        Pacing.Shown(World.Time.RealTimeAsDouble, countsTowardsCap: true);
    }

    /// <summary>Asks only the entry's first banner network (the fallback only when the list is empty).</summary>
    public void ShowBanner(int sceneId)
    {
        if (!PassesEntryChecks(sceneId, out var entry)) return;
        var banner = entry.banner;
        var network = banner.sequence.Count > 0 ? banner.sequence[0] : banner.failOver;
        bannerAdNetwork = NetworkInitialization.GetAdNetwork<BannerAdType, BannerBase>(network);
        bannerAdNetwork?.LoadAd(banner.BannerSize, banner.bannerPosition);
    }

    public void HideBanner()
    {
        if (AdsSwitchedOff()) return;
        bannerAdNetwork?.HideAd();
    }

    /// <summary>Makes <paramref name="_icon"/> the configured icon ad, or deactivates it when the entry has none.</summary>
    public void ShowIconAd(GameObject _icon, int sceneId)
    {
        if (!PassesEntryChecks(sceneId, out var entry)) return;
        var asset = AdSequence.Instance!;
        if (!entry.iconAd._enable || asset._icon is null)
        {
            _icon.SetActive(false);
            return;
        }
        _icon.SetActive(true);
        if (_icon.GetComponent<Image>() is { } image) image.Picture = asset._icon;
        if (_icon.GetComponent<RectTransform>() is { } rect) rect.Size = new System.Numerics.Vector2(entry.iconAd._size[0], entry.iconAd._size[1]);
        IconAdLink.Attach(_icon);
    }

    public void HideIconAd(GameObject _icon)
    {
        if (AdSequence.Instance is { hideAds: false }) _icon.SetActive(false);
    }

    public void ShowNativeAd(int sceneId, GameObject registerObject, Image adIcon, Image adChoices, Text adHeadline, Text adCallToAction)
    {
        if (!PassesRangeChecks(sceneId, out var entry) || !entry.nativeAd._enable) return;
        this.sceneId = sceneId;
        nativeAdNetwork = NetworkInitialization.GetAdNetwork<NativeAdType, NativeBase>(entry.nativeAd.sequence);
        nativeAdNetwork?.LoadAd(registerObject, adIcon, adChoices, adHeadline, adCallToAction);
    }

    public void HideNativeAd()
    {
        if (AdsSwitchedOff()) return;
        nativeAdNetwork?.HideAd();
    }

    private static void admobAdaptersInitilization() => AdmobSdk.Current.Initialize(_ => { });

    private bool InitVantrel()
    {
        if (!InitializeAdNetworks(() => InitializeAds(FinishStartUp))) return false;
        Logs.ShowLog("Vantrel Initialized", LogType.Log);
        return true;
    }

    /// <summary>Initialises each adapter at its first mention in the plan, entry by entry, in list order.</summary>
    private void InitializeAds(Action? OnCompleteInitialization)
    {
        var asset = AdSequence.Instance!;
        foreach (var entry in asset.sequence)
        {
            foreach (var network in entry.interstitial.sequence.Append(entry.interstitial.failOver))
                NetworkInitialization.InitializeAd(network, initializedInterstitialAds, NetworkInitialization.interstitialID, asset.consent);
            foreach (var network in entry.rewarded.sequence.Append(entry.rewarded.failOver))
                NetworkInitialization.InitializeAd(network, initializedRewardedAds, NetworkInitialization.rewardedVideoID, asset.consent);
            foreach (var network in entry.banner.sequence.Append(entry.banner.failOver))
                NetworkInitialization.InitializeAd(network, initializedBannerAds, NetworkInitialization.bannerID, asset.consent);
            if (entry.nativeAd._enable)
                NetworkInitialization.InitializeAd(entry.nativeAd.sequence, initializedNativeAds, NetworkInitialization.nativeID, asset.consent);
        }
        Logs.ShowLog("InitializeAds Initialized", LogType.Log);
        OnCompleteInitialization?.Invoke();
    }

    private void FinishStartUp()
    {
        HookRewardedCallbacks();
        isInitialized = true;
        loadrewardedintersitial();
    }

    private void OnSceneLoaded(Scene scene) => LoadAds();

    /// <summary>
    /// A held-back request writes why and for how long, then ends as one that found no ad loaded,
    /// which every caller already handles.
    /// </summary>
    private bool HeldBackByPacing(string kind)
    {
        if (AdSequence.Instance is not { pacing: { } limits }) return false;
        if (Pacing.Check(limits, World.Time.RealTimeAsDouble) is not { } hold) return false;
        Logs.ShowLog($"{kind} held back by ad pacing: {hold.Reason}; the next may show in {AdPacing.Seconds(hold.Seconds)} s", LogType.Log);
        return true;
    }

    private static void SetConsent(NetworkType.Consent consent, string line)
    {
        if (AdSequence.Instance is not { } asset) return;
        asset.consent = consent;
        Logs.ShowLog(line, LogType.Log);
    }

    /// <summary>Check 1: no asset, or ads switched off; the request ends silently.</summary>
    private static bool AdsSwitchedOff() => AdSequence.Instance is not { hideAds: false };

    /// <summary>Checks 1 and 2.</summary>
    private bool PassesStartChecks()
    {
        if (AdsSwitchedOff()) return false;
        if (isInitialized) return true;
        Logs.Always(NotInitializedLine, LogType.Error);
        return false;
    }

    /// <summary>Checks 1 to 3: the scene id must name an entry of the plan.</summary>
    private bool PassesRangeChecks(int sceneId, out NetworkType.SceneSequence entry)
    {
        entry = null!;
        if (!PassesStartChecks()) return false;
        var plan = AdSequence.Instance!.sequence;
        if (sceneId > plan.Count - 1 || sceneId < 0)
        {
            Logs.ShowLog("Scene Id is out of range", LogType.Error);
            return false;
        }
        entry = plan[sceneId];
        return true;
    }

    /// <summary>Checks 1 to 4: the passing scene id is remembered.</summary>
    private bool PassesEntryChecks(int sceneId, out NetworkType.SceneSequence entry)
    {
        if (!PassesRangeChecks(sceneId, out entry)) return false;
        this.sceneId = sceneId;
        return true;
    }
}
