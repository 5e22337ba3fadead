namespace Ragline.Tests.Support;

/// <summary>
/// Tests whose measure other tests running beside them would disturb join this collection: it runs after
/// the parallel ones, one test at a time: the heap after a full collection, and the bytes a thread allocates
/// (another test's work can land on the measuring thread).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
