using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Runs a world in a desktop window: input from the window, one world frame, the 3D scene, the
/// user interface, then the end of the frame. The window follows the world's display settings,
/// opens as the last run left it, F11 toggles full screen, F12 saves a screenshot; both keys are read
/// from the world's input, so a script's key reaches them as the keyboard's does. The mix is muted
/// while the window is in the background.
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
        var desktopWindow = new RaylibWindow();
        if (options.RememberPlacement) WindowPlacement.Restore(world.Store, desktopWindow);
        var focus = new FocusWatch(desktopWindow);
        var audio = options.Audio ? RaylibAudioDevice.Open(world.Log) : null;
        if (audio is not null) AudioSystem.Of(world).Device = audio;
        var graphics = GraphicsSettings.Of(world);
        if (graphics.MeasureQuality)
        {
            var (level, frame) = QualityProbe.Measure(graphics.FrameRate);
            world.Log.Info($"Graphics quality chosen for this computer: {level} (a test frame took {frame * 1000:0.0} ms at {GetScreenWidth()}×{GetScreenHeight()})");
            graphics.ReportMeasuredQuality(level);
        }
        var frames = new FrameDrawer();
        var frameClock = new System.Diagnostics.Stopwatch();
        var input = new RaylibInput();
        var confinement = new CursorConfinementNote();
        var display = new DisplayApplier(desktopWindow);
        world.Platform.Clipboard ??= new RaylibClipboard();
        using var screenshots = new Screenshots(options.DataFolder, world.Log);
        try
        {
            while (!control.ShouldStop && !WindowShouldClose())
            {
                frameClock.Restart();
                input.Report(world.Input);
                focus.Report(world);
                UserInterface.Of(world).ScreenSize = new(GetScreenWidth(), GetScreenHeight());
                control.BeforeFrame(world);
                if (control.ShouldStop) break; // a script's quit ends the run before another frame, as headless
                double delta = options.FrameSeconds ?? (control.Frames == 0 ? FirstFrameSeconds : GetFrameTime());
                world.Tick(delta);
                confinement.Check(world);
                display.Update(DisplaySettings.Of(world), world.Input);

                BeginDrawing();
                frames.Draw(world);
                // Which frame is the last is known only after it: with --screenshot every frame is read back.
                long readBack = System.Diagnostics.Stopwatch.GetTimestamp();
                if (options.ScreenshotPath is not null) screenshots.KeepFrame();
                // The read-back is the run's own cost, not the picture's: the render scale must not pay for it.
                var readBackTime = System.Diagnostics.Stopwatch.GetElapsedTime(readBack);
                if (world.Input.IsKeyPressedIgnoringCapture(Key.F12)) screenshots.SaveNumbered();
                double beforeSwap = frameClock.Elapsed.TotalSeconds;
                EndDrawing();

                world.EndFrame();
                control.AfterFrame(delta);
                double work = frameClock.Elapsed.TotalSeconds;
                graphics.FrameDrawn(FrameWork.Judged(beforeSwap, work, DisplaySettings.Of(world).VSync, GetMonitorRefreshRate(GetCurrentMonitor())) - readBackTime.TotalSeconds);
                if (options.PaceFrames && graphics.FrameRate != GraphicsSettings.UnlimitedFrameRate)
                    WaitTime(1.0 / graphics.FrameRate - work);
            }
        }
        finally
        {
            if (options.RememberPlacement) WindowPlacement.Save(world.Store, desktopWindow);
            if (options.ScreenshotPath is { } path) screenshots.SaveKept(path);
            ReportMix(world, control.Frames);
            AudioSystem.Of(world).Device = new SilentAudioDevice();
            (audio as IDisposable)?.Dispose();
            frames.Dispose();
        }
    }

    /// <summary>How loud the run's mix got and what mixing it cost, where something mixed it: the sound card's stream, or a metering device a caller put in.</summary>
    private static void ReportMix(World world, long frames)
    {
        var mixer = AudioSystem.Of(world).Device switch { RaylibAudioDevice device => device.Mixer, SilentAudioDevice silent => silent.Meter, _ => null };
        if (mixer is null || frames <= 0) return;
        world.Log.Info(FormattableString.Invariant(
            $"Sound mix: peak {mixer.PeakBeforeLimiter:0.000} before the limiter, {mixer.Peak:0.000} after; {mixer.MixTime.TotalMilliseconds / frames:0.000} ms of mixing a frame."));
    }
}
