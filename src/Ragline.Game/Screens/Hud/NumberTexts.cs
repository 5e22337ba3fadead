namespace Ragline.Game.Screens.Hud;

/// <summary>Texts of whole numbers, made once each, so counters that change every frame allocate nothing.</summary>
internal static class NumberTexts
{
    private const int Cached = 10_000;

    private static readonly string?[] Texts = new string?[Cached];

    public static string For(long value)
    {
        if (value < 0 || value >= Cached) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Texts[value] ??= value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
