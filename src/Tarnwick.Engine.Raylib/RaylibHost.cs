using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Runs a world in a desktop window: input from the window, one world frame, the 3D scene, the
/// user interface, then the end of the frame. F11 toggles full screen, F12 saves a screenshot; F12
/// is read from the world's input, so a script's key reaches it as the keyboard's does.
/// </summary>
public sealed class RaylibHost : IHost
{
    private const double FirstFrameSeconds = 1.0 / 60;
    private readonly WindowOptions options;

    public RaylibHost(WindowOptions? options = null) => this.options = options ?? new WindowOptions();

    public void Run(World world, RunControl control)
    {
        using var raylibLog = RaylibLog.RouteTo(world);
        using var window = GameWindow.Open(options);
        var audio = options.Audio ? RaylibAudioDevice.Open(world.Log) : null;
        if (audio is not null) AudioSystem.Of(world).Device = audio;
        var frames = new FrameDrawer(options.Antialiasing);
        var input = new RaylibInput();
        var confinement = new CursorConfinementNote();
        world.Platform.Clipboard ??= new RaylibClipboard();
        var screenshots = new Screenshots(options.DataFolder, world.Log);
        try
        {
            while (!control.ShouldStop && !WindowShouldClose())
            {
                if (IsKeyPressed(KeyboardKey.F11)) ToggleBorderlessWindowed();
                input.Report(world.Input);
                UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                control.BeforeFrame(world);
                if (control.ShouldStop) break; // a script's quit ends the run before another frame, as headless
                double delta = control.Frames == 0 ? FirstFrameSeconds : GetFrameTime();
                world.Tick(delta);
                confinement.Check(world);

                BeginDrawing();
                frames.Draw(world);
                if (world.Input.IsKeyPressedIgnoringCapture(Key.F12)) screenshots.SaveNumbered();
                EndDrawing();

                world.EndFrame();
                control.AfterFrame(delta);
            }
            // Which frame is the last is known only once the loop has ended: the picture is drawn
            // once more then, rather than every frame read back (slow on software GL) in case.
            if (options.ScreenshotPath is { } path) screenshots.SaveDrawn(path, () => frames.Draw(world));
        }
        finally
        {
            AudioSystem.Of(world).Device = new SilentAudioDevice();
            (audio as IDisposable)?.Dispose();
            frames.Dispose();
        }
    }
}
