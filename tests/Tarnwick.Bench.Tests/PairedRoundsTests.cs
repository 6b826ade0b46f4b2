namespace Tarnwick.Bench.Tests;

public class PairedRoundsTests
{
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
        var result = PairedRounds.Run("ratio", a, b, Quick with { Budget = TimeSpan.FromSeconds(budgetSeconds), MinRounds = 20, MaxRounds = maxRounds });

        Assert.False(result.Settled);
        Assert.Equal(rounds, result.Rounds);
        Assert.StartsWith(endedBy, result.EndedBy());
    }

    [Fact]
    public void A_side_that_does_more_work_per_round_is_timed_per_unit()
    {
        // Same work per unit on both sides, B's rounds ten times as long: the ratio is near 1, not 0.1.
        static void Spin(int units) { for (int u = 0; u < units; u++) System.Threading.Thread.SpinWait(20_000); }
        var result = PairedRounds.Run("ratio", new BenchSide("a", 1, () => Spin(1)), new BenchSide("b", 10, () => Spin(10)),
            Quick with { MinRounds = 30, MaxRounds = 30 });

        Assert.InRange(result.Ratio.Median, 0.5, 2);
        Assert.InRange(result.Ratio.Median, result.Ratio.IntervalLow, result.Ratio.IntervalHigh);
        Assert.True(result.Ratio.Low <= result.Ratio.Median && result.Ratio.Median <= result.Ratio.High);
    }
}
