// The engine's runtime is process-wide (game code reaches it through static facades), so tests that
// start one must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
