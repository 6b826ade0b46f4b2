using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>
/// The player's display settings put into the window: full screen, the window's size and vertical
/// sync. Vertical sync is saved here as "VSync" (1 on; 0 or absent off). The window's size and full
/// screen are kept by the window itself as it closes, so the next start opens as this one ended.
/// </summary>
public sealed class DisplayOptions : IWorldService<DisplayOptions>
{
    private readonly IKeyValueStore store;
    private readonly DisplaySettings display;

    private DisplayOptions(World world)
    {
        store = world.Store;
        display = DisplaySettings.Of(world);
        display.VSync = store.GetInt(SavedKeys.VSync) == 1;
    }

    static DisplayOptions IWorldService<DisplayOptions>.Create(World world) => new(world);

    public static DisplayOptions Of(World world) => world.Service<DisplayOptions>();

    public bool FullScreen
    {
        get => display.FullScreen;
        set => display.FullScreen = value;
    }

    /// <summary>The window's size, or the smallest offered one before the window has reported any.</summary>
    public WindowSize WindowSize => display.WindowSize ?? display.OfferedSizes[0];

    /// <summary>The next offered size after the window's, round to the smallest; a full-screen game leaves full screen for it.</summary>
    public void NextWindowSize()
    {
        var sizes = display.OfferedSizes;
        var larger = sizes.Where(s => s.Width * s.Height > WindowSize.Width * WindowSize.Height).ToArray();
        display.WindowSize = larger.Length > 0 ? larger[0] : sizes[0];
        display.FullScreen = false;
    }

    public bool IsDesktopSize => display.DesktopSize == WindowSize;

    public bool VSync
    {
        get => display.VSync;
        set
        {
            display.VSync = value;
            store.SetInt(SavedKeys.VSync, value ? 1 : 0);
        }
    }
}
