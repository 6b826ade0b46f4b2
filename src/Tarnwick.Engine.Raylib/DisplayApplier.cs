namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Puts the world's <see cref="DisplaySettings"/> into the window when they change, and reports
/// back what the window is and the desktop's size. F11 toggles full screen: read from the world's
/// input, as a change of the settings, so a script's key does what the keyboard's does.
/// </summary>
internal sealed class DisplayApplier(IDesktopWindow window)
{
    private int applied = -1;

    /// <summary>Once a frame, after the world's frame, so that what the frame asked for is applied before it is drawn.</summary>
    public void Update(DisplaySettings display, InputState input)
    {
        var monitor = window.Monitor;
        display.DesktopSize = new WindowSize(monitor.Width, monitor.Height);
        if (applied < 0)
        {
            // The window opened at the size and mode it was asked for: only the frame pacing is taken from the settings.
            applied = display.Version;
            window.VSync = display.VSync;
        }
        if (input.IsKeyPressedIgnoringCapture(Key.F11)) display.FullScreen = !window.IsFullScreen;
        if (display.Version == applied)
        {
            display.Report(window.IsFullScreen, window.Size);
            return;
        }
        applied = display.Version;
        window.VSync = display.VSync;
        if (display.FullScreen != window.IsFullScreen) window.ToggleFullScreen();
        if (!display.FullScreen && display.WindowSize is { } size && size != window.Size) window.Resize(size);
    }
}
