// Every test owns its world, settings store and log sink, so test classes run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
