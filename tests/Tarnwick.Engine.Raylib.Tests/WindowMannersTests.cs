/*
 * Checks focus reporting, the F11 switch and the saved window placement against an in-memory
 * window, so no real display is touched. The focus and F11 tests each wrap one frame in a local
 * function that fixes the order of input, world step and window update. The placement tests write
 * to a world's store, restore into a window and compare the corner, size and full-screen flag.
 */
namespace Tarnwick.Engine.Raylib.Tests;

/// <summary>
/// The window's manners (focus, full screen from F11, the place and size kept between runs) on a
/// window that only records what it is told, so they are tried without a window manager.
/// </summary>
public class WindowMannersTests
{
    /// <summary>
    /// Holds whatever it is told and reacts to nothing. Toggling full screen flips the flag but
    /// leaves Size alone, so a test that needs the covered size sets it by hand.
    /// </summary>
    private sealed class TestWindow : IDesktopWindow
    {
        public bool IsFocused { get; set; }
        public bool IsFullScreen { get; set; }
        public WindowSize Size { get; set; } = new(1280, 720);
        public (int X, int Y) Position { get; set; } = (100, 100);
        public IReadOnlyList<DesktopArea> Monitors { get; init; } = [new(0, 0, 1920, 1080)];
        /// <summary>
        /// The first entry counts as the current monitor wherever Position is, so the order of
        /// Monitors matters.
        /// </summary>
        public DesktopArea Monitor => Monitors[0];
        public bool VSync { get; set; }

        public void ToggleFullScreen() => IsFullScreen = !IsFullScreen;
        public void Resize(WindowSize size) => Size = size;
        public void MoveTo(int x, int y) => Position = (x, y);
    }

    [Fact]
    public void Losing_the_focus_is_reported_and_mutes_the_mix_until_it_comes_back_but_not_before_the_window_ever_had_it()
    {
        using var world = new World();
        var window = new TestWindow();
        var watch = new FocusWatch(window);
        (bool HasFocus, bool Muted) Frame()
        {
            // Focus is reported before the step and both results are read after it, so each call
            // shows the effect of the focus set just before.
            watch.Report(world);
            world.Step();
            return (world.Input.HasFocus, AudioSystem.Of(world).Muted);
        }

        Assert.Equal((true, false), Frame()); // a display without a window manager never focuses: play on
        window.IsFocused = true;
        Assert.Equal((true, false), Frame());
        window.IsFocused = false;
        // Only now, after the window has had the focus once, does an unfocused window count as a
        // loss; the first frame was unfocused too and stayed unmuted.
        Assert.Equal((false, true), Frame());
        Assert.True(world.Input.FocusLost);
        window.IsFocused = true;
        Assert.Equal((true, false), Frame());
    }

    [Fact]
    public void F11_toggles_full_screen_through_the_world_input_and_back_to_the_window_size_it_left()
    {
        using var world = new World();
        var window = new TestWindow { Size = new(1024, 768) };
        var applier = new DisplayApplier(window);
        var display = DisplaySettings.Of(world);
        void Frame(Key? key = null)
        {
            // The key is pulsed before the step and the applier runs after it, so a press takes
            // effect within the same frame. Without a key the frame only lets the applier catch up
            // with the window.
            if (key is { } k) world.Input.PulseKey(k);
            world.Step();
            applier.Update(display, world.Input);
        }

        // A frame without a key is enough for the desktop size to be taken from the monitor,
        // before any switch to full screen.
        Frame();
        Assert.Equal(new WindowSize(1920, 1080), display.DesktopSize);
        Frame(Key.F11);
        Assert.True(window.IsFullScreen);
        window.Size = new(1920, 1080); // what the window reports once it covers the screen
        Frame();
        Assert.True(display.FullScreen);

        // The window now reports 1920x1080, so 1024x768 can come back only if the applier
        // remembered it from before the switch.
        Frame(Key.F11);
        Assert.False(window.IsFullScreen);
        Assert.Equal(new WindowSize(1024, 768), window.Size);
        Assert.False(display.FullScreen);

        Frame();
        world.Input.Capture(this); // a settings row waiting for a key still lets F11 through
        Frame(Key.F11);
        Assert.True(window.IsFullScreen);
    }

    /// <summary>
    /// The test's two monitors stand side by side, 1920 wide each, so the desktop ends at x = 3840
    /// and y = 1080. A window 800 wide saved at x = 5000 moves to 3040, and one 768 high saved at y
    /// = 1500 moves up to 312. Where (100, 100) and 1280x720 are expected, those are the test
    /// window's starting values: nothing was restored.
    /// </summary>
    public static TheoryData<string, int, int, int, int, (int, int), (int, int)> Placements => new()
    {
        // case, saved x, y, width, height, expected corner, expected size
        { "on the main monitor", 300, 200, 1024, 768, (300, 200), (1024, 768) },
        { "on the monitor to the right", 2100, 50, 800, 600, (2100, 50), (800, 600) },
        { "right of every monitor", 5000, 300, 800, 600, (3840 - 800, 300), (800, 600) },
        { "title bar above the desktop", 400, -40, 800, 600, (400, 0), (800, 600) },
        { "below the main monitor, wider than the gap", -200, 1500, 1024, 768, (0, 1080 - 768), (1024, 768) },
        { "too small to play in", 300, 200, 200, 150, (100, 100), (1280, 720) },
        { "never saved", 0, 0, 0, 0, (100, 100), (1280, 720) },
    };

    [Theory, MemberData(nameof(Placements))]
    public void The_saved_place_and_size_come_back_and_a_place_off_the_desktop_is_brought_onto_the_nearest_monitor(
        string _, int x, int y, int width, int height, (int, int) corner, (int, int) size)
    {
        using var world = new World();
        // A width of zero stands for a first run: no key is written at all, rather than zeros
        // being stored.
        if (width > 0)
            foreach (var (key, value) in new[] { (WindowPlacement.XKey, x), (WindowPlacement.YKey, y), (WindowPlacement.WidthKey, width), (WindowPlacement.HeightKey, height) })
                world.Store.SetInt(key, value);
        var window = new TestWindow { Monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1920, 1080)] };

        WindowPlacement.Restore(world.Store, window);

        Assert.Equal(corner, window.Position);
        Assert.Equal(size, (window.Size.Width, window.Size.Height));
        Assert.False(window.IsFullScreen);
    }

    [Fact]
    public void Full_screen_is_kept_with_the_window_size_it_left_so_the_next_run_opens_full_and_returns_to_that_size()
    {
        using var world = new World();
        var window = new TestWindow { Size = new(1024, 768), Position = (60, 40) };
        // The first save records the windowed place and size. The second happens in full screen
        // and must leave them alone, or the next run would return to 1920x1080 instead of
        // 1024x768.
        WindowPlacement.Save(world.Store, window);
        window.ToggleFullScreen();
        window.Size = new(1920, 1080);
        WindowPlacement.Save(world.Store, window);

        var next = new TestWindow();
        WindowPlacement.Restore(world.Store, next);
        Assert.True(next.IsFullScreen);
        Assert.Equal(new WindowSize(1024, 768), next.Size);
        Assert.Equal((60, 40), next.Position);

        next.ToggleFullScreen();
        // This save has to clear the stored full-screen state; otherwise the restore below would
        // put the window back into full screen.
        WindowPlacement.Save(world.Store, next);
        WindowPlacement.Restore(world.Store, next);
        Assert.False(next.IsFullScreen); // left windowed, it stays windowed
    }
}
