namespace Tarnwick.Engine;

/// <summary>
/// Game time (scaled), real time (unscaled) and the fixed physics step.
/// The scale is process-wide in practice: the game runs one world.
/// </summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;
    /// <summary>Longest frame the game clock accepts; a long stall must not fast-forward the game.</summary>
    public const double MaxFrameSeconds = 1.0 / 3.0;
    public const int MaxStepsPerFrame = 5;

    private float scale = 1f;
    private double gameTime;
    private double realTime;
    private float frameDelta;
    private float unscaledFrameDelta;
    private double stepAccumulator;

    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game seconds since start; stands still while the scale is 0.</summary>
    public float Time => (float)gameTime;
    public double TimeAsDouble => gameTime;
    public float RealTime => (float)realTime;
    public double RealTimeAsDouble => realTime;

    /// <summary>Game seconds of this frame, or the fixed step inside a physics step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : frameDelta;
    public float UnscaledDeltaTime => unscaledFrameDelta;
    public float FixedDeltaTime => FixedStep;
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>How far game time has run past the last fixed step, 0..1; for drawing interpolated poses.</summary>
    public float StepAlpha => (float)(stepAccumulator / FixedStep);

    internal void BeginFrame(double realDelta)
    {
        realDelta = Math.Max(0, realDelta);
        FrameCount++;
        realTime += realDelta;
        unscaledFrameDelta = (float)realDelta;
        double gameDelta = Math.Min(realDelta, MaxFrameSeconds) * scale;
        frameDelta = (float)gameDelta;
        gameTime += gameDelta;
        stepAccumulator += gameDelta;
    }

    /// <summary>Number of fixed steps due this frame, never more than <see cref="MaxStepsPerFrame"/>.</summary>
    internal int TakeDueSteps()
    {
        // A small tolerance keeps 1/60 s frames from drifting into uneven step counts.
        const double tolerance = 1e-7;
        int steps = 0;
        while (stepAccumulator + tolerance >= FixedStep && steps < MaxStepsPerFrame)
        {
            stepAccumulator -= FixedStep;
            steps++;
        }
        if (stepAccumulator + tolerance >= FixedStep) stepAccumulator = 0; // drop the backlog rather than snowball
        if (stepAccumulator < 0) stepAccumulator = 0;
        return steps;
    }
}
