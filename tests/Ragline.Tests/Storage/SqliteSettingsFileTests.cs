/*
 * Runs SqliteSettingsStore against a real file in a temporary folder of each test's own. Tests
 * prepare that file through the store, with raw bytes, or with SQL on a separate connection, then
 * open it and check what can be read. A file that cannot be used must be renamed with an
 * ".unreadable-" suffix, reported in one warning and replaced by an empty store. LogCapture,
 * filtered by the file's path, counts those warnings, and Snapshot shows that the renamed copy is
 * unchanged.
 */
using Microsoft.Data.Sqlite;
using Ragline.Engine.Core;
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.StorageTests;

/// <summary>The SQLite store against a real file: reopening, hand edits, and files it cannot use.</summary>
public sealed class SqliteSettingsFileTests : GameTest
{
    private readonly TempFolder _folder = new();

    private string SettingsPath => _folder.File(SqliteSettingsStore.FileName);

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Values_survive_reopening_with_their_types()
    {
        using (var store = SqliteSettingsStore.OpenInFolder(_folder.Path))
        {
            store.SetInt("Coin", 10);
            store.SetFloat("TimeShowAds", 12.5f);
            store.SetString("DailyClaim", "5:3:2024");
            store.SetInt("deleted", 1);
            store.DeleteKey("deleted");
        }

        using var reopened = SqliteSettingsStore.Open(SettingsPath);
        Assert.Equal(10, reopened.GetInt("Coin"));
        Assert.Equal(12.5f, reopened.GetFloat("TimeShowAds"));
        Assert.Equal("5:3:2024", reopened.GetString("DailyClaim"));
        // Coin was saved as an int, so a float read gives the default 0 even after reopening: the
        // type is kept in the file too.
        Assert.Equal(0f, reopened.GetFloat("Coin"));
        Assert.False(reopened.HasKey("deleted"));
    }

    /// <summary>
    /// Two stores have the same file open at once, and each must read the file on every call to see
    /// what the other wrote or deleted.
    /// </summary>
    [Fact]
    public void Nothing_is_cached_a_write_through_another_connection_is_seen_at_once()
    {
        using var game = SqliteSettingsStore.Open(SettingsPath);
        using var other = SqliteSettingsStore.Open(SettingsPath);
        game.SetInt("Coin", 1);
        Assert.Equal(1, other.GetInt("Coin"));
        other.SetInt("Coin", 2);
        Assert.Equal(2, game.GetInt("Coin"));
        other.DeleteAll();
        Assert.False(game.HasKey("Coin"));
    }

    [Fact]
    public void Creates_missing_folders()
    {
        var nested = Path.Combine(_folder.Path, "a", "b");
        using var store = SqliteSettingsStore.OpenInFolder(nested);
        store.SetInt("k", 1);
        Assert.True(File.Exists(Path.Combine(nested, SqliteSettingsStore.FileName)));
    }

