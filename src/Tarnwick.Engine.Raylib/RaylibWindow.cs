/*
 * Answers window queries and commands by calling raylib's global window functions directly,
 * holding no state of its own, so an instance is usable only while that window is open.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>The open raylib window (there is one a process).</summary>
internal sealed class RaylibWindow : IDesktopWindow
{
    public bool IsFocused => IsWindowFocused();

    /// <summary>
    /// Tests the borderless flag because that is the mode ToggleFullScreen switches; raylib's
    /// exclusive full screen would read as false here.
    /// </summary>
    public bool IsFullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void ToggleFullScreen() => ToggleBorderlessWindowed();

    public WindowSize Size => new(GetScreenWidth(), GetScreenHeight());

    public void Resize(WindowSize size) => SetWindowSize(size.Width, size.Height);

    public (int X, int Y) Position
    {
        get
        {
            var at = GetWindowPosition();
            return ((int)at.X, (int)at.Y);
        }
    }

    public void MoveTo(int x, int y) => SetWindowPosition(x, y);

    /// <summary>
    /// Queried anew on each read, in raylib's monitor order, so a list kept by a caller does not
    /// follow later changes.
    /// </summary>
    public IReadOnlyList<DesktopArea> Monitors => [.. Enumerable.Range(0, GetMonitorCount()).Select(Area)];

    public DesktopArea Monitor => Area(GetCurrentMonitor());

    public bool VSync
    {
        set
        {
            if (value) SetWindowState(ConfigFlags.VSyncHint);
            else ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static DesktopArea Area(int monitor)
    {
        var origin = GetMonitorPosition(monitor);
        // DesktopArea compares by value, so Monitor equals its entry in Monitors.
        return new DesktopArea((int)origin.X, (int)origin.Y, GetMonitorWidth(monitor), GetMonitorHeight(monitor));
    }
}
