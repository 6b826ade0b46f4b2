/*
 * Runs script files against the test screen and checks what they leave behind. RunScript loads the
 * scene, steps the world frame by frame under a ScriptRunner and returns the world, its log lines
 * and the object dumps the script asked for. The tests pick objects out of the dumps by path, in
 * the order the script took them. Changing a script's dumps or waits therefore changes what these
 * tests see.
 */
using System.Text.Json.Nodes;
using Tarnwick.Engine;

namespace Vantrel.Tests;

/// <summary>The test screen driven by the shipped flow script, on the shipped asset and the default simulated networks.</summary>
public class ScriptedFlowTests
{
    /// <summary>
    /// Expected as a subsequence of the log: other lines may stand between these, but their
    /// relative order must hold.
    /// </summary>
    private static readonly string[] Flow =
    [
        "Admob Interstitial Ad Loaded",
        "Admob Interstitial Ad Shown",
        "Admob Interstitial Ad Closed",
        "Admob Rewarded Video opened",
        "Admob Rewarded Video giving reward",
        "Admob Rewarded Video Closed",
        "Admob Banner Loaded and showing Banner",
    ];

    /// <summary>
    /// Owns the world, which stays usable after the script has ended so that a test can still
    /// search it; disposing the result disposes the world.
    /// </summary>
    private sealed record Result(World World, List<string> Lines, List<JsonArray> Dumps) : IDisposable
    {
        public void Dispose() => World.Dispose();
    }

    private static Result RunScript(string file)
    {
        var world = new World();
        world.Scenes.Register(VantrelTestScene.Definition);
        world.Scenes.Load(VantrelTestScene.Name);
        world.EndFrame();
        var dumps = new List<JsonArray>();
        var commands = ScriptParser.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", file)));
        var script = new ScriptRunner(commands, line => dumps.Add(JsonNode.Parse(line)!["objects"]!.AsArray()));
        // The limit of 3600 frames keeps a script that never ends from hanging the test. Running
        // out of frames or commands without a quit request fails the assertion below.
        for (int frame = 0; frame < 3600 && !script.Finished && !script.QuitRequested; frame++)
        {
            script.BeforeFrame(world, HeadlessHost.FrameSeconds);
            world.Step(HeadlessHost.FrameSeconds);
        }
        Assert.True(script.QuitRequested);
        return new Result(world, world.Log.Entries.Select(e => e.Text).ToList(), dumps);
    }

    /// <summary>
    /// Gives null when no object has that path, which the tests also use to prove that something is
    /// absent.
    /// </summary>
    private static JsonNode? Object(JsonArray dump, string path) => dump.FirstOrDefault(o => (string?)o!["path"] == path);

    [Fact]
    public void The_flow_script_starts_loads_shows_and_closes_with_the_package_lines_in_order()
    {
        using var result = RunScript("ad-flow.script");

        // Takes an unbroken stretch from the first start-up line on, so a foreign line in between
        // fails the comparison.
        var startUp = result.Lines.SkipWhile(l => l != StartUpLines.Full[0]).Take(StartUpLines.Full.Length);
        Assert.Equal(StartUpLines.Full, startUp);
        Assert.DoesNotContain(result.Lines, l => l.Contains("not Initialize"));
        int at = 0;
        // The position moves on only when a line equals the next expected one. If the third line
        // never came, it would stay at 2 and the message would name that line.
        foreach (var line in result.Lines) if (at < Flow.Length && line == Flow[at]) at++;
        // The message is built even when the check succeeds, with the position one past the end;
        // ElementAtOrDefault then gives null where plain indexing would throw.
        Assert.True(at == Flow.Length, $"flow stopped before \"{Flow.ElementAtOrDefault(at)}\"");

        var (interstitial, rewarded, banner) = (result.Dumps[0], result.Dumps[1], result.Dumps[2]);
        Assert.Equal("Interstitial test ad", (string?)Object(interstitial, "Vantrel Test Ad/Backdrop/Card/Title")?["text"]);
        Assert.Equal("Reward in 3 s", (string?)Object(rewarded, "Vantrel Test Ad/Backdrop/Card/Countdown")?["text"]);
        Assert.Equal("Skip", (string?)Object(rewarded, "Vantrel Test Ad/Backdrop/Vantrel Ad Close/Label")?["text"]);
        Assert.Null(Object(banner, "Vantrel Test Ad"));
        Assert.Equal(true, (bool?)Object(banner, "Vantrel Banner/Strip")?["active"]);
    }

    [Fact]
    public void The_test_screen_fills_its_native_ad_and_shows_its_icon_ad()
    {
        using var result = RunScript("native-and-icon.script");

        var dump = result.Dumps.Single();
        Assert.Equal(Sdk.Admob.NativeAd.Headline, (string?)Object(dump, "Test Screen/Native Ad Holder/Native Ad/Headline")?["text"]);
        Assert.Equal(Sdk.Admob.NativeAd.CallToAction, (string?)Object(dump, "Test Screen/Native Ad Holder/Native Ad/Call To Action/Label")?["text"]);
        Assert.Equal(true, (bool?)Object(dump, "Test Screen/Icon Ad")?["active"]);
    }

    /// <summary>
    /// The first dump falls within the start-up grace, with 27 to 29 s left and no ad object. The
    /// second follows a shown interstitial, with 58 to 60 s left. The held-back count rises from 1
    /// to 2 and must agree with the number of log lines.
    /// </summary>
    [Fact]
    public void The_test_screen_lists_the_last_full_screen_ad_the_wait_for_the_next_and_the_requests_held_back()
    {
        using var result = RunScript("pacing.script");

        string Pacing(JsonArray dump) => (string?)Object(dump, "Test Screen/Pacing")?["text"] ?? "";
        var (inGrace, afterOne) = (result.Dumps[0], result.Dumps[1]);
        Assert.Matches(@"^Last full-screen ad: none yet\nNext may show: in 2[78]\.\d s\nHeld back: 1$", Pacing(inGrace));
        Assert.Null(Object(inGrace, "Vantrel Test Ad"));
        Assert.Matches(@"^Last full-screen ad: 1\.\d s ago\nNext may show: in 5[89]\.\d s\nHeld back: 2$", Pacing(afterOne));
        Assert.Equal(1, result.Lines.Count(l => l == "Admob Interstitial Ad Shown"));
        Assert.Equal(2, result.Lines.Count(l => l.StartsWith("Interstitial held back by ad pacing: ")));
    }

    [Theory]
    [InlineData("shot-interstitial.script", "Vantrel Test Ad/Backdrop/Card/Title")]
    [InlineData("shot-rewarded.script", "Vantrel Test Ad/Backdrop/Card/Countdown")]
    [InlineData("shot-banner.script", "Vantrel Banner/Strip")]
    public void The_screenshot_scripts_end_with_their_ad_on_screen(string file, string shownObject)
    {
        using var result = RunScript(file);
        var world = result.World;

        Assert.NotNull(world.Find(shownObject));
        Assert.DoesNotContain(world.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
