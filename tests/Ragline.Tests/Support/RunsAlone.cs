namespace Ragline.Tests.Support;

/// <summary>
/// Tests that measure the whole process (the managed heap) join this collection: it runs after the parallel
/// ones, with nothing beside it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunsAlone
{
    public const string Name = "Runs alone";
}
