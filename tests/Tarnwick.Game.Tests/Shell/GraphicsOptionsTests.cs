/*
 * Checks how graphics choices travel between the saved keys, GraphicsOptions and the
 * GraphicsSettings that drawing uses. Start builds a World on a given store, so calling it again
 * with the same store plays the next run. Tests act either as the player, through the options, or
 * as the window, by reporting a measured level or frame times to the drawing settings. Two saved
 * keys work together: Quality holds the level, and QualityMeasured tells whether the measurement
 * picked it, which decides if slow frames may lower it.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class GraphicsOptionsTests
{
    /// <summary>
    /// The options are fetched before the drawing settings, as tuple elements are evaluated left to
    /// right, so saved values have been applied by the time a test looks at Drawing.
    /// </summary>
    private static (World World, GraphicsOptions Options, GraphicsSettings Drawing) Start(MemoryKeyValueStore store)
    {
        var world = new World(new WorldOptions { Store = store });
        return (world, GraphicsOptions.Of(world), GraphicsSettings.Of(world));
    }

    [Theory]
    // Quality, FrameRate, RenderScale as saved → level, measurement wanted, frame rate, fixed scale
    [InlineData(0, 0, 0f, QualityLevel.High, true, 60, null)]            // a first run: measure, 60, automatic
    [InlineData(1, 30, 0f, QualityLevel.Low, false, 30, null)]
    [InlineData(2, -1, 0.5f, QualityLevel.Medium, false, GraphicsSettings.UnlimitedFrameRate, 0.5f)]
    [InlineData(3, 120, 1f, QualityLevel.High, false, 120, 1f)]
    // A hand-edited save: unknown values fall back, a level out of range is measured again.
    [InlineData(7, 45, 1.5f, QualityLevel.High, true, 60, null)]
    [InlineData(-2, 0, -0.5f, QualityLevel.High, true, 60, null)]
    public void The_saved_keys_come_back_as_the_drawing_settings(int quality, int frameRate, float scale, QualityLevel level, bool measure, int expectedRate, float? fixedScale)
    {
        var store = new MemoryKeyValueStore();
        // The level is saved as its number plus one, which leaves 0 for "not chosen": 2 comes back
        // as Medium, while 0, 7 and -2 give High and ask for a measurement. A scale of 0 likewise
        // means automatic.
        store.SetInt(SavedKeys.Quality, quality);
        store.SetInt(SavedKeys.FrameRate, frameRate);
        store.SetFloat(SavedKeys.RenderScale, scale);
        var (_, options, drawing) = Start(store);

        Assert.Equal(level, drawing.Level);
        Assert.Equal(measure, drawing.MeasureQuality);
        Assert.Equal(expectedRate, options.FrameRate);
        Assert.Equal(expectedRate, drawing.FrameRate);
        Assert.Equal(fixedScale, options.RenderScale);
    }

    [Fact]
    public void What_the_player_sets_is_saved_at_once_and_read_back_by_the_next_run()
    {
        var store = new MemoryKeyValueStore();
        var (_, options, drawing) = Start(store);
        options.Quality = QualityLevel.Low;
        options.FrameRate = GraphicsSettings.UnlimitedFrameRate;
        options.RenderScale = 0.7f;

        // Low is level 0 and is saved as 1; the unlimited frame rate is saved as -1.
        Assert.Equal((1, -1, 0.7f), (store.GetInt(SavedKeys.Quality), store.GetInt(SavedKeys.FrameRate), store.GetFloat(SavedKeys.RenderScale)));
        Assert.False(drawing.MeasureQuality);

        var (_, again, _) = Start(store);
        Assert.Equal((QualityLevel.Low, GraphicsSettings.UnlimitedFrameRate, (float?)0.7f), (again.Quality, again.FrameRate, again.RenderScale));

        again.RenderScale = null;
        // Automatic has no scale of its own, so null is written as 0 and read back as null.
        Assert.Equal(0f, store.GetFloat(SavedKeys.RenderScale));
        Assert.Null(Start(store).Options.RenderScale);
    }

    [Fact]
    public void The_level_the_window_measures_on_the_first_run_is_saved_and_not_measured_again()
    {
        var store = new MemoryKeyValueStore();
        var (_, _, drawing) = Start(store);
        Assert.True(drawing.MeasureQuality);

        drawing.ReportMeasuredQuality(QualityLevel.Medium);

        // Medium is level 1, saved as 2. Any valid level in the store is enough to stop the next
        // start from measuring.
        Assert.Equal(2, store.GetInt(SavedKeys.Quality));
        var (_, next, nextDrawing) = Start(store);
        Assert.Equal(QualityLevel.Medium, next.Quality);
        Assert.False(nextDrawing.MeasureQuality);
    }

    [Theory]
    [InlineData(45)]
    [InlineData(-1)]
    public void A_frame_rate_that_is_not_offered_is_refused_and_nothing_is_saved(int frameRate)
    {
        var store = new MemoryKeyValueStore();
        var (_, options, _) = Start(store);
        Assert.Throws<ArgumentOutOfRangeException>(() => options.FrameRate = frameRate);
        // A key that was never written reads as 0, so this shows the refusal came before the save.
        Assert.Equal(0, store.GetInt(SavedKeys.FrameRate));
        Assert.Equal(GraphicsOptions.DefaultFrameRate, options.FrameRate);
    }

    [Fact]
    public void A_fixed_scale_keeps_inside_the_quality_levels_bounds_and_automatic_follows_the_governor()
    {
        var (_, options, drawing) = Start(new MemoryKeyValueStore());
        options.Quality = QualityLevel.High;
        // A third lies below High's lower bound, so the scale in use is raised to that bound. The
        // wish itself is kept, which is why the same third comes through once the level is Low.
        options.RenderScale = 1f / 3;
        Assert.Equal(RenderQuality.High.MinRenderScale, options.CurrentRenderScale);
        options.Quality = QualityLevel.Low;
        Assert.Equal(1f / 3, options.CurrentRenderScale);

        options.RenderScale = null;
        // At the default 60 a second a frame may take about 16.7 ms, so 100 ms frames over four
        // governor windows must bring the scale down.
        for (int i = 0; i < 4 * FrameRateGovernor.Window; i++) drawing.FrameDrawn(0.1);
        Assert.True(options.CurrentRenderScale < 1f, "a frame of 100 ms at 60 fps brings the scale down");
        options.RenderScale = 0.9f;
        // One more slow frame after fixing the scale shows that the governor no longer has a say.
        drawing.FrameDrawn(0.1);
        Assert.Equal(0.9f, options.CurrentRenderScale);
    }

    [Fact]
    public void Shadows_and_anti_aliasing_switched_off_stay_off_through_a_new_level_a_measurement_and_the_next_run()
    {
        var store = new MemoryKeyValueStore();
        var (_, options, drawing) = Start(store);
        options.Shadows = false;
        options.Antialiasing = false;
        Assert.False(drawing.Quality.Shadows);
        Assert.False(drawing.Quality.Antialiasing);

        // A new level brings its own set of drawing values, and the switched-off parts must be
        // laid over it again. The shadow map size is compared as well, to prove that the level
        // really changed beneath them.
        drawing.ReportMeasuredQuality(QualityLevel.Low);
        Assert.Equal((false, false, RenderQuality.Low.ShadowMapSize), (drawing.Quality.Shadows, drawing.Quality.Antialiasing, drawing.Quality.ShadowMapSize));
        options.Quality = QualityLevel.High;
        Assert.Equal((false, false, RenderQuality.High.ShadowMapSize), (drawing.Quality.Shadows, drawing.Quality.Antialiasing, drawing.Quality.ShadowMapSize));

        var (_, next, nextDrawing) = Start(store);
        Assert.Equal((false, false), (next.Shadows, next.Antialiasing));
        Assert.False(nextDrawing.Quality.Shadows);
        next.Shadows = true;
        // Read from a fresh run, because switching a part back on has to reach the store just as
        // switching it off did.
        Assert.True(Start(store).Drawing.Quality.Shadows);
    }

    [Fact]
    public void Automatic_quality_keeps_the_level_for_now_and_has_the_next_start_measure()
    {
        var store = new MemoryKeyValueStore();
        var (_, options, _) = Start(store);
        options.Quality = QualityLevel.Medium;
        Assert.False(options.AutomaticQuality);

        options.AutomaticQuality = true;
        // Only the wish to measure changes; the picture stays as it is until the next start.
        Assert.Equal(QualityLevel.Medium, options.Quality);
        Assert.True(Start(store).Drawing.MeasureQuality);
    }

    /// <summary>A minute of frames too slow for any render scale at 60 a second.</summary>
    private static void PlaySlowly(GraphicsSettings drawing)
    {
        // 2000 frames of 0.030 s make 60 s, and 30 ms is well over the 16.7 ms a frame may take at
        // the default rate.
        for (int i = 0; i < 2000; i++) drawing.FrameDrawn(0.030);
    }

    [Theory]
    // Quality, QualityMeasured as saved → the level once a minute of slow frames has run
    [InlineData(2, 1, QualityLevel.Low)]       // the measurement's pick steps down
    [InlineData(3, 1, QualityLevel.Low)]       // one level at a time, to the lowest
    [InlineData(2, 0, QualityLevel.Medium)]    // the player's pick never moves
    [InlineData(3, 0, QualityLevel.High)]      // a save from before whose pick was kept has only a level: it stays
    [InlineData(2, 7, QualityLevel.Medium)]    // a hand-edited mark is not the measurement's
    public void Only_a_level_saved_as_the_measurements_pick_steps_down(int quality, int measured, QualityLevel after)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SavedKeys.Quality, quality);
        // Only a mark of 1 lets the level move. With 0 or 7 the saved level counts as the
        // player's, so Medium stays Medium through the same slow minute.
        store.SetInt(SavedKeys.QualityMeasured, measured);
        var (_, options, drawing) = Start(store);

        PlaySlowly(drawing);

        Assert.Equal(after, options.Quality);
        // The stored number has to follow each step: from High the level passes Medium and ends at
        // Low, saved as 0 + 1 = 1.
        Assert.Equal((int)after + 1, store.GetInt(SavedKeys.Quality));
        Assert.Equal(after, Start(store).Options.Quality);
    }

    [Fact]
    public void A_measured_level_that_steps_down_is_saved_as_the_measurements_pick_and_keeps_the_parts_switched_off()
    {
        var store = new MemoryKeyValueStore();
        var (world, options, drawing) = Start(store);
        // Switched off before the measurement, so it has to survive two level changes: the
        // measured Medium and the step down to Low.
        options.Shadows = false;
        drawing.ReportMeasuredQuality(QualityLevel.Medium);

        PlaySlowly(drawing);

        // The first 1 is Low, the second the measurement's mark. Losing the mark on a step down
        // would freeze the level at the next start.
        Assert.Equal((1, 1), (store.GetInt(SavedKeys.Quality), store.GetInt(SavedKeys.QualityMeasured)));
        Assert.Equal((false, RenderQuality.Low.ShadowMapSize), (drawing.Quality.Shadows, drawing.Quality.ShadowMapSize));
        Assert.Contains(world.Log.Entries, e => e.Text.StartsWith("Graphics quality lowered to Low"));
        var (_, next, nextDrawing) = Start(store);
        Assert.Equal(QualityLevel.Low, next.Quality);
        // A measured level loaded from the save may still step down, yet it is not measured
        // afresh.
        Assert.True(nextDrawing.LevelStepsDown);
        Assert.False(nextDrawing.MeasureQuality);
    }

    [Fact]
    public void A_level_the_player_picks_over_a_measured_one_is_theirs_from_then_on()
    {
        var store = new MemoryKeyValueStore();
        var (_, options, drawing) = Start(store);
        drawing.ReportMeasuredQuality(QualityLevel.High);
        // Picking a level clears the measurement's mark, so the slow minute that follows leaves
        // Medium alone.
        options.Quality = QualityLevel.Medium;

        PlaySlowly(drawing);
        Assert.Equal(QualityLevel.Medium, options.Quality);

        var (_, next, nextDrawing) = Start(store);
        // The second slow minute runs on loaded values, which shows that the player's ownership
        // was saved and not just remembered.
        PlaySlowly(nextDrawing);
        Assert.Equal((QualityLevel.Medium, 2, 0), (next.Quality, store.GetInt(SavedKeys.Quality), store.GetInt(SavedKeys.QualityMeasured)));
    }

    [Fact]
    public void Automatic_chosen_in_the_settings_steps_down_in_this_run_keeping_the_parts_switched_off_and_still_measures_at_the_next_start()
    {
        var store = new MemoryKeyValueStore();
        var (_, options, drawing) = Start(store);
        options.Quality = QualityLevel.Medium;
        options.Antialiasing = false;
        // The order matters: picking a level makes it the player's, and choosing automatic
        // afterwards hands it back, so it may step down.
        options.AutomaticQuality = true;

        PlaySlowly(drawing);

        Assert.Equal(QualityLevel.Low, options.Quality);
        Assert.False(drawing.Quality.Antialiasing);
        // The step down saves a new level but must not end the automatic choice, or the next start
        // would skip its measurement.
        Assert.True(options.AutomaticQuality);
        Assert.True(Start(store).Drawing.MeasureQuality);
    }
}
