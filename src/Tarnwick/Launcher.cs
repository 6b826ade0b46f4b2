using Tarnwick.Engine;
using Tarnwick.Engine.Raylib;
using Tarnwick.Engine.Storage;
using Tarnwick.Game;
using Tarnwick.Driver;

namespace Tarnwick;

/// <summary>Sets up a world from the command line, runs it in a window or headless, and turns the outcome into an exit code.</summary>
public static class Launcher
{
    public const int ExitOk = 0, ExitUnhandled = 1, ExitUsage = 2, ExitScript = 3, ExitMissionLost = 4, ExitNoDisplay = 5, ExitAlreadyRunning = 6;

    /// <summary>The shell's convention for a run ended by a signal: 128 + the signal's number.</summary>
    public const int ExitInterrupted = 130, ExitTerminated = 143;

    /// <summary>The process entry: a fault that escapes everything, even on another thread, still
    /// ends with the documented code and, with --json, the exit line.</summary>
    public static int RunAsProcess(string[] args)
    {
        NativeHeap.KeepFreedMemory(); // before the GL driver starts its per-frame allocations
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Console.Error.WriteLine($"Tarnwick: unhandled error: {e.ExceptionObject}");
            if (args.Contains("--json")) new ConsoleOutput(json: true).Exit(ExitUnhandled);
            Environment.Exit(ExitUnhandled);
        };
        return Run(args);
    }

    /// <param name="registerContent">The scenes to run; the game's own by default (tests pass fixtures).</param>
    public static int Run(string[] args, Action<World>? registerContent = null)
    {
        bool json = args.Contains("--json");
        int code;
        try { code = Launch(args, registerContent ?? GameContent.Register); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Tarnwick: unhandled error: {e}");
            code = ExitUnhandled;
        }
        // A caller that asked for JSON always gets its closing line, whatever happened before.
        if (json) new ConsoleOutput(json: true).Exit(code);
        return code;
    }

    private static int Launch(string[] args, Action<World> registerContent)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (UsageException e)
        {
            if (e.Problem is not null) Console.Error.WriteLine($"Tarnwick: {e.Problem}");
            Console.Error.WriteLine(CommandLine.Usage);
            return e.Problem is null ? ExitOk : ExitUsage;
        }

        if (options.WriteSounds is { } folder) return WriteSounds(folder, new ConsoleOutput(options.Json));

        // Before anything opens: without a display the window library would take the process down.
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"Tarnwick: the game window needs a display with OpenGL ({noDisplay}); --headless runs without one.");
            return ExitNoDisplay;
        }

        var data = DataFolderAccess.Open(options.DataDir);
        if (data.Busy)
        {
            Console.Error.WriteLine($"Tarnwick: the game is already running with the data folder {data.Path}; close it first or use another --data-dir.");
            return ExitAlreadyRunning;
        }
        using (data)
            return RunGame(options, new ConsoleOutput(options.Json), registerContent, data);
    }

    private static int WriteSounds(string folder, ConsoleOutput console)
    {
        try
        {
            foreach (var path in Tarnwick.Game.Content.Sounds.GameSounds.WriteWavFiles(folder)) console.WrittenFile(path);
            return ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Tarnwick: cannot write the sounds into {folder}: {e.Message}");
            return ExitUsage;
        }
    }

    private static int RunGame(CommandLine options, ConsoleOutput console, Action<World> registerContent, DataFolderAccess data)
    {
        var storeWarnings = new StoreWarnings();
        // Disposed last: its disposal writes what is still pending, which is the flush at quit.
        using var fileStore = data.Writable ? new FileKeyValueStore(Path.Combine(data.Path, "save.json"), storeWarnings.Warn) : null;
        IKeyValueStore store = fileStore is null ? new MemoryKeyValueStore($"the data folder cannot be used ({data.Problem})") : fileStore;
        // Headless runs are for tests and automation: they record links instead of opening a browser.
        IPlatformBackend platform = options.Headless ? new RecordingPlatform() : new DesktopPlatform();
        using var world = new World(new WorldOptions { Store = store, Platform = platform });
        console.Attach(world);
        if (data.Problem is not null)
            world.Log.Warning($"The data folder {data.Path} cannot be used ({data.Problem}); this run keeps its progress in memory and cannot save it.");
        using var files = data.Writable ? new FileSinks(data.Path, world.Log, world.Analytics) : null;
        storeWarnings.Connect(world);
        var control = new RunControl
        {
            MaxFrames = options.Frames,
            MaxSeconds = options.Seconds,
            Script = LoadScript(options, console, world),
        };
        if (control.Script is null && options.ScriptFile is not null) return ExitScript;
        platform.QuitRequested += control.RequestStop;
        using var signals = new StopSignals(control);
        // Named from the folder the player is in, before the window's run moves to its own.
        if (options.Screenshot is { } shot) options = options with { Screenshot = Path.GetFullPath(shot) };
        using var scratch = options.Headless ? null : ScratchFolder.Enter();
        try
        {
            registerContent(world);
            // The driver lives above the game: the executable is what puts it behind the menu's Watch button.
            Autoplay.OfferToWatch(world);
            // A player's window keeps its footprint down; a headless run keeps its loads quick.
            world.Scenes.ReleaseMemoryAfterLoads = !options.Headless;
            LoadFirstScene(options, world);
            var autoplay = options.Autoplay ? StartAutoplay(world, options, console) : null;
            CreateHost(options, world, data).Run(world, control);
            return signals.ExitCode ?? (autoplay is { AllSucceeded: false } ? ExitMissionLost : ExitOk);
        }
        catch (ScriptException e)
        {
            world.Log.Error(e.Message);
            return ExitScript;
        }
        catch (UsageException e)
        {
            world.Log.Error(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            Console.Error.WriteLine($"scenes: {string.Join(", ", world.Scenes.BuildOrder.Select(s => $"\"{s.Name}\""))}");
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
            fileStore?.Dispose();
            storeWarnings.Connect(world);
        }
    }

    private static void LoadFirstScene(CommandLine options, World world)
    {
        if (options.Mission is { } mission)
        {
            General.CurrentLevel = mission - 1;
            if (world.Store.GetInt(SavedKeys.FirstTime) != 1) Main_Menu.WriteFirstLaunchKeys(world.Store);
        }
        string? first = options.Mission is not null ? UIScript.GamePlayScene : options.Scene ?? world.Scenes.BuildOrder.FirstOrDefault()?.Name;
        if (first is null) return;
        if (!world.Scenes.Exists(first)) throw new UsageException(first.Length == 0 ? "--scene needs the name of a scene" : $"no scene named '{Quoted.Cut(first)}'");
        world.Scenes.Load(first);
        world.EndFrame(); // the first scene is up before the first frame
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
            return new ScriptRunner(ScriptParser.Parse(ScriptFile.Read(options.ScriptFile)), console.Record);
        }
        catch (ScriptException e) { world.Log.Error(e.Message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"cannot read script {options.ScriptFile}: {e.Message}");
        }
        return null;
    }

    private static IHost CreateHost(CommandLine options, World world, DataFolderAccess data)
    {
        if (!options.Headless)
        {
            var defaults = new WindowOptions();
            var (width, height) = options.Window ?? (defaults.Width, defaults.Height);
            return new RaylibHost(new WindowOptions
            {
                ScreenshotPath = options.Screenshot, DataFolder = data.Writable ? data.Path : null, Width = width, Height = height,
                // A size asked for on the command line is that run's alone; otherwise the window opens as the player left it.
                RememberPlacement = options.Window is null,
            });
        }
        if (options.Screenshot is not null) world.Log.Warning("--screenshot needs a window; a headless run draws nothing.");
        return new HeadlessHost();
    }
}
