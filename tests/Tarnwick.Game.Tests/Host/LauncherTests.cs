/*
 * Calls Launcher.Run inside the test process and checks the exit code, the printed lines and the
 * files left in a temporary data folder. Fixtures registers small scenes whose components count
 * clicks, throw, tick, save or quit, so each test can bring about one behaviour by naming a scene.
 * The Run helper adds the data folder and these scenes, captures the console and parses the lines
 * that look like JSON. The ad-flow test goes around that helper and plays a scene that Fixtures
 * does not register.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Host;

/// <summary>The executable's contract, run in-process with standard output captured.</summary>
public class LauncherTests : IDisposable
{
    /// <summary>
    /// New for each test case, because xUnit makes a new instance each time. The tests also put
    /// their scripts and sounds here, so that Dispose removes everything at once.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tarnwick-host-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    private sealed class Thrower : Component
    {
        protected override void Update()
        {
            // Lets two frames pass, so the error arises in the running frame loop and not while
            // the scene loads. Each later frame would throw again, so the single error line the
            // test asks for shows that the run stopped at the first.
            if (World.Time.FrameCount >= 3) throw new InvalidOperationException("boom");
        }
    }

    /// <summary>
    /// Shows its clicks in two ways, as a log line and as a field of the dump, so a test can check
    /// a script through either.
    /// </summary>
    private sealed class Button : Component, IScriptPointerTarget, IDumpable
    {
        public int Clicks;
        public void ScriptClick() { Clicks++; World.Log.Info($"clicked {Clicks}"); }
        public void ScriptPress() { }
        public void ScriptRelease() { }
        public void DumpInto(JsonObject fields) => fields["clicks"] = Clicks;
    }

    /// <summary>Logs "tick" every frame; asks the platform to quit on frame <see cref="QuitOnFrame"/>.</summary>
    private sealed class Ticker : Component
    {
        /// <summary>
        /// The default of -1 matches no frame, so a Ticker quits only when a scene sets this.
        /// </summary>
        public long QuitOnFrame = -1;

        protected override void Update()
        {
            // Logged before the quit is asked for, so the quitting frame is counted as well:
            // quitting on frame 10 leaves 10 ticks.
            World.Log.Info("tick");
            if (World.Time.FrameCount == QuitOnFrame) World.Platform.Quit();
        }
    }

    private sealed class Saver : Component
    {
        /// <summary>
        /// The value differs on every frame, so finding the last one on disk proves that the final
        /// frame was saved and not just an earlier one.
        /// </summary>
        protected override void Update() => World.Store.SetInt("TotalScore", (int)World.Time.FrameCount);
    }

    /// <summary>
    /// Calm sends one analytics event when it is built, and its only object is Play. The tests rely
    /// on both: they expect a single analytics line, and script lines that name another object must
    /// fail.
    /// </summary>
    private static void Fixtures(World world)
    {
        world.Scenes.Register(new SceneDefinition("Calm", () =>
        {
            new GameObject("Play").AddComponent<Button>();
            world.Analytics.Send("lvl_start", ("lvl", 1));
        }));
        world.Scenes.Register(new SceneDefinition("Boom", () => new GameObject("bomb").AddComponent<Thrower>()));
        world.Scenes.Register(new SceneDefinition("Ticking", () => new GameObject("ticker").AddComponent<Ticker>()));
        world.Scenes.Register(new SceneDefinition("Saving", () => new GameObject("saver").AddComponent<Saver>()));
        world.Scenes.Register(new SceneDefinition("Quitting", () => new GameObject("ticker").AddComponent<Ticker>().QuitOnFrame = 10));
    }

    /// <summary>
    /// Returns the parsed JSON lines and also the raw output, because lines that do not begin with
    /// a brace, such as the plain usage text, are missing from the parsed list.
    /// </summary>
    private (int Code, List<JsonNode> Lines, string Raw) Run(params string[] args)
    {
        // The data folder goes last. A test that passes --data-dir itself therefore gives the
        // option twice, and a trailing --frames is followed by another option instead of a number.
        var (code, output) = ConsoleCapture.Run(() => Launcher.Run([.. args, "--data-dir", dataDir], Fixtures));
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => l.StartsWith('{')).Select(l => JsonNode.Parse(l)!).ToList();
        return (code, lines, output);
    }

    [Fact]
    public void A_headless_json_run_prints_log_and_analytics_lines_and_ends_with_its_exit_line()
    {
        var (code, lines, _) = Run("--headless", "--frames", "60", "--json", "--scene", "Calm");
        Assert.Equal(0, code);
        Assert.Equal("""{"kind":"exit","code":0}""", lines[^1].ToJsonString());
        Assert.Contains(lines, l => (string?)l["kind"] == "log" && (string?)l["text"] == "Scene loaded: Calm");
        var analytics = Assert.Single(lines, l => (string?)l["kind"] == "analytics");
        Assert.Equal(1, (int)analytics["fields"]!["lvl"]!);
        Assert.True(File.Exists(Path.Combine(dataDir, "analytics.jsonl")));
    }

    [Fact]
    public void An_unhandled_error_is_logged_with_its_stack_and_exits_with_1()
    {
        var (code, lines, _) = Run("--headless", "--frames", "60", "--json", "--scene", "Boom");
        Assert.Equal(1, code);
        var error = Assert.Single(lines, l => (string?)l["level"] == "error");
        Assert.Contains("boom", (string)error["text"]!);
        // The method's name is not part of the exception's message, so it can only come from the
        // stack trace.
        Assert.Contains("Thrower.Update", (string)error["text"]!);
        Assert.Equal(1, (int)lines[^1]["code"]!);
    }

    /// <summary>
    /// Each row runs twice, once plain for the usage text and once with --json for the exit line.
    /// The row of 216001 frames is one more than 3600 seconds at 60 frames a second, and the row of
    /// 3600.5 seconds is just over the same length.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "many")]
    [InlineData("--window", "200x100")]
    [InlineData("--window", "wide")]
    [InlineData("--frames")]
    [InlineData("--seconds", "1e308")]   // longer than a script may wait
    [InlineData("--seconds", "3600.5")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--frames", "216001")]
    [InlineData("--frames", "5", "--frames", "6")]  // given twice: neither value is taken
    [InlineData("--headless", "--headless")]
    [InlineData("--data-dir", "elsewhere")]          // the run names its own data folder too
    [InlineData("--mission", "3", "--scene", "Calm")] // the mission's scene or the named one
    public void Unknown_or_malformed_options_print_the_usage_and_exit_with_2(params string[] args)
    {
        var (code, _, raw) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage:", raw);

        // --json goes in front, so that the malformed part stays where it was in relation to the
        // data folder option.
        var (jsonCode, lines, _) = Run(["--json", .. args]);
        Assert.Equal(2, jsonCode);
        Assert.Equal("""{"kind":"exit","code":2}""", lines[^1].ToJsonString());
    }

    [Fact]
    public void A_script_clicks_buttons_dumps_and_quits()
    {
        string script = Path.Combine(dataDir, "play.txt");
        // The dump comes after two clicks and so must show 2. No frame limit is given, so the quit
        // line is what ends the run.
        File.WriteAllText(script, "frames 2\nclick Play\nclick Play\ndump\nquit\nclick Play\n");
        var (code, lines, _) = Run("--headless", "--json", "--scene", "Calm", "--script", script);
        Assert.Equal(0, code);
        var dump = Assert.Single(lines, l => (string?)l["kind"] == "dump");
        var play = dump["objects"]!.AsArray().Single(o => (string?)o!["path"] == "Play")!;
        Assert.Equal(2, (int)play["clicks"]!);
        Assert.True((bool)play["active"]!);
    }

    [Theory]
    [InlineData("frames 1\nclick Nowhere\n", 2)]
    [InlineData("wait soon\n", 1)]
    [InlineData("frames 1\nhold Two\n", 2)]
    public void A_script_line_that_cannot_be_carried_out_exits_with_3_naming_the_line(string script, int line)
    {
        string file = Path.Combine(dataDir, "bad.txt");
        File.WriteAllText(file, script);
        var (code, lines, _) = Run("--headless", "--json", "--scene", "Calm", "--script", file);
        Assert.Equal(3, code);
        Assert.Contains(lines, l => (string?)l["level"] == "error" && ((string)l["text"]!).Contains($"line {line}"));
    }

    [Fact]
    public void A_value_written_on_the_last_frame_is_on_disk_when_the_run_returns()
    {
        var (code, _, _) = Run("--headless", "--frames", "3", "--scene", "Saving");
        Assert.Equal(0, code);
        using var save = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "save.json")));
        // Saver wrote 1, 2 and 3 on the three frames, so a save that missed the last frame would
        // hold a smaller number.
        Assert.Equal(3, save.RootElement.GetProperty("ints").GetProperty("TotalScore").GetInt32());
    }

    [Fact]
    public void Writing_the_sounds_with_json_names_each_file_in_a_json_line()
    {
        string folder = Path.Combine(dataDir, "sounds");
        var (code, lines, raw) = Run("--write-sounds", folder, "--json");
        Assert.Equal(0, code);
        // Run drops lines that do not start with a brace, so equal counts mean that nothing was
        // dropped.
        Assert.Equal(raw.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, lines.Count); // nothing but JSON
        var files = lines.Where(l => (string?)l["kind"] == "file").Select(l => (string)l["path"]!).ToList();
        Assert.NotEmpty(files);
        Assert.All(files, f => Assert.True(File.Exists(f) && f.StartsWith(folder), f));
        Assert.Equal("""{"kind":"exit","code":0}""", lines[^1].ToJsonString());
    }

    [Fact]
    public void A_script_saved_with_a_byte_order_mark_runs_as_written()
    {
        string script = Path.Combine(dataDir, "bom.txt");
        // This encoding puts the bytes EF BB BF in front of the text. If they were read as part of
        // the first line, its command would no longer be click.
        File.WriteAllText(script, "click Play\nquit\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var (code, lines, _) = Run("--headless", "--json", "--scene", "Calm", "--script", script);
        Assert.Equal(0, code);
        Assert.Contains(lines, l => (string?)l["text"] == "clicked 1");
    }

    [Fact]
    public void A_script_file_that_cannot_be_read_exits_with_3()
    {
        var (code, lines, _) = Run("--headless", "--json", "--scene", "Calm", "--script", Path.Combine(dataDir, "missing.txt"));
        Assert.Equal(3, code);
        Assert.Contains(lines, l => (string?)l["level"] == "error" && ((string)l["text"]!).Contains("missing.txt"));
    }

    [Fact]
    public void A_damaged_save_file_is_reported_in_the_log_and_the_run_goes_on()
    {
        // Cut off after a key, so the JSON has no value there and no closing braces.
        File.WriteAllText(Path.Combine(dataDir, "save.json"), "{\"ints\":{\"TotalScore\":");
        var (code, lines, _) = Run("--headless", "--frames", "5", "--json", "--scene", "Calm");
        Assert.Equal(0, code);
        Assert.Contains(lines, l => (string?)l["level"] == "warning" && ((string)l["text"]!).Contains("save.json"));
        Assert.True(File.Exists(Path.Combine(dataDir, "save.json.corrupt")));
    }

    [Fact]
    public void The_ad_flow_script_plays_through_the_executable_with_the_package_lines_in_order()
    {
        string script = Path.Combine(RepositoryRoot(), "tests", "Vantrel.Tests", "scripts", "ad-flow.script");
        // Fixtures is not passed here, so the scene has to be one that the launcher knows by
        // itself.
        var (code, output) = ConsoleCapture.Run(() =>
            Launcher.Run(["--headless", "--json", "--data-dir", dataDir, "--scene", "Vantrel Test", "--script", script]));
        Assert.True(code == 0, output);
        var texts = output.Split('\n').Where(l => l.StartsWith('{')).Select(l => (string?)JsonNode.Parse(l)!["text"]).OfType<string>().ToList();
        string[] expected =
        [
            "Consent Revoked", "InitializeAdNetworks Initialized", "InitializeAds Initialized", "Vantrel Initialized",
            "Admob Interstitial Ad Loaded", "Admob Interstitial Ad Shown", "Admob Interstitial Ad Closed",
            "Admob Rewarded Video opened", "Admob Rewarded Video giving reward", "Admob Rewarded Video Closed",
        ];
        // Counts how many expected lines were found in order. Other lines may stand between them,
        // but none may be missing or come early. If "Vantrel Initialized" came before
        // "InitializeAds Initialized", the count would stop at 3 and the message would name
        // "Vantrel Initialized".
        int at = 0;
        foreach (var text in texts) if (at < expected.Length && text == expected[at]) at++;
        Assert.True(at == expected.Length, $"missing or out of order from: {(at < expected.Length ? expected[at] : "")}");
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds the solution file, so
        // the depth of the build output does not matter. Parent is null at the top of the disk,
        // which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Tarnwick.slnx not found above the test binaries.");
    }

    [Theory]
    [InlineData("Ticking", "--frames", "30", 30)]
    [InlineData("Ticking", "--seconds", "2", 120)]   // simulated seconds: 120 frames of 1/60 s
    [InlineData("Quitting", "--frames", "600", 10)]  // the platform's quit ends the run on its frame
    public void Frames_seconds_and_a_quit_stop_a_headless_run_where_they_say(string scene, string limit, string value, int frames)
    {
        var (code, lines, _) = Run("--headless", limit, value, "--json", "--scene", scene);
        Assert.Equal(0, code);
        Assert.Equal(0, (int)lines[^1]["code"]!);
        // Ticker logs once per frame, so the number of tick lines is the number of frames that
        // were run.
        Assert.Equal(frames, lines.Count(l => (string?)l["text"] == "tick"));
    }
}
