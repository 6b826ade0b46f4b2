namespace Tarnwick.Game.Tests;

/// <summary>
/// Tests that measure the thread they run on (what it allocates): a thread that waits for the
/// physics' workers may run other tests' queued work meanwhile, which would show in the figure, so
/// these run alone, after the others. Every other test runs side by side, each in its own world.
/// </summary>
[CollectionDefinition(nameof(RunsAlone), DisableParallelization = true)]
public sealed class RunsAlone;
