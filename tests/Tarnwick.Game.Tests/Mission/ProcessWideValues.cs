namespace Tarnwick.Game.Tests.Mission;

/// <summary>
/// Tests that set the game's process-wide values (the selected mission, the menu panel, the
/// controller's instance) run one at a time, never beside each other.
/// </summary>
[CollectionDefinition(nameof(ProcessWideValues), DisableParallelization = true)]
public sealed class ProcessWideValues;
