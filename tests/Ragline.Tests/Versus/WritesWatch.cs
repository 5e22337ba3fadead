/*
 * Wraps an in-memory store so that a test can prove that a stretch of play saved nothing. Each
 * write notes its key and then goes through to the inner store, so later reads see it; reads leave
 * no note. Tests clear Written to begin a new stretch, which leaves the stored values alone.
 */
using Ragline.Engine.Storage;

namespace Ragline.Tests.Versus;

/// <summary>A settings store in memory that lists every key written to it (set or deleted), in order.</summary>
internal sealed class WritesWatch : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();

    public List<string> Written { get; } = new();

    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Written.Add(key);
        _inner.SetInt(key, value);
    }

    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        Written.Add(key);
        _inner.SetFloat(key, value);
    }

    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Written.Add(key);
        _inner.SetString(key, value);
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public void DeleteKey(string key)
    {
        Written.Add(key);
        _inner.DeleteKey(key);
    }

    public void DeleteAll()
    {
        // No single key applies, so "*" is noted to keep a full wipe from going unseen.
        Written.Add("*");
        _inner.DeleteAll();
    }
}
