namespace Ragline.Game.Screens;

/// <summary>The text of a damage number, made for every amount up front so showing numbers allocates nothing.</summary>
internal static class DamageText
{
    public const string Prefix = "-";

    private const int Cached = 10000;

    private static readonly string[] Texts = Make();

    public static string For(int amount) => (uint)amount < Cached ? Texts[amount] : Prefix + amount;

    private static string[] Make()
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++) texts[i] = Prefix + i;
        return texts;
    }
}
