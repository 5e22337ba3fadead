/*
 * Checks both forms in which dates are saved: chest timers, split over six int keys, and days,
 * kept as one day:month:year text. Tests write through the accessors or plant raw keys in the
 * inherited Store, then read the date back. Input that gives no valid date must read as 1 January
 * 1970 rather than throw. CrashingStore stands in front of Store in one test to break off a chest
 * write partway.
 */
using Ragline.Engine.Storage;
using Ragline.Game.Progression;

namespace Ragline.Tests.Progression;

public sealed class SavedDateTests : SavedDataTest
{
    /// <summary>
    /// Midnight in local time. DateTime equality ignores Kind, so the tests that care about Kind
    /// assert it separately.
    /// </summary>
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    [Fact]
    public void An_unwritten_chest_timer_reads_first_of_january_1970()
    {
        Assert.Equal(Epoch, DataPlayer.Chest1Time);
        Assert.Equal(Epoch, DataPlayer.Chest2Time);
        // A timer never written must count as long run out, so both 8 and 24 hours after it lie in
        // the past.
        Assert.True(DataPlayer.Chest1Time.AddHours(8) < DateTime.Now);
        Assert.True(DataPlayer.Chest2Time.AddHours(24) < DateTime.Now);
    }

    [Fact]
    public void A_chest_timer_reads_back_local_without_the_fraction()
    {
        DataPlayer.Chest1Time = new DateTime(2024, 2, 29, 23, 59, 58, 750, DateTimeKind.Local);
        var back = DataPlayer.Chest1Time;
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 58), back);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        // Writing chest 1 must leave chest 2 unwritten, since each has its own keys.
        Assert.Equal(Epoch, DataPlayer.Chest2Time);
    }

    [Fact]
    public void A_utc_time_is_kept_as_local_time()
    {
        var utc = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        DataPlayer.Chest2Time = utc;
        Assert.Equal(utc.ToLocalTime(), DataPlayer.Chest2Time);
    }

    /// <summary>
    /// Each row spoils one field of a valid time, and the whole time must then fall back, not just
    /// that field. Year 10000 is one beyond what DateTime can hold.
    /// </summary>
    [Theory]
    [InlineData("Month", 13)]
    [InlineData("Month", 0)]
    [InlineData("Day", 30)]    // 30 February
    [InlineData("Day", 0)]
    [InlineData("Hour", 24)]
    [InlineData("Minute", 60)]
    [InlineData("Second", -1)]
    [InlineData("Year", 0)]
    [InlineData("Year", 10000)]
    public void A_chest_timer_that_is_no_date_reads_1970(string field, int value)
    {
        // A full valid write comes first, so the planted value is the only bad one of the six.
        DataPlayer.Chest1Time = new DateTime(2024, 2, 10, 8, 30, 0, DateTimeKind.Local);
        Store.SetInt("Chest1" + field, value);
        Assert.Equal(Epoch, DataPlayer.Chest1Time);
    }

    [Fact]
    public void A_chest_timer_field_of_another_type_reads_1970()
    {
        DataPlayer.Chest1Time = new DateTime(2024, 2, 10, 8, 30, 0, DateTimeKind.Local);
        Store.SetString("Chest1Day", "10");
        // Day falls back to 1 on its own: still a date, but another one.
        Assert.Equal(new DateTime(2024, 2, 1, 8, 30, 0), DataPlayer.Chest1Time);
        // The year now falls back to 1970 while the day is still on its fallback of 1; month, hour
        // and minute keep their stored values.
        Store.SetFloat("Chest1Year", 2024f);
        Assert.Equal(new DateTime(1970, 2, 1, 8, 30, 0), DataPlayer.Chest1Time);
    }

    /// <summary>
    /// A full write makes six sets, so 1 to 5 cover each point at which it can be cut short.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_chest_write_cut_short_never_leaves_a_time_later_than_the_one_written(int setsBeforeCrash)
    {
        // One second apart, yet all six fields differ, so a wrong write order shows. Setting the
        // year first, for example, would leave 31 December 2025 23:59:59, almost a year too late.
        var old = new DateTime(2024, 12, 31, 23, 59, 59, DateTimeKind.Local);
        var now = new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Local);
        DataPlayer.Chest1Time = old;

        // The wrapper passes the allowed sets on to Store, so they outlive the crash. Leaving the
        // using block puts Store back, and the read below sees the half-written keys.
        using (SaveStore.Use(new CrashingStore(Store, setsBeforeCrash)))
        {
            Assert.Throws<IOException>(() => DataPlayer.Chest1Time = now);
        }

        Assert.True(DataPlayer.Chest1Time <= now, $"{DataPlayer.Chest1Time:O} is later than {now:O}");
    }

    [Fact]
    public void A_day_is_written_day_month_year_without_leading_zeros_and_read_as_midnight()
    {
        SavedValues.DailyClaim = new DateTime(2024, 3, 5, 17, 45, 0);
        Assert.Equal("5:3:2024", Store.GetString("DailyClaim"));
        var back = SavedValues.DailyClaim;
        Assert.Equal(new DateTime(2024, 3, 5), back);
        Assert.Equal(TimeSpan.Zero, back.TimeOfDay);
        Assert.Equal(DateTimeKind.Local, back.Kind);
    }

    /// <summary>
    /// Leading zeros are accepted on reading even though they are not written.
    /// </summary>
    [Theory]
    [InlineData("05:03:2024", 2024, 3, 5)]
    [InlineData("29:2:2024", 2024, 2, 29)]
    [InlineData("1:1:1970", 1970, 1, 1)]
    public void Well_formed_days_parse(string text, int year, int month, int day)
    {
        Store.SetString("MissionDay", text);
        Assert.Equal(new DateTime(year, month, day), SavedValues.MissionDay);
    }

    /// <summary>
    /// The rows cover wrong part counts, empty parts, days that do not exist (2023 is no leap
    /// year), a sign, a space, a five-digit year, a number too big for int, a decimal point and a
    /// digit outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("5:3")]
    [InlineData("5:3:")]
    [InlineData("5::2024")]
    [InlineData("5:3:2024:1")]
    [InlineData("29:2:2023")]
    [InlineData("0:1:2024")]
    [InlineData("5:13:2024")]
    [InlineData("-5:3:2024")]
    [InlineData(" 5:3:2024")]
    [InlineData("5:3:20245")]
    [InlineData("5:3:99999999999")]
    [InlineData("5.0:3:2024")]
    [InlineData("٥:3:2024")]
    public void A_malformed_day_reads_as_1_1_1970(string text)
    {
        // The same text goes under both keys, as the two properties must refuse the same input.
        Store.SetString("DailyClaim", text);
        Store.SetString("MissionDay", text);
        Assert.Equal(Epoch, SavedValues.DailyClaim);
        Assert.Equal(Epoch, SavedValues.MissionDay);
    }

    [Fact]
    public void A_day_key_holding_a_number_reads_as_1_1_1970()
    {
        Store.SetInt("DailyClaim", 5032024);
        Assert.Equal(Epoch, SavedValues.DailyClaim);
    }

    /// <summary>Passes calls on to a store and fails every set after the first few, like a process dying.</summary>
    private sealed class CrashingStore(ISettingsStore inner, int setsAllowed) : ISettingsStore
    {
        /// <summary>
        /// Counts int, float and string sets together and is not reset.
        /// </summary>
        private int _sets;

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            Allow();
            inner.SetInt(key, value);
        }

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public void SetFloat(string key, float value)
        {
            Allow();
            inner.SetFloat(key, value);
        }

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetString(string key, string value)
        {
            Allow();
            inner.SetString(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        private void Allow()
        {
            // Runs before the inner set, so a refused write leaves the inner store untouched. With
            // two allowed, sets 1 and 2 pass, and the third and all later ones throw.
            if (++_sets > setsAllowed) throw new IOException("crashed");
        }
    }
}
