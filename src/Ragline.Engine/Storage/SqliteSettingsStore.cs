using Microsoft.Data.Sqlite;

namespace Ragline.Engine.Storage;

/// <summary>
/// The settings store in one SQLite file. Every call goes to the file: nothing is cached between reads,
/// and each set is committed (rollback journal, synchronous=FULL) before it returns, so it survives the
/// process being killed right after. Calls may come from any thread; they are serialised.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>File name of the settings file inside the data folder.</summary>
    public const string FileName = "settings.db";

    private readonly Lock _lock = new();
    private SqliteConnection? _connection;
    private readonly int _busySeconds;
    private bool _disposed;

    private SqliteSettingsStore(string filePath, int busySeconds)
    {
        FilePath = filePath;
        _busySeconds = busySeconds;
    }

    /// <summary>Full path of the settings file.</summary>
    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, SettingKind.Int, defaultValue, static r =>
            r.GetString(0) == "integer" && r.GetInt64(1) is >= int.MinValue and <= int.MaxValue
                ? (int)r.GetInt64(1)
                : null);

    public void SetInt(string key, int value) => Write(key, SettingKind.Int, value);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, SettingKind.Float, defaultValue, static r => r.GetString(0) switch
        {
            "real" => (float)r.GetDouble(1),
            "integer" => (float)r.GetInt64(1),
            "null" => float.NaN,
            _ => null,
        });

    // SQLite has no NaN; it is kept as NULL in a float row and read back as NaN.
    public void SetFloat(string key, float value) =>
        Write(key, SettingKind.Float, float.IsNaN(value) ? DBNull.Value : (double)value);

    public string GetString(string key, string defaultValue = "") =>
        Read(key, SettingKind.Text, defaultValue, static r => r.GetString(0) == "text" ? r.GetString(1) : null);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SettingKind.Text, value);
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Run($"look up '{key}'", connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT 1 FROM settings WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() != null;
        });
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run($"delete '{key}'", connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "DELETE FROM settings WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteNonQuery();
        });
    }

    public void DeleteAll() =>
        Run("delete every key", connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "DELETE FROM settings";
            return command.ExecuteNonQuery();
        });

    public void Dispose()
    {
        lock (_lock)
        {
            if (_disposed) return;
            _disposed = true;
            _connection?.Dispose();
            _connection = null;
        }
    }

    // decode returns null when the stored value does not fit the asked type (for example after a hand edit).
    private T Read<T>(string key, SettingKind kind, T defaultValue, Func<SqliteDataReader, object?> decode)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Run($"read '{key}'", connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT typeof(value), value FROM settings WHERE key = $key AND kind = $kind";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$kind", (int)kind);
            using var reader = command.ExecuteReader();
            if (!reader.Read()) return defaultValue;
            return decode(reader) is T value ? value : defaultValue;
        });
    }

    private void Write(string key, SettingKind kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Run($"write '{key}'", connection =>
        {
            using var command = connection.CreateCommand();
            command.CommandText =
                "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) " +
                "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            command.Parameters.AddWithValue("$key", key);
            command.Parameters.AddWithValue("$kind", (int)kind);
            command.Parameters.AddWithValue("$value", value);
            return command.ExecuteNonQuery();
        });
    }
}
