/*
 * Runs whole missions through Launcher with a written script and checks the exit code, the JSON
 * lines printed and the save file left behind. Run does the work for every test: it writes the
 * script, starts the launcher headless and parses what was printed. The tests then pick dumps out
 * by order and objects by path. Runs within one test share a data folder, and therefore save.json,
 * which is how progress and volumes carry from one to the next.
 */
using System.Text.Json.Nodes;
using Tarnwick.Engine;
using Tarnwick.Game.Tests.Host;

namespace Tarnwick.Game.Tests.Mission;

/// <summary>A mission opened with --mission N and played by script through the executable, in-process.</summary>
public class MissionFromTheCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder and no
    /// save.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tarnwick-mission-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>The run values of the last run's world, which <see cref="EnableRespectivePanel.menuPanelNum"/> and the others forward to while it runs.</summary>
    private GameSession? session;

    /// <summary>
    /// Replaces the script of an earlier call but leaves the rest of the folder alone. Output lines
    /// that do not start with a brace are dropped before parsing, so plain text among the JSON does
    /// no harm.
    /// </summary>
    private (int Code, List<JsonNode> Lines) Run(string script, params string[] args)
    {
        string file = Path.Combine(dataDir, "script.txt");
        File.WriteAllText(file, script);
        var (code, output) = ConsoleCapture.Run(() =>
            Launcher.Run([.. args, "--headless", "--json", "--data-dir", dataDir, "--script", file], world =>
            {
                GameContent.Register(world);
                session = GameSession.Of(world);
            }));
        return (code, output.Split('\n').Where(l => l.StartsWith('{')).Select(l => JsonNode.Parse(l)!).ToList());
    }

    /// <summary>
    /// Throws unless exactly one object in the dump has this path, so a renamed or doubled object
    /// fails the test.
    /// </summary>
    private static JsonNode Dumped(JsonNode dump, string path) =>
        dump["objects"]!.AsArray().Single(o => (string?)o!["path"] == path)!;

    [Fact]
    public void Mission_one_types_its_objective_pauses_resumes_and_goes_back_to_the_main_menu()
    {
        string objective = Tarnwick.Game.Content.GamePlay.MissionObjective.Text(Tarnwick.Game.Content.Missions.MissionCatalog.All[0], InputBindings.Default);
        // One pause per letter, plus half a second to spare. Were the pause 0.05 seconds, an
        // objective of 100 letters would take 5 and the script would wait 5.5.
        double typing = objective.Length * Tarnwick.Game.Content.GamePlay.GamePlayFrameBuilder.LetterPause + 0.5;
        // The four dumps are read by index below: while typing, when typed, under the pause card,
        // and back in the menu. The wait is written in the invariant culture so that its decimal
        // separator is a point on any machine. The last 60 frames leave time for the menu to load.
        var (code, lines) = Run($"""
            frames 1
            dump
            wait {typing.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            dump
            click BtnOk
            frames 2
            click Btn_Paused
            frames 2
            dump
            click Btn_Resume
            frames 2
            click Btn_Paused
            click Btn_MainMenu
            frames 60
            dump
            """, "--mission", "1");

        Assert.Equal(0, code);
        // Exactly one start is allowed, and the level it names counts from 1, as the option does.
        var start = Assert.Single(lines, l => (string?)l["event"] == "lvl_start");
        Assert.Equal(1, (int)start["fields"]!["lvl"]!);
        var dumps = lines.Where(l => (string?)l["kind"] == "dump").ToList();
        Assert.False((bool)Dumped(dumps[0], "objective/Card/BtnOk")["interactable"]!);
        string early = (string)Dumped(dumps[0], "objective/Card/objText")["text"]!;
        // After one frame the text must be a true beginning of the objective: neither empty nor
        // already complete.
        Assert.True(early.Length > 0 && early.Length < objective.Length && objective.StartsWith(early), $"typed so far: '{early}'");
        Assert.Equal(objective, (string)Dumped(dumps[1], "objective/Card/objText")["text"]!);
        Assert.True((bool)Dumped(dumps[1], "objective/Card/BtnOk")["interactable"]!);
        Assert.True((bool)Dumped(dumps[2], "dia_pause")["active"]!);
        Assert.Contains(lines, l => (string?)l["text"] == $"Scene loaded: {UIScript.MenuScene}");
        Assert.Equal(EnableRespectivePanel.MainMenu, session!.MenuPanel);
        Assert.True((bool)Dumped(dumps[3], "Menu Canvas/MainMenu/MainPanel")["active"]!);
        Assert.False((bool)Dumped(dumps[3], "Menu Canvas/MissionSelectionPanel")["active"]!);
    }

    [Fact]
    public void A_mission_opened_on_a_new_save_writes_the_first_launch_keys_once_and_later_runs_keep_the_progress()
    {
        var (code, _) = Run("frames 2\n", "--mission", "3");
        Assert.Equal(0, code);
        // The braces dispose this store before the second run opens the same file.
        using (var store = new Tarnwick.Engine.Storage.FileKeyValueStore(Path.Combine(dataDir, "save.json"), _ => { }))
        {
            Assert.Equal(1, store.GetInt(SavedKeys.FirstTime));
            Assert.Equal(1f, store.GetFloat(SavedKeys.Volume));
            Assert.Equal(1f, store.GetFloat(SavedKeys.Music));
            // Progress that the second run would lose if it took the save for a new one.
            store.SetInt(SavedKeys.UnlockedLevels, 7);
        }

        Run("frames 2\n", "--mission", "3");
        using var reread = new Tarnwick.Engine.Storage.FileKeyValueStore(Path.Combine(dataDir, "save.json"), _ => { });
        Assert.Equal(7, reread.GetInt(SavedKeys.UnlockedLevels));
    }

    [Fact]
    public void The_mission_plays_at_the_saved_volumes_from_its_start_and_the_dump_shows_what_each_source_plays()
    {
        using (var store = new Tarnwick.Engine.Storage.FileKeyValueStore(Path.Combine(dataDir, "save.json"), _ => { }))
        {
            // These keys mark the save as already launched. Without them the run would treat it as
            // new and set both volumes to 1, as the test above shows, over the 0.6 and 0.4 written
            // next.
            Main_Menu.WriteFirstLaunchKeys(store);
            store.SetFloat(SavedKeys.Volume, 0.6f);
            store.SetFloat(SavedKeys.Music, 0.4f);
        }
        string objective = Tarnwick.Game.Content.GamePlay.MissionObjective.Text(Tarnwick.Game.Content.Missions.MissionCatalog.All[0], InputBindings.Default);
        double typing = objective.Length * Tarnwick.Game.Content.GamePlay.GamePlayFrameBuilder.LetterPause + 0.5;
        var (code, lines) = Run($"""
            frames 1
            wait {typing.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            click BtnOk
            frames 2
            dump
            click Btn_Paused
            frames 2
            dump
            """, "--mission", "1");

        Assert.Equal(0, code);
        var dumps = lines.Where(l => (string?)l["kind"] == "dump").ToList();
        var (playing, paused) = (dumps[0], dumps[1]);
        Assert.Equal(0.6, (double)playing["audio"]!["volume"]!, 3);
        Assert.False((bool)playing["audio"]!["paused"]!);
        // The source reports its own volume of 0.4, not its product with the master volume, which
        // would be 0.24.
        var music = Dumped(playing, SceneSounds.MusicName)["sound"]!;
        Assert.Equal(0.4, (double)music["volume"]!, 3);
        Assert.True((bool)music["playing"]!);

        // The paused flag covers the audio as a whole, while each source keeps a playing state of
        // its own, so the music and the click can differ under it.
        Assert.True((bool)paused["audio"]!["paused"]!);
        Assert.False((bool)Dumped(paused, SceneSounds.MusicName)["sound"]!["playing"]!);
        Assert.True((bool)Dumped(paused, SceneSounds.ClickSoundName)["sound"]!["playing"]!); // the pause button's click
    }

    /// <summary>
    /// One number below the first mission, one just past the last, and a word that is no number.
    /// </summary>
    public static TheoryData<string> NotMissions => new("0", (General.MissionCount + 1).ToString(), "one");

    [Theory, MemberData(nameof(NotMissions))]
    public void A_mission_number_outside_the_catalog_is_a_usage_error(string number)
    {
        var (code, lines) = Run("", "--mission", number);
        Assert.Equal(Launcher.ExitUsage, code);
        Assert.Equal(2, (int)lines[^1]["code"]!);
    }
}
