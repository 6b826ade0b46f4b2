namespace Tarnwick.Engine.Raylib;

/// <summary>A monitor's place and size on the desktop, in pixels.</summary>
internal readonly record struct DesktopArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
}

/// <summary>
/// The game window as the host's window manners use it: its focus, full screen, size and place on
/// the desktop. Kept apart from raylib so those manners can be tried without a window manager.
/// </summary>
internal interface IDesktopWindow
{
    bool IsFocused { get; }
    bool IsFullScreen { get; }
    void ToggleFullScreen();
    /// <summary>The drawing area's size, in pixels.</summary>
    WindowSize Size { get; }
    void Resize(WindowSize size);
    /// <summary>The window's top-left corner on the desktop.</summary>
    (int X, int Y) Position { get; }
    void MoveTo(int x, int y);
    /// <summary>Every monitor of the desktop, and the one the window is on.</summary>
    IReadOnlyList<DesktopArea> Monitors { get; }
    DesktopArea Monitor { get; }
    /// <summary>Whether frames wait for the screen's refresh.</summary>
    bool VSync { set; }
}
