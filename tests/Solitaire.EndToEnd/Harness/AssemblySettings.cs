using Xunit;

// One virtual screen serves every test, and the program's windows should not compete for the processor.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
