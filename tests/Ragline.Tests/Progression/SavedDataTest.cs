using Ragline.Engine.Storage;

namespace Ragline.Tests.Progression;

/// <summary>Base of the saved-data tests: each test gets an empty memory store of its own.</summary>
public abstract class SavedDataTest : IDisposable
{
    private readonly IDisposable _scope;

    protected SavedDataTest() => _scope = PlayerPrefs.Use(Store);

    protected MemorySettingsStore Store { get; } = new();

    public virtual void Dispose() => _scope.Dispose();
}
