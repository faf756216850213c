// Each run builds the real game, whose class-wide state and runtime are process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
