using Tarnwick.Engine;

namespace Tarnwick.Driver;

/// <summary>
/// The driver at the controls for whole runs. It lives across scene loads; whenever a mission run
/// is up it plays that mission's plan, and it reports each run's end. Played for one mission
/// (<see cref="ForMission"/>), it stops the game when that run ends; watched by a player
/// (<see cref="Watch"/>), it lets go as soon as the player touches a key or clicks, and when the
/// run ends; over the whole campaign (<see cref="Campaign"/>) it goes through the menus from
/// mission to mission and stops after the last one or the first that did not succeed.
/// </summary>
public sealed class Autoplay : Component
{
    public const string ObjectName = "Autoplay";

    private readonly MissionWatch watch = new();
    private PlanRunner driver = null!;
    private AutoplayMode mode;
    private UIScript? planned;

    /// <summary>Raised when a run the driver played has ended.</summary>
    public event Action<MissionResult>? MissionEnded;

    public List<MissionResult> Results { get; } = new();

    /// <summary>Every mission the driver played succeeded, and it played at least one.</summary>
    public bool AllSucceeded => Results.Count > 0 && Results.TrueForAll(r => r.Outcome == MissionOutcome.Success);

    public PlanRunner Driver => driver;

    /// <summary>The driver plays the run that is (or is about to be) up, then stops the game.</summary>
    public static Autoplay ForMission(World world) => Create(world, AutoplayMode.OneMission);

    /// <summary>The driver plays the selected mission in front of the player, who may take over at any moment.</summary>
    public static Autoplay Watch(World world) => Create(world, AutoplayMode.Watched);

    /// <summary>Puts the driver behind the mission list's Watch button of <paramref name="world"/>.</summary>
    public static void OfferToWatch(World world) => WatchOffer.Of(world).StartDriver = w => Watch(w);

    /// <summary>The driver goes from the start-up scene through the menus and plays every mission in order.</summary>
    public static Autoplay Campaign(World world) => Create(world, AutoplayMode.Campaign);

    private static Autoplay Create(World world, AutoplayMode mode)
    {
        var obj = new GameObject(world, ObjectName);
        GameObject.DontDestroyOnLoad(obj);
        var autoplay = obj.AddComponent<Autoplay>();
        autoplay.driver = obj.AddComponent<PlanRunner>();
        autoplay.mode = mode;
        return autoplay;
    }

    protected override void Update()
    {
        if (mode == AutoplayMode.Watched && driver.Hands.SomeoneElseTouched())
        {
            World.Log.Info("Driver: the player takes over");
            LetGo();
            return;
        }
        if (mode == AutoplayMode.Watched && planned is not null && MissionWatch.RunOf(World) is null)
        {
            LetGo(); // the player left the run the driver was showing
            return;
        }
        if (watch.Look(World) is { } result)
        {
            Ended(result);
            return;
        }
        var run = MissionWatch.RunOf(World);
        if (watch.Playing is { } mission && run is not null && run != planned)
        {
            planned = run;
            driver.Play(MissionPlans.For(mission, driver.Senses));
        }
        else if (run is null && mode == AutoplayMode.Campaign && !driver.Busy)
            driver.Play(MenuPlans.ToMission(Results.Count + 1, driver.Senses));
    }

    private void Ended(MissionResult result)
    {
        Results.Add(result);
        World.Log.Info($"Driver: {result}");
        MissionEnded?.Invoke(result);
        driver.Stop();
        bool more = mode == AutoplayMode.Campaign && result.Outcome == MissionOutcome.Success && result.Mission < General.MissionCount;
        if (more)
        {
            driver.Play(MenuPlans.LeaveRun(driver.Senses));
            return;
        }
        if (mode == AutoplayMode.Watched) LetGo();
        else World.Platform.Quit();
    }

    private void LetGo()
    {
        driver.Stop();
        GameObject.Destroy(GameObject);
    }
}

/// <summary>What the driver is at the controls for.</summary>
internal enum AutoplayMode
{
    OneMission,
    Watched,
    Campaign,
}
