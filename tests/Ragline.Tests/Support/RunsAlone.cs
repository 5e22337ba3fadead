namespace Ragline.Tests.Support;

/// <summary>
/// Tests whose measure other tests running beside them would disturb join this collection: it runs after
/// the parallel ones, one test at a time. That is the heap after a full collection, the bytes a thread
/// allocates (another test's work can land on the measuring thread), and, until the physics library keeps
/// all its state per world, the brawl whose outcome a neighbour's bodies can shift.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
