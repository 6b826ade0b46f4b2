using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Puts the world's <see cref="DisplaySettings"/> into the window when they change, and reports
/// back what the window is (F11 toggles full screen from the keyboard, the desktop's size).
/// </summary>
internal sealed class DisplayApplier
{
    private int applied = -1;

    public void Update(DisplaySettings display)
    {
        if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
        int monitor = GetCurrentMonitor();
        display.DesktopSize = new WindowSize(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        bool fullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (applied < 0)
        {
            // The window opened at the size and mode it was asked for: only the frame pacing is taken from the settings.
            applied = display.Version;
            ApplyVSync(display.VSync);
        }
        if (display.Version == applied)
        {
            display.Report(fullScreen, new WindowSize(GetScreenWidth(), GetScreenHeight()));
            return;
        }
        applied = display.Version;
        ApplyVSync(display.VSync);
        if (display.FullScreen != fullScreen) ToggleBorderlessWindowed();
        if (!display.FullScreen && display.WindowSize is { } size && (size.Width != GetScreenWidth() || size.Height != GetScreenHeight()))
            SetWindowSize(size.Width, size.Height);
    }

    private static void ApplyVSync(bool on)
    {
        if (on) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }
}
