namespace Tarnwick.Bench;

/// <summary>One side's medians over the rounds, per unit of work: wall and CPU milliseconds.</summary>
public sealed record SideFigures(BenchSide Side, double WallMs, double CpuMs)
{
    public static SideFigures Of(BenchSide side, ReadOnlySpan<double> wall, ReadOnlySpan<double> cpu) =>
        new(side, MedianOf(wall), MedianOf(cpu));

    internal static double MedianOf(ReadOnlySpan<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return RoundStatistics.Median(sorted);
    }
}

/// <summary>The median of the per-round ratios, its quartiles (how much rounds differ) and its 95 % interval (how well the median is known).</summary>
public sealed record RatioFigures(double Median, double Low, double High, double IntervalLow, double IntervalHigh)
{
    public static RatioFigures Of(ReadOnlySpan<double> ratios)
    {
        var sorted = ratios.ToArray();
        Array.Sort(sorted);
        var interval = RoundStatistics.MedianInterval(sorted) ?? (double.NaN, double.NaN);
        return new(RoundStatistics.Median(sorted), RoundStatistics.Quantile(sorted, 0.25), RoundStatistics.Quantile(sorted, 0.75), interval.Low, interval.High);
    }
}

/// <summary>What a paired benchmark found and how it ended, printed as <c>name: value</c> lines.</summary>
public sealed record PairedResult(
    string RatioName, SideFigures A, SideFigures B, RatioFigures Ratio,
    int Rounds, bool Settled, double HalfWidth, PairedOptions Options, TimeSpan WarmUp, long CompiledWhileTimed)
{
    public void Print()
    {
        PrintSide(A);
        PrintSide(B);
        Measure.Print(RatioName, Ratio.Median);
        Console.WriteLine($"{RatioName}_spread: {Ratio.Low:0.000}..{Ratio.High:0.000}");
        Console.WriteLine($"{RatioName}_interval: {Ratio.IntervalLow:0.000}..{Ratio.IntervalHigh:0.000}");
        Console.WriteLine($"{RatioName}_rounds: {Rounds}");
        Console.WriteLine($"{RatioName}_ended_by: {EndedBy()}");
        Console.WriteLine($"{RatioName}_warmup_s: {WarmUp.TotalSeconds:0.0}");
        Console.WriteLine($"{RatioName}_methods_compiled_while_timed: {CompiledWhileTimed}");
    }

    /// <summary>Which rule ended the rounds: the interval reaching the bound, or the budget (with how far the interval still was).</summary>
    public string EndedBy()
    {
        string bound = Percent(Options.Bound);
        if (Settled) return $"interval {Percent(HalfWidth)} within the {bound} bound";
        string reached = double.IsInfinity(HalfWidth) ? "too few rounds for an interval" : $"interval {Percent(HalfWidth)}";
        return Rounds >= Options.MaxRounds
            ? $"round limit of {Options.MaxRounds}, {reached}, bound {bound}"
            : $"time budget of {Options.Budget.TotalSeconds:0} s spent, {reached}, bound {bound}";
    }

    private static string Percent(double fraction) => $"±{fraction * 100:0.0}%";

    private static void PrintSide(SideFigures figures)
    {
        var (unit, scale) = figures.Side.Microseconds ? ("us", 1000) : ("ms", 1);
        Measure.Print($"{figures.Side.Name}_{unit}", figures.WallMs * scale);
        Measure.Print($"{figures.Side.Name}_cpu_{unit}", figures.CpuMs * scale);
    }
}
