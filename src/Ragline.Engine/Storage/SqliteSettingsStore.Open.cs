using System.Globalization;
using Microsoft.Data.Sqlite;
using Ragline.Engine.Core;

namespace Ragline.Engine.Storage;

public sealed partial class SqliteSettingsStore
{
    // Primary SQLite result codes that mean the file itself is bad, not busy or out of space.
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] CompanionSuffixes = ["-journal", "-wal", "-shm"];

    /// <summary>Opens the settings file in <see cref="DataFolder.Resolve()"/>, creating folder and file as needed.</summary>
    public static SqliteSettingsStore OpenDefault() => OpenInFolder(DataFolder.Resolve());

    /// <summary>Opens <see cref="FileName"/> in <paramref name="folder"/>, creating folder and file as needed.</summary>
    public static SqliteSettingsStore OpenInFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        return Open(Path.Combine(folder, FileName));
    }

    /// <summary>
    /// Opens or creates the settings file at <paramref name="filePath"/>. A file that cannot be opened or read
    /// (not a database, corrupt, not our table) is renamed next to itself with a timestamp suffix, a warning is
    /// logged, and the store starts empty.
    /// </summary>
    /// <exception cref="SettingsStoreException">The folder cannot be created, or no usable file can be made.</exception>
    public static SqliteSettingsStore Open(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        var fullPath = Path.GetFullPath(filePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException($"Cannot create the settings folder for '{fullPath}': {e.Message}", e);
        }

        var store = new SqliteSettingsStore(fullPath);
        store._connection = store.ConnectOrRecover();
        return store;
    }

    private SqliteConnection ConnectOrRecover()
    {
        try
        {
            return Connect();
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            MoveAside(e.Message);
        }

        try
        {
            return Connect();
        }
        catch (Exception e) when (e is SqliteException or UnreadableFileException)
        {
            throw new SettingsStoreException($"Cannot create a settings file at '{FilePath}': {e.Message}", e);
        }
    }

    private SqliteConnection Connect()
    {
        if (Directory.Exists(FilePath)) throw new UnreadableFileException("a folder has the settings file's name");
        var existed = File.Exists(FilePath);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, so it could not be moved aside.
            Pooling = false,
            // Seconds a statement waits for another process's lock before failing.
            DefaultTimeout = 10,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Execute(connection, "PRAGMA synchronous = FULL");
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new UnreadableFileException($"integrity check reports: {check}");
            Execute(connection, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            try
            {
                Execute(connection, "SELECT key, kind, value FROM settings LIMIT 0");
            }
            catch (SqliteException e)
            {
                throw new UnreadableFileException($"its settings table has another layout ({e.Message})");
            }

            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteCantOpen && !existed)
        {
            connection.Dispose();
            throw new SettingsStoreException($"Cannot create the settings file '{FilePath}': {e.Message}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static bool IsUnreadable(Exception e) =>
        e is UnreadableFileException ||
        (e is SqliteException s && (s.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase or SqliteCantOpen);

    private void MoveAside(string reason)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.unreadable-{stamp}";
        for (var n = 2; Exists(target) || CompanionSuffixes.Any(s => Exists(target + s)); n++)
        {
            target = $"{FilePath}.unreadable-{stamp}-{n}";
        }

        try
        {
            if (Directory.Exists(FilePath)) Directory.Move(FilePath, target);
            else File.Move(FilePath, target);
            // A leftover journal must go with its file, or SQLite would play it back into the new one.
            foreach (var suffix in CompanionSuffixes)
            {
                if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException(
                $"The settings file '{FilePath}' cannot be read ({reason}) and cannot be moved aside: {e.Message}", e);
        }

        Log.Warning($"Settings file '{FilePath}' could not be read ({reason}); moved it to '{target}' and started with empty settings.");
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    private TResult Run<TResult>(string what, Func<SqliteConnection, TResult> operation)
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            // Null only after a recovery that could not make a new file; try again rather than give up for good.
            _connection ??= ConnectOrRecover();
            try
            {
                return operation(_connection);
            }
            catch (SqliteException e) when ((e.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase)
            {
                // The file went bad while in use: keep it for inspection and go on with an empty one.
                _connection.Dispose();
                _connection = null;
                MoveAside(e.Message);
                _connection = ConnectOrRecover();
            }
            catch (SqliteException e)
            {
                throw Failure(what, e);
            }

            try
            {
                return operation(_connection);
            }
            catch (SqliteException e)
            {
                throw Failure(what, e);
            }
        }
    }

    private SettingsStoreException Failure(string what, SqliteException e) =>
        new($"Cannot {what} in settings file '{FilePath}': {e.Message}", e);

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>The file exists but is not a settings file we can use.</summary>
    private sealed class UnreadableFileException(string message) : Exception(message);
}
