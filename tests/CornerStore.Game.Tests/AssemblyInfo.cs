// The game's statics are process-wide, so games under test run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
