using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Where the window was and how big, kept in the world's store so the next run opens the same:
/// "WindowWidth", "WindowHeight", "WindowX", "WindowY" (pixels) and "FullScreen" (1 or 0). The
/// size kept is the windowed one, so leaving full screen next time returns to it. A size too small
/// to play in, or a place off every monitor, is not restored.
/// </summary>
internal static class WindowPlacement
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", XKey = "WindowX", YKey = "WindowY", FullScreenKey = "FullScreen";
    private const int Smallest = 320;

    public static void Restore(IKeyValueStore store)
    {
        int width = store.GetInt(WidthKey), height = store.GetInt(HeightKey);
        // The place is saved with the size, so a save with a size has a place too.
        if (width >= Smallest && height >= Smallest)
        {
            SetWindowSize(width, height);
            int x = store.GetInt(XKey), y = store.GetInt(YKey);
            if (OnSomeMonitor(new Vector2(x, y))) SetWindowPosition(x, y);
        }
        if (store.GetInt(FullScreenKey) == 1 && !IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
    }

    public static void Save(IKeyValueStore store)
    {
        bool fullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
        store.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        if (fullScreen) return;
        store.SetInt(WidthKey, GetScreenWidth());
        store.SetInt(HeightKey, GetScreenHeight());
        var at = GetWindowPosition();
        store.SetInt(XKey, (int)at.X);
        store.SetInt(YKey, (int)at.Y);
    }

    private static bool OnSomeMonitor(Vector2 point)
    {
        for (int m = 0; m < GetMonitorCount(); m++)
        {
            var origin = GetMonitorPosition(m);
            if (point.X >= origin.X && point.Y >= origin.Y && point.X < origin.X + GetMonitorWidth(m) && point.Y < origin.Y + GetMonitorHeight(m)) return true;
        }
        return false;
    }
}
