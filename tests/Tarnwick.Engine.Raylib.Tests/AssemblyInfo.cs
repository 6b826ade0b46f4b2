// Raylib has one window per process, so window tests must never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
