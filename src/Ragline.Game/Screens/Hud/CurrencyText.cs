using System.Globalization;

namespace Ragline.Game.Screens.Hud;

/// <summary>
/// The text of a coin or diamond balance in its counter: at most five characters, so seven-digit balances fit the
/// box. Whole below 100,000, then thousands ("123K"), millions ("1.2M", "45.6M", "789M") and billions ("2.1B"),
/// rounded down so a balance never reads as more than it is.
/// </summary>
public static class CurrencyText
{
    /// <summary>Balances below this are written out whole.</summary>
    public const long WholeBelow = 100_000;

    public static string For(long value)
    {
        if (value < WholeBelow) return NumberTexts.For(value);
        if (value < 1_000_000) return (value / 1_000).ToString(CultureInfo.InvariantCulture) + "K";
        return value < 1_000_000_000 ? Scaled(value, 1_000_000, "M") : Scaled(value, 1_000_000_000, "B");
    }

    /// <summary>One decimal while it fits (below 100 units), none after; a zero decimal is left off.</summary>
    private static string Scaled(long value, long unit, string suffix)
    {
        var tenths = value / (unit / 10);
        if (tenths >= 1_000 || tenths % 10 == 0) return (tenths / 10).ToString(CultureInfo.InvariantCulture) + suffix;
        return (tenths / 10).ToString(CultureInfo.InvariantCulture) + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
