using System.Diagnostics;

namespace Tarnwick.Bench;

/// <summary>Timing of one thing on its own, and the one line format every bench prints.</summary>
public static class Measure
{
    /// <summary>The median over rounds of milliseconds per call, each round after a full collection; <paramref name="prepare"/> runs untimed before each.</summary>
    public static double MedianMilliseconds(int rounds, Action body, Action? prepare = null)
    {
        prepare?.Invoke();
        body(); // warm up the JIT and caches
        var times = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            prepare?.Invoke();
            PairedRounds.FullCollection();
            long start = Stopwatch.GetTimestamp();
            body();
            times[r] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return SideFigures.MedianOf(times);
    }

    public static void Print(string name, double value, string unit = "") =>
        Console.WriteLine($"{name}: {value:0.000}{unit}");
}
