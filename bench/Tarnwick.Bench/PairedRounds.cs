using System.Diagnostics;
using System.Runtime;

namespace Tarnwick.Bench;

/// <summary>
/// Times two sides back to back in many short rounds, alternating which goes first, and takes
/// the ratio within each round: both halves of a round meet the same machine load, so a
/// neighbour's burst moves one round's ratio a little instead of one side's best a lot. Rounds
/// go on until the median ratio's 95 % interval is within the bound, or the time budget is spent.
/// </summary>
public static class PairedRounds
{
    public static PairedResult Run(string ratioName, BenchSide a, BenchSide b, PairedOptions? options = null)
    {
        options ??= new PairedOptions();
        int max = options.MaxRounds;
        double[] aWall = new double[max], bWall = new double[max], aCpu = new double[max], bCpu = new double[max];
        double[] ratios = new double[max], sorted = new double[max];
        var warmUp = WarmUp(a, b, options, ratios, sorted);
        long compiledWhileTimed = 0;
        var clock = Stopwatch.StartNew();
        int rounds = 0;
        double halfWidth = double.PositiveInfinity;
        bool settled = false;
        while (rounds < max)
        {
            if (rounds % 2 == 0)
            {
                (aWall[rounds], aCpu[rounds]) = Time(a, ref compiledWhileTimed);
                (bWall[rounds], bCpu[rounds]) = Time(b, ref compiledWhileTimed);
            }
            else
            {
                (bWall[rounds], bCpu[rounds]) = Time(b, ref compiledWhileTimed);
                (aWall[rounds], aCpu[rounds]) = Time(a, ref compiledWhileTimed);
            }
            ratios[rounds] = aWall[rounds] / bWall[rounds];
            rounds++;
            if (rounds >= options.MinRounds)
            {
                halfWidth = RelativeHalfWidth(ratios.AsSpan(0, rounds), sorted.AsSpan(0, rounds));
                if (halfWidth <= options.Bound) { settled = true; break; }
            }
            if (clock.Elapsed >= options.Budget) break;
        }

        return new PairedResult(
            ratioName,
            SideFigures.Of(a, aWall.AsSpan(0, rounds), aCpu.AsSpan(0, rounds)),
            SideFigures.Of(b, bWall.AsSpan(0, rounds), bCpu.AsSpan(0, rounds)),
            RatioFigures.Of(ratios.AsSpan(0, rounds)),
            rounds, settled, halfWidth, options, warmUp, compiledWhileTimed);
    }

    /// <summary>
    /// Rounds of both sides until no method has been compiled for a while (or the limit), working
    /// out the interval as the timed rounds will, so that code is compiled and tiered too.
    /// </summary>
    private static TimeSpan WarmUp(BenchSide a, BenchSide b, PairedOptions options, double[] ratios, double[] sorted)
    {
        var clock = Stopwatch.StartNew();
        long compiled = -1;
        var lastCompile = TimeSpan.Zero;
        int quietRounds = 0, rounds = 0;
        long ignored = 0;
        while (clock.Elapsed < options.WarmUpLimit)
        {
            ratios[rounds % ratios.Length] = Time(a, ref ignored).Wall / Time(b, ref ignored).Wall;
            rounds++;
            RelativeHalfWidth(ratios.AsSpan(0, Math.Min(rounds, ratios.Length)), sorted);
            long now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) { compiled = now; lastCompile = clock.Elapsed; quietRounds = 0; }
            else quietRounds++;
            // Two quiet rounds as well, so a single long round cannot hide a compile queued in it.
            if (quietRounds >= 2 && clock.Elapsed - lastCompile >= options.JitQuiet) break;
        }
        return clock.Elapsed;
    }

    /// <summary>
    /// Wall and CPU milliseconds per unit of one side's round, after its preparation and a full
    /// collection; adds the methods compiled meanwhile (by any thread) to <paramref name="compiled"/>.
    /// </summary>
    private static (double Wall, double Cpu) Time(BenchSide side, ref long compiled)
    {
        side.Prepare?.Invoke();
        FullCollection();
        long compiledBefore = JitInfo.GetCompiledMethodCount();
        var cpuBefore = ProcessCounters.CpuTime;
        long start = Stopwatch.GetTimestamp();
        side.Run();
        long end = Stopwatch.GetTimestamp();
        var cpu = ProcessCounters.CpuTime - cpuBefore;
        compiled += JitInfo.GetCompiledMethodCount() - compiledBefore;
        return (Stopwatch.GetElapsedTime(start, end).TotalMilliseconds / side.Units, cpu.TotalMilliseconds / side.Units);
    }

    /// <summary>A collection pending from one side must not land in the other's time.</summary>
    public static void FullCollection()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>The larger distance from the median to either end of its 95 % interval, as a fraction of the median.</summary>
    private static double RelativeHalfWidth(ReadOnlySpan<double> values, Span<double> scratch)
    {
        values.CopyTo(scratch);
        scratch.Sort();
        if (RoundStatistics.MedianInterval(scratch) is not { } interval) return double.PositiveInfinity;
        double median = RoundStatistics.Median(scratch);
        return Math.Max(median - interval.Low, interval.High - median) / median;
    }
}
