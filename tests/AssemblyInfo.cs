// The engine and the game are process-wide singletons, so one process runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
