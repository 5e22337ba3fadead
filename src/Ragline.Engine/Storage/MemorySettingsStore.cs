/*
 * Keeps each value boxed beside its kind in one dictionary; the typed getters and setters go
 * through Get and Set, which check the key and take the lock. FallbackSettingsStore holds its
 * changes here once the durable store has failed, and PlayerPrefs uses it when the settings file
 * cannot be opened.
 */
namespace Ragline.Engine.Storage;

/// <summary>A settings store that lives only as long as the object: for tests and headless runs.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// Ordinal, so "Volume" and "volume" are two keys. Kind must match the boxed type, since the
    /// cast in Get relies on it.
    /// </summary>
    private readonly Dictionary<string, (SettingKind Kind, object Value)> _values = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>Number of keys held.</summary>
    public int Count
    {
        get
        {
            lock (_lock) return _values.Count;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, SettingKind.Int, defaultValue);

    public void SetInt(string key, int value) => Set(key, SettingKind.Int, value);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, SettingKind.Float, defaultValue);

    public void SetFloat(string key, float value) => Set(key, SettingKind.Float, value);

    public string GetString(string key, string defaultValue = "") => Get(key, SettingKind.Text, defaultValue);

    public void SetString(string key, string value)
    {
        // Set takes any object and would store a null, which GetString would then return instead
        // of its default.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingKind.Text, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock) _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_lock) _values.Clear();
    }

    private T Get<T>(string key, SettingKind kind, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            // Unboxing to another type would throw, so the kind is compared first: after
            // SetInt("a", 1), GetFloat("a", 2f) gives 2.
            return _values.TryGetValue(key, out var stored) && stored.Kind == kind ? (T)stored.Value : defaultValue;
        }
    }

    private void Set(string key, SettingKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Replaces kind and value together under the lock, so no reader sees a new kind with an
        // old value.
        lock (_lock) _values[key] = (kind, value);
    }
}
