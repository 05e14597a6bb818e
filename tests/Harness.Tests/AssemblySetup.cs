// Process-wide engine state is shared, so tests in one assembly never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
