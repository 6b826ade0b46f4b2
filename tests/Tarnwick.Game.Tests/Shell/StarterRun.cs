using Tarnwick.Engine;
using Vantrel;
using Vantrel.Base;
using Vantrel.Sdk;
using Vantrel.SO;
using static Vantrel.VantrelAdsData;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>
/// A world with the ad package and the game's <see cref="adsStarter"/> and nothing else of the game:
/// simulated networks that fill after a tenth of a second, an optional plan, the mediation controller
/// unless told otherwise. Frames advance 1/60 s of real time.
/// </summary>
public sealed class StarterRun : IDisposable
{
    private const double Frame = 1.0 / 60;

    public StarterRun(AdSequence? plan, bool withController = true, ResourceLoader? resources = null)
    {
        World = new World(new WorldOptions { Resources = resources });
        World.Scenes.Register(new SceneDefinition("Empty", () => { }));
        var quick = new SimulatedAdSettings { Default = new AdBehaviour { LoadDelaySeconds = 0.1 } };
        Networks = SimulatedNetworks.Install(World, quick, quick, Display);
        if (plan is not null) AdSequence.Use(plan);
        if (withController) Controller = new GameObject(World, "Vantrel Ads").AddComponent<VantrelAdsMediation>();
    }

    public World World { get; }
    public SimulatedNetworks Networks { get; }
    public AdRecorder Display { get; } = new();
    public VantrelAdsMediation? Controller { get; }
    public VantrelAdsMediation Ads => Controller ?? throw new InvalidOperationException("This run has no controller.");

    public IEnumerable<string> Lines => World.Log.Entries.Select(e => e.Text);
    public IEnumerable<string> ErrorLines => World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    public adsStarter AddStarter() => new GameObject(World, "Ads Starter").AddComponent<adsStarter>();

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Frame);
    }

    public void LoadScene() { World.Scenes.Load("Empty"); Frames(1); }

    public void Dispose() => World.Dispose();

    /// <summary>
    /// A plan without pacing whose every entry tries AdMob, then Unity Ads, for interstitials and
    /// rewarded ads, and AdMob for a bottom banner.
    /// </summary>
    public static AdSequence Waterfall(int entries) => new()
    {
        TestMode = true,
        Init = NetworkType.InitializiationType.OnDemad,
        logType = NetworkType.LogLevel.Full,
        sequence = Enumerable.Range(0, entries).Select(_ => new NetworkType.SceneSequence
        {
            interstitial = new NetworkType.Interstitial { sequence = [InterstitialAdType.Admob, InterstitialAdType.Unity], failOver = InterstitialAdType.Admob },
            rewarded = new NetworkType.Rewarded { sequence = [RewardedAdType.Admob, RewardedAdType.Unity], failOver = RewardedAdType.Admob },
            banner = new NetworkType.Banner { sequence = [BannerAdType.Admob], failOver = BannerAdType.Admob, bannerPosition = NetworkType.BannerPosition.Bottom_Center },
            nativeAd = new NetworkType.NativeAd { _enable = false, sequence = NativeAdType.Admob },
            iconAd = new NetworkType.IconAd { _enable = false, _size = [120, 90] },
        }).ToList(),
        adIds = new AdIds { unityAdsIds = new UnityAdsIDs { AppId = "1234567" } },
        _url = "https://example.com/icon-game",
    };
}
