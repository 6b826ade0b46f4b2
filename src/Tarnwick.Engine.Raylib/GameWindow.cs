using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>The open window; disposing closes it.</summary>
internal sealed class GameWindow : IDisposable
{
    private GameWindow() { }

    public static GameWindow Open(WindowOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No vertical sync: a swap that waits for the display would read as work to the render
        // scale's governor; the host paces frames to the player's target itself.
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        DriverLibraries.KeepLoaded();
        // Escape is the game's Back key, not a way out of the window.
        SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    public void Dispose() => CloseWindow();
}
