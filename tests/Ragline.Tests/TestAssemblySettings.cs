// Game singletons and a few caches are per thread, but physics-heavy tests also compete for the machine;
// running the collections one after another keeps every ragdoll test's timing and outcome its own.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
