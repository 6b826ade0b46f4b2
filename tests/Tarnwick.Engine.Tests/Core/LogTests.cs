/*
 * Checks how FileSinks copies a world's log and analytics to tarnwick.log and analytics.jsonl, and
 * how it copes with files that cannot be written or opened, have grown too large or turn out to be
 * links. A test builds a World, wraps a FileSinks around its Log and Analytics, sends some lines
 * and disposes the sinks before it reads the files. The in-memory entries belong to the World, so
 * they can still be checked after the sinks are gone.
 */
using Tarnwick.Engine;

namespace Tarnwick.Engine.Tests.Core;

public class LogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// empty folder and no file carries over.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tarnwick-log-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Log_lines_and_analytics_reach_the_capture_and_the_files()
    {
        using var world = new World();
        // The inner using ends before the files are read, so whatever the sinks still hold or lock
        // is let go, while the world stays alive for the checks on its entries.
        using (new FileSinks(folder, world.Log, world.Analytics))
        {
            world.Log.Warning("low fuel");
            world.Analytics.Send("lvl_start", ("lvl", 3));
        }
        Assert.Equal(LogLevel.Warning, world.Log.Entries.Single().Level);
        Assert.Equal(3, world.Analytics.Events.Single().Fields["lvl"]);
        Assert.Contains("low fuel", File.ReadAllText(Path.Combine(folder, "tarnwick.log")));
        // The whole line is compared, so the order of the fields is part of the format. No Step
        // has run, hence frame 0 and time 0.
        Assert.Equal("""{"kind":"analytics","event":"lvl_start","fields":{"lvl":3},"frame":0,"time":0}""",
            File.ReadAllText(Path.Combine(folder, "analytics.jsonl")).Trim());
    }

    /// <summary>A disk that is full: opening works, every write fails.</summary>
    private sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// Both overloads must throw, because a writer may reach the stream through either one and
        /// MemoryStream would accept the bytes.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_full_disk_gives_one_warning_per_file_and_the_game_logs_on()
    {
        using var world = new World();
        // The last argument replaces the way files are opened. It ignores its input and gives each
        // file a FullDisk, so trouble starts only at the first write.
        using (new FileSinks(folder, world.Log, world.Analytics, _ => new FullDisk()))
        {
            for (int i = 0; i < 5; i++)
            {
                world.Log.Info($"line {i}");
                world.Analytics.Send("lvl_start", ("lvl", i));
            }
        }
        var warnings = world.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToList();
        // Five log lines and five events met failing streams, yet only two warnings exist, so a
        // file warns at its first failure and then stays quiet.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("log file") && w.Contains("No space left on device"));
        Assert.Contains(warnings, w => w.Contains("analytics file") && w.Contains(Path.Combine(folder, "analytics.jsonl")));
        Assert.Equal(5, world.Log.Entries.Count(e => e.Text.StartsWith("line ")));
    }

    [Fact]
    public void Files_that_cannot_be_opened_are_named_in_one_warning_each()
    {
        using var world = new World();
        // Nothing creates this folder, so both files fail to open.
        string missing = Path.Combine(folder, "no such folder");
        using (new FileSinks(missing, world.Log, world.Analytics))
            world.Log.Info("still running");
        var warnings = world.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains(missing, w));
        // The warnings come from opening the files, so the game's own line follows them as the
        // last entry.
        Assert.Equal("still running", world.Log.Entries[^1].Text);
    }

    [Fact]
    public void A_log_grown_past_its_limit_is_set_aside_when_a_run_starts()
    {
        string log = Path.Combine(folder, "tarnwick.log");
        // SetLength gives the file its size without writing content. One byte over the limit is
        // the smallest size that must be set aside.
        using (var big = File.Create(log)) big.SetLength(LineFile.MaxBytes + 1);
        File.WriteAllText(Path.Combine(folder, "analytics.jsonl"), "{}\n");
        using var world = new World();
        using (new FileSinks(folder, world.Log, world.Analytics))
            world.Log.Info("fresh");

        // The full length under ".old" shows that the file was moved whole, not cut. The small new
        // file shows that logging began afresh.
        Assert.Equal(LineFile.MaxBytes + 1, new FileInfo(log + ".old").Length);
        Assert.Contains("fresh", File.ReadAllText(log));
        Assert.True(new FileInfo(log).Length < 1000);
        Assert.Equal("{}\n", File.ReadAllText(Path.Combine(folder, "analytics.jsonl"))); // a small file is appended to
    }

    [Theory]
    [InlineData("tarnwick.log")]
    [InlineData("analytics.jsonl")]
    public void A_link_planted_as_a_log_file_is_replaced_and_its_target_untouched(string name)
    {
        // The target lies outside the test folder, so Dispose does not remove it and the last line
        // of the test has to.
        string target = Path.Combine(Directory.CreateTempSubdirectory("tarnwick-elsewhere-").FullName, "precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(Path.Combine(folder, name), target);
        using var world = new World();
        using (new FileSinks(folder, world.Log, world.Analytics))
        {
            world.Log.Info("written");
            world.Analytics.Send("lvl_start", ("lvl", 1));
        }
        Assert.Equal("keep me", File.ReadAllText(target));
        // LinkTarget is null for a regular file, so the link itself is gone and the text checked
        // next sits in a real file of that name.
        Assert.Null(new FileInfo(Path.Combine(folder, name)).LinkTarget);
        Assert.NotEmpty(File.ReadAllText(Path.Combine(folder, name)));
        Directory.Delete(Path.GetDirectoryName(target)!, recursive: true);
    }
}
