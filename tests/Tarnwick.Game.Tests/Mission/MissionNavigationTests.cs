/*
 * Walks every dialog of a mission and checks where its buttons lead and what state they leave
 * behind: time scale, sound, settings, menu panel, start events and ads. Open brings a fresh run
 * to the wanted dialog, a click follows, and the test then reads the controller and the world.
 * AssertPaused gathers the signs of a pause in one place. Some of that state is reached through
 * static members, such as UIScript.instance and menuPanelNum, so tests that need a certain start
 * set it themselves.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Mission;

public class MissionNavigationTests
{
    private static AudioSource Music(MissionRun run) => run.Find(SceneSounds.MusicName).GetComponent<AudioSource>()!;

    /// <summary>
    /// A pause is all of these at once, so one that left the music enabled or the vehicle active
    /// fails here. Resuming must undo each of them.
    /// </summary>
    private static void AssertPaused(MissionRun run, bool paused)
    {
        var ui = run.Controller;
        Assert.Equal(paused, ui.dia_pause.ActiveSelf);
        Assert.Equal(paused ? 0f : 1f, run.World.Time.Scale);
        Assert.Equal(paused, run.Audio.Paused);
        Assert.Equal(!paused, Music(run).Enabled);
        Assert.Equal(!paused, ui.vehicle.ActiveSelf);
    }

    [Fact]
    public void Pause_stops_time_sound_music_and_driving_and_resume_gives_them_back()
    {
        using var run = new MissionRun(2);
        run.StartPlaying();
        run.Click("Btn_Paused");
        AssertPaused(run, true);
        run.Click("Btn_Resume");
        AssertPaused(run, false);
    }

    [Fact]
    public void P_pauses_and_resumes_while_Escape_does_nothing_in_a_run()
    {
        using var run = new MissionRun(2);
        run.StartPlaying();
        run.World.Input.PulseKey(Key.Escape);
        run.Frames(2);
        AssertPaused(run, false);

        run.World.Input.PulseKey(Key.P);
        run.Frames(2);
        AssertPaused(run, true);
        run.World.Input.PulseKey(Key.Escape);
        run.Frames(2);
        AssertPaused(run, true);
        run.World.Input.PulseKey(Key.P);
        run.Frames(2);
        AssertPaused(run, false);
    }

    [Fact]
    public void P_does_nothing_while_the_objective_or_the_settings_cover_the_buttons_it_would_press()
    {
        using var run = new MissionRun(2);
        // One frame only, so the objective card still covers the pause button when P comes.
        run.Frames(1);
        run.World.Input.PulseKey(Key.P);
        run.Frames(2);
        Assert.False(run.Controller.dia_pause.ActiveSelf);

        run.StartPlaying();
        run.Click("Btn_Paused");
        run.Click("Btn_Settings");
        Assert.True(run.Controller.dia_settings.ActiveSelf);
        run.World.Input.PulseKey(Key.P);
        run.Frames(2);
        // P neither resumed the mission nor closed the settings, which still lie over the pause
        // card.
        AssertPaused(run, true);
        run.Click("Settings_Back");
        Assert.False(run.Controller.dia_settings.ActiveSelf);
        Assert.True(run.Controller.dia_pause.ActiveSelf);
    }

    [Fact]
    public void The_settings_dialog_steps_and_saves_the_volumes_and_switches_the_driving_controls()
    {
        // The volumes are saved in the setup callback, so the dialog starts from known values.
        using var run = new MissionRun(2, world =>
        {
            world.Store.SetFloat(SavedKeys.Volume, 1f);
            world.Store.SetFloat(SavedKeys.Music, 0.6f);
        });
        // The control type is static and may hold what another test left, so the switch to Wheel
        // and back starts from a set value.
        ChangeControls.controlType = ChangeControls.Arrows;
        run.StartPlaying();
        run.Click("Btn_Paused");
        run.Click("Btn_Settings");
        run.Frames(1);
        // One click is a step of 0.2. The sound goes down from 1 to 0.8 and the music up from 0.6
        // to 0.8, so both end on the same number from opposite sides.
        run.Click("DecSound");
        run.Click("IncMusic");
        run.Frames(1);
        Assert.Equal(0.8f, run.World.Store.GetFloat(SavedKeys.Volume), 4);
        Assert.Equal(0.8f, run.World.Store.GetFloat(SavedKeys.Music), 4);
        Assert.Equal(0.8f, run.Audio.MasterVolume, 4);
        Assert.Equal(0.8f, Music(run).Volume, 4);

        run.Click("Tab Controls");
        run.Click("ChangeControlsBtn");
        Assert.Equal(ChangeControls.Wheel, ChangeControls.controlType);
        run.Click("ChangeControlsBtn");
        Assert.Equal(ChangeControls.Arrows, ChangeControls.controlType);
    }

    public enum Dialog { Pause, Success, Failure }

    /// <summary>
    /// The last two values are the menu panel and the time scale right after the click. The routes
    /// to panel 2 leave the scale at 0, so their load has to finish without game time passing.
    /// </summary>
    [Theory]
    [InlineData(Dialog.Pause, "Btn_MainMenu", 1, 1f)]
    [InlineData(Dialog.Failure, "Btn_MainMenu", 1, 1f)]
    [InlineData(Dialog.Success, "Btn_Next", 1, 1f)]
    [InlineData(Dialog.Success, "BtnLevels", 2, 0f)]       // the menu sets its own speed as it loads
    [InlineData(Dialog.Failure, "VehicleSelection", 2, 0f)]
    public void Each_way_out_to_the_menu_names_the_panel_it_opens_on_and_leaves_the_sound_on(Dialog dialog, string button, int panel, float speed)
    {
        using var run = new MissionRun(7);
        Open(run, dialog);
        run.Click(button);
        Assert.True(run.Controller.loadingScreenBG.ActiveSelf);
        Assert.Equal(speed, run.World.Time.Scale);
        run.UntilMenu();
        Assert.Equal(panel, EnableRespectivePanel.menuPanelNum);
        Assert.False(run.Audio.Paused); // a menu without music and clicks would seem broken
        Assert.Null(UIScript.instance);
    }

    [Theory]
    [InlineData(Dialog.Pause)]
    [InlineData(Dialog.Failure)]
    [InlineData(Dialog.Success)]
    public void Restart_sets_up_the_same_mission_again_with_a_new_controller(Dialog dialog)
    {
        using var run = new MissionRun(9);
        Open(run, dialog);
        var first = run.Controller;
        run.Click("Btn_Restart");
        // The static instance changes when the old scene goes. The limit of 60 steps turns a
        // restart that never happens into a failed assert instead of an endless loop.
        for (int i = 0; i < 60 && UIScript.instance == first; i++) run.World.Step();

        Assert.NotSame(first, run.Controller);
        Assert.Equal(9, General.CurrentLevel);
        Assert.True(run.Controller.levels[9].ActiveSelf);
        Assert.Equal(1f, run.World.Time.Scale);
        Assert.Equal(0, EnableRespectivePanel.menuPanelNum);
        var starts = run.World.Analytics.Events.Where(e => e.Name == "lvl_start").ToList();
        // One start from the first set-up and one from the restart. Mission index 9 is reported as
        // level 10, because the event counts from 1.
        Assert.Equal(2, starts.Count);
        Assert.All(starts, e => Assert.Equal(10, e.Fields["lvl"]));
    }

    /// <summary>
    /// A null button means that the opening of the dialog is itself the moment tested, and a null
    /// dialog means only that play starts. The flag says whether an ad is expected.
    /// </summary>
    public static TheoryData<Dialog?, string?, bool> AdMoments => new()
    {
        { Dialog.Pause, null, true },   // the pause dialog opening
        { Dialog.Success, null, true }, // the success dialog
        { Dialog.Failure, null, true }, // the failure dialog
        { Dialog.Pause, "Btn_Restart", true },
        { Dialog.Failure, "Btn_Restart", true },
        { Dialog.Success, "Btn_Restart", true },
        { null, null, false },          // the objective's OK
        { Dialog.Pause, "Btn_Resume", false },
        { Dialog.Pause, "Btn_Settings", false },
        { Dialog.Pause, "Btn_MainMenu", false },
        { Dialog.Success, "Btn_Next", false },
        { Dialog.Success, "BtnLevels", false },
        { Dialog.Failure, "VehicleSelection", false },
    };

    [Theory]
    [MemberData(nameof(AdMoments))]
    public void Interstitials_of_the_gameplay_entry_come_with_the_dialogs_and_a_restart_only(Dialog? dialog, string? button, bool asks)
    {
        using var run = new MissionRun(3, withAds: true);
        int shown = run.Ads.Presented.Count;
        if (dialog is { } opened) Open(run, opened);
        else run.StartPlaying();
        if (button is not null)
        {
            // Opening the dialog has already presented an ad. It is closed, a new one gets 30
            // frames to arrive, and the count is taken again, so that the difference below belongs
            // to the button alone.
            run.Ads.CloseAll();
            run.Frames(30); // the next ad arrives
            shown = run.Ads.Presented.Count;
            run.Click(button);
            run.Frames(1);
        }

        // Exactly one more ad or none; two for one moment would fail as well.
        Assert.Equal(asks ? 1 : 0, run.Ads.Presented.Count - shown);
        if (asks) Assert.Equal(1, run.AdSceneEntry);
    }

    [Fact]
    public void Loading_by_build_index_shows_the_loading_screen_switches_when_built_and_leaves_the_bar_alone()
    {
        using var run = new MissionRun(0);
        run.StartPlaying();
        var ui = run.Controller;
        // A value the bar would soon leave if this route added its progress to it, as
        // BackgroundSceneLoad does.
        ui.loadingBar.FillAmount = 0.25f;
        // Looked up by name, so the test does not depend on the menu's place in the build order.
        int menuIndex = run.World.Scenes.BuildOrder.ToList().FindIndex(d => d.Name == UIScript.MenuScene);
        ui.LoadTheLevel(menuIndex);

        Assert.True(ui.loadingScreenBG.ActiveSelf);
        // Permission to switch is there from the start, so nothing has to watch the progress and
        // grant it later.
        Assert.True(ui.ao!.AllowSceneActivation);
        run.Frames(1);
        Assert.Equal(0.25f, ui.loadingBar.FillAmount);
        run.UntilMenu();
        // This route names no panel, so the number stays 0, as it does after a restart.
        Assert.Equal(0, EnableRespectivePanel.menuPanelNum);
    }

    /// <summary>
    /// Expects a run that is not yet playing. Success and failure are called on the controller
    /// directly, and their dialogs come up later in game time, hence the waits of 2.1 and 1.6
    /// seconds; the pause dialog opens with the click.
    /// </summary>
    private static void Open(MissionRun run, Dialog dialog)
    {
        run.StartPlaying();
        switch (dialog)
        {
            case Dialog.Pause: run.Click("Btn_Paused"); break;
            case Dialog.Success: run.Controller.SuccessFunction(); run.GameSeconds(2.1); break;
            case Dialog.Failure: run.Controller.FailFunction(); run.GameSeconds(1.6); break;
        }
    }
}
