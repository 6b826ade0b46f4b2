/*
 * Checks what a mission looks like from scene load until play begins: the chosen level, character
 * position, weather copy, objective typing, saved volumes, music and the OK buttons. Building a
 * MissionRun loads the scene without stepping a frame, so tests can inspect that state or replace
 * the objective text before the first frame reads it. Stepping then types the text one char at a
 * time, and OK or Enter becomes usable only when the typing is done.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Game.Content.Missions;
using Tarnwick.Game.Content.Sounds;

namespace Tarnwick.Game.Tests.Mission;

public class MissionSetUpTests
{
    private const string Tick = "typing tick";

    /// <summary>
    /// Mission indexes count from 0, so the last one is MissionCount - 1.
    /// </summary>
    public static TheoryData<int> FirstMiddleAndLast => new(0, 6, General.MissionCount - 1);

    [Theory, MemberData(nameof(FirstMiddleAndLast))]
    public void The_selected_mission_alone_wakes_the_character_stands_on_its_marker_and_its_start_is_reported(int index)
    {
        using var run = new MissionRun(index);
        var ui = run.Controller;

        Assert.Equal(General.MissionCount, ui.levels.Length);
        for (int i = 0; i < ui.levels.Length; i++)
            Assert.Equal(i == index, ui.levels[i].ActiveSelf);
        Assert.Equal(MissionCatalog.All[index].Origin, ui.levels[index].Transform.Position);
        var marker = ui.POS[index].Transform;
        Assert.True(Vector3.Distance(marker.Position, ui.ThirdPerson.Transform.Position) < 0.01f);
        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product. A result above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(marker.Rotation, ui.ThirdPerson.Transform.Rotation)) > 0.9999f);
        // No frame has been stepped yet, so the start event has to come from loading the scene.
        var start = Assert.Single(run.World.Analytics.Events, e => e.Name == "lvl_start");
        Assert.Equal(index + 1, start.Fields["lvl"]);

        run.Frames(1);
        Assert.Equal(MissionCatalog.All[index].Score, ui.score);
        Assert.False(ui.loadingScreenBG.ActiveSelf);
        Assert.True(ui.objective.ActiveSelf);
    }

    [Fact]
    public void The_weather_is_a_woken_copy_of_the_template_and_the_template_stays_asleep()
    {
        using var run = new MissionRun(3);
        var copy = run.Controller.instantiatedEnv!;
        Assert.NotSame(run.Controller.environment, copy);
        Assert.Null(copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(run.Controller.environment.ActiveInHierarchy);
        run.Frames(2);
        // A count of one after two frames shows that the wind loop was started once and not again
        // on the next frame.
        Assert.Equal(1, run.Sounds.Count(GameSounds.WindLoop.Name));
    }

    [Fact]
    public void Forty_letters_at_a_twentieth_of_a_second_tick_forty_times_and_free_the_OK_button_after_two_seconds()
    {
        using var run = new MissionRun(0);
        // Text and pause must be replaced before the first frame, which takes the objective's
        // text.
        run.Controller.objTextArray[0] = new string('x', 40);
        run.Controller.letterPause = 0.05f;
        var ok = run.Controller.btn_okay.GetComponent<Button>()!;

        run.Frames(1);
        Assert.Equal("x", run.Controller.textComp.Value);
        // 40 letters at 0.05 s make 2.0 s, so OK must still be locked after 1.9 s and free after
        // 2.1 s.
        run.GameSeconds(1.9);
        Assert.False(ok.Interactable);
        run.GameSeconds(0.2);
        Assert.True(ok.Interactable);
        Assert.Equal(new string('x', 40), run.Controller.textComp.Value);
        Assert.Equal(40, run.Sounds.Count(Tick));
    }

    [Fact]
    public void At_ten_frames_a_second_the_same_forty_letters_are_still_typed_in_two_seconds()
    {
        using var run = new MissionRun(0);
        run.Controller.objTextArray[0] = new string('x', 40);
        run.Controller.letterPause = 0.05f;
        var ok = run.Controller.btn_okay.GetComponent<Button>()!;

        // 22 frames of 0.1 s cover 2.2 s. Each frame spans two letter pauses, so typing only one
        // letter a frame would reach just 22 of the 40.
        for (int frame = 0; frame < 22; frame++) run.World.Step(0.1);
        Assert.True(ok.Interactable);
        Assert.Equal(new string('x', 40), run.Controller.textComp.Value);
    }

    [Fact]
    public void An_empty_objective_frees_the_OK_button_on_the_first_frame_without_a_tick()
    {
        using var run = new MissionRun(0);
        run.Controller.objTextArray[0] = "";
        run.Frames(1);
        Assert.True(run.Controller.btn_okay.GetComponent<Button>()!.Interactable);
        Assert.Equal(0, run.Sounds.Count(Tick));
    }

    /// <summary>
    /// Typing goes by UTF-16 char, and this character is a surrogate pair of length 2. The first
    /// frame shows the high half alone, and the low half completes it after the 0.5 s pause.
    /// </summary>
    [Fact]
    public void A_letter_outside_the_basic_plane_is_typed_in_two_steps_with_two_ticks()
    {
        using var run = new MissionRun(0);
        run.Controller.objTextArray[0] = "\U0001F69C";
        run.Controller.letterPause = 0.5f;
        run.Frames(1);
        Assert.Equal("\uD83D", run.Controller.textComp.Value);
        Assert.Equal(1, run.Sounds.Count(Tick));
        run.GameSeconds(0.55);
        Assert.Equal("\U0001F69C", run.Controller.textComp.Value);
        Assert.Equal(2, run.Sounds.Count(Tick));
    }

    [Fact]
    public void The_first_frame_lifts_an_audio_pause_left_on_and_puts_in_the_saved_volumes()
    {
        // The pause and volumes are set before the scene loads, and the pause must still be on
        // afterwards, which shows that the first frame lifts it.
        using var run = new MissionRun(4, world =>
        {
            AudioSystem.Of(world).Paused = true; // as the failure card leaves it
            world.Store.SetFloat(SavedKeys.Volume, 0.6f);
            world.Store.SetFloat(SavedKeys.Music, 0f);
        });
        var music = run.Find(SceneSounds.MusicName).GetComponent<AudioSource>()!;
        Assert.True(run.Audio.Paused);

        run.Frames(1);
        Assert.False(run.Audio.Paused);
        Assert.Equal(0.6f, run.Audio.MasterVolume, 4);
        // A saved volume of 0 is a real setting and must reach the music source as silence.
        Assert.Equal(0f, music.Volume);
    }

    [Fact]
    public void Once_the_objective_is_typed_one_Enter_closes_it_and_none_before()
    {
        using var run = new MissionRun(1);
        run.Frames(2);
        // This press must be dropped, not remembered: the objective is still open once the text is
        // complete, and only a new press closes it.
        run.World.Input.PulseKey(Key.Enter); // while typing: OK is not usable yet
        run.Frames(2);
        run.TypeObjective();
        Assert.True(run.Controller.objective.ActiveSelf);

        run.World.Input.PulseKey(Key.Enter);
        run.Frames(2);
        Assert.False(run.Controller.objective.ActiveSelf);
    }

    [Fact]
    public void OK_hides_the_objective_and_starts_the_music_at_normal_speed_and_the_note_panel_closes_on_its_own_OK()
    {
        using var run = new MissionRun(1);
        var music = run.Find(SceneSounds.MusicName).GetComponent<AudioSource>()!;
        Assert.False(music.Enabled);
        run.TypeObjective();
        // Set after the typing, so the slower clock does not delay it; OK must bring the scale
        // back to 1.
        run.World.Time.Scale = 0.5f; // whatever speed the run was left at
        run.Click("BtnOk");
        run.Frames(1);
        Assert.False(run.Controller.objective.ActiveSelf);
        Assert.True(music.Enabled);
        Assert.Equal(1, run.Sounds.Count(GameSounds.GameplayMusic.Name));
        Assert.Equal(1f, run.World.Time.Scale);

        // Click finds active objects only, so it would throw if the note panel's button were not
        // already showing.
        run.Click("NotePanelOKay");
        Assert.False(run.Controller.notePanel.ActiveSelf);
    }

    [Fact]
    public void The_controller_answers_only_for_the_world_it_runs_in_and_only_on_that_worlds_thread()
    {
        using var run = new MissionRun(0);
        var controller = run.Controller;
        // Starts as the controller, so the null check below can pass only if the other thread
        // really ran and read null.
        UIScript? elsewhere = controller;
        var thread = new Thread(() => elsewhere = UIScript.instance);
        thread.Start();
        thread.Join();
        Assert.Null(elsewhere);

        // Creating a world makes it current on this thread, which hides the first world's
        // controller until MakeCurrent switches back.
        using var other = new World(); // the world now current on this thread has no mission running
        Assert.Null(UIScript.instance);
        run.World.MakeCurrent();
        Assert.Same(controller, UIScript.instance);
        GC.KeepAlive(other);
    }
}
