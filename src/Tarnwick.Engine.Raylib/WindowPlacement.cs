namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Where the window was and how big, kept in the world's store so the next run opens the same:
/// "WindowWidth", "WindowHeight", "WindowX", "WindowY" (pixels) and "FullScreen" (1 or 0). The
/// size kept is the windowed one, so leaving full screen next time returns to it. A size too small
/// to play in is not restored; a place off every monitor (one unplugged since) is brought onto the
/// nearest one, the whole window inside it where it fits.
/// </summary>
internal static class WindowPlacement
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", XKey = "WindowX", YKey = "WindowY", FullScreenKey = "FullScreen";
    private const int Smallest = 320;

    public static void Restore(IKeyValueStore store, IDesktopWindow window)
    {
        int width = store.GetInt(WidthKey), height = store.GetInt(HeightKey);
        // The place is saved with the size, so a save with a size has a place too.
        if (width >= Smallest && height >= Smallest)
        {
            var size = new WindowSize(width, height);
            window.Resize(size);
            var (x, y) = OnTheDesktop(store.GetInt(XKey), store.GetInt(YKey), size, window.Monitors);
            window.MoveTo(x, y);
        }
        if (store.GetInt(FullScreenKey) == 1 && !window.IsFullScreen) window.ToggleFullScreen();
    }

    public static void Save(IKeyValueStore store, IDesktopWindow window)
    {
        bool fullScreen = window.IsFullScreen;
        store.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        if (fullScreen) return;
        var size = window.Size;
        store.SetInt(WidthKey, size.Width);
        store.SetInt(HeightKey, size.Height);
        var (x, y) = window.Position;
        store.SetInt(XKey, x);
        store.SetInt(YKey, y);
    }

    /// <summary>The corner as saved when it lies on a monitor; else moved onto the nearest one so its title bar can be reached.</summary>
    public static (int X, int Y) OnTheDesktop(int x, int y, WindowSize size, IReadOnlyList<DesktopArea> monitors)
    {
        if (monitors.Count == 0 || monitors.Any(m => m.Contains(x, y))) return (x, y);
        var nearest = monitors.MinBy(m => Distance(m, x, y));
        return (Math.Clamp(x, nearest.X, Math.Max(nearest.X, nearest.X + nearest.Width - size.Width)),
            Math.Clamp(y, nearest.Y, Math.Max(nearest.Y, nearest.Y + nearest.Height - size.Height)));
    }

    private static long Distance(DesktopArea m, int x, int y)
    {
        long dx = Math.Max(0, Math.Max(m.X - x, x - (m.X + m.Width - 1)));
        long dy = Math.Max(0, Math.Max(m.Y - y, y - (m.Y + m.Height - 1)));
        return dx * dx + dy * dy;
    }
}
