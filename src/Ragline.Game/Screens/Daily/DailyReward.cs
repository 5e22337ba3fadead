using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Daily;

/// <summary>What one day of the row gives once (a claim after a video gives all of it twice).</summary>
/// <param name="Coins">Coins.</param>
/// <param name="Diamonds">Diamonds.</param>
/// <param name="Pieces">Copies of the day's equipment piece.</param>
public readonly record struct DailyReward(int Coins, int Diamonds, int Pieces)
{
    public const int Days = 7;

    private static readonly DailyReward[] Row =
    [
        new(1500, 0, 0), new(3200, 0, 0), new(6600, 0, 0), new(0, 30, 0), new(0, 70, 0), new(0, 200, 0), new(3230, 0, 3),
    ];

    /// <summary>The reward of day <paramref name="day"/> (1 to 7); nothing for any other day.</summary>
    public static DailyReward ForDay(int day) => day is >= 1 and <= Days ? Row[day - 1] : default;

    public bool IsNothing => Coins == 0 && Diamonds == 0 && Pieces == 0;

    public DailyReward Times(int m) => new(Coins * m, Diamonds * m, Pieces * m);

    /// <summary>"1500 coins", "30 diamonds", "3230 coins + 3 pieces".</summary>
    public string Describe(Equipment? piece)
    {
        var parts = new List<string>(2);
        if (Coins > 0) parts.Add($"{Coins} coins");
        if (Diamonds > 0) parts.Add($"{Diamonds} diamonds");
        if (Pieces > 0) parts.Add($"{Pieces} {piece?.nameOfEquiment ?? "equipment"} pieces");
        return string.Join(" + ", parts);
    }
}
