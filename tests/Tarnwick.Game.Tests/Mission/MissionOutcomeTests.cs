/*
 * Drives a mission to its end through the controller's success and failure calls and checks the
 * dialogs, saved values, sounds and analytics events that follow. A test builds a playing run,
 * makes the report, then steps game time to just before and just past the expected delay. A result
 * dialog sets the time scale to 0, so steps still pending behind it stay due until a test sets the
 * scale back to 1 by hand.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Mission;

public class MissionOutcomeTests
{
    /// <summary>
    /// Builds a run that is past the objective and playing. The saved values are written in the
    /// callback that MissionRun invokes before it loads the scene, so they are already there when
    /// the mission starts. The caller owns the run and must dispose it.
    /// </summary>
    private static MissionRun Playing(int index, int unlocked = 0, int total = 0, int rated = 0)
    {
        var run = new MissionRun(index, world =>
        {
            world.Store.SetInt(SavedKeys.UnlockedLevels, unlocked);
            world.Store.SetInt(SavedKeys.TotalScore, total);
            world.Store.SetInt(SavedKeys.GameRated, rated);
        });
        run.StartPlaying();
        return run;
    }

    private static int Events(MissionRun run, string name) => run.World.Analytics.Events.Count(e => e.Name == name);

    private static int Last => General.MissionCount - 1;

    /// <summary>
    /// Columns are the mission index, the unlock value before and after, and the total score
    /// before.
    /// </summary>
    public static TheoryData<int, int, int, int> Unlocks => new()
    {
        { 4, 4, 5, 1000 },                 // the highest mission reached unlocks the next
        { Last, Last, Last, 1000 },        // the last has no next: written one more, put back
        { 2, 6, 6, 1000 },                 // an earlier mission unlocks nothing
        { 0, -3, 1, 1000 },                // an unlock below the first, from a damaged save, counts as the first
        { 4, 4, 5, int.MaxValue - 100 },   // the total stops at the largest integer instead of wrapping
    };

    [Theory, MemberData(nameof(Unlocks))]
    public void Success_unlocks_after_the_highest_mission_only_and_always_adds_the_score(int index, int unlockedBefore, int unlockedAfter, int totalBefore)
    {
        using var run = Playing(index, unlockedBefore, total: totalBefore);
        run.Controller.SuccessFunction();
        // 1.9 s and then 2.1 s in all bracket the success delay: the dialog is still hidden at the
        // first check and open at the second.
        run.GameSeconds(1.9);
        Assert.False(run.Controller.dia_success.ActiveSelf);
        run.GameSeconds(0.2);

        var ui = run.Controller;
        Assert.True(ui.dia_success.ActiveSelf);
        Assert.False(ui.btn_pause.ActiveSelf);
        Assert.Equal(unlockedAfter, run.World.Store.GetInt(SavedKeys.UnlockedLevels));
        // The sum is made in long so that the expectation itself cannot wrap. From int.MaxValue -
        // 100, a score above 100 passes the integer limit and Min brings it back to int.MaxValue.
        Assert.Equal(Math.Min((long)totalBefore + ui.score, int.MaxValue), run.World.Store.GetInt(SavedKeys.TotalScore));
        Assert.Equal(ui.score.ToString(), ui.scoreText.Value);
        Assert.Equal(0f, run.World.Time.Scale);
        Assert.True(run.Audio.Paused);
        Assert.True(ui.instantiatedEnv!.IsDestroyed);
        var finish = Assert.Single(run.World.Analytics.Events, e => e.Name == "lvl_finish");
        // Analytics number missions from 1 while the index starts at 0, so index 4 is reported as
        // 5.
        Assert.Equal(index + 1, finish.Fields["lvl"]);
    }

    [Fact]
    public void Failure_shows_its_dialog_after_a_second_and_a_half_and_keeps_the_pause_button()
    {
        using var run = Playing(5);
        run.Controller.FailFunction();
        Assert.Equal(1, run.Sounds.Count("failure sting"));
        // The checks at 1.4 s and 1.6 s bracket the delay, and the weather copy must survive until
        // the dialog opens.
        run.GameSeconds(1.4);
        Assert.False(run.Controller.dia_failed.ActiveSelf);
        Assert.False(run.Controller.instantiatedEnv!.IsDestroyed);
        run.GameSeconds(0.2);
        Assert.True(run.Controller.dia_failed.ActiveSelf);
        Assert.True(run.Controller.btn_pause.ActiveSelf);
        Assert.True(run.Controller.instantiatedEnv.IsDestroyed); // the weather copy goes with the run
        Assert.Equal(0f, run.World.Time.Scale);
        Assert.True(run.Audio.Paused);
        Assert.Equal(6, run.World.Analytics.Events.Single(e => e.Name == "lvl_fail").Fields["lvl"]);
    }

    [Fact]
    public void A_failure_after_a_success_is_ignored()
    {
        using var run = Playing(1);
        run.Controller.SuccessFunction();
        run.GameSeconds(0.5);
        run.Controller.FailFunction();
        // A failure accepted at 0.5 s would be due at 2.0 s, so this wait is long enough to expose
        // one. The success dialog stops game time on the way, and GameSeconds then ends by its
        // frame limit of 181.
        run.GameSeconds(3);
        Assert.True(run.Controller.dia_success.ActiveSelf);
        Assert.False(run.Controller.dia_failed.ActiveSelf);
        Assert.Equal(0, run.Sounds.Count("failure sting"));
        Assert.Equal(0, Events(run, "lvl_fail"));
    }

    [Fact]
    public void A_success_during_the_failure_delay_waits_behind_the_failure_dialog_until_game_time_runs_again()
    {
        using var run = Playing(1);
        run.Controller.FailFunction();
        run.GameSeconds(0.5);
        run.Controller.SuccessFunction();
        Assert.Equal(1, run.Sounds.Count("success jingle"));
        // Failure is due 1.5 s after its report and success 2 s after its own, at 2.5 s. This wait
        // ends at 1.6 s, when only the failure dialog can have opened.
        run.GameSeconds(1.1);
        Assert.True(run.Controller.dia_failed.ActiveSelf);
        run.Frames(300); // game time stands still: the success step stays due
        Assert.False(run.Controller.dia_success.ActiveSelf);

        run.World.Time.Scale = 1;
        // Game time stopped at about 1.5 s, which leaves the success step roughly 1 s to run.
        run.GameSeconds(1.1);
        Assert.True(run.Controller.dia_success.ActiveSelf);
    }

    [Fact]
    public void Two_success_reports_a_second_apart_sound_twice_but_the_second_waits_while_the_dialog_stops_game_time()
    {
        using var run = Playing(3, unlocked: 3, total: 0);
        run.Controller.SuccessFunction();
        run.GameSeconds(1);
        run.Controller.SuccessFunction();
        // The reports come at 0 s and 1 s, so their steps are due at 2 s and 3 s. The first one
        // stops the clock at about 2 s and the second is left a second short.
        run.GameSeconds(1.05);
        Assert.Equal(2, run.Sounds.Count("success jingle"));
        Assert.True(run.Controller.dia_success.ActiveSelf);
        run.Frames(300);
        Assert.Equal(1, Events(run, "lvl_finish"));
        Assert.Equal(run.Controller.score, run.World.Store.GetInt(SavedKeys.TotalScore));

        run.World.Time.Scale = 1;
        run.GameSeconds(1.1);
        Assert.Equal(2, Events(run, "lvl_finish"));
        // The total began at 0, so two finished steps leave exactly twice the score.
        Assert.Equal(2 * run.Controller.score, run.World.Store.GetInt(SavedKeys.TotalScore));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(14, 0, true)]
    [InlineData(1, 0, false)] // odd indices never offer it
    [InlineData(2, 1, false)] // rated once: never again
    public void The_rate_prompt_follows_even_missions_until_rated_and_only_once_game_time_runs(int index, int rated, bool offered)
    {
        using var run = Playing(index, unlocked: index, rated: rated);
        run.Controller.SuccessFunction();
        run.GameSeconds(2.05);
        run.Frames(300);
        Assert.False(run.Controller.rateUsPopup.ActiveSelf); // the success dialog stopped game time

        run.World.Time.Scale = 1;
        // The same wait serves the rows that expect no prompt, so their false result covers the
        // whole time in which an offered prompt appears.
        run.GameSeconds(1.3);
        Assert.Equal(offered, run.Controller.rateUsPopup.ActiveSelf);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_rating_thanks_the_player_and_only_high_ones_open_the_store_page_after_the_prompt_closes(int stars, bool storePage)
    {
        using var run = Playing(0);
        var ui = run.Controller;
        // Opening the prompt directly, without a success, leaves game time running, so the delays
        // after the click can elapse.
        ui.rateUsPopup.SetActive(true);
        run.Click($"Star {stars}");

        Assert.Equal(1, run.World.Store.GetInt(SavedKeys.GameRated));
        // With 4 stars, star objects 0 to 3 are lit, but only the emoji at index 3 shows.
        for (int i = 0; i < ui.stars.Length; i++) Assert.Equal(i < stars, ui.stars[i].ActiveSelf);
        for (int i = 0; i < ui.emojis.Length; i++) Assert.Equal(i == stars - 1, ui.emojis[i].ActiveSelf);
        Assert.False(ui.rateGroup.ActiveSelf);
        Assert.Equal("Thank You!", ui.rateUsResponse.Value);

        var opened = ((RecordingPlatform)run.World.Platform.Backend).OpenedUrls;
        // At 0.55 s a high rating has closed the prompt but opened no page yet, while a low one
        // still shows its thanks. By 1.35 s the prompt is closed in both cases and the page has
        // opened for 4 and 5 stars.
        run.GameSeconds(0.55);
        Assert.Equal(!storePage, ui.rateUsPopup.ActiveSelf);
        Assert.Empty(opened);
        run.GameSeconds(0.8);
        Assert.False(ui.rateUsPopup.ActiveSelf);
        Assert.Equal(storePage ? [GameLinks.Of(run.World).StorePage] : [], opened);
        Assert.All(opened, url => Assert.StartsWith("https://", url));
    }
}
