/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its output
 * and the files it leaves. The main theory looks up a Situation by name, lets its Arrange step
 * plant files under a fresh temporary root, starts the game and then compares. The steps of a case
 * share the instance fields: the root, a lock held by the test, whether a disk was mounted, and
 * the captured output. A disk has to be mounted before Arrange, and the output stored before
 * Check. Two further tests start the game directly to cover signals and a second copy.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Game.Tests.Host;

/// <summary>
/// The built executable run as a separate process in each hostile situation a new player or a
/// damaged disk can put it in: the exit code, the one line that tells the user what is wrong,
/// standard output that stays JSON to the exit line, and no file outside the data folder changed.
/// Each run gets its own temporary home, so even a write to the default data folder would be seen.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HostileRunTests : IDisposable
{
    /// <summary>One situation. <paramref name="Args"/> may name {data}, {elsewhere} and {root};
    /// <paramref name="Says"/> must stand in exactly one line of the output.
    /// <paramref name="AsAnotherUser"/> makes the planted files another user's, which the game cannot open;
    /// <paramref name="DiskBytes"/> puts the data folder on a disk of that size.</summary>
    public sealed record Situation(
        string[] Args,
        int Code,
        string Says,
        Action<HostileRunTests>? Arrange = null,
        string? Display = null,
        Action<HostileRunTests>? Check = null,
        bool AsAnotherUser = false,
        long? DiskBytes = null);

    /// <summary>
    /// 45 characters. Repeated seven times it makes one path component of 315, past the 255 bytes
    /// that common Linux file systems allow for a name.
    /// </summary>
    private const string LongName = "a-name-far-longer-than-any-file-system-allows";

    /// <summary>
    /// The key is the test case's name. The table is static, so each Arrange and Check lambda is
    /// handed the test instance as t and reaches the private helpers through it. Says is matched
    /// inside single lines, so it must be text that the run reports once, not once in the log and
    /// again on the error stream.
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
                // The object name in the script is 50 million characters long, so this bound,
                // which covers both output streams together, fails if the error message repeats
                // the name in full.
                Assert.True(t.output.Length < 10_000, $"{t.output.Length} characters of output");
                Assert.True(new FileInfo(t.Data("tarnwick.log")).Length < 10_000);
            }),
        ["a script that never ends"] = new(["--headless", "--script", "/dev/zero"], 3, "cannot read script /dev/zero: it is larger than 64 MiB"),

        // Damaged, unreadable and planted save folders: every value that could be read survives.
        ["a save only another user can read"] = new(
            ["--headless", "--script", "{root}/script.txt"], 0, "could not be read",
            t => { t.PlantSave(Progress); t.Script(ToTheMenu); },
            Check: t =>
            {
                // SaveText has to be used here rather than a plain read, because AnotherUser took
                // every permission off the file.
                Assert.Equal(Progress, t.SaveText());
                Assert.Contains("in memory only", t.output);
                t.ShowsTheStrip("the save file cannot be read");
            },
            AsAnotherUser: true),
        ["a damaged save whose copy is refused"] = new(
            ["--headless", "--script", "{root}/script.txt"], 0, "could not keep a copy",
            t => { t.PlantSave(Damaged); Directory.CreateDirectory(t.Data("save.json.corrupt")); t.Script(ToTheMenu); },
            Check: t =>
            {
                // The folder planted at save.json.corrupt takes the name the damaged file would be
                // moved to, so the save must still stand under its own name with its text
                // unchanged.
                Assert.Equal(Damaged, t.SaveText());
                t.ShowsTheStrip("the damaged save file cannot be set aside");
            }),
        ["a damaged FirstTime beside progress, straight into a mission"] = new(
            ["--headless", "--frames", "3", "--mission", "1"], 0, "kept it as",
            t => t.PlantSave("""{"ints":{"FirstTime":true,"UnlockedLevels":9,"TotalScore":500,"privacy":1},"floats":{"Volume":0.4,"Music":0.6}}"""),
            Check: t => t.SaveHolds(("FirstTime", 1), ("UnlockedLevels", 9), ("TotalScore", 500), ("Volume", 0.4), ("Music", 0.6))),
        ["a FirstTime of 2 beside progress, through the menu"] = new(
            ["--headless", "--seconds", "6"], 0, "Scene loaded: Menu",
            t => t.PlantSave("""{"ints":{"FirstTime":2,"UnlockedLevels":9,"TotalScore":500,"privacy":1}}"""),
            Check: t => t.SaveHolds(("FirstTime", 1), ("UnlockedLevels", 9), ("TotalScore", 500), ("Volume", 1), ("Music", 1))),
        ["a save that links to /dev/zero"] = new(
            ["--headless", "--frames", "3"], 0, "save.json is a device",
            t => File.CreateSymbolicLink(t.Data("save.json"), "/dev/zero"),
            Check: t => t.SetAsideAndFresh("/dev/zero")),
        ["a save that links to /dev/urandom"] = new(
            ["--headless", "--frames", "3"], 0, "save.json is a device",
            t => File.CreateSymbolicLink(t.Data("save.json"), "/dev/urandom"),
            Check: t => t.SetAsideAndFresh("/dev/urandom")),
        ["a FIFO as the save file"] = new(["--headless", "--frames", "3"], 0, "save.json is a FIFO", t => t.Fifo("save.json"), Check: t => t.SetAsideAndFresh(null)),
        ["a FIFO as the log file"] = new(["--headless", "--frames", "3"], 0, "tarnwick.log is a FIFO", t => t.Fifo("tarnwick.log")),
        ["a FIFO as the analytics file"] = new(["--headless", "--frames", "3"], 0, "analytics.jsonl is a FIFO", t => t.Fifo("analytics.jsonl")),
        ["an oversized sparse save on a small disk"] = new(
            ["--headless", "--frames", "3"], 0, "is larger than 16 MiB",
            t => t.SparseSave("""{"ints":{"UnlockedLevels":5,"TotalScore":300,"privacy":1},"floats":{"Volume":0.8},"pad":""", 1L << 30),
            Check: t =>
            {
                // The planted text breaks off after "pad": and goes on as zero bytes, so it is not
                // valid JSON. SaveHolds parses save.json strictly, so it passes only once the game
                // has written a new save with the values that stood before the pad.
                t.SaveHolds(("UnlockedLevels", 5), ("TotalScore", 300), ("Volume", 0.8));
                Assert.Equal(1L << 30, new FileInfo(t.Data("save.json.corrupt")).Length); // renamed, not copied
                Assert.Contains("Scene loaded", File.ReadAllText(t.Data("tarnwick.log"))); // the disk still had room for the log
            },
            DiskBytes: 4 << 20),
        ["a save of 100,000 keys"] = new(
            ["--headless", "--frames", "3"], 0, "Scene loaded: Start",
            t => t.PlantSave("{\"ints\":{" + string.Join(",", Enumerable.Range(0, 100_000).Select(i => $"\"k{i}\":{i}")) + ",\"UnlockedLevels\":4}}"),
            Check: t =>
            {
                // k99999 is the last of the generated keys and UnlockedLevels comes after it, so
                // both are lost if reading stops early. privacy was not planted, so finding it
                // shows that the file was written again.
                t.SaveHolds(("UnlockedLevels", 4), ("k99999", 99999), ("privacy", 1)); // rewritten by the notice, every key kept
                // A corrupt copy would mean that the game had taken a large but valid save for a
                // damaged one.
                Assert.False(File.Exists(t.Data("save.json.corrupt")));
            }),
        ["a save without its volumes"] = new(
            ["--headless", "--seconds", "6"], 0, "Scene loaded: Menu",
            t => t.PlantSave("""{"ints":{"FirstTime":1,"privacy":1,"UnlockedLevels":3}}"""),
            Check: t => t.SaveHolds(("UnlockedLevels", 3), ("Volume", 1), ("Music", 1))),
        ["a full disk at the end of a mission"] = new(
            ["--headless", "--mission", "1", "--autoplay"], 0, "as the game closed",
            t => { t.PlantSave(Progress); t.FillDisk(); },
            Check: t => Assert.Equal(Progress, t.SaveText()),
            DiskBytes: 1 << 20),
        ["a total near the largest integer and an unlock below the first mission"] = new(
            ["--headless", "--mission", "1", "--autoplay"], 0, "Level Completed...",
            t => t.PlantSave("""{"ints":{"FirstTime":1,"privacy":1,"UnlockedLevels":-5,"TotalScore":2147483400}}"""),
            Check: t => t.SaveHolds(("TotalScore", int.MaxValue), ("UnlockedLevels", 1))),
        ["a log file hard-linked to another file"] = new(
            ["--headless", "--frames", "3"], 0, "Scene loaded", t => t.HardLink("tarnwick.log"),
            Check: t => Assert.Contains("Scene loaded", File.ReadAllText(t.Data("tarnwick.log")))),
        ["an analytics file hard-linked to another file"] = new(["--headless", "--frames", "3"], 0, "Scene loaded", t => t.HardLink("analytics.jsonl")),
        ["a folder named like the lock file"] = new(
            ["--headless", "--frames", "3"], 0, "(tarnwick.lock is a folder, not a regular file)",
            t => Directory.CreateDirectory(t.Data("tarnwick.lock"))),
        ["a lock file left by another user in a shared folder"] = new(
            ["--headless", "--frames", "3"], 0, "Scene loaded",
            t => File.WriteAllText(t.Data("tarnwick.lock"), ""),
            Check: t => Assert.DoesNotContain("cannot be used", t.output),
            AsAnotherUser: true),
        ["a folder named like the temporary save file"] = new(
            ["--headless", "--frames", "3"], 0, "will keep trying",
            t => { t.PlantSave(Progress); Directory.CreateDirectory(t.Data("save.json.tmp")); },
            Check: t =>
            {
                // Says only checks that the game keeps trying. This checks that the reason is
                // given too.
                Assert.Contains("save.json.tmp is a folder, not a regular file", t.output);
                // With the temporary name taken, the old save must stay whole. A game that fell
                // back to writing straight over save.json would change this text.
                Assert.Equal(Progress, t.SaveText());
            }),
    };

    /// <summary>
    /// privacy is 0 here, while the cases in which the game can save find it at 1 afterwards.
    /// Comparing the file with this text therefore also shows that the notice's answer did not
    /// reach it.
    /// </summary>
    private const string Progress = """{"ints":{"FirstTime":1,"privacy":0,"UnlockedLevels":9,"TotalScore":500},"floats":{"Volume":0.4,"Music":0.6}}""";
    /// <summary>
    /// Cut off inside the name of a float, so the file as a whole does not parse although the ints
    /// section is complete.
    /// </summary>
    private const string Damaged = """{"ints":{"FirstTime":1,"UnlockedLevels":9,"TotalScore":500},"floats":{"Vol""";

    /// <summary>Past the privacy notice into the main menu, where the save strip shows, and a dump of it.</summary>
    private const string ToTheMenu = "frames 3\nclick okbtn\nwait 3\ndump\n";

    // Who owns the files of the cases that need another user's files.
    private const int Nobody = 65534;

    /// <summary>
    /// Only the names go to the theory. They are plain strings that the runner can list and run one
    /// by one, while a Situation holds delegates.
    /// </summary>
    public static TheoryData<string> Names => new(Situations.Keys);

    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share this folder. It holds
    /// data (the game's folder), elsewhere (files it must not touch) and home (the child's home
    /// folder).
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("tarnwick-hostile-").FullName;
    /// <summary>
    /// Taken by the second-copy case in the test process itself and kept until Dispose, so that the
    /// child finds the folder locked for its whole run.
    /// </summary>
    private DataFolderLock? heldLock;
    /// <summary>
    /// Set only when mount succeeded, so Dispose unmounts nothing that was not mounted.
    /// </summary>
    private bool mounted;
    /// <summary>
    /// Standard output followed by standard error. It is empty until the child has exited, so only
    /// Check steps can use it, not Arrange steps.
    /// </summary>
    private string output = "";

    public HostileRunTests()
    {
        // The folder must exist before Mount runs, because a file system can only be mounted on an
        // existing folder.
        Directory.CreateDirectory(Data(""));
        Directory.CreateDirectory(Elsewhere(""));
        Directory.CreateDirectory(Path.Combine(root, "home"));
        // The target of the planted links. Its contents and time of change go into the snapshot,
        // so a write that reaches it through a link in the data folder is noticed.
        File.WriteAllText(Elsewhere("precious.txt"), "the player's own file");
    }

    public void Dispose()
    {
        heldLock?.Dispose();
        // This has to come before the delete, because a folder cannot be removed while a file
        // system is mounted on it.
        if (mounted) using (var unmount = Process.Start("umount", [Data("")])!) unmount.WaitForExit();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Path.Combine leaves out an empty last part, so Data("") is the data folder itself, without a
    /// trailing separator.
    /// </summary>
    private string Data(string name) => Path.Combine(root, "data", name);
    private string Elsewhere(string name) => Path.Combine(root, "elsewhere", name);

    /// <summary>
    /// Latin-1 turns each character up to U+00FF into the one byte of the same value, which lets a
    /// string literal describe bytes that are not UTF-8: \xe9 becomes the single byte E9. In C#, \x
    /// takes up to four hex digits, so the character after such an escape must not be a hex digit
    /// itself.
    /// </summary>
    private void PlantSave(string latin1) => File.WriteAllBytes(Data("save.json"), Encoding.Latin1.GetBytes(latin1));

    /// <summary>
    /// Changing the mode works in every case, because the test process either still owns the file
    /// or is root, and AnotherUser gives files away only as root.
    /// </summary>
    private string SaveText()
    {
        File.SetUnixFileMode(Data("save.json"), UnixFileMode.UserRead | UnixFileMode.UserWrite); // a case may have hidden it from its owner
        return File.ReadAllText(Data("save.json"));
    }

    /// <summary>The save file holds these values, read with a plain JSON parser.</summary>
    private void SaveHolds(params (string Key, double Value)[] expected)
    {
        // Parsing throws on damaged JSON, so this also shows that the save is well formed.
        using var save = JsonDocument.Parse(File.ReadAllBytes(Data("save.json")));
        foreach (var (key, value) in expected)
        {
            // Picks the section by the value: a whole number is looked up in ints and a fraction
            // in floats. Volume and Music are floats even when whole, so ("TotalScore", 500) goes
            // to ints, while ("Volume", 1) and ("Volume", 0.4) go to floats.
            var section = save.RootElement.GetProperty(value == Math.Floor(value) && key is not ("Volume" or "Music") ? "ints" : "floats");
            Assert.True(section.TryGetProperty(key, out var stored), $"{key} is missing from the save");
            // Compared to five decimals, so that 0.4 still matches after a trip through single
            // precision.
            Assert.Equal(value, stored.GetDouble(), 5);
        }
    }

    /// <summary>What stood at save.json was renamed aside, not read, and a save of the game's own replaced it.</summary>
    private void SetAsideAndFresh(string? linkTarget)
    {
        // A renamed link keeps its target, so finding /dev/zero here shows that the link itself
        // was moved. A FIFO is not a link, which is why its case passes null.
        Assert.Equal(linkTarget, new FileInfo(Data("save.json.corrupt")).LinkTarget);
        // If save.json were still a link, the new save would have been written through it to the
        // device.
        Assert.Null(new FileInfo(Data("save.json")).LinkTarget);
        SaveHolds(("privacy", 1));
    }

    /// <summary>The dump's save strip is up and gives the reason.</summary>
    private void ShowsTheStrip(string reason)
    {
        // Single makes the check fail unless the script produced exactly one dump line.
        var dump = output.Split('\n').Where(l => l.StartsWith("{\"kind\":\"dump\"")).Select(l => JsonNode.Parse(l)!["objects"]!.AsArray()).Single();
        Assert.Contains(dump, o => ((string)o!["path"]!).EndsWith("/savePanel") && (bool)o["active"]!);
        // An object in the dump may have no text, so null is read as empty instead of ending the
        // search with an exception.
        Assert.Contains(dump, o => ((string)o!["path"]!).EndsWith("/saveProblem") && ((string?)o["text"] ?? "").Contains(reason));
    }

    /// <summary>
    /// The mode is rw-r--r--, octal 644, written in binary because C# has no octal literals. A
    /// plain open of a FIFO for reading waits until someone opens it for writing, so a game that
    /// did not look at the file type first would hang.
    /// </summary>
    private void Fifo(string name) => Assert.Equal(0, mkfifo(Data(name), 0b110_100_100));

    /// <summary>
    /// Gives precious.txt a second name inside the data folder. No link target shows this, yet an
    /// in-place write under either name changes the same file. Hard links cannot cross file
    /// systems, so a situation using this cannot also set DiskBytes.
    /// </summary>
    private void HardLink(string name) => Assert.Equal(0, link(Elsewhere("precious.txt"), Data(name)));

    /// <summary>A file of that length whose start is the text and the rest a hole, taking no room on the disk.</summary>
    private void SparseSave(string start, long length)
    {
        using var file = File.Create(Data("save.json"));
        file.Write(Encoding.UTF8.GetBytes(start));
        // Extending the file adds no data blocks, and the added part reads as zero bytes.
        file.SetLength(length);
    }

    /// <summary>
    /// Anything else a case plants has to be written before this call, since no room is left after
    /// it. The filler file stays in place, so the disk is still full while the game runs.
    /// </summary>
    private void FillDisk()
    {
        using var filler = File.Create(Data("filler"));
        var block = new byte[64 * 1024];
        // The failed write is the wanted end of the loop, so its exception is swallowed. On a 1
        // MiB disk that comes within 16 blocks of 64 KiB.
        try { while (true) filler.Write(block); }
        catch (IOException) { }
    }

    /// <summary>A tmpfs of that size over the data folder. Mounting needs root; without it the case
    /// runs on the ordinary disk, which still shows the rest of what it checks.</summary>
    private void Mount(long bytes)
    {
        // The mount hides whatever the folder held before, so nothing may be planted until this
        // has returned.
        if (Environment.UserName != "root") return;
        using var mount = Process.Start("mount", ["-t", "tmpfs", "-o", $"size={bytes},mode=0777", "tmpfs", Data("")])!;
        mount.WaitForExit();
        // If mount itself fails, the case also goes on with the ordinary disk.
        mounted = mount.ExitCode == 0;
    }
    /// <summary>
    /// A game that opens this name and follows the link writes into precious.txt, which the
    /// snapshot shows as changed contents or a changed time.
    /// </summary>
    private void PlantLink(string name) => File.CreateSymbolicLink(Data(name), Elsewhere("precious.txt"));
    /// <summary>
    /// The script lies beside the data folder, not in it, so it is part of the snapshot and must be
    /// written before that is taken.
    /// </summary>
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
        // Comes before Arrange, or the planted files would vanish beneath the new disk.
        if (situation.DiskBytes is { } bytes) Mount(bytes);
        situation.Arrange?.Invoke(this);
        // Comes after Arrange, because it changes the owner and mode of the files that are already
        // there.
        var launcher = situation.AsAnotherUser ? AnotherUser() : null;
        // Taken once Arrange is done, so that the test's own files do not count as changes. The
        // data folder is left out because the game may write there.
        var outside = Snapshot(root, except: Path.Combine(root, "data"));

        // The situation's own options come last, so that one missing its value really is the last argument.
        var args = situation.Args.Select(a => a.Replace("{root}", root).Replace("{elsewhere}", Path.Combine(root, "elsewhere"))).ToList();
        // Only {root} and {elsewhere} are filled in. A situation that names its own data folder
        // keeps it, and the others get the default in front, so --headless --scene becomes --json
        // --data-dir <data> --headless --scene.
        if (!args.Contains("--data-dir")) args.InsertRange(0, ["--data-dir", Data("")]);
        var run = ExecutableRun.Start(["--json", .. args], Path.Combine(root, "home"), situation.Display, launcher);
        var (code, stdout, stderr) = run.WaitForExit();
        // Check steps and the failure message below read this field, so it is set before the first
        // assertion.
        output = stdout + stderr;

        Assert.Equal(situation.Code, code);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var json = lines.Select(l => JsonNode.Parse(l)!).ToList(); // standard output holds JSON lines only
        // The whole line is compared as text, so the order of its properties counts too. The
        // doubled $ lets single braces stand for themselves.
        Assert.Equal($$"""{"kind":"exit","code":{{situation.Code}}}""", json[^1].ToJsonString());
        // Gathers the text fields of the JSON lines and the raw lines of standard error. JSON
        // lines without a text, such as the exit line, drop out.
        var seen = json.Select(l => (string?)l["text"]).OfType<string>().Concat(stderr.Split('\n'));
        Assert.True(seen.Count(l => l.Contains(situation.Says)) == 1, $"'{situation.Says}' not in exactly one line of:\n{output}");
        // Equal only if the same paths exist with the same descriptions, so a file that was added,
        // removed, rewritten or replaced by a link fails the case.
        Assert.Equal(outside, Snapshot(root, except: Path.Combine(root, "data")));
        situation.Check?.Invoke(this);
    }

    /// <summary>
    /// The codes follow the shell convention of 128 plus the signal number: SIGINT is 2, giving
    /// 130, and SIGTERM is 15, giving 143.
    /// </summary>
    [Theory]
    [InlineData("INT", 130)]
    [InlineData("TERM", 143)]
    public void A_signal_ends_the_run_after_its_frame_with_the_progress_saved_and_the_exit_line(string signal, int expected)
    {
        var run = ExecutableRun.Start(["--headless", "--json", "--data-dir", Data("")], Path.Combine(root, "home"));
        // Waits until the game has loaded its scene, so that the signal meets a running game and
        // not one still starting up.
        run.WaitForLine("Scene loaded");
        run.Signal(signal);
        var (code, stdout, _) = run.WaitForExit();

        Assert.Equal(expected, code);
        Assert.Equal($$"""{"kind":"exit","code":{{expected}}}""", stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        Assert.EndsWith("\n", File.ReadAllText(Data("tarnwick.log"))); // the log was closed, not cut off
        // An empty home shows that the run, given --data-dir, put no file into a default folder
        // there.
        Assert.Empty(Directory.GetFiles(Path.Combine(root, "home"), "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_second_copy_is_turned_away_even_after_the_data_folder_was_deleted_under_the_first()
    {
        string home = Path.Combine(root, "home");
        var first = ExecutableRun.Start(["--headless", "--json", "--data-dir", Data("")], home);
        (int Code, string Stdout, string Stderr) second;
        try
        {
            first.WaitForLine("Scene loaded");
            // Unix lets a folder go while a process still has files open in it. The second copy
            // therefore finds no lock file at that path, and a lock resting on that file alone
            // would let it start.
            Directory.Delete(Data(""), recursive: true);
            second = ExecutableRun.Start(["--headless", "--json", "--frames", "3", "--data-dir", Data("")], home).WaitForExit();
        }
        finally
        {
            // The first copy has no frame limit, so it is signalled even when a step above throws.
            // Otherwise it would outlive the test.
            first.Signal("INT");
        }

        Assert.Equal(6, second.Code);
        Assert.Single(second.Stderr.Split('\n'), l => l.Contains("already running with the data folder"));
        // Code 130 shows that the first copy was still running, without its folder, until the
        // signal came.
        Assert.Equal(130, first.WaitForExit().Code);
    }

    /// <summary>
    /// The planted files become another user's, closed to everyone else (a lock file stays readable,
    /// as one left in a shared folder is). As root, the run then goes without the power to pass over
    /// permissions, which is all that would let it read them; as anyone else, that is the case already.
    /// </summary>
    private List<string>? AnotherUser()
    {
        // Covers only files directly in the data folder, not folders planted there.
        foreach (var file in Directory.GetFiles(Data("")))
        {
            bool isLock = Path.GetFileName(file) == DataFolderLock.FileName;
            File.SetUnixFileMode(file, isLock ? UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead : UnixFileMode.None);
            if (Environment.UserName == "root") Assert.Equal(0, chown(file, Nobody, Nobody));
        }
        // For an ordinary user, mode 000 already keeps even the owner from opening the file, so no
        // launcher is needed.
        if (Environment.UserName != "root") return null;
        // Mode 1777, the same as /tmp: any user may create files in it.
        File.SetUnixFileMode(Data(""), (UnixFileMode)0b111_111_111 | UnixFileMode.StickyBit);
        const string PassingOverPermissions = "-dac_override,-dac_read_search";
        // When root starts a program, the kernel builds its permitted capabilities from the
        // inheritable and the bounding set together, so the two have to be dropped from both.
        return ["setpriv", $"--bounding-set={PassingOverPermissions}", $"--inh-caps={PassingOverPermissions}"];
    }

    /// <summary>Every file under <paramref name="folder"/> but the excepted one, with its contents
    /// and time of change; links are listed as links, not followed.</summary>
    private static SortedDictionary<string, string> Snapshot(string folder, string except)
    {
        // Ordinal order makes two snapshots comparable whatever order the disk lists its entries
        // in and whatever the culture.
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // By default the enumeration skips hidden entries, which on Unix are names starting with a
        // dot. Skipping none means that something like .local in the home folder is seen.
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }))
        {
            if (entry.FullName.StartsWith(except, StringComparison.Ordinal)) continue;
            // The link case has to come first: a link to a file is a FileInfo too, and hashing it
            // would read its target. The time shows a rewrite with equal contents. Folders count
            // by name alone, so a new time on a folder is no difference.
            files[entry.FullName] = entry switch
            {
                _ when entry.LinkTarget is { } target => "link to " + target,
                FileInfo file => $"{file.LastWriteTimeUtc:O} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file.FullName)))}",
                _ => "folder",
            };
        }
        return files;
    }

    /// <summary>
    /// This and the two calls below return 0 on success and -1 on failure. The callers assert 0, so
    /// a failed preparation stops the case before the game starts.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// Takes the existing file first and the new name second, the reverse of
    /// File.CreateSymbolicLink.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int link(string existing, string newName);

    /// <summary>
    /// Giving a file to another user needs root, so the caller checks for that first.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int chown(string path, int owner, int group);
}
