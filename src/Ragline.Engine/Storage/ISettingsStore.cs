namespace Ragline.Engine.Storage;

/// <summary>
/// A flat map from text keys to 32-bit ints, 32-bit floats or text, kept between runs.
/// Each key holds one value of one type; a set replaces both. A get asks for one type and returns
/// <c>defaultValue</c> when the key is missing or holds another type. Implementations read the backing
/// store on every call and make every set durable before it returns.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes the key; nothing happens when it is missing.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();
}
