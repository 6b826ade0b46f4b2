/*
 * Reports lost and regained window focus to a running mission and checks what that does to the
 * pause card and the time scale. Each test builds its own run, and Focus steps two frames after
 * the report, so the mission has reacted before the asserts read it.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Mission;

public class FocusLossTests
{
    private static void Focus(MissionRun run, bool focused, int frames = 2)
    {
        run.World.Input.ReportFocus(focused);
        run.Frames(frames);
    }

    [Fact]
    public void Switching_away_pauses_a_running_mission_as_P_would_and_coming_back_leaves_the_pause_card_up()
    {
        using var run = new MissionRun(0);
        run.StartPlaying();
        Focus(run, false);
        Assert.True(run.Controller.dia_pause.ActiveInHierarchy);
        Assert.Equal(0f, run.World.Time.Scale);
        Focus(run, true);
        Assert.True(run.Controller.dia_pause.ActiveInHierarchy); // the player resumes when ready
        run.Click("Btn_Resume");
        run.Frames(1);
        Assert.Equal(1f, run.World.Time.Scale);
    }

    [Fact]
    public void Switching_away_over_the_objective_card_changes_nothing()
    {
        using var run = new MissionRun(0);
        // Types the objective out but leaves BtnOk unpressed, so its card is still open.
        run.TypeObjective();
        Focus(run, false);
        Assert.False(run.Controller.dia_pause.ActiveInHierarchy);
        Assert.True(run.Controller.objective.ActiveInHierarchy);
    }
}
