namespace Tarnwick.Engine;

/// <summary>
/// Moves the render scale to hold a frame rate, fed the time each frame's work took (before any
/// wait for the next frame). It judges the median of a short run of frames since its last move, so
/// one slow frame (a scene load, a collection) moves nothing; it lowers the scale when frames run
/// close to the budget, by as much as the pixel count says is needed, and raises it in small steps
/// only when there is clear room, so the scale settles instead of see-sawing. It also keeps how
/// long it has been out of room: judged over the budget with the scale already at its lowest.
/// </summary>
public sealed class FrameRateGovernor
{
    /// <summary>Frames judged together; each move waits for this many frames drawn at the new scale.</summary>
    public const int Window = 12;

    /// <summary>The share of the budget above which the scale goes down: what is left covers jitter.</summary>
    public const double LowerAbove = 0.92;

    /// <summary>The share of the budget below which the scale goes up.</summary>
    public const double RaiseBelow = 0.72;

    public const float RaiseStep = 0.04f;
    public const float SmallestCut = 0.03f, LargestCut = 0.15f;

    private readonly double[] samples = new double[Window];
    private readonly double[] sorted = new double[Window];
    private int count;
    private double medianSumOutOfRoom;
    private int judgementsOutOfRoom;

    public FrameRateGovernor(float scale = 1f) => Scale = scale;

    public float Scale { get; private set; }

    /// <summary>
    /// Seconds of frames, judged one run after another, that took longer than the budget while drawn
    /// at the lowest scale: nothing left for the scale to give. Any other judgement, a move of the
    /// scale and <see cref="ForgetOutOfRoom"/> start it again from 0.
    /// </summary>
    public double SecondsOutOfRoom { get; private set; }

    /// <summary>The mean of the judged medians while out of room (0 when not): what those frames took.</summary>
    public double FrameSecondsOutOfRoom => judgementsOutOfRoom > 0 ? medianSumOutOfRoom / judgementsOutOfRoom : 0;

    /// <summary>Starts the out-of-room time again: the frames so far say nothing of what comes (a new scene, a new level).</summary>
    public void ForgetOutOfRoom() => (SecondsOutOfRoom, medianSumOutOfRoom, judgementsOutOfRoom) = (0, 0, 0);

    /// <summary>
    /// Takes one frame's work time and returns the scale for the next frame, within
    /// <paramref name="min"/>..<paramref name="max"/>. Without a frame rate to hold
    /// (<see cref="GraphicsSettings.UnlimitedFrameRate"/>) it draws at <paramref name="max"/>.
    /// </summary>
    public float Update(double workSeconds, int frameRate, float min, float max)
    {
        if (frameRate <= 0) return Move(max);
        float bounded = Math.Clamp(Scale, min, max);
        if (bounded != Scale) return Move(bounded);
        samples[count++] = workSeconds;
        if (count < Window) return Scale;

        double median = Median();
        count = 0;
        double budget = 1.0 / frameRate;
        CountOutOfRoom(median, budget, atLowest: Scale <= min);
        if (median > budget * LowerAbove)
        {
            // The cost of a frame grows with its pixels, the square of the scale.
            float needed = Scale * (float)Math.Sqrt(budget * (LowerAbove + RaiseBelow) / 2 / median);
            return Move(Math.Max(min, Scale - Math.Clamp(Scale - needed, SmallestCut, LargestCut)));
        }
        if (median < budget * RaiseBelow) return Move(Math.Min(max, Scale + RaiseStep));
        return Scale;
    }

    private float Move(float scale)
    {
        if (scale != Scale)
        {
            count = 0; // frames drawn at the old scale say nothing of the new one
            ForgetOutOfRoom();
        }
        Scale = scale;
        return scale;
    }

    private void CountOutOfRoom(double median, double budget, bool atLowest)
    {
        if (!atLowest || median <= budget)
        {
            ForgetOutOfRoom();
            return;
        }
        for (int i = 0; i < Window; i++) SecondsOutOfRoom += samples[i];
        medianSumOutOfRoom += median;
        judgementsOutOfRoom++;
    }

    private double Median()
    {
        Array.Copy(samples, sorted, Window);
        Array.Sort(sorted);
        return (sorted[Window / 2 - 1] + sorted[Window / 2]) / 2;
    }
}
