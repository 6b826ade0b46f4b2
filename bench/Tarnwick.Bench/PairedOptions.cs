namespace Tarnwick.Bench;

/// <summary>How long a paired benchmark goes on: until the median ratio is known to within <see cref="Bound"/>, or the budget is spent.</summary>
public sealed record PairedOptions
{
    /// <summary>The 95 % interval of the median ratio, as a fraction of it either side, that ends the rounds.</summary>
    public double Bound { get; init; } = 0.02;

    /// <summary>Wall time for the timed rounds (warm-up not counted); when it runs out the bench says so.</summary>
    public TimeSpan Budget { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Fewer rounds than this do not show the spread, however narrow they happen to be.</summary>
    public int MinRounds { get; init; } = 20;

    public int MaxRounds { get; init; } = 2000;

    /// <summary>Warm-up ends once no method has been compiled for this long, so tiered compilation is done.</summary>
    public TimeSpan JitQuiet { get; init; } = TimeSpan.FromSeconds(0.5);

    public TimeSpan WarmUpLimit { get; init; } = TimeSpan.FromSeconds(15);
}
