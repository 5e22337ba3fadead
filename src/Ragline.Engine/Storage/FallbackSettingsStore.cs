using Ragline.Engine.Core;

namespace Ragline.Engine.Storage;

/// <summary>
/// Passes every call to a durable store until one of its calls fails; from then on, for the rest of the run, it
/// logs one warning that progress will not be kept and keeps changes in memory. Reads after the switch see
/// those changes first and otherwise whatever the durable store still returns (its defaults when it cannot
/// be read either), so the run goes on as the player left it. The durable store is never written again.
/// </summary>
public sealed class FallbackSettingsStore : ISettingsStore, IDisposable
{
    private readonly ISettingsStore _durable;
    private readonly MemorySettingsStore _changes = new();
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();
    private bool _failed;
    private bool _deletedAll;

    public FallbackSettingsStore(ISettingsStore durable)
    {
        ArgumentNullException.ThrowIfNull(durable);
        _durable = durable;
    }

    /// <summary>True once a call to the durable store has failed and changes stay in memory.</summary>
    public bool InMemory
    {
        get
        {
            lock (_lock) return _failed;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, defaultValue, static (s, k, d) => s.GetInt(k, d));

    public void SetInt(string key, int value) => Write(key, s => s.SetInt(key, value));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, defaultValue, static (s, k, d) => s.GetFloat(k, d));

    public void SetFloat(string key, float value) => Write(key, s => s.SetFloat(key, value));

    public string GetString(string key, string defaultValue = "") =>
        Read(key, defaultValue, static (s, k, d) => s.GetString(k, d));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, s => s.SetString(key, value));
    }

    public bool HasKey(string key) => Read(key, false, static (s, k, _) => s.HasKey(k));

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (!_failed && TryDurable(s => s.DeleteKey(key))) return;
            _changes.DeleteKey(key);
            _deleted.Add(key);
        }
    }

    public void DeleteAll()
    {
        lock (_lock)
        {
            if (!_failed && TryDurable(s => s.DeleteAll())) return;
            _changes.DeleteAll();
            _deleted.Clear();
            _deletedAll = true;
        }
    }

    public void Dispose() => (_durable as IDisposable)?.Dispose();

    private T Read<T>(string key, T defaultValue, Func<ISettingsStore, string, T, T> get)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (!_failed)
            {
                try
                {
                    return get(_durable, key, defaultValue);
                }
                catch (SettingsStoreException e)
                {
                    SwitchToMemory(e);
                }
            }

            if (_changes.HasKey(key)) return get(_changes, key, defaultValue);
            if (_deletedAll || _deleted.Contains(key)) return defaultValue;
            try
            {
                return get(_durable, key, defaultValue);
            }
            catch (SettingsStoreException)
            {
                return defaultValue;
            }
        }
    }

    private void Write(string key, Action<ISettingsStore> set)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_lock)
        {
            if (!_failed && TryDurable(set)) return;
            set(_changes);
            _deleted.Remove(key);
        }
    }

    private bool TryDurable(Action<ISettingsStore> change)
    {
        try
        {
            change(_durable);
            return true;
        }
        catch (SettingsStoreException e)
        {
            SwitchToMemory(e);
            return false;
        }
    }

    private void SwitchToMemory(SettingsStoreException e)
    {
        _failed = true;
        Log.Warning($"{e.Message} Progress will not be kept after this run.");
    }
}
