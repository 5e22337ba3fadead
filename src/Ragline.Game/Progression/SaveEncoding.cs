using System.Globalization;
using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>
/// How booleans and dates are kept in int and text keys. A stored value that does not decode (edited by
/// hand, or cut short) reads as the default instead of failing.
/// </summary>
public static class SaveEncoding
{
    /// <summary>1 January 1970 00:00:00 local time: the default of every saved date, always in the past.</summary>
    public static readonly DateTime DefaultDate = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public const string DefaultDay = "1:1:1970";

    /// <summary>True only when the key holds exactly 1; a missing key gives <paramref name="defaultValue"/>.</summary>
    public static bool GetBool(string key, bool defaultValue) => SaveStore.GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SaveStore.SetInt(key, value ? 1 : 0);

    /// <summary>Midnight of the local day stored as day:month:year under <paramref name="key"/>.</summary>
    public static DateTime GetDay(string key) =>
        TryParseDay(SaveStore.GetString(key, DefaultDay), out var day) ? day : DefaultDate;

    public static void SetDay(string key, DateTime day) => SaveStore.SetString(key, FormatDay(day));

    /// <summary>Day, month and year without leading zeros: 5 March 2024 is "5:3:2024".</summary>
    public static string FormatDay(DateTime day) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", day.Day, day.Month, day.Year);

    /// <summary>Parses exactly three ':'-separated whole numbers forming a real date; anything else fails.</summary>
    public static bool TryParseDay(string text, out DateTime day)
    {
        day = DefaultDate;
        if (string.IsNullOrEmpty(text)) return false;
        var fields = text.Split(':');
        if (fields.Length != 3) return false;
        if (!TryParseField(fields[0], out var d) || !TryParseField(fields[1], out var m) || !TryParseField(fields[2], out var y))
        {
            return false;
        }

        if (!IsDate(y, m, d)) return false;
        day = new DateTime(y, m, d, 0, 0, 0, DateTimeKind.Local);
        return true;
    }

    /// <summary>The local date-time kept in six int keys: <paramref name="prefix"/> + Year ... Second.</summary>
    public static DateTime GetTimestamp(string prefix)
    {
        var s = SaveKeys.TimestampSuffixes;
        var year = SaveStore.GetInt(prefix + s[0], 1970);
        var month = SaveStore.GetInt(prefix + s[1], 1);
        var day = SaveStore.GetInt(prefix + s[2], 1);
        var hour = SaveStore.GetInt(prefix + s[3], 0);
        var minute = SaveStore.GetInt(prefix + s[4], 0);
        var second = SaveStore.GetInt(prefix + s[5], 0);
        if (!IsDate(year, month, day) || hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59)
        {
            return DefaultDate;
        }

        return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
    }

    /// <summary>Stores a local date-time in six int keys; fractions of a second are dropped.</summary>
    public static void SetTimestamp(string prefix, DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc) time = time.ToLocalTime();
        var s = SaveKeys.TimestampSuffixes;
        // Each key is its own commit. Writing the smallest unit first means that a write cut short leaves
        // the old larger units with the new smaller ones, which is never later than the new time when that
        // is later than the old one (time moving forward): a crash never locks a chest longer, at worst it
        // opens early.
        SaveStore.SetInt(prefix + s[5], time.Second);
        SaveStore.SetInt(prefix + s[4], time.Minute);
        SaveStore.SetInt(prefix + s[3], time.Hour);
        SaveStore.SetInt(prefix + s[2], time.Day);
        SaveStore.SetInt(prefix + s[1], time.Month);
        SaveStore.SetInt(prefix + s[0], time.Year);
    }

    private static bool TryParseField(string field, out int value) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool IsDate(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);
}
