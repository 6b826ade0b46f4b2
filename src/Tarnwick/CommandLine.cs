using System.Globalization;
using Tarnwick.Engine;

namespace Tarnwick;

/// <summary>The options of the executable; see <see cref="Usage"/>.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public bool Json { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// Null leaves the choice to the build order. An empty string means --scene came last with no
    /// name; LoadFirstScene refuses it, unless a mission is set, which takes precedence.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>The mission to open straight away, as players count them (1..16).</summary>
    public int? Mission { get; init; }
    /// <summary>The built-in driver plays: mission <see cref="Mission"/>, or all of them through the menus.</summary>
    public bool Autoplay { get; init; }
    /// <summary>
    /// Null when the option is absent, which is distinct from 0, a value ParseCount accepts.
    /// </summary>
    public long? Frames { get; init; }
    public double? Seconds { get; init; }
    public string? ScriptFile { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>
    /// When set, Launcher writes the sounds and returns before it checks the display or opens the
    /// data folder.
    /// </summary>
    public string? WriteSounds { get; init; }
    /// <summary>The window's opening size in pixels; the default when null.</summary>
    public (int Width, int Height)? Window { get; init; }

    public const string Usage = """
        usage: Tarnwick [options]
          --headless         no window and no sound; frames of 1/60 s as fast as possible
          --data-dir DIR     keep the save file, log and analytics in DIR
          --scene NAME       first scene (default: the first scene of the build)
          --mission N        straight into mission N (1..16)
          --autoplay         the built-in driver plays mission N, or without --mission
                             every mission in order through the menus
          --frames N         stop after N frames (at most 216000)
          --seconds S        stop after S seconds of loop time, simulated when headless
                             (at most 3600)
          --json             log lines and analytics events as JSON lines on standard output
          --script FILE      scripted input, one command a line
          --screenshot FILE  save the last frame of a windowed run as PNG
          --window WxH       open the window at this size in pixels, e.g. 1600x900
          --write-sounds DIR write the game's sounds as WAV files into DIR and stop
          --help             this text
        Each option may be given once; --mission and --scene exclude each other.
        """;

    /// <summary>
    /// Parses the arguments; throws <see cref="UsageException"/> on anything it does not know, on an
    /// option given twice and on options that contradict each other, since silently taking one of
    /// two values would run something the caller did not ask for.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        var given = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string option = args[i];
            if (option is "-h") option = "--help";
            if (option.StartsWith("--", StringComparison.Ordinal) && !given.Add(option))
                throw new UsageException($"{Quoted.Cut(option)} is given more than once");
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{option} needs a value");
            // An empty path would quietly mean the working folder, or the player's own data folder.
            string PathValue() => Value() is { Length: > 0 } path ? path : throw new UsageException($"{option} needs a path, not an empty text");
            result = option switch
            {
                "--headless" => result with { Headless = true },
                "--json" => result with { Json = true },
                "--data-dir" => result with { DataDir = PathValue() },
                // A missing name is checked with the unknown ones, which lists the scenes there are.
                "--scene" => result with { Scene = i + 1 < args.Count ? args[++i] : "" },
                "--mission" => result with { Mission = ParseMission(option, Value()) },
                "--autoplay" => result with { Autoplay = true },
                "--frames" => result with { Frames = ParseCount(option, Value()) },
                "--seconds" => result with { Seconds = ParseSeconds(option, Value()) },
                "--script" => result with { ScriptFile = PathValue() },
                "--screenshot" => result with { Screenshot = PathValue() },
                "--write-sounds" => result with { WriteSounds = PathValue() },
                "--window" => result with { Window = ParseWindow(option, Value()) },
                "--help" => throw new UsageException(null),
                _ => throw new UsageException($"unknown option '{Quoted.Cut(option)}'"),
            };
        }
        if (result.Mission is not null && result.Scene is not null)
            throw new UsageException("--mission opens the gameplay scene itself; give either --mission or --scene, not both");
        return result;
    }

    /// <summary>The limits a script's waits have: an hour, at 60 frames a second for a frame count.</summary>
    public const int MaxFrames = ScriptParser.MaxFrames;
    public const double MaxSeconds = ScriptParser.MaxWaitSeconds;

    private static long ParseCount(string option, string value) =>
        long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long n) && n >= 0 && n <= MaxFrames
            ? n : throw new UsageException($"{option} wants a whole number from 0 to {MaxFrames}, not '{Quoted.Cut(value)}'");

    /// <summary>
    /// The number stays one-based here; LoadFirstScene subtracts 1, so mission 1 becomes level 0.
    /// </summary>
    private static int ParseMission(string option, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= Game.General.MissionCount
            ? n : throw new UsageException($"{option} wants a mission number from 1 to {Game.General.MissionCount}, not '{Quoted.Cut(value)}'");

    private const int SmallestWindow = 320, LargestWindow = 7680;

    private static (int, int) ParseWindow(string option, string value)
    {
        // "1600x900" gives two parts. "1600x" also gives two, but the empty second one fails to
        // parse, and "1600X900" stays whole and fails the length test.
        var parts = value.Split('x');
        bool Side(string text, out int n) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n >= SmallestWindow && n <= LargestWindow;
        return parts.Length == 2 && Side(parts[0], out int width) && Side(parts[1], out int height)
            ? (width, height)
            : throw new UsageException($"{option} wants a size like 1280x720, each side {SmallestWindow} to {LargestWindow}, not '{Quoted.Cut(value)}'");
    }

    private static double ParseSeconds(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s >= 0 && s <= MaxSeconds
            ? s : throw new UsageException($"{option} wants a number of seconds from 0 to {MaxSeconds}, not '{Quoted.Cut(value)}'");
}

/// <summary>
/// A null problem means help was asked for: Launch then prints only the usage and returns ExitOk,
/// otherwise the problem comes first and the code is ExitUsage.
/// </summary>
public sealed class UsageException(string? problem) : Exception(problem ?? "help")
{
    public string? Problem { get; } = problem;
}