    /// <summary>
    /// Each name must have its case in MakeUnusable. A name without one leaves no file behind, and
    /// the first Snapshot then throws.
    /// </summary>
    public static TheoryData<string> UnusableFiles => new()
    {
        "random bytes",
        "plain text",
        "truncated database",
        "corrupt pages",
        "one damaged page far from the keys read",
        "another table layout",
        "a folder",
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string kind)
    {
        MakeUnusable(kind);
        // Taken before opening, because Open moves the file away from this path.
        var before = Snapshot(SettingsPath);
        // Starts after MakeUnusable, so messages from the stores that helper opens are not
        // counted.
        using var log = new LogCapture(SettingsPath);

        string moved;
        using (var store = SqliteSettingsStore.Open(SettingsPath))
        {
            // Found when opening, not at some later read in the middle of a battle.
            moved = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, SqliteSettingsStore.FileName + ".unreadable-*"));
            // Some of the damaged files held these keys; none of their content may carry over into
            // the new store.
            Assert.False(store.HasKey("Coin"));
            Assert.False(store.HasKey("key0"));
            store.SetInt("Coin", 3);
        }

        Assert.Equal(before, Snapshot(moved));
        var warning = Assert.Single(log.Messages);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(moved, warning.Message);

        using var reopened = SqliteSettingsStore.Open(SettingsPath);
        Assert.Equal(3, reopened.GetInt("Coin"));
        // Still one message: reopening the replacement file must not warn again.
        Assert.Single(log.Messages);
    }

    [Fact]
    public void A_leftover_journal_beside_a_bad_file_does_not_spoil_the_new_one()
    {
        File.WriteAllBytes(SettingsPath, RandomBytes(4096, 1));
        // SQLite takes a file of this name for the rollback journal of an interrupted write and
        // may play it back into the database, so it must not stay beside the new file.
        File.WriteAllBytes(SettingsPath + "-journal", RandomBytes(4096, 2));

        using (var store = SqliteSettingsStore.Open(SettingsPath))
        {
            store.SetInt("k", 1);
        }

        using var reopened = SqliteSettingsStore.Open(SettingsPath);
        Assert.Equal(1, reopened.GetInt("k"));
        Assert.False(reopened.HasKey("probe0"));
        Assert.False(File.Exists(SettingsPath + "-journal"));
    }

    [Fact]
    public void Two_unusable_files_in_the_same_second_keep_both_copies()
    {
        for (var i = 0; i < 2; i++)
        {
            // The passes follow each other closely, so names built from the time to the second
            // alone could collide and lose the first copy.
            File.WriteAllBytes(SettingsPath, RandomBytes(2048, 10 + i));
            SqliteSettingsStore.Open(SettingsPath).Dispose();
        }

        Assert.Equal(2, Directory.GetFiles(_folder.Path, SqliteSettingsStore.FileName + ".unreadable-*").Length);
    }

    [Fact]
    public void A_file_that_goes_bad_while_open_is_moved_aside_and_the_store_goes_on_empty()
    {
        using var store = SqliteSettingsStore.Open(SettingsPath);
        store.SetInt("Coin", 7);
        using var log = new LogCapture(SettingsPath);

        // Something else overwrites the file under the open store.
        using (var raw = new FileStream(SettingsPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // Writes from position 0, so the database header is overwritten along with what
            // follows it.
            raw.Write(RandomBytes(8192, 3));
        }

        // The read that meets the damage gives the default instead of throwing, and the same store
        // object then takes new writes.
        Assert.Equal(-1, store.GetInt("Coin", -1));
        store.SetInt("Coin", 8);
        Assert.Equal(8, store.GetInt("Coin"));
        Assert.Single(Directory.GetFiles(_folder.Path, SqliteSettingsStore.FileName + ".unreadable-*"));
        Assert.Single(log.Messages);
    }

    /// <summary>
    /// The first number is the row's kind: 0 int, 1 float, 2 text. The large value is 2 to the
    /// power 40; cut to 32 bits it would read as 0, so getting -7 proves that it was rejected.
    /// </summary>
    [Theory]
    [InlineData(0, "'12'", "int")]            // an int row holding text
    [InlineData(0, "1099511627776", "int")]   // beyond 32 bits
    [InlineData(0, "1.5", "int")]
    [InlineData(0, "NULL", "int")]
    [InlineData(2, "42", "text")]             // a text row holding a number
    [InlineData(2, "NULL", "text")]
    [InlineData(1, "'x'", "float")]
    [InlineData(9, "42", "int")]              // a type number we never write
    [InlineData(9, "42", "float")]
    public void Hand_edited_rows_that_do_not_fit_read_as_the_default(int kind, string sqlValue, string asked)
    {
        // Creates the table and the row for the UPDATE to change, and closes the store before the
        // edit.
        using (var store = SqliteSettingsStore.Open(SettingsPath)) store.SetInt("k", 1);
        RawExecute($"UPDATE settings SET kind = {kind}, value = {sqlValue} WHERE key = 'k'");

        using var reopened = SqliteSettingsStore.Open(SettingsPath);
        switch (asked)
        {
            case "int": Assert.Equal(-7, reopened.GetInt("k", -7)); break;
            case "float": Assert.Equal(-7f, reopened.GetFloat("k", -7f)); break;
            default: Assert.Equal("d", reopened.GetString("k", "d")); break;
        }

        // HasKey asks only whether the row exists, so a row with an unfit value still counts.
        Assert.True(reopened.HasKey("k"));
    }

    /// <summary>
    /// SQLite may keep the 30 as an integer although the row is marked as a float; this is the one
    /// mismatch that is accepted, since the number is still clear.
    /// </summary>
    [Fact]
    public void A_hand_edited_whole_number_in_a_float_row_reads_as_that_number()
    {
        using (var store = SqliteSettingsStore.Open(SettingsPath)) store.SetFloat("TimeShowAds", 45f);
        RawExecute("UPDATE settings SET value = 30 WHERE key = 'TimeShowAds'");
        using var reopened = SqliteSettingsStore.Open(SettingsPath);
        Assert.Equal(30f, reopened.GetFloat("TimeShowAds"));
    }

    [Fact]
    public void A_disposed_store_refuses_calls()
    {
        var store = SqliteSettingsStore.Open(SettingsPath);
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("k"));
    }

    /// <summary>
    /// Puts the named kind of damage at SettingsPath before the tested store opens it. The cases
    /// that start from a real database call FillDatabase first, which closes its store before the
    /// bytes are read.
    /// </summary>
    private void MakeUnusable(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                File.WriteAllBytes(SettingsPath, RandomBytes(10_000, 4));
                break;
            case "plain text":
                File.WriteAllText(SettingsPath, "Coin=100\nDiamond=5\n");
                break;
            case "truncated database":
            {
                FillDatabase();
                var bytes = File.ReadAllBytes(SettingsPath);
                // Keeps the first third, so the header is intact while later pages it relies on
                // are gone.
                File.WriteAllBytes(SettingsPath, bytes[..(bytes.Length / 3)]);
                break;
            }
            case "corrupt pages":
            {
                FillDatabase();
                var bytes = File.ReadAllBytes(SettingsPath);
                // Keep the 100-byte header so the file still looks like a database; ruin the pages after it.
                RandomBytes(bytes.Length - 100, 5).CopyTo(bytes, 100);
                File.WriteAllBytes(SettingsPath, bytes);
                break;
            }
            case "one damaged page far from the keys read":
            {
                FillDatabase();
                var bytes = File.ReadAllBytes(SettingsPath);
                // Only the last 4096 bytes are ruined, so reads of other keys might still succeed;
                // the damage shows at opening only if the check reaches the whole file.
                RandomBytes(4096, 6).CopyTo(bytes, bytes.Length - 4096);
                File.WriteAllBytes(SettingsPath, bytes);
                break;
            }
            case "another table layout":
                // A sound SQLite file whose settings table lacks the key, kind and value columns,
                // so it has to be rejected for its layout.
                RawExecute("CREATE TABLE settings (name TEXT, data BLOB); INSERT INTO settings VALUES ('Coin', x'00')");
                break;
            case "a folder":
                Directory.CreateDirectory(SettingsPath);
                // The file inside lets Snapshot confirm that the folder was moved with its
                // content.
                File.WriteAllText(Path.Combine(SettingsPath, "inside.txt"), "kept");
                break;
        }
    }

    private void FillDatabase()
    {
        using var store = SqliteSettingsStore.Open(SettingsPath);
        // 2000 values of 40 characters are 80,000 characters of text alone, enough to spread over
        // many pages, so partial damage leaves sound pages beside bad ones.
        for (var i = 0; i < 2000; i++) store.SetString("key" + i, new string('v', 40));
    }

    private void RawExecute(string sql)
    {
        // Without pooling, Dispose really closes the file; a pooled connection would keep it open
        // and could get in the way of later moves or deletes.
        var cs = new SqliteConnectionStringBuilder { DataSource = SettingsPath, Pooling = false }.ToString();
        using var connection = new SqliteConnection(cs);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Reduces a file to its hash, and a folder to the names and texts of the files directly in it.
    /// The path itself is left out, so a snapshot stays equal after a move.
    /// </summary>
    private static string Snapshot(string path) =>
        Directory.Exists(path)
            ? string.Join("|", Directory.GetFiles(path).Select(f => Path.GetFileName(f) + ":" + File.ReadAllText(f)))
            : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
}
