namespace Ragline.Engine.Storage;

/// <summary>
/// The settings store the game's saved data reaches: the one installed with <see cref="Use"/> in the current
/// flow of execution. The host installs the player's store once in Main, so everything the game runs sees it;
/// a test installs its own, so tests running side by side never share saved data. This is the only ambient
/// state of the engine; there is no process-wide default, and a read or write with no store installed throws.
/// </summary>
public static class SaveStore
{
    private static readonly AsyncLocal<ISettingsStore?> Scoped = new();

    /// <summary>The store calls go to now.</summary>
    /// <exception cref="InvalidOperationException">No store is installed in this flow.</exception>
    public static ISettingsStore Current => Scoped.Value
        ?? throw new InvalidOperationException("No settings store is in use here: install one with SaveStore.Use.");

    /// <summary>True when a store is installed in this flow.</summary>
    public static bool IsInstalled => Scoped.Value != null;

    /// <summary>
    /// Sends this flow's calls (and those of tasks it starts) to <paramref name="store"/> until the returned
    /// handle is disposed; other flows, such as tests running in parallel, keep theirs.
    /// </summary>
    public static IDisposable Use(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var scope = new Scope(Scoped.Value);
        Scoped.Value = store;
        return scope;
    }

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Current.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static bool HasKey(string key) => Current.HasKey(key);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    private sealed class Scope(ISettingsStore? previous) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            Scoped.Value = previous;
        }
    }
}
