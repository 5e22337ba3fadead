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
    private readonly Dictionary<string, SettingKind> _touched = new();

    // Keys found missing: only a write (which this store sees) can make them, so they are not looked up again.
    private readonly HashSet<string> _missing = new();

    /// <summary>The first value read of each key that existed when read, in no particular order.</summary>
    public IReadOnlyList<(string Key, SettingKind Kind, object Value)> Reads
    {
        get
        {
            lock (_lock) return [.. _reads.Select(r => (r.Key, r.Value.Kind, r.Value.Value))];
        }
    }

    /// <summary>
    /// Forgets what was read and written so far and starts again from now: every key read or written before
    /// counts as read now, with the value it holds now (as the kind it was last used as), since the run may hold
    /// it in memory without reading it again.
    /// </summary>
    public void StartOver()
    {
        lock (_lock)
        {
            _reads.Clear();
            _written.Clear();
            _missing.Clear();
            foreach (var (key, kind) in _touched)
            {
                if (!inner.HasKey(key)) continue;
                _reads[key] = kind switch
                {
                    SettingKind.Int => (kind, inner.GetInt(key)),
                    SettingKind.Float => (kind, inner.GetFloat(key)),
                    _ => (kind, inner.GetString(key)),
                };
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) => Remember(key, SettingKind.Int, inner.GetInt(key, defaultValue));

    public float GetFloat(string key, float defaultValue = 0f) => Remember(key, SettingKind.Float, inner.GetFloat(key, defaultValue));

    public string GetString(string key, string defaultValue = "") => Remember(key, SettingKind.Text, inner.GetString(key, defaultValue));

    public void SetInt(string key, int value)
    {
        Written(key, SettingKind.Int);
        inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Written(key, SettingKind.Float);
        inner.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Written(key, SettingKind.Text);
        inner.SetString(key, value);
    }

    public bool HasKey(string key) => inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Written(key, null);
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
            _touched[key] = kind;
            if (!_written.Contains(key) && !_written.Contains("") && !_reads.ContainsKey(key) && !_missing.Contains(key))
            {
                if (inner.HasKey(key)) _reads[key] = (kind, value);
                else _missing.Add(key);
            }
        }

        return value;
    }

    private void Written(string key, SettingKind? kind)
    {
        lock (_lock)
        {
            _written.Add(key);
            if (kind is { } k) _touched[key] = k;
        }
    }
}
