/*
 * Clicks menu buttons and compares the number of ads the recorder holds before and after.
 * Interstitial tests turn pacing off, so a missing ad means that nothing was asked for. The banner
 * test leaves pacing on and counts banners instead.
 */
namespace Tarnwick.Game.Tests.Shell;

/// <summary>
/// Which menu buttons ask for an interstitial (scene entry 0), by what the ad networks are asked to
/// show, with the plan's pacing off so that every request shows.
/// </summary>
public class AdRequestTests
{
    /// <summary>
    /// Holds the clicks that lead to a screen, the button to test there and whether it should ask.
    /// "Play" appears twice because the result depends on the screen: from the main menu it asks
    /// for nothing, after one earlier "Play" it does.
    /// </summary>
    public static TheoryData<string[], string, bool> Buttons => new()
    {
        { [], "VEHICLES_SHOW", true },
        { [], "Exit", true },
        { [], "Settings", true },
        { ["VEHICLES_SHOW"], "BackBtn", true },
        { ["Play"], "Back", true },
        { ["Play"], "Play", true },
        { [], "Play", false },
        { ["Settings"], "BackFromSettings", false },
        { ["Exit"], "Quit_No", false },
        { ["VEHICLES_SHOW"], "RIGHT", false },
        { [], "RateUs", false },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_menu_button_asks_for_an_interstitial_only_where_it_should(string[] before, string button, bool asks)
    {
        using var run = new MenuRun().AtMenu().WithoutPacing();
        foreach (var step in before)
        {
            run.Click(step);
            // Steps such as "VEHICLES_SHOW" bring up an ad of their own, which has to be closed
            // before the next click.
            run.Ads.CloseAll();
            run.Seconds(0.3); // the next ad arrives
        }
        int shown = run.Ads.Presented.Count;

        run.Click(button);

        Assert.Equal(asks ? 1 : 0, run.Ads.Presented.Count - shown);
        if (asks) Assert.Equal(0, run.Controller!.SceneId);
    }

    [Fact]
    public void The_main_menu_shows_the_banner_of_scene_entry_0_each_time_it_opens()
    {
        using var run = new MenuRun().AtMenu();
        run.Seconds(0.5);
        // The test does not fix how many banners start-up shows, so the return to the menu is
        // checked as one more than this.
        int banners = run.Ads.Banners.Count;
        Assert.True(banners >= 1);
        Assert.Equal(0, run.Controller!.SceneId);

        run.Click("Play");
        run.Click("Back");
        run.Ads.CloseAll();
        run.Seconds(0.5);
        Assert.Equal(banners + 1, run.Ads.Banners.Count);
    }

    [Fact]
    public void The_Back_key_in_the_mission_list_asks_for_an_interstitial()
    {
        using var run = new MenuRun().AtMenu().WithoutPacing();
        run.Click("Play");
        int shown = run.Ads.Presented.Count;
        run.Key(Tarnwick.Engine.Key.Escape);
        Assert.Equal(shown + 1, run.Ads.Presented.Count);
    }
}
