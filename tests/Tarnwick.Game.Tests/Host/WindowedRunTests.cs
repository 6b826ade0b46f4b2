using System.Text.Json.Nodes;

namespace Tarnwick.Game.Tests.Host;

/// <summary>The windowed executable on a machine without a sound card, as these machines are.</summary>
[Trait("Category", "Window")]
public sealed class WindowedRunTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tarnwick-windowed-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_json_run_prints_json_only_and_the_libraries_say_nothing_on_the_terminal()
    {
        string data = Path.Combine(root, "data"), home = Path.Combine(root, "home");
        Directory.CreateDirectory(home);
        var run = ExecutableRun.Start(["--json", "--data-dir", data, "--frames", "30"], home);
        var (code, stdout, stderr) = run.WaitForExit();

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Equal("""{"kind":"exit","code":0}""", lines[^1].ToJsonString());
        // One line about sound at most, from the game, with the library's reason inside it.
        Assert.True(lines.Count(l => ((string?)l["text"])?.Contains("AUDIO", StringComparison.OrdinalIgnoreCase) == true) <= 1, stdout);
    }

    [Theory]
    [InlineData("/proc/1/nope.png")]      // the folder exists, the file cannot be made
    [InlineData("/proc/1/nope/shot.png")] // the folder cannot be made
    public void A_screenshot_that_cannot_be_saved_is_one_warning_and_the_run_ends_well(string path)
    {
        var run = ExecutableRun.Start(["--json", "--data-dir", Path.Combine(root, "data"), "--frames", "5", "--screenshot", path], root);
        var (code, stdout, stderr) = run.WaitForExit();

        Assert.Equal(0, code);
        Assert.Equal("", stderr);
        var texts = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => (string?)JsonNode.Parse(l)!["text"]).OfType<string>();
        Assert.Single(texts, t => t.Contains("screenshot", StringComparison.OrdinalIgnoreCase) || t.Contains(path));
    }
}
