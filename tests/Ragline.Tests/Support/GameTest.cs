using Ragline.Engine.Storage;

namespace Ragline.Tests.Support;

/// <summary>
/// The base of every test class: each test runs with an error watch (a logged error fails it unless the test
/// expects it with <see cref="ExpectError"/>) and its own empty in-memory settings store.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly ErrorWatch _errors = new();
    private readonly IDisposable _store;

    protected GameTest()
    {
        TestStore = new MemorySettingsStore();
        _store = SaveStore.Use(TestStore);
    }

    /// <summary>The settings store this test's saved data goes to.</summary>
    protected MemorySettingsStore TestStore { get; }

    /// <summary>Allows errors containing <paramref name="fragment"/> until disposed, and fails if none came.</summary>
    protected static IDisposable ExpectError(string fragment) => ErrorWatch.Expect(fragment);

    public virtual void Dispose()
    {
        _store.Dispose();
        _errors.Dispose();
        GC.SuppressFinalize(this);
    }
}
