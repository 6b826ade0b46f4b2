using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>The open window; disposing closes it.</summary>
internal sealed class GameWindow : IDisposable
{
    private GameWindow() { }

    public static GameWindow Open(WindowOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        // Escape is the game's Back key, not a way out of the window.
        SetExitKey(KeyboardKey.Null);
        // Displays without vertical sync (and virtual ones) still get a steady 60.
        if (options.VSync) SetTargetFPS(60);
        return new GameWindow();
    }

    public void Dispose() => CloseWindow();
}
