namespace Tarnwick.Engine;

/// <summary>
/// When a host's frame loop stops, and what runs before each frame (scripted input). Loop time is
/// the sum of the frame times: simulated in headless runs, real in windowed ones.
/// </summary>
public sealed class RunControl
{
    public long? MaxFrames { get; init; }
    public double? MaxSeconds { get; init; }
    public ScriptRunner? Script { get; init; }
    public long Frames { get; private set; }
    public double LoopSeconds { get; private set; }
    // A stop may be asked for from another thread (a signal handler); the loop must see it.
    private volatile bool stopRequested;

    public bool StopRequested => stopRequested;

    public void RequestStop() => stopRequested = true;

    public bool ShouldStop =>
        StopRequested
        || (MaxFrames is { } f && Frames >= f)
        || (MaxSeconds is { } s && LoopSeconds >= s - 1e-9)
        || (Script is { } script && (script.QuitRequested || (script.Finished && MaxFrames is null && MaxSeconds is null)));

    private double lastFrameSeconds;

    /// <summary>Called by hosts before each frame's tick.</summary>
    public void BeforeFrame(World world) => Script?.BeforeFrame(world, lastFrameSeconds);

    /// <summary>Called by hosts after each whole frame.</summary>
    public void AfterFrame(double frameSeconds)
    {
        Frames++;
        LoopSeconds += frameSeconds;
        lastFrameSeconds = frameSeconds;
    }
}
