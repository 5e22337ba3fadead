using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.Progression;

/// <summary>Base of the saved-data tests: each test gets an empty memory store of its own.</summary>
public abstract class SavedDataTest : GameTest
{
    private readonly IDisposable _scope;

    protected SavedDataTest() => _scope = SaveStore.Use(Store);

    protected MemorySettingsStore Store { get; } = new();

    public override void Dispose()
    {
        _scope.Dispose();
        base.Dispose();
    }
}
