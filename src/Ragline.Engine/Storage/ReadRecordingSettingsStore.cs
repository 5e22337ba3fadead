namespace Ragline.Engine.Storage;

/// <summary>
/// Passes every call to the store it wraps and remembers the first value read of each key not written before:
/// exactly what a run learned from saved data, so a replay can start from the same values without the saved data.
/// </summary>
public sealed class ReadRecordingSettingsStore(ISettingsStore inner) : ISettingsStore
{
    private readonly object _lock = new();
    private readonly Dictionary<string, (SettingKind Kind, object Value)> _reads = new();
    private readonly HashSet<string> _written = new();

    /// <summary>The first value read of each key that existed when read, in no particular order.</summary>
    public IReadOnlyList<(string Key, SettingKind Kind, object Value)> Reads
    {
        get
        {
            lock (_lock) return [.. _reads.Select(r => (r.Key, r.Value.Kind, r.Value.Value))];
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Remember(key, SettingKind.Int, inner.GetInt(key, defaultValue));

    public float GetFloat(string key, float defaultValue = 0f) => Remember(key, SettingKind.Float, inner.GetFloat(key, defaultValue));

    public string GetString(string key, string defaultValue = "") => Remember(key, SettingKind.Text, inner.GetString(key, defaultValue));

    public void SetInt(string key, int value)
    {
        Written(key);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Written(key);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Written(key);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Written(key);
        inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        lock (_lock) _written.Add("");
        inner.DeleteAll();
    }

    private T Remember<T>(string key, SettingKind kind, T value)
        where T : notnull
    {
        lock (_lock)
        {
            if (!_written.Contains(key) && !_written.Contains("") && !_reads.ContainsKey(key) && inner.HasKey(key)) _reads[key] = (kind, value);
        }

        return value;
    }

    private void Written(string key)
    {
        lock (_lock) _written.Add(key);
    }
}
