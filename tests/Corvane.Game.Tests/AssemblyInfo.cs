// Registered tables and the user context are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
