/*
 * Runs the launcher in-process on an empty data folder with a script of clicks, then judges the
 * run by what it left behind. ConsoleCapture collects the JSON lines, from which the test checks
 * the order of the scenes, two dumps of the screen and an analytics event. The save file is read
 * last, once the run has ended.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnwick.Game.Tests.Host;

/// <summary>The executable from a fresh data folder, scripted as a player's first minute: notice, menu, mission 1, loading.</summary>
public class FirstLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, and Dispose removes
    /// it with the script and the save inside.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tarnwick-first-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// The first Play leads to the mission list and the second starts the mission. The dump follows
    /// that click with no frames between, to catch the loading screen before its bar fills; the
    /// wait after it lets the mission load before quitting.
    /// </summary>
    private const string Script = """
        frames 3
        dump
        click okbtn
        wait 1
        click Play
        frames 2
        click Mission 1
        click Play
        dump
        wait 2
        quit
        """;

    [Fact]
    public void A_first_launch_goes_from_the_notice_through_the_menu_into_mission_1_and_saves_the_first_run_keys()
    {
        string script = Path.Combine(dataDir, "first.script");
        File.WriteAllText(script, Script);
        var (code, output) = ConsoleCapture.Run(() => Launcher.Run(["--headless", "--json", "--data-dir", dataDir, "--script", script]));
        // Only lines that open a JSON object are parsed; other console text is passed over.
        var lines = output.Split('\n').Where(l => l.StartsWith('{')).Select(l => JsonNode.Parse(l)!).ToList();

        Assert.Equal(0, code);
        Assert.DoesNotContain(lines, l => (string?)l["level"] is "error" or "warning");
        var texts = lines.Select(l => (string?)l["text"]).OfType<string>().ToList();
        // IndexOf gives -1 for a missing text. Since start must be at least 0 and each index
        // larger than the one before, the chain below also proves that all four texts were logged.
        int start = texts.IndexOf("Scene loaded: Start"), started = texts.IndexOf("Vantrel Initialized");
        int menu = texts.IndexOf("Scene loaded: Menu"), gameplay = texts.IndexOf("Scene loaded: GamePlay");
        Assert.True(start >= 0 && start < started && started < menu && menu < gameplay, "start-up, ads, menu and mission should come in that order");

        var dumps = lines.Where(l => (string?)l["kind"] == "dump").Select(l => l["objects"]!.AsArray()).ToList();
        Assert.Equal(2, dumps.Count);
        Assert.True(Active(dumps[0], "Start Canvas/pre"));
        Assert.False(Active(dumps[0], "Start Canvas/loadingPanel"));
        const string LoadingUI = "Menu Canvas/MissionSelectionPanel/loadingUI";
        // The loading screen comes up with an empty bar; the load fills it and switches within a few frames.
        Assert.True(Active(dumps[1], LoadingUI));
        Assert.Equal(0, Fill(dumps[1], LoadingUI + "/loadingBar Track/loadingBar"));
        Assert.Contains(lines, l => (string?)l["kind"] == "analytics" && (string?)l["event"] == "lvl_start" && (int)l["fields"]!["lvl"]! == 1);

        using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "save.json")));
        // GetProperty throws on a missing key, so the checks below show that each value was really
        // written, even where it is 0.
        var ints = save.RootElement.GetProperty("ints");
        var floats = save.RootElement.GetProperty("floats");
        Assert.Equal(1, ints.GetProperty(SavedKeys.FirstTime).GetInt32());
        Assert.Equal(0, ints.GetProperty(SavedKeys.UnlockedLevels).GetInt32());
        Assert.Equal(1, ints.GetProperty(SavedKeys.Privacy).GetInt32());
        Assert.Equal(1f, floats.GetProperty(SavedKeys.Volume).GetSingle());
        Assert.Equal(1f, floats.GetProperty(SavedKeys.Music).GetSingle());
    }

    /// <summary>
    /// Single makes a missing or doubled path throw, whereas Active reads a missing path as
    /// inactive.
    /// </summary>
    private static double Fill(JsonArray dump, string path) => (double)dump.Single(o => (string?)o!["path"] == path)!["fill"]!;

    private static bool Active(JsonArray dump, string path) =>
        dump.Any(o => (string?)o!["path"] == path && (bool)o["active"]!);
}
