/*
 * Tests the way from launch to the main menu through MenuRun, both with nothing saved, where the
 * notice waits for OK, and with the privacy value already stored, where it is skipped. The timed
 * cases step to just before and just after the half second that leads to the menu. The others
 * check that the ads start before the menu opens and what Enter does on the notice.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class StartUpTests
{
    [Fact]
    public void The_first_launch_records_the_notice_as_soon_as_it_shows_and_waits_for_OK_however_long()
    {
        using var run = new MenuRun();
        run.Frames(1);
        Assert.Equal(1, run.Store.GetInt(SavedKeys.Privacy));
        Assert.True(run.Active("pre"));
        Assert.False(run.Active("loadingPanel"));

        run.Seconds(10);
        Assert.Equal("Start", run.World.Scenes.Active.Name);
        Assert.True(run.Active("pre"));

        run.Click("okbtn");
        // Stepping 0.45 s and then 0.1 s brackets the half-second wait, so a menu that opens
        // clearly early or late fails.
        run.Seconds(0.45);
        Assert.Equal("Start", run.World.Scenes.Active.Name);
        run.Seconds(0.1);
        Assert.Equal("Menu", run.World.Scenes.Active.Name);
    }

    [Fact]
    public void A_later_launch_skips_the_notice_and_opens_the_menu_after_half_a_second()
    {
        using var run = new MenuRun(store => store.SetInt(SavedKeys.Privacy, 1));
        run.Frames(1);
        Assert.False(run.Active("pre"));
        run.Seconds(0.45);
        Assert.Equal("Start", run.World.Scenes.Active.Name);
        run.Seconds(0.1);
        Assert.Equal("Menu", run.World.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_ad_starter_is_set_and_the_ads_started_before_the_main_menu_first_opens(int privacy)
    {
        using var run = new MenuRun(store => store.SetInt(SavedKeys.Privacy, privacy));
        // Runs until the menu is reached, pressing OK only where the button exists. The limit of
        // 200 passes turns a start that never finishes into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 200 && run.World.Scenes.Active.Name != "Menu"; i++)
        {
            if (run.World.Find("okbtn") is not null) run.Click("okbtn");
            else run.Frames(1);
        }
        Assert.Equal("Menu", run.World.Scenes.Active.Name);
        Assert.NotNull(adsStarter.instance);
        Assert.False(adsStarter.instance!.IsDestroyed);
        Assert.True(run.Controller is { isInitialized: true, IsDestroyed: false });
        var lines = run.Lines.ToList();
        Assert.True(lines.IndexOf("Consent Revoked") < lines.IndexOf("Vantrel Initialized"));
        Assert.True(lines.IndexOf("Vantrel Initialized") < lines.IndexOf("Scene loaded: Menu"));
    }

    [Fact]
    public void Enter_twice_on_the_notice_goes_on_to_the_menu_and_opens_no_page()
    {
        using var run = new MenuRun();
        run.Frames(1);
        run.Key(Engine.Key.Enter); // shows the focus on OK
        run.Key(Engine.Key.Enter);
        run.Seconds(0.6);

        Assert.Equal("Menu", run.World.Scenes.Active.Name);
        Assert.Empty(((Engine.RecordingPlatform)run.World.Platform.Backend).OpenedUrls);
    }
}
