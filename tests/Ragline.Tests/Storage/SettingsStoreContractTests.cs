/*
 * Holds the rules shared by the settings stores as tests on an abstract class; each derived class
 * inherits them and only supplies the Store to run against. xunit builds a new instance for each
 * test case, so each case starts with an empty store. A rule added here therefore applies to the
 * memory store and the SQLite store at once.
 */
using Ragline.Engine.Storage;
using Ragline.Tests.Support;

namespace Ragline.Tests.StorageTests;

/// <summary>What every settings store must do, run against the memory store and the SQLite file.</summary>
public abstract class SettingsStoreContractTests : GameTest
{
    /// <summary>
    /// Must give the same store on each access within a test, because values are written through
    /// one access and read back through another.
    /// </summary>
    protected abstract ISettingsStore Store { get; }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_round_trip(int value)
    {
        Store.SetInt("i", value);
        // The default differs from the tested values, so a lost write cannot pass as a round trip.
        Assert.Equal(value, Store.GetInt("i", 12345));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(45f)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        Store.SetFloat("f", value);
        var back = Store.GetFloat("f", 7f);
        // Comparing bits tells -0f from 0f, which compare as equal. For NaN it is enough that some
        // NaN comes back.
        if (float.IsNaN(value)) Assert.True(float.IsNaN(back));
        else Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    /// <summary>
    /// Empty text must come back as empty and not as the default, SQL in a value must stay plain
    /// data, and a nul character must not cut the text short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("5:3:2024")]
    [InlineData("'; DROP TABLE settings; --")]
    [InlineData("Ünïcödé ✓ 雷")]
    [InlineData("line\nbreak\0nul")]
    public void Text_round_trips(string value)
    {
        Store.SetString("s", value);
        Assert.Equal(value, Store.GetString("s", "default"));
    }

    [Fact]
    public void Long_text_and_odd_keys_round_trip()
    {
        var text = new string('x', 100_000);
        Store.SetString("key with spaces and 'quotes'", text);
        // An empty key is a valid key like any other; only null is refused.
        Store.SetInt("", 3);
        Assert.Equal(text, Store.GetString("key with spaces and 'quotes'"));
        Assert.Equal(3, Store.GetInt(""));
    }

    [Fact]
    public void Missing_keys_give_the_default()
    {
        Assert.Equal(9, Store.GetInt("none", 9));
        Assert.Equal(2.5f, Store.GetFloat("none", 2.5f));
        Assert.Equal("d", Store.GetString("none", "d"));
        Assert.False(Store.HasKey("none"));
    }

    /// <summary>
    /// The stored 5, 5f and "5" could be converted into each other, but a store must not do so: the
    /// type of the last set decides which getter finds the value.
    /// </summary>
    [Fact]
    public void A_read_with_another_type_than_stored_gives_the_default()
    {
        Store.SetInt("int", 5);
        Store.SetFloat("float", 5f);
        Store.SetString("text", "5");

        Assert.Equal(-1f, Store.GetFloat("int", -1f));
        Assert.Equal("d", Store.GetString("int", "d"));
        Assert.Equal(-1, Store.GetInt("float", -1));
        Assert.Equal("d", Store.GetString("float", "d"));
        Assert.Equal(-1, Store.GetInt("text", -1));
        Assert.Equal(-1f, Store.GetFloat("text", -1f));
        // The wrong-typed reads changed nothing.
        Assert.Equal(5, Store.GetInt("int"));
        Assert.Equal(5f, Store.GetFloat("float"));
        Assert.Equal("5", Store.GetString("text"));
    }

    /// <summary>
    /// A key holds one value whatever its type, so setting text removes the int instead of standing
    /// beside it.
    /// </summary>
    [Fact]
    public void A_set_replaces_value_and_type()
    {
        Store.SetInt("k", 1);
        Store.SetString("k", "one");
        Assert.Equal(-1, Store.GetInt("k", -1));
        Assert.Equal("one", Store.GetString("k"));
        Store.SetFloat("k", 1.5f);
        Assert.Equal("d", Store.GetString("k", "d"));
        Assert.Equal(1.5f, Store.GetFloat("k"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        Store.SetInt("Coin", 1);
        Store.SetInt("coin", 2);
        Assert.Equal(1, Store.GetInt("Coin"));
        Assert.Equal(2, Store.GetInt("coin"));
    }

    [Fact]
    public void Delete_removes_one_key_or_all()
    {
        Store.SetInt("a", 1);
        Store.SetString("b", "2");
        Store.SetFloat("c", 3f);

        Store.DeleteKey("a");
        // Deleting an unknown key must pass without an exception.
        Store.DeleteKey("never there");
        Assert.False(Store.HasKey("a"));
        Assert.True(Store.HasKey("b"));

        Store.DeleteAll();
        Assert.False(Store.HasKey("b"));
        Assert.False(Store.HasKey("c"));
        // The store must still take writes after everything has been deleted.
        Store.SetInt("a", 4);
        Assert.Equal(4, Store.GetInt("a"));
    }

    [Fact]
    public void Null_arguments_are_refused_and_change_nothing()
    {
        Assert.Throws<ArgumentNullException>(() => Store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetFloat(null!, 1f));
        Store.SetString("s", "kept");
        // The refusal has to come before anything is written, so the earlier value is still there
        // afterwards.
        Assert.Throws<ArgumentNullException>(() => Store.SetString("s", null!));
        Assert.Equal("kept", Store.GetString("s"));
    }
}

public sealed class MemorySettingsStoreContractTests : SettingsStoreContractTests
{
    /// <summary>
    /// The initializer runs once for each test instance. An expression body creating a new store
    /// would hand out an empty one on each access and lose the writes.
    /// </summary>
    protected override ISettingsStore Store { get; } = new MemorySettingsStore();
}

public sealed class SqliteSettingsStoreContractTests : SettingsStoreContractTests
{
    private readonly TempFolder _folder = new();
    private readonly SqliteSettingsStore _store;

    /// <summary>
    /// Field initializers run before the constructor body, so the folder already exists here.
    /// </summary>
    public SqliteSettingsStoreContractTests() => _store = SqliteSettingsStore.OpenInFolder(_folder.Path);

    protected override ISettingsStore Store => _store;

    public override void Dispose()
    {
        // The store is closed before its folder is deleted, since an open file can block the
        // deletion on some systems.
        _store.Dispose();
        _folder.Dispose();
        base.Dispose();
    }
}
