// Game classes keep class-wide state on purpose and the runtime is process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
