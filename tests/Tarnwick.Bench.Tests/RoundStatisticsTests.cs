/*
 * Pins down the arithmetic behind the benchmark's figures: Quantile on sorted values, and
 * MedianInterval for how well a median is known. The inputs are small or evenly spaced, so the
 * expected results can be worked out by hand. Empty input must throw for a quantile, while too few
 * values for an interval give null.
 */
namespace Tarnwick.Bench.Tests;

public class RoundStatisticsTests
{
    /// <summary>
    /// The position is fraction × (n − 1): four values at 0.25 give 0.75, so 1 + 0.75 × (2 − 1) =
    /// 1.75. A fraction above 1 is held at the last value.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0 }, 0.5, 5.0)]
    [InlineData(new[] { 1.0, 2, 3 }, 0.5, 2.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 0.5, 2.5)]
    [InlineData(new[] { 1.0, 2, 3, 4, 5 }, 0.25, 2.0)]
    [InlineData(new[] { 1.0, 2, 3, 4, 5 }, 0.75, 4.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 0.25, 1.75)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 0.0, 1.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 1.0, 4.0)]
    [InlineData(new[] { 1.0, 2, 3, 4 }, 1.5, 4.0)]
    public void Quantiles_interpolate_between_sorted_neighbours(double[] sorted, double fraction, double expected) =>
        Assert.Equal(expected, RoundStatistics.Quantile(sorted, fraction), 12);

    [Fact]
    public void No_values_have_no_quantile() =>
        Assert.Throws<ArgumentException>(() => RoundStatistics.Quantile([], 0.5));

    [Fact]
    public void Too_few_values_give_no_interval() =>
        Assert.Null(RoundStatistics.MedianInterval([1, 2, 3, 4, 5]));

    [Theory]
    // The usual table of ranks for a 95 % interval of the median: n = 100 gives the 40th and 61st values.
    [InlineData(100, 40, 61)]
    [InlineData(20, 6, 15)]
    [InlineData(6, 1, 6)]
    public void The_interval_of_the_median_lies_at_the_binomial_ranks(int n, int low, int high)
    {
        // The values equal their own ranks, so the interval's ends are the ranks chosen.
        var ranks = Enumerable.Range(1, n).Select(i => (double)i).ToArray();
        Assert.Equal(((double)low, (double)high), RoundStatistics.MedianInterval(ranks));
    }

    [Fact]
    public void More_rounds_narrow_the_interval_while_the_quartiles_stay()
    {
        // Values spread evenly over 0..1: the quartiles are fixed, the median becomes better known.
        double Width(int n)
        {
            var values = Enumerable.Range(0, n).Select(i => i / (double)(n - 1)).ToArray();
            var (low, high) = RoundStatistics.MedianInterval(values)!.Value;
            Assert.Equal(0.25, RoundStatistics.Quantile(values, 0.25), 2);
            return high - low;
        }
        // Width shrinks roughly with 1/√n, so four times the values should halve it; 0.6 leaves
        // room for whole ranks. For n = 100 it is (61 − 40) / 99 ≈ 0.21.
        Assert.True(Width(400) < Width(100) * 0.6);
        Assert.True(Width(100) < Width(25) * 0.6);
    }
}
