/*
 * Plays one mission to success on a file-backed store, returns to the menu, then opens the same
 * file with a second store to prove that the unlock and total reached the disk. Both stores report
 * to one warnings list, so the final check covers writing and reading.
 */
using Tarnwick.Engine;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Game.Tests.Mission;

/// <summary>A whole successful run as a tool would end it, kept in a real save file.</summary>
public class MissionSuccessRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tarnwick-success-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void A_reported_success_shows_the_score_saves_the_unlock_and_total_and_Next_opens_the_main_menu()
    {
        string file = Path.Combine(dataDir, "save.json");
        var warnings = new List<string>();
        int score;
        // The run is declared inside this block, so it is disposed before the store, and the store
        // is closed before the file is read again.
        using (var store = new FileKeyValueStore(file, warnings.Add))
        {
            store.SetInt(SavedKeys.UnlockedLevels, 4);
            store.SetInt(SavedKeys.TotalScore, 2500);
            using var run = new MissionRun(4, store: store);
            run.StartPlaying();
            UIScript.instance!.SuccessFunction();
            run.GameSeconds(2.1);

            score = run.Controller.score;
            Assert.True(run.Find("dia_success").ActiveSelf);
            Assert.Equal(score.ToString(), run.Find("scoreText").GetComponent<Text>()!.Value);
            // Mission index 4 is reported as level 5.
            Assert.Equal(5, run.World.Analytics.Events.Single(e => e.Name == "lvl_finish").Fields["lvl"]);

            run.Click("Btn_Next");
            run.UntilMenu();
            // Next has to undo the dialog's stopped clock and paused audio as well as choose the
            // menu panel.
            Assert.Equal(1, EnableRespectivePanel.menuPanelNum);
            Assert.Equal(1f, run.World.Time.Scale);
            Assert.False(run.Audio.Paused);
        }

        using var reread = new FileKeyValueStore(file, warnings.Add);
        Assert.Equal(5, reread.GetInt(SavedKeys.UnlockedLevels));
        Assert.Equal(2500 + score, reread.GetInt(SavedKeys.TotalScore));
        Assert.Empty(warnings);
    }
}
