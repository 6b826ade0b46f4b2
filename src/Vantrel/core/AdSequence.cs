using Tarnwick.Engine;
using Vantrel.Base;

namespace Vantrel.SO;

/// <summary>
/// The package's settings asset: switch-off, test mode, consent, start-up mode, log level, the
/// per-scene ad plan (entry index = scene id), the network ids and the icon ad. Readers read its
/// fields at the moment of use, so a consent changed while the game runs is seen by every later reader.
/// </summary>
public sealed class AdSequence
{
    public const string databaseName = "Ad Sequence";
    public const string docUrl = "https://vantrel.dev/docs";

    public NetworkType.Consent consent = NetworkType.Consent.Default;
    public bool hideAds;
    public bool TestMode;
    public NetworkType.InitializiationType Init;
    public NetworkType.LogLevel logType;
    public string GameName = "";
    public string PackageName = "";
    public NetworkType.Platforms platform;
    public List<NetworkType.SceneSequence> sequence = new();
    public VantrelAdsData.AdIds adIds = new();
    /// <summary>Limits on full-screen ads; all off unless the plan sets them.</summary>
    public NetworkType.Pacing pacing = new();
    /// <summary>The icon ad's picture; without one the icon ad is never shown.</summary>
    public Texture? _icon;
    public Texture? _interstitial;
    /// <summary>The page a click on the icon ad opens.</summary>
    public string _url = "";

    /// <summary>The loaded asset; loaded on first use, and tried again on the next access after a failed load.</summary>
    public static AdSequence? Instance
    {
        get
        {
            if (World.Current is null) return null;
            var state = VantrelState.Running;
            state.Asset ??= AdSequenceResource.TryLoad();
            return state.Asset;
        }
    }

    /// <summary>Opens a web page through the platform, which refuses anything but web and store links.</summary>
    public void OpenUrl(string url) => World.Current?.Platform.OpenUrl(url);

    public void GoToDoc() => OpenUrl(docUrl);

    /// <summary>A copy of the resource object "Prefabs/Interstitial" under <paramref name="Parent"/>.</summary>
    public GameObject CreateInterstitial(Transform Parent) => InterstitialPrefab.Create(Parent);

    public bool ValidateAdmob() => HasInterstitialAdapter(VantrelAdsData._namespaceAdaptersAdmob, VantrelAdsData._admobInterstitialClassName);
    public bool ValidateAudienceNetwork() => HasInterstitialAdapter(VantrelAdsData._namespaceAdaptersAudienceNetwork, VantrelAdsData._audienceNetworkInterstitialClassName);
    public bool ValidateUnityAds() => HasInterstitialAdapter(VantrelAdsData._namespaceAdaptersUnityAds, VantrelAdsData._unityInterstitialClassName);
    public bool ValidateVantrel() => HasInterstitialAdapter(VantrelAdsData._namespaceAdaptersVantrelAds, VantrelAdsData._vantrelAdsInterstitialClassName);

    /// <summary>Whether any entry tries this interstitial network, in its list or as its fallback.</summary>
    public bool validateSequence(VantrelAdsData.InterstitialAdType interstitialAdType) =>
        sequence.Any(e => e.interstitial.sequence.Contains(interstitialAdType) || e.interstitial.failOver == interstitialAdType);

    /// <summary>The icon flag of entry 0; false without entries.</summary>
    public bool validateIconAd() => sequence.Count > 0 && sequence[0].iconAd._enable;

    private static bool HasInterstitialAdapter(string network, string className) =>
        Validator.validateScript(VantrelAdsData.AdapterNamespace(network), className);


    /// <summary>Uses the given asset as the loaded one (tests build theirs in code).</summary>
    internal static void Use(AdSequence asset) => VantrelState.Running.Asset = asset;
}
