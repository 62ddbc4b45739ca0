// Single-instance components keep static state and scenes fall back to the last one created,
// so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
