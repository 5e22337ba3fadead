using Microsoft.Data.Sqlite;
using Ragline.Engine.Storage;

namespace Ragline.Tests.StorageTests;

/// <summary>Saved settings files that can be read but not written, made the same way for any user.</summary>
public static class SettingsFileDamage
{
    /// <summary>Writes a settings file holding <paramref name="coins"/> under "Coin".</summary>
    public static void Save(string path, int coins)
    {
        using var store = SqliteSettingsStore.Open(path);
        store.SetInt("Coin", coins);
    }

    /// <summary>
    /// Makes SQLite treat the file as read-only for every user, root included (who ignores file modes): a write
    /// version above 2 in the header (byte 18) means a newer format this SQLite may read but must not write.
    /// </summary>
    public static void MarkReadOnly(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = 18;
        file.WriteByte(3);
    }

    /// <summary>Holds an exclusive lock on the file, as another program in the middle of a write would, until disposed.</summary>
    public static IDisposable HoldExclusive(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE; UPDATE settings SET value = value";
        command.ExecuteNonQuery();
        return connection;
    }
}
