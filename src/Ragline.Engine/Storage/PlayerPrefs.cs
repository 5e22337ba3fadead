using Ragline.Engine.Core;

namespace Ragline.Engine.Storage;

/// <summary>
/// The settings store the game reaches. Which store answers: the one installed with <see cref="Use"/> in the
/// current flow of execution (a test, or everything started from the host's Main), else the process-wide one
/// of <see cref="SetDefault"/>, else the settings file of <see cref="DataFolder"/>, opened on first use.
/// </summary>
public static class PlayerPrefs
{
    private static readonly AsyncLocal<ISettingsStore?> Scoped = new();
    private static readonly Lock DefaultLock = new();
    private static ISettingsStore? _default;

    /// <summary>The store calls go to now.</summary>
    public static ISettingsStore Current => Scoped.Value ?? _default ?? OpenDefault();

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

    /// <summary>Sets the store of every flow that has not called <see cref="Use"/>.</summary>
    public static void SetDefault(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        lock (DefaultLock) _default = store;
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

    private static ISettingsStore OpenDefault()
    {
        lock (DefaultLock)
        {
            if (_default != null) return _default;
            try
            {
                _default = SqliteSettingsStore.OpenDefault();
            }
            catch (SettingsStoreException e)
            {
                Log.Error($"{e.Message} Settings will not be kept after this run.");
                _default = new MemorySettingsStore();
            }

            return _default;
        }
    }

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
