/*
 * Checks the player's display choices against the window settings they drive. DisplayOptions takes
 * the choice and DisplaySettings, fetched from the same World, holds what the window is asked for
 * and what it reports back. A saved choice is followed by building a second World on the same
 * store.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Tests.Shell;

public class DisplayOptionsTests
{
    [Fact]
    public void The_window_size_steps_through_the_common_sizes_that_fit_the_desktop_then_the_desktop_and_round()
    {
        using var world = new World();
        var display = DisplaySettings.Of(world);
        display.DesktopSize = new WindowSize(1440, 900);
        display.Report(isFullScreen: true, new WindowSize(1440, 900));
        display.Report(isFullScreen: false, new WindowSize(1280, 720));
        var options = DisplayOptions.Of(world);

        var seen = new List<string>();
        // Starting at the reported 1280×720, five presses visit five sizes and end where they
        // began; the step after the desktop's 1440×900 is the smallest, 800×600.
        for (int i = 0; i < 5; i++)
        {
            options.NextWindowSize();
            seen.Add(options.WindowSize + (options.IsDesktopSize ? " desktop" : ""));
        }
        Assert.Equal(["1366×768", "1440×900 desktop", "800×600", "1024×768", "1280×720"], seen);
        Assert.False(options.FullScreen);
    }

    [Fact]
    public void Choosing_a_size_in_full_screen_returns_to_a_window_and_each_change_is_asked_of_the_window_once()
    {
        using var world = new World();
        var display = DisplaySettings.Of(world);
        var options = DisplayOptions.Of(world);
        options.FullScreen = true;
        int version = display.Version;
        // Setting the value it already has must leave Version alone, or the window would be asked
        // again for nothing.
        options.FullScreen = true;
        Assert.Equal(version, display.Version);

        options.NextWindowSize();
        Assert.False(display.FullScreen);
        Assert.Equal(new WindowSize(1024, 768), display.WindowSize);
        Assert.Throws<ArgumentOutOfRangeException>(() => display.WindowSize = new WindowSize(100, 5000));
    }

    [Fact]
    public void Vertical_sync_is_saved_and_put_into_the_window_at_the_next_start()
    {
        var store = new MemoryKeyValueStore();
        using var first = new World(new WorldOptions { Store = store });
        Assert.False(DisplayOptions.Of(first).VSync);
        DisplayOptions.Of(first).VSync = true;

        using var next = new World(new WorldOptions { Store = store });
        // Fetched for its effect alone: the saved value has to be loaded before the window
        // settings are read.
        DisplayOptions.Of(next);
        Assert.True(DisplaySettings.Of(next).VSync);
    }
}
