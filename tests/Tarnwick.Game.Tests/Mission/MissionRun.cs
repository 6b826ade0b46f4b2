using Tarnwick.Engine;
using Tarnwick.Game.Content.GamePlay;
using Tarnwick.Game.Tests.Shell;
using Vantrel;
using Vantrel.Sdk;

namespace Tarnwick.Game.Tests.Mission;

/// <summary>
/// A "GamePlay" scene loaded headless for one mission, beside a stand-in "Menu" scene, with a
/// device that counts which clips were started.
/// </summary>
internal sealed class MissionRun : IDisposable
{
    public const string MenuMarker = "Menu Marker";

    /// <param name="withAds">Starts the ads as the start-up scene does, with simulated networks whose
    /// ads arrive in a tenth of a second and are recorded in <see cref="Ads"/>, and the plan's pacing off.</param>
    public MissionRun(int missionIndex, Action<World>? beforeLoad = null, IKeyValueStore? store = null, bool withAds = false)
    {
        World = new World(new WorldOptions { Store = store });
        World.Scenes.Register(GamePlayScene.Definition);
        World.Scenes.Register(new SceneDefinition(UIScript.MenuScene, ctx => ctx.Create(MenuMarker)));
        Audio.Device = Sounds;
        if (withAds) StartAds();
        beforeLoad?.Invoke(World);
        General.CurrentLevel = missionIndex;
        EnableRespectivePanel.menuPanelNum = 0;
        World.Scenes.Load(GamePlayScene.Name);
        World.EndFrame();
    }

    private void StartAds()
    {
        var quick = new SimulatedAdSettings { Default = new AdBehaviour { LoadDelaySeconds = 0.1 } };
        SimulatedNetworks.Install(World, quick, quick, Ads);
        // Pacing off: these runs test where the mission asks for ads, not how often the plan lets them show.
        Vantrel.SO.AdSequence.Instance!.pacing = new();
        new GameObject(World, nameof(VantrelAdsMediation)).AddComponent<VantrelAdsMediation>();
        new GameObject(World, nameof(adsStarter)).AddComponent<adsStarter>();
        Frames(30); // started after 0.2 s, the first ads loaded a tenth later
    }

    public World World { get; }
    public AdRecorder Ads { get; } = new();
    /// <summary>The scene entry the ad package was last asked to show an ad for.</summary>
    public int? AdSceneEntry => VantrelAdsMediation.Instance?.SceneId;
    public CountingAudioDevice Sounds { get; } = new();
    public AudioSystem Audio => AudioSystem.Of(World);
    public UIScript Controller => UIScript.instance ?? throw new InvalidOperationException("no mission controller");
    public bool InMenu => World.Scenes.Active.Name == UIScript.MenuScene;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step();
    }

    /// <summary>
    /// Steps until <paramref name="seconds"/> of game time have passed (frames of 1/60 s), or as
    /// many frames as that would take at normal speed when something stops game time on the way.
    /// </summary>
    public void GameSeconds(double seconds)
    {
        double until = World.Time.TimeAsDouble + seconds;
        int frames = (int)Math.Ceiling(seconds * 60) + 1;
        for (int i = 0; i < frames && World.Time.TimeAsDouble < until - 1e-9; i++) World.Step();
    }

    public GameObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"no active object named {name}");

    /// <summary>A player's click on the first active button of that name.</summary>
    public void Click(string name)
    {
        var button = Find(name).GetComponent<Button>() ?? throw new InvalidOperationException($"{name} is not a button");
        Assert.True(button.Interactable, $"{name} is not interactable");
        button.ScriptClick();
    }

    /// <summary>The objective typed out in full, its OK button free.</summary>
    public void TypeObjective()
    {
        Frames(1); // the first frame takes the objective's text
        GameSeconds(Controller.message.Length * Controller.letterPause + 0.1);
    }

    /// <summary>Past the typing and the OK button: playing.</summary>
    public void StartPlaying()
    {
        TypeObjective();
        Click("BtnOk");
        Frames(1);
    }

    /// <summary>Runs frames until the menu stand-in is the active scene.</summary>
    public void UntilMenu(int maxFrames = 60)
    {
        for (int i = 0; i < maxFrames && !InMenu; i++) World.Step();
        Assert.True(InMenu, "the menu scene did not load");
    }

    public void Dispose() => World.Dispose();
}

/// <summary>An audio device that plays nothing and counts the clips started, by name.</summary>
internal sealed class CountingAudioDevice : IAudioDevice
{
    public Dictionary<string, int> Started { get; } = new();

    public int Count(string clip) => Started.GetValueOrDefault(clip);

    public void Play(int voice, AudioClip clip, bool loop, VoiceLevels levels) => Started[clip.Name] = Count(clip.Name) + 1;
    public void Stop(int voice) { }
    public void Set(int voice, VoiceLevels levels) { }
    public void SetPaused(bool paused) { }
    public void Update() { }
}
