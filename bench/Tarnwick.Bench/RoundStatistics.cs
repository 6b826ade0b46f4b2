namespace Tarnwick.Bench;

/// <summary>
/// Order statistics of per-round figures: a median, its quartiles, and a distribution-free 95 %
/// interval for the median, which narrows as rounds are added while the quartiles do not.
/// </summary>
public static class RoundStatistics
{
    /// <summary>The <paramref name="fraction"/> quantile (0..1) of sorted values, linear between neighbours.</summary>
    public static double Quantile(ReadOnlySpan<double> sorted, double fraction)
    {
        if (sorted.IsEmpty) throw new ArgumentException("No values to take a quantile of.", nameof(sorted));
        double position = Math.Clamp(fraction, 0, 1) * (sorted.Length - 1);
        int below = (int)Math.Floor(position);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (position - below);
    }

    public static double Median(ReadOnlySpan<double> sorted) => Quantile(sorted, 0.5);

    /// <summary>
    /// A 95 % interval for the median of sorted values: the values at ranks j and n + 1 − j, with j
    /// the largest rank that leaves at most 2.5 % chance of j or fewer values below the median (the
    /// count below it is binomial with p = ½); null while no rank is that safe (fewer than six values).
    /// </summary>
    public static (double Low, double High)? MedianInterval(ReadOnlySpan<double> sorted)
    {
        int n = sorted.Length, rank = 0;
        // P(count ≤ k), summed in logarithms: ½ⁿ underflows long before the rounds run out.
        double logTerm = n * Math.Log(0.5), cumulative = Math.Exp(logTerm);
        for (int k = 0; cumulative <= 0.025 && k < n; k++)
        {
            rank = k + 1;
            logTerm += Math.Log((n - k) / (k + 1.0));
            cumulative += Math.Exp(logTerm);
        }
        if (rank == 0) return null;
        return (sorted[rank - 1], sorted[n - rank]);
    }
}
