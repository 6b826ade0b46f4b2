/*
 * Checks the settings bars and the control switch on hand-made objects, without the menu scene.
 * The Settings and Switch helpers put the starting values in place, wire the component and step
 * once so that it has read them. The button methods change a bar or the layout at once, while
 * volumes reach the mixer, the music source and the store in the next step. CountingAudio shows
 * that a press clicks even when the value cannot change.
 */
using Tarnwick.Engine;
using Tarnwick.Packages.Controls;

namespace Tarnwick.Game.Tests.Shell;

public class SettingsTests
{
    private static (World World, Sensitivity Settings, CountingAudio Audio, AudioSource Music) Settings(float volume, float music)
    {
        var world = new World();
        world.Store.SetFloat(SavedKeys.Volume, volume);
        world.Store.SetFloat(SavedKeys.Music, music);
        var audio = CountingAudio.Into(world);
        // The source is not handed to the component, which has to find it in the world, so it
        // carries the name scenes use.
        var source = new GameObject(world, SceneSounds.MusicName).AddComponent<AudioSource>();
        var dialog = new GameObject(world, "dia_settings");
        var settings = dialog.AddComponent<Sensitivity>();
        settings.soundB = new GameObject(world, "soundB").AddComponent<Image>();
        settings.musicB = new GameObject(world, "musicB").AddComponent<Image>();
        // The bars are wired before this step, in which they take over the saved volumes.
        world.Step();
        return (world, settings, audio, source);
    }

    [Fact]
    public void The_bars_start_from_the_saved_volumes_and_every_frame_apply_and_save_them()
    {
        var (world, settings, _, music) = Settings(0.6f, 0.4f);
        using var _ = world;

        Assert.Equal(0.6f, settings.soundB.FillAmount);
        Assert.Equal(0.4f, settings.musicB.FillAmount);
        settings.IncSound();
        settings.DecMusic();
        // One step of 0.2 each way gives 0.6 + 0.2 = 0.8 and 0.4 - 0.2 = 0.2; this step passes
        // both on.
        world.Step();

        Assert.Equal(0.8f, AudioSystem.Of(world).MasterVolume, 5);
        Assert.Equal(0.2f, music.Volume, 5);
        Assert.Equal(0.8f, world.Store.GetFloat(SavedKeys.Volume), 5);
        Assert.Equal(0.2f, world.Store.GetFloat(SavedKeys.Music), 5);
    }

    [Fact]
    public void Five_steps_down_from_full_stop_a_hair_above_zero_and_a_sixth_reaches_it()
    {
        var (world, settings, audio, _) = Settings(1f, 1f);
        using var _ = world;

        for (int i = 0; i < 5; i++) settings.DecSound();
        float afterFive = settings.soundB.FillAmount;
        settings.DecSound();

        // Float rounding leaves about 3e-8 after five subtractions of 0.2, so the bar is not quite
        // empty; the sixth stops at 0 exactly.
        Assert.InRange(afterFive, 1e-9f, 1e-6f);
        Assert.Equal(0f, settings.soundB.FillAmount);
        Assert.Equal(6, audio.Starts("click"));
        world.Step();
        Assert.Equal(0f, world.Store.GetFloat(SavedKeys.Volume));
    }

    [Fact]
    public void An_empty_music_bar_only_clicks_on_minus_and_plus_brings_the_music_back_in_the_same_frame()
    {
        var (world, settings, audio, music) = Settings(1f, 0f);
        using var _ = world;
        world.Step();
        Assert.Equal(0f, music.Volume);

        settings.DecMusic();
        Assert.Equal(0f, settings.musicB.FillAmount);
        // The press before it was held at 0, not stored as -0.2, which is why one plus gives 0.2
        // and not 0.
        settings.IncMusic();
        world.Step();

        Assert.Equal(2, audio.Starts("click"));
        Assert.Equal(0.2f, settings.musicB.FillAmount, 6);
        Assert.Equal(0.2f, music.Volume, 6);
    }

    [Fact]
    public void A_full_bar_clicks_on_plus_and_stays_full()
    {
        var (_, settings, audio, _) = Settings(1f, 1f);
        settings.IncSound();
        Assert.Equal(1f, settings.soundB.FillAmount);
        Assert.Equal(1, audio.Starts("click"));
    }

    /// <summary>A switch in a fresh world; <paramref name="kept"/> is the choice an earlier scene of the run left.</summary>
    private static (World World, ChangeControls Switch, CountingAudio Audio) Switch(int? kept = null)
    {
        var world = new World();
        // Set after the world is made and before the switch's first step, so that step finds it;
        // null leaves the static as it is.
        if (kept is { } choice) ChangeControls.controlType = choice;
        var audio = CountingAudio.Into(world);
        var obj = new GameObject(world, "Controls");
        var switcher = obj.AddComponent<ChangeControls>();
        switcher.arrows = new Texture(1, 1, name: "arrows");
        switcher.steering = new Texture(1, 1, name: "steering");
        var button = new GameObject(world, "ChangeControlsBtn");
        button.AddComponent<Image>();
        switcher.controlChanger = button.AddComponent<Button>();
        world.Step();
        return (world, switcher, audio);
    }

    [Fact]
    public void The_control_switch_alternates_between_the_wheel_and_the_arrow_buttons_and_shows_the_other_layout()
    {
        var (_, switcher, audio) = Switch();
        Assert.Equal(DrivingControlKind.Buttons, DrivingControls.ControlKind);
        // The picture shows the layout a press would lead to, not the one in use: with the buttons
        // active it is the wheel.
        Assert.Equal("steering", switcher.controlChanger.Image!.Picture!.Name);

        var seen = new List<(int Type, DrivingControlKind Kind, string Picture)>();
        for (int i = 0; i < 3; i++)
        {
            switcher.ChangeControlsBtn();
            seen.Add((ChangeControls.controlType, DrivingControls.ControlKind, switcher.controlChanger.Image!.Picture!.Name));
        }

        Assert.Equal(
        [
            (1, DrivingControlKind.SteeringWheel, "arrows"),
            (0, DrivingControlKind.Buttons, "steering"),
            (1, DrivingControlKind.SteeringWheel, "arrows"),
        ], seen);
        Assert.Equal(3, audio.Starts("click"));
    }

    [Fact]
    public void A_scene_loaded_later_hands_the_kept_choice_to_its_driving_controls_and_a_strange_value_changes_nothing()
    {
        var (_, switcher, _) = Switch(kept: ChangeControls.Wheel);
        Assert.Equal(DrivingControlKind.SteeringWheel, DrivingControls.ControlKind);
        Assert.Equal("arrows", switcher.controlChanger.Image!.Picture!.Name);

        // 7 is neither 0 nor 1, so a press still clicks but picks no layout, sets no picture and
        // leaves the 7 in place.
        var (_, other, audio) = Switch(kept: 7);
        other.ChangeControlsBtn();
        Assert.Equal(DrivingControlKind.Buttons, DrivingControls.ControlKind);
        Assert.Null(other.controlChanger.Image!.Picture);
        Assert.Equal(7, ChangeControls.controlType);
        Assert.Equal(1, audio.Starts("click"));
    }
}
