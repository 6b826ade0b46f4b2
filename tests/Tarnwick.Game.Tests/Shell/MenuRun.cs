using Tarnwick.Engine;
using Vantrel;
using Vantrel.Sdk;

namespace Tarnwick.Game.Tests.Shell;

/// <summary>
/// One fresh game run from the start-up scene, headless, with the game's own scenes, a store that
/// lives in memory, a counting audio device and simulated ad networks whose ads arrive in a tenth
/// of a second and are recorded instead of drawn (or drawn with the engine's widgets, on request).
/// </summary>
public sealed class MenuRun : IDisposable
{
    public const double Frame = 1.0 / 60;

    public MenuRun(Action<IKeyValueStore>? saved = null, string scene = "Start", bool drawnAds = false)
    {
        World = new World();
        // As the headless host does: a load then takes the same frames however busy the machine is,
        // instead of as many steps as fit in a few milliseconds of real time.
        World.Scenes.BuildStepsPerFrame = HeadlessHost.BuildStepsPerFrame;
        saved?.Invoke(World.Store);
        Audio = new CountingAudio();
        AudioSystem.Of(World).Device = Audio;
        var quick = new SimulatedAdSettings { Default = new AdBehaviour { LoadDelaySeconds = 0.1 } };
        SimulatedNetworks.Install(World, quick, quick, drawnAds ? null : Ads);
        GameContent.Register(World);
        World.Scenes.Load(scene);
        World.EndFrame();
    }

    public World World { get; }
    public CountingAudio Audio { get; }
    public AdRecorder Ads { get; } = new();
    public IKeyValueStore Store => World.Store;
    public int Clicks => Audio.Starts("click");

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step(Frame);
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / Frame));

    /// <summary>From the start-up to the main menu, with every first ad loaded.</summary>
    public MenuRun AtMenu()
    {
        Frames(2);
        if (World.Find("okbtn") is not null) Click("okbtn");
        for (int i = 0; i < 600 && World.Scenes.Active.Name != "Menu"; i++) Frames(1);
        Seconds(0.5);
        return this;
    }

    public GameObject Object(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    /// <summary>The first active object of that name with a button, as a script's click finds it.</summary>
    public Button Button(string name) =>
        World.AllObjects.Where(o => o.ActiveInHierarchy && o.Name == name).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b is not null)
        ?? throw new InvalidOperationException($"No active button named '{name}'.");

    public T Get<T>(string name) where T : class => Object(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}.");

    /// <summary>A tap on the named button, then a frame for what it started.</summary>
    public void Click(string name)
    {
        Button(name).ScriptClick();
        Frames(1);
    }

    /// <summary>A key tapped: down for a frame, then up for a frame.</summary>
    public void Key(Key key)
    {
        World.Input.PulseKey(key);
        Frames(2);
    }

    /// <summary>The name of the button the keyboard focus is shown on, if any.</summary>
    public string? Focused => UserInterface.Of(World).Focus is { Visible: true, Focused: { } button } ? button.Name : null;

    public bool Active(string name) => World.Find(name) is not null;

    public IEnumerable<string> Lines => World.Log.Entries.Select(e => e.Text);

    public VantrelAdsMediation? Controller => VantrelAdsMediation.Instance;

    /// <summary>Switches the shipped plan's pacing off, so every request shows the ad it finds: for tests of where the game asks.</summary>
    public MenuRun WithoutPacing()
    {
        Vantrel.SO.AdSequence.Instance!.pacing = new();
        return this;
    }

    public void Dispose() => World.Dispose();
}
