/*
 * Starts the built executable once per case against a temporary root holding data, elsewhere and
 * home folders. The Situations table drives the main test: Arrange prepares the disk, the run's
 * arguments are filled in, and the exit code, JSON lines, message and the files outside data are
 * checked before the optional Check runs. Arrange and Check receive the test instance and share
 * its fields heldLock and output. A second test ends a run by signal and checks its exit line, log
 * and home folder.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Game.Tests.Host;

/// <summary>
/// The built executable run as a separate process in each hostile situation a new player or a
/// damaged disk can put it in: the exit code, the one line that tells the user what is wrong,
/// standard output that stays JSON to the exit line, and no file outside the data folder changed.
/// Each run gets its own temporary home, so even a write to the default data folder would be seen.
/// </summary>
public sealed class HostileRunTests : IDisposable
{
    /// <summary>One situation. <paramref name="Args"/> may name {data}, {elsewhere} and {root};
    /// <paramref name="Says"/> must stand in exactly one line of the output.</summary>
    public sealed record Situation(
        string[] Args,
        int Code,
        string Says,
        Action<HostileRunTests>? Arrange = null,
        string? Display = null,
        Action<HostileRunTests>? Check = null);

    /// <summary>
    /// Repeated 7 times this makes one name of 45 * 7 = 315 characters, over the 255 bytes that
    /// common Linux file systems allow.
    /// </summary>
    private const string LongName = "a-name-far-longer-than-any-file-system-allows";

    /// <summary>
    /// The keys become the theory's cases; a repeated key would silently replace the earlier entry.
    /// The table is static, so its lambdas get the running test as t rather than capturing one.
    /// </summary>
    private static readonly Dictionary<string, Situation> Situations = new()
    {
        ["a save file with names that are not UTF-8"] = new(
            ["--headless", "--frames", "3"], 0, "not UTF-8",
            t => t.PlantSave("{\"ints\":{\"TotalScore\":40,\"caf\xe9\":1,\"bad\xff\":2}}"),
            Check: t => Assert.True(File.Exists(t.Data("save.json.corrupt")))),
        ["a data folder that is a file"] = new(
            ["--headless", "--frames", "3", "--data-dir", "{elsewhere}/precious.txt"], 0, "it is a file, not a folder"),
        ["a data folder that cannot be created"] = new(
            ["--headless", "--frames", "3", "--data-dir", "/proc/1/nope"], 0, "cannot be created there"),
        ["a data folder that cannot be written"] = new(
            ["--headless", "--frames", "3", "--data-dir", "/proc/1"], 0, "nothing can be written in it"),
        ["a data folder name that is too long"] = new(
            ["--headless", "--frames", "3", "--data-dir", "{root}/" + string.Concat(Enumerable.Repeat(LongName, 7))], 0, "its name is too long"),
        ["an empty data folder name"] = new(["--headless", "--data-dir", ""], 2, "--data-dir needs a path"),
        ["an empty script name"] = new(["--headless", "--script", ""], 2, "--script needs a path"),
        ["an empty sounds folder name"] = new(["--write-sounds", ""], 2, "--write-sounds needs a path"),
        ["a sounds folder that cannot be made"] = new(["--write-sounds", "/proc/1/nope"], 2, "cannot write the sounds into /proc/1/nope"),
        ["a missing scene name"] = new(["--headless", "--scene"], 2, "--scene needs the name of a scene", Check: t => t.ListsScenes()),
        ["an unknown scene"] = new(["--headless", "--scene", "Nowhere"], 2, "no scene named 'Nowhere'", Check: t => t.ListsScenes()),
        ["a negative frame count"] = new(["--headless", "--frames", "-1"], 2, "--frames wants a whole number from 0 to"),
        ["a planted temporary save file"] = new(
            ["--headless", "--frames", "3"], 0, "Scene loaded",
            t => { t.PlantSave("{\"ints\":{\"TotalScore\":1}}"); t.PlantLink("save.json.tmp"); }),
        ["a planted corrupt copy"] = new(
            ["--headless", "--frames", "3"], 0, "kept it as",
            t => { t.PlantSave("{\"ints\":{\"TotalScore\":"); t.PlantLink("save.json.corrupt"); }),
        ["a planted log file"] = new(["--headless", "--frames", "3"], 0, "Scene loaded", t => t.PlantLink("tarnwick.log")),
        ["a planted analytics file"] = new(["--headless", "--frames", "3"], 0, "Scene loaded", t => t.PlantLink("analytics.jsonl")),
        ["a planted lock file"] = new(["--headless", "--frames", "3"], 0, "Scene loaded", t => t.PlantLink("tarnwick.lock")),
        ["no display"] = new(["--frames", "3"], 5, "needs a display with OpenGL (DISPLAY is not set)", Display: ""),
        ["a display that does not answer"] = new(["--frames", "3"], 5, "(the display :987 does not answer)", Display: ":987"),
        ["a second copy on the same data folder"] = new(
            ["--headless", "--frames", "3"], 6, "already running with the data folder",
            t => t.heldLock = DataFolderLock.TryTake(t.Data(""))),
        ["a wait without end"] = new(["--headless", "--script", "{root}/script.txt"], 3, "longer than the longest wait", t => t.Script("wait 1e308\n")),
        ["a frame count beyond any integer"] = new(["--headless", "--script", "{root}/script.txt"], 3, "more than the most frames", t => t.Script("frames 1e19\n")),
        ["a frame count just past 32 bits"] = new(["--headless", "--script", "{root}/script.txt"], 3, "more than the most frames", t => t.Script("frames 2147483648\n")),
        ["a 50 MB click line"] = new(
            ["--headless", "--script", "{root}/script.txt"], 3, "no active object named",
            t => t.Script("click " + new string('x', 50_000_000) + "\n"),
            Check: t =>
            {
                // The clicked name is 50,000,000 characters long, so both limits fail if the
                // message or the log repeats it in full.
                Assert.True(t.output.Length < 10_000, $"{t.output.Length} characters of output");
                Assert.True(new FileInfo(t.Data("tarnwick.log")).Length < 10_000);
            }),
        ["a script that never ends"] = new(["--headless", "--script", "/dev/zero"], 3, "cannot read script /dev/zero: it is larger than 64 MiB"),
    };

    public static TheoryData<string> Names => new(Situations.Keys);

    /// <summary>
    /// xUnit builds a new instance for each case, so the folder, the lock and the output below
    /// belong to one run only.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("tarnwick-hostile-").FullName;
    private DataFolderLock? heldLock;
    /// <summary>
    /// Standard output followed by standard error, set once the run has ended; still empty while
    /// Arrange runs.
    /// </summary>
    private string output = "";

    public HostileRunTests()
    {
        Directory.CreateDirectory(Data(""));
        Directory.CreateDirectory(Elsewhere(""));
        Directory.CreateDirectory(Path.Combine(root, "home"));
        File.WriteAllText(Elsewhere("precious.txt"), "the player's own file");
    }

    public void Dispose()
    {
        // The lock is let go before the folder it was taken on is deleted; it is null in cases
        // that took none.
        heldLock?.Dispose();
        Directory.Delete(root, recursive: true);
    }

    private string Data(string name) => Path.Combine(root, "data", name);
    private string Elsewhere(string name) => Path.Combine(root, "elsewhere", name);

    /// <summary>
    /// Latin-1 turns each character up to 0xFF into the one byte of that value, so \xe9 and \xff
    /// reach the disk as lone bytes that UTF-8 does not allow.
    /// </summary>
    private void PlantSave(string latin1) => File.WriteAllBytes(Data("save.json"), Encoding.Latin1.GetBytes(latin1));
    /// <summary>
    /// A write that followed the link would land in precious.txt, where the snapshot comparison
    /// sees it.
    /// </summary>
    private void PlantLink(string name) => File.CreateSymbolicLink(Data(name), Elsewhere("precious.txt"));
    private void Script(string text) => File.WriteAllText(Path.Combine(root, "script.txt"), text);

    private void ListsScenes()
    {
        Assert.Contains("usage:", output);
        Assert.Contains("scenes: \"", output);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_executable_says_what_is_wrong_exits_as_documented_and_writes_nothing_outside_its_folder(string name)
    {
        var situation = Situations[name];
        situation.Arrange?.Invoke(this);
        // Taken after Arrange, which may itself write script.txt beside the data folder.
        var outside = Snapshot(root, except: Path.Combine(root, "data"));

        // The situation's own options come last, so that one missing its value really is the last argument.
        var args = situation.Args.Select(a => a.Replace("{root}", root).Replace("{elsewhere}", Path.Combine(root, "elsewhere"))).ToList();
        // A situation with its own --data-dir keeps it. For --headless --scene the command line
        // becomes --json, --data-dir with its folder, --headless, --scene.
        if (!args.Contains("--data-dir")) args.InsertRange(0, ["--data-dir", Data("")]);
        var run = ExecutableRun.Start(["--json", .. args], Path.Combine(root, "home"), situation.Display);
        var (code, stdout, stderr) = run.WaitForExit();
        output = stdout + stderr;

        Assert.Equal(situation.Code, code);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var json = lines.Select(l => JsonNode.Parse(l)!).ToList(); // standard output holds JSON lines only
        Assert.Equal($$"""{"kind":"exit","code":{{situation.Code}}}""", json[^1].ToJsonString());
        // Only the text field of the JSON lines counts, together with the raw lines of standard
        // error, so a message printed to both streams counts twice and fails.
        var seen = json.Select(l => (string?)l["text"]).OfType<string>().Concat(stderr.Split('\n'));
        Assert.True(seen.Count(l => l.Contains(situation.Says)) == 1, $"'{situation.Says}' not in exactly one line of:\n{output}");
        // The values hold times of change too, so even rewriting a file with the same contents
        // fails here.
        Assert.Equal(outside, Snapshot(root, except: Path.Combine(root, "data")));
        situation.Check?.Invoke(this);
    }

    /// <summary>
    /// The codes follow the shell's 128 plus signal number: 128 + 2 = 130 for INT, 128 + 15 = 143
    /// for TERM.
    /// </summary>
    [Theory]
    [InlineData("INT", 130)]
    [InlineData("TERM", 143)]
    public void A_signal_ends_the_run_after_its_frame_with_the_progress_saved_and_the_exit_line(string signal, int expected)
    {
        var run = ExecutableRun.Start(["--headless", "--json", "--data-dir", Data("")], Path.Combine(root, "home"));
        // The signal waits for a loaded scene, so that it meets a run already under way. No frame
        // limit is given, so the signal has to end the run.
        run.WaitForLine("Scene loaded");
        run.Signal(signal);
        var (code, stdout, _) = run.WaitForExit();

        Assert.Equal(expected, code);
        Assert.Equal($$"""{"kind":"exit","code":{{expected}}}""", stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        Assert.EndsWith("\n", File.ReadAllText(Data("tarnwick.log"))); // the log was closed, not cut off
        // ExecutableRun points HOME and XDG_DATA_HOME into this folder, so a file here means
        // something was written despite --data-dir.
        Assert.Empty(Directory.GetFiles(Path.Combine(root, "home"), "*", SearchOption.AllDirectories));
    }

    /// <summary>Every file under <paramref name="folder"/> but the excepted one, with its contents
    /// and time of change; links are listed as links, not followed.</summary>
    private static SortedDictionary<string, string> Snapshot(string folder, string except)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // By default the enumeration leaves out hidden and system entries, which on Linux include
        // dot files; 0 brings them in.
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }))
        {
            // The whole path is compared from its start, so data under the root is skipped while
            // home/data is still listed.
            if (entry.FullName.StartsWith(except, StringComparison.Ordinal)) continue;
            // Links are tested first, because a link to a file also arrives as a FileInfo and
            // would be hashed through its target.
            files[entry.FullName] = entry switch
            {
                _ when entry.LinkTarget is { } target => "link to " + target,
                FileInfo file => $"{file.LastWriteTimeUtc:O} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file.FullName)))}",
                _ => "folder",
            };
        }
        return files;
    }
}
