using Tarnwick.Engine;
using Vantrel.SO;
using Vantrel.Sdk;
using Vantrel.Sdk.Admob;
using Vantrel.Sdk.UnityAds;

namespace Vantrel.Tests;

/// <summary>
/// One fresh game run for a test: a world, the simulated networks with the given behaviour, the
/// asset, and optionally the mediation controller on its object. Frames advance 1/60 s of real time.
/// </summary>
internal sealed class AdRun : IDisposable
{
    public const double Frame = 1.0 / 60;

    public AdRun(AdSequence? asset, SimulatedAdSettings? admob = null, SimulatedAdSettings? unityAds = null,
        bool withController = true, ResourceLoader? resources = null, bool drawn = false)
    {
        World = new World(new WorldOptions { Resources = resources });
        World.Scenes.Register(new SceneDefinition("Empty", () => { }));
        // Drawn runs put the ads on screen with the engine's widgets instead of recording them.
        Networks = SimulatedNetworks.Install(World, admob ?? Instant, unityAds ?? Instant, drawn ? null : Display);
        if (asset is not null) AdSequence.Use(asset);
        if (withController) Controller = new GameObject(World, "Vantrel Ads").AddComponent<VantrelAdsMediation>();
    }

    /// <summary>Every unit fills after a fixed tenth of a second; a person sits at the screen.</summary>
    public static SimulatedAdSettings Instant => new() { Default = new AdBehaviour { LoadDelaySeconds = 0.1 } };

    public World World { get; }
    public SimulatedNetworks Networks { get; }
    public RecordingAdDisplay Display { get; } = new();
    public VantrelAdsMediation? Controller { get; }
    public VantrelAdsMediation Ads => Controller ?? throw new InvalidOperationException("This run has no controller.");
    public AdmobSdk Admob => Networks.AdmobNetwork;
    public UnityAdsSdk UnityAds => Networks.UnityAdsNetwork;

    public IEnumerable<string> Lines => World.Log.Entries.Select(e => e.Text);
    public IEnumerable<string> ErrorLines => World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    public int Count(string line) => Lines.Count(l => l == line);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Frame);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    /// <summary>Starts the package and lets every first load arrive.</summary>
    public AdRun Started()
    {
        Ads.Initialize();
        Ads.LoadAds();
        Seconds(0.5);
        return this;
    }

    /// <summary>Runs frames until the run's real clock reads <paramref name="time"/>; long gaps pass in one long frame, as a game left alone would.</summary>
    public void Until(double time)
    {
        double gap = time - World.Time.RealTimeAsDouble - Frame;
        if (gap > 10) World.Step(gap);
        while (World.Time.RealTimeAsDouble < time - 1e-9) World.Step(Frame);
    }

    /// <summary>Lets the plan's grace period of a run pass, so full-screen ads may show.</summary>
    public AdRun PastGrace()
    {
        Seconds(AdSequence.Instance!.pacing.runGraceSeconds);
        return this;
    }

    public void LoadScene() { World.Scenes.Load("Empty"); Frames(1); }

    public void ClearLog() => World.Log.ClearCapture();

    /// <summary>A tap of the pointer at a screen point: down for a frame, then up.</summary>
    public void Tap(System.Numerics.Vector2 at)
    {
        World.Input.ReportPointer(at, down: true);
        Frames(1);
        World.Input.ReportPointer(at, down: false);
        Frames(1);
    }

    public void Dispose() => World.Dispose();
}
