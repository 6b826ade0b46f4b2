using System.Text.RegularExpressions;

namespace Tarnwick.Game.Tests.Host;

/// <summary>
/// A headless run is a replay: the same options and script, run eight times at once so that the
/// runs load the machine for one another, print the same lines on the same frames and the same
/// dumps. Only the real seconds a mission took may differ.
/// </summary>
public sealed partial class ReplayTests : IDisposable
{
    private const int Runs = 8;

    private readonly string root = Directory.CreateTempSubdirectory("tarnwick-replay-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>The start-up, the menu and the background load of a mission, then its first seconds.</summary>
    private const string ThroughTheMenu = """
        frames 3
        click okbtn
        wait 1
        click Play
        frames 2
        click Mission 1
        click Play
        dump
        wait 3
        dump
        quit
        """;

    public static TheoryData<string> Cases => ["through the menu into a mission", "the driver crushing rocks"];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Eight_runs_at_once_print_the_same_lines_on_the_same_frames(string name)
    {
        string script = Path.Combine(root, "script.txt");
        File.WriteAllText(script, ThroughTheMenu);
        string[] args = name == "the driver crushing rocks" ? ["--mission", "2", "--autoplay"] : ["--script", script];

        var runs = Enumerable.Range(0, Runs).Select(i =>
        {
            string data = Path.Combine(root, $"data{i}");
            return (Data: data, Run: ExecutableRun.Start(["--headless", "--json", "--data-dir", data, .. args], Path.Combine(root, "home")));
        }).ToList();
        var outputs = runs.Select(r =>
        {
            var (code, stdout, _) = r.Run.WaitForExit();
            Assert.Equal(0, code);
            return RealSeconds().Replace(stdout.Replace(r.Data, "{data}"), "\"real_seconds\":R");
        }).ToList();

        Assert.Contains("\"kind\":\"", outputs[0]);
        for (int i = 1; i < Runs; i++)
        {
            if (outputs[i] == outputs[0]) continue;
            var first = outputs[0].Split('\n');
            var other = outputs[i].Split('\n');
            int at = Enumerable.Range(0, Math.Min(first.Length, other.Length)).FirstOrDefault(l => first[l] != other[l], Math.Min(first.Length, other.Length));
            Assert.Fail($"run {i} differs from run 0 at line {at + 1}:\n{Line(first, at)}\n{Line(other, at)}");
        }
    }

    private static string Line(string[] lines, int at) => at < lines.Length ? lines[at][..Math.Min(lines[at].Length, 400)] : "(ended)";

    [GeneratedRegex("\"real_seconds\":[0-9.eE+-]+")]
    private static partial Regex RealSeconds();
}
