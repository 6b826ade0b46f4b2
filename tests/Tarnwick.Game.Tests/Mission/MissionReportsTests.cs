namespace Tarnwick.Game.Tests.Mission;

/// <summary>Success reported to the world reaches the mission controller while its scene runs, and nobody once it is gone.</summary>
public class MissionReportsTests
{
    [Fact]
    public void A_report_reaches_the_running_controller_and_after_its_scene_is_gone_nobody()
    {
        using var run = new MissionRun(0);
        run.StartPlaying();
        MissionReports.Of(run.World).ReportSuccess();
        run.GameSeconds(2.1);
        Assert.True(run.Controller.successFlag);
        Assert.True(run.Find("dia_success").ActiveSelf);

        run.Click("Btn_Next");
        run.UntilMenu();
        int finishes = run.World.Analytics.Events.Count(e => e.Name == "lvl_finish");
        MissionReports.Of(run.World).ReportSuccess();
        run.Frames(3);
        Assert.Equal(finishes, run.World.Analytics.Events.Count(e => e.Name == "lvl_finish"));
    }
}
