using System.Diagnostics;

namespace Tarnwick.Bench;

/// <summary>Best-of-rounds timing: the least disturbed round is the fairest on a shared machine.</summary>
public static class Measure
{
    public static double BestMilliseconds(int rounds, int iterations, Action body)
    {
        body(); // warm up the JIT and caches
        double best = double.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < iterations; i++) body();
            best = Math.Min(best, clock.Elapsed.TotalMilliseconds / iterations);
        }
        return best;
    }

    public static void Print(string name, double value, string unit = "") =>
        Console.WriteLine($"{name}: {value:0.000}{unit}");
}
