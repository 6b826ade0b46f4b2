using Tarnwick.Engine;
using static Tarnwick.Game.Content.Ui.SettingRows;

namespace Tarnwick.Game.Content.Ui;

/// <summary>The display page: full screen or a window, the window's size (common sizes and the desktop's), vertical sync.</summary>
internal static class DisplayPageBuilder
{
    public static void Build(SceneBuildContext ctx, Transform page)
    {
        var options = DisplayOptions.Of(ctx.World);
        Row(ctx, page, 0, "FullScreen", "Full screen", "also F11", () => OnOff(options.FullScreen), () => options.FullScreen = !options.FullScreen);
        Row(ctx, page, 1, "WindowSize", "Window size", "costs speed",
            () => options.WindowSize + (options.IsDesktopSize ? " (desktop)" : ""), options.NextWindowSize);
        Row(ctx, page, 2, "VSync", "Vertical sync", "costs delay", () => OnOff(options.VSync), () => options.VSync = !options.VSync);
    }
}
