/*
 * Checks how PairedRounds.Run orders, ends and sums up a comparison of two BenchSides. The first
 * two tests take sides from LoggedSides, whose callbacks write to one list, so call order can be
 * read back without timing anything. The last test runs real spinning work, and so asserts only
 * relations between figures. The tests start from Quick and override the round counts or the
 * budget with a copy.
 */
namespace Tarnwick.Bench.Tests;

public class PairedRoundsTests
{
    /// <summary>
    /// With no quiet period for the JIT and at most two seconds of warm-up, a run stays short.
    /// </summary>
    private static readonly PairedOptions Quick = new() { JitQuiet = TimeSpan.Zero, WarmUpLimit = TimeSpan.FromSeconds(2) };

    private static (BenchSide A, BenchSide B, List<string> Log) LoggedSides()
    {
        var log = new List<string>();
        return (new BenchSide("a", 1, () => log.Add("a"), () => log.Add("prepare a")),
                new BenchSide("b", 1, () => log.Add("b"), () => log.Add("prepare b")), log);
    }

    [Fact]
    public void Rounds_alternate_which_side_goes_first_and_prepare_each_side_just_before_it_runs()
    {
        var (a, b, log) = LoggedSides();
        var result = PairedRounds.Run("ratio", a, b, Quick with { MinRounds = 4, MaxRounds = 4 });

        Assert.Equal(4, result.Rounds);
        // Warm-up calls land in the same log, so only the tail counts: 4 rounds × 2 sides ×
        // (prepare + run) = 16 entries.
        var timed = log.TakeLast(16).ToArray();
        string[] ab = ["prepare a", "a", "prepare b", "b"], ba = ["prepare b", "b", "prepare a", "a"];
        Assert.Equal([.. ab, .. ba, .. ab, .. ba], timed);
    }

    [Theory]
    [InlineData(0, 50, 1, "time budget of 0 s spent, too few rounds for an interval")]
    [InlineData(60, 3, 3, "round limit of 3, too few rounds for an interval")]
    public void Rounds_that_cannot_settle_end_at_the_budget_or_the_limit_and_say_which(int budgetSeconds, int maxRounds, int rounds, string endedBy)
    {
        var (a, b, _) = LoggedSides();
        // MinRounds of 20 is out of reach in both cases. A zero budget still yields one round, and
        // a maximum of 3 wins over the minimum.
        var result = PairedRounds.Run("ratio", a, b, Quick with { Budget = TimeSpan.FromSeconds(budgetSeconds), MinRounds = 20, MaxRounds = maxRounds });

        Assert.False(result.Settled);
        Assert.Equal(rounds, result.Rounds);
        Assert.StartsWith(endedBy, result.EndedBy());
    }

    [Fact]
    public void The_median_ratio_lies_within_its_quartiles_and_its_interval_whatever_the_timings()
    {
        // Timings on a shared machine are anything; only the order of the figures is certain.
        static void Spin(int units) { for (int u = 0; u < units; u++) System.Threading.Thread.SpinWait(2_000); }
        var result = PairedRounds.Run("ratio", new BenchSide("a", 1, () => Spin(1)), new BenchSide("b", 10, () => Spin(10)),
            Quick with { MinRounds = 30, MaxRounds = 30 });

        Assert.Equal(30, result.Rounds);
        Assert.InRange(result.Ratio.Median, result.Ratio.Low, result.Ratio.High);
        Assert.InRange(result.Ratio.Median, result.Ratio.IntervalLow, result.Ratio.IntervalHigh);
        // Only a positive time is certain here; how the two sides compare depends on the machine.
        Assert.True(result.A.WallMs > 0 && result.B.WallMs > 0);
    }
}
