namespace Tarnwick.Engine;

/// <summary>A window's size in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}×{Height}";
}

/// <summary>
/// How the game wants its window: full screen or a window of a given size, and whether frames wait
/// for the screen's refresh. The window host applies a change on its next frame and reports what
/// the player did from the keyboard (F11) and the desktop's size; headless runs only keep the values.
/// </summary>
public sealed class DisplaySettings : IWorldService<DisplaySettings>
{
    /// <summary>Window sizes players expect to find, smallest first; the desktop's own is offered beside them.</summary>
    public static readonly IReadOnlyList<WindowSize> CommonSizes =
        [new(800, 600), new(1024, 768), new(1280, 720), new(1366, 768), new(1600, 900), new(1920, 1080), new(2560, 1440)];

    private bool fullScreen;
    private WindowSize? windowSize;
    private bool vsync;

    static DisplaySettings IWorldService<DisplaySettings>.Create(World world) => new();

    public static DisplaySettings Of(World world) => world.Service<DisplaySettings>();

    /// <summary>Counts the changes asked for, so the host applies each once.</summary>
    public int Version { get; private set; }

    public bool FullScreen
    {
        get => fullScreen;
        set => Change(ref fullScreen, value);
    }

    /// <summary>The size of the window when not full screen; null keeps the one it has.</summary>
    public WindowSize? WindowSize
    {
        get => windowSize;
        set
        {
            if (value is { Width: < 320 or > 7680 } or { Height: < 320 or > 7680 })
                throw new ArgumentOutOfRangeException(nameof(value), value, "a window is 320 to 7680 pixels a side");
            Change(ref windowSize, value);
        }
    }

    public bool VSync
    {
        get => vsync;
        set => Change(ref vsync, value);
    }

    /// <summary>The desktop's size, as the window host reports it; null headless.</summary>
    public WindowSize? DesktopSize { get; set; }

    /// <summary>The sizes to offer: the common ones that fit the desktop, and the desktop's own.</summary>
    public IReadOnlyList<WindowSize> OfferedSizes =>
        DesktopSize is { } desktop
            ? CommonSizes.Where(s => s.Width <= desktop.Width && s.Height <= desktop.Height).Append(desktop).Distinct().OrderBy(s => s.Width * s.Height).ToArray()
            : CommonSizes;

    /// <summary>The host reports what the window is now (the player's F11, or the size it opened at) without asking for a change.</summary>
    public void Report(bool isFullScreen, WindowSize size)
    {
        fullScreen = isFullScreen;
        if (!isFullScreen) windowSize = size;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
