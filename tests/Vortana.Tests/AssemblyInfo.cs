// The game reaches its engine, controllers and sound manager through static references,
// so tests that build scenes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
