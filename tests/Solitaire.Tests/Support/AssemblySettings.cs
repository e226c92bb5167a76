using Xunit;

// The game keeps process-wide state (the manager registry, the engine door, the option events),
// so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
