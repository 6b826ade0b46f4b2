// The package keeps process-wide state, as a game run does; cases run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
