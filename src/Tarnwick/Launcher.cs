using Tarnwick.Engine;
using Tarnwick.Engine.Raylib;
using Tarnwick.Engine.Storage;
using Tarnwick.Game;
using Tarnwick.Game.Driver;

namespace Tarnwick;

/// <summary>Sets up a world from the command line, runs it in a window or headless, and turns the outcome into an exit code.</summary>
public static class Launcher
{
    public const int ExitOk = 0, ExitUnhandled = 1, ExitUsage = 2, ExitScript = 3, ExitMissionLost = 4;

    /// <param name="registerContent">The scenes to run; the game's own by default (tests pass fixtures).</param>
    public static int Run(string[] args, Action<World>? registerContent = null)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (UsageException e)
        {
            if (e.Problem is not null) Console.Error.WriteLine($"Tarnwick: {e.Problem}");
            Console.Error.WriteLine(CommandLine.Usage);
            int usageCode = e.Problem is null ? ExitOk : ExitUsage;
            // A caller that asked for JSON still gets its closing line, even when the rest could not be read.
            if (args.Contains("--json")) new ConsoleOutput(json: true).Exit(usageCode);
            return usageCode;
        }

        if (options.WriteSounds is { } folder)
        {
            foreach (var path in Tarnwick.Game.Content.Sounds.GameSounds.WriteWavFiles(folder)) Console.WriteLine(path);
            return ExitOk;
        }

        var console = new ConsoleOutput(options.Json);
        int code = RunGame(options, console, registerContent ?? GameContent.Register);
        console.Exit(code);
        return code;
    }

    private static int RunGame(CommandLine options, ConsoleOutput console, Action<World> registerContent)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        var storeWarnings = new StoreWarnings();
        // Disposed last: its disposal writes what is still pending, which is the flush at quit.
        using var store = new FileKeyValueStore(Path.Combine(dataDir, "save.json"), storeWarnings.Warn);
        // Headless runs are for tests and automation: they record links instead of opening a browser.
        IPlatformBackend platform = options.Headless ? new RecordingPlatform() : new DesktopPlatform();
        var world = new World(new WorldOptions { Store = store, Platform = platform });
        console.Attach(world);
        using var files = new FileSinks(dataDir, world.Log, world.Analytics);
        storeWarnings.Connect(world);
        var control = new RunControl
        {
            MaxFrames = options.Frames,
            MaxSeconds = options.Seconds,
            Script = LoadScript(options, console, world),
        };
        if (control.Script is null && options.ScriptFile is not null) return ExitScript;
        platform.QuitRequested += control.RequestStop;
        try
        {
            registerContent(world);
            if (options.Mission is { } mission) General.CurrentLevel = mission - 1;
            string? first = options.Mission is not null ? UIScript.GamePlayScene : options.Scene ?? world.Scenes.BuildOrder.FirstOrDefault()?.Name;
            if (first is not null)
            {
                if (!world.Scenes.Exists(first)) throw new UsageException($"no scene named '{first}'");
                world.Scenes.Load(first);
                world.EndFrame(); // the first scene is up before the first frame
            }
            var autoplay = options.Autoplay ? StartAutoplay(world, options, console) : null;
            CreateHost(options, world, dataDir).Run(world, control);
            return autoplay is { AllSucceeded: false } ? ExitMissionLost : ExitOk;
        }
        catch (ScriptException e)
        {
            world.Log.Error(e.Message);
            return ExitScript;
        }
        catch (UsageException e)
        {
            world.Log.Error(e.Message);
            return ExitUsage;
        }
        catch (Exception e)
        {
            world.Log.Error($"Unhandled {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            return ExitUnhandled;
        }
        finally
        {
            // The frame loop is over: the final write's warnings must reach the log straight away.
            storeWarnings.Disconnect();
            store.Dispose();
            storeWarnings.Connect(world);
        }
    }

    /// <summary>The driver at the controls; every mission it ends prints its line.</summary>
    private static Autoplay StartAutoplay(World world, CommandLine options, ConsoleOutput console)
    {
        var autoplay = options.Mission is null ? Autoplay.Campaign(world) : Autoplay.ForMission(world);
        autoplay.MissionEnded += result => console.Record(result.ToJson());
        return autoplay;
    }

    private static ScriptRunner? LoadScript(CommandLine options, ConsoleOutput console, World world)
    {
        if (options.ScriptFile is null) return null;
        try
        {
            return new ScriptRunner(ScriptParser.Parse(File.ReadAllText(options.ScriptFile)), console.Record);
        }
        catch (ScriptException e) { world.Log.Error(e.Message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"cannot read script {options.ScriptFile}: {e.Message}");
        }
        return null;
    }

    private static IHost CreateHost(CommandLine options, World world, string dataDir)
    {
        if (!options.Headless)
        {
            string? screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot);
            // raylib also saves its own copy on F12 into the working folder: keep it out of the player's folders.
            Directory.SetCurrentDirectory(dataDir);
            return new RaylibHost(new WindowOptions { ScreenshotPath = screenshot, DataFolder = dataDir });
        }
        if (options.Screenshot is not null) world.Log.Warning("--screenshot needs a window; a headless run draws nothing.");
        return new HeadlessHost();
    }
}
