namespace Ragline.Game.Screens;

/// <summary>The text of a damage number, made once per amount so showing numbers allocates nothing.</summary>
internal static class DamageText
{
    public const string Prefix = "-";

    private const int Cached = 10000;

    private static readonly string?[] Texts = new string?[Cached];

    public static string For(int amount)
    {
        if ((uint)amount >= Cached) return Prefix + amount;
        return Texts[amount] ??= Prefix + amount;
    }
}
