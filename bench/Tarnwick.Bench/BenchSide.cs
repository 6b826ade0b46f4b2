namespace Tarnwick.Bench;

/// <summary>
/// One side of a paired benchmark. <see cref="Run"/> is the timed work of one round, <see cref="Units"/>
/// how many frames or steps it does (figures are per unit); <see cref="Prepare"/> runs untimed just
/// before, for what the round needs ready (a fresh scene, a new picture), so its allocations and
/// its garbage stay out of the time. Figures print in milliseconds, or microseconds for tiny units.
/// </summary>
public sealed record BenchSide(string Name, int Units, Action Run, Action? Prepare = null, bool Microseconds = false);
