/*
 * Plays from the menu into mission 1 with ad pacing left on, and checks the full-screen ads
 * presented against the log lines that report a held-back request. Both tests go through
 * IntoMission1. The first starts with no saved values, as a new player, while the second saves the
 * FirstTime key to be a returning one.
 */
namespace Tarnwick.Game.Tests.Shell;

/// <summary>The shipped plan's pacing as a player meets it, through the game's own requests.</summary>
public class AdPacingFlowTests
{
    private const string HeldBack = "Interstitial held back by ad pacing: ";

    private static int HeldBackLines(MenuRun run) => run.Lines.Count(l => l.StartsWith(HeldBack));

    /// <summary>From the mission list into mission 1, until its objective card is up.</summary>
    private static void IntoMission1(MenuRun run)
    {
        run.Click("Play");
        run.Click("Mission 1");
        run.Click("Play");
        // The scene load spans frames, so this polls for up to 600 of them and then carries on
        // whether or not the scene came.
        for (int i = 0; i < 600 && run.World.Scenes.Active.Name != "GamePlay"; i++) run.Frames(1);
        run.Frames(2);
    }

    [Fact]
    public void A_new_player_sees_no_full_screen_ad_in_the_showroom_the_settings_or_over_the_first_objective()
    {
        using var run = new MenuRun().AtMenu();

        run.Click("VEHICLES_SHOW");
        run.Seconds(2);
        run.Click("BackBtn");
        run.Seconds(1);
        run.Click("Settings");
        Assert.True(run.World.Time.RealTimeAsDouble < 12);
        run.Click("BackFromSettings");
        IntoMission1(run);

        Assert.Empty(run.Ads.Presented);
        Assert.Equal(4, HeldBackLines(run)); // showroom, back, settings, play: one line each
        Assert.All(run.Lines.Where(l => l.StartsWith(HeldBack)), l => Assert.Contains("first-launch grace period", l));
        Assert.True(run.Active("objective"));
    }

    [Fact]
    public void After_the_grace_period_three_pauses_within_a_minute_show_one_ad()
    {
        using var run = new MenuRun(saved => saved.SetInt(SavedKeys.FirstTime, 1)).AtMenu();
        IntoMission1(run);
        // Waits only for what is left of 35 seconds since the run began, so time already spent in
        // menus and loading counts.
        run.Seconds(35 - run.World.Time.RealTimeAsDouble); // past the run's grace
        run.Click("BtnOk");
        // Requests on the way here may already have been held back, so the pauses are measured
        // from this count.
        int held = HeldBackLines(run);

        for (int pause = 0; pause < 3; pause++)
        {
            run.Click("Btn_Paused");
            run.Seconds(2);
            run.Ads.CloseAll();
            run.Frames(2);
            run.Click("Btn_Resume");
            run.Seconds(15);
        }

        Assert.Single(run.Ads.Presented);
        // The pauses come about 17 seconds apart: the first shows its ad and the other two are
        // held back.
        Assert.Equal(held + 2, HeldBackLines(run));
    }
}
