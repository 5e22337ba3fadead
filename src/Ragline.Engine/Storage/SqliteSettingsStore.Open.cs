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

    // Primary result codes that mean the file is fine but cannot be written now: another program holds it, or
    // it is read-only. Such a file is left exactly as it is.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteReadOnly = 8;
    private const int SqlitePermission = 3;

    /// <summary>Seconds a statement waits for another program's lock before failing.</summary>
    public const int DefaultBusySeconds = 10;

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
    /// <exception cref="SettingsStoreException">
    /// The folder cannot be created, no usable file can be made, or the file cannot be written (read-only, or locked
    /// by another program for longer than <paramref name="busySeconds"/>); in the last case the file is not touched.
    /// </exception>
    public static SqliteSettingsStore Open(string filePath, int busySeconds = DefaultBusySeconds)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentOutOfRangeException.ThrowIfNegative(busySeconds);
        var fullPath = Path.GetFullPath(filePath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsStoreException($"Cannot create the settings folder for '{fullPath}': {e.Message}", e);
        }

        var store = new SqliteSettingsStore(fullPath, busySeconds);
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
            DefaultTimeout = _busySeconds,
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

            ProbeWrite(connection);
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteCantOpen && !existed)
        {
            connection.Dispose();
            throw new SettingsStoreException($"Cannot create the settings file '{FilePath}': {e.Message}", e);
        }
        catch (SqliteException e) when (IsUnwritable(e))
        {
            connection.Dispose();
            throw NotWritable(e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes a row and rolls it back, so a file that can be read but not written is found now rather than at the
    /// first save. The rollback leaves the file as it was.
    /// </summary>
    private void ProbeWrite(SqliteConnection connection)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = "INSERT OR REPLACE INTO settings (key, kind, value) VALUES ('', 0, 0)";
            command.ExecuteNonQuery();
            transaction.Rollback();
        }
        catch (SqliteException e)
        {
            throw NotWritable(e);
        }
    }

    private SettingsStoreException NotWritable(SqliteException e)
    {
        var why = (e.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked
            ? $"another program holds it locked for more than {_busySeconds} s"
            : $"it cannot be written ({e.Message.TrimEnd('.')})";
        return new SettingsStoreException($"The settings file '{FilePath}' is left as it is: {why}.", e);
    }

    private static bool IsUnwritable(SqliteException e) =>
        (e.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked or SqliteReadOnly or SqlitePermission;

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
