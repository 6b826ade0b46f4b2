namespace Tarnwick.Engine;

/// <summary>
/// What of a frame's time the render scale's governor should judge. With vertical sync the swap
/// waits for the display, so a frame that made its refresh took a whole refresh period however
/// little it drew: judged so, the scale would sink to the bottom. Such a frame is judged by its
/// time before the swap; one that missed its refresh (took well over a period) by all of it.
/// </summary>
public static class FrameWork
{
    /// <summary>How far past one refresh period a frame must run to count as having missed it.</summary>
    public const double MissedRefresh = 1.5;

    public static double Judged(double beforeSwapSeconds, double totalSeconds, bool swapWaitsForDisplay, int displayHz)
    {
        if (!swapWaitsForDisplay) return totalSeconds;
        double period = 1.0 / (displayHz > 0 ? displayHz : 60);
        return totalSeconds > period * MissedRefresh ? totalSeconds : beforeSwapSeconds;
    }
}
