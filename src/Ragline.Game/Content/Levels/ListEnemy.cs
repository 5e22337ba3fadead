namespace Ragline.Game.Content.Levels;

/// <summary>One row of the level table: how many enemies of each kind one wave of one level brings.</summary>
public sealed class ListEnemy
{
    public const int KindCount = 15;

    /// <summary>Level of the row, for people reading the table; the game finds rows by position.</summary>
    public int Map;

    /// <summary>Wave of the row (1–3), for people reading the table.</summary>
    public int Wave;

    public int E1, E2, E3, E4, E5, E6, E7, E8, E9, E10, E11, E12, E13, E14, E15;

    /// <summary>Enemies of kind <paramref name="kind"/> (1–15).</summary>
    public int Count(int kind) => kind switch
    {
        1 => E1, 2 => E2, 3 => E3, 4 => E4, 5 => E5, 6 => E6, 7 => E7, 8 => E8,
        9 => E9, 10 => E10, 11 => E11, 12 => E12, 13 => E13, 14 => E14, 15 => E15,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Kinds run from 1 to 15."),
    };

    public int Total
    {
        get
        {
            var sum = 0;
            for (var k = 1; k <= KindCount; k++) sum += Count(k);
            return sum;
        }
    }

    internal void SetCount(int kind, int value)
    {
        switch (kind)
        {
            case 1: E1 = value; break;
            case 2: E2 = value; break;
            case 3: E3 = value; break;
            case 4: E4 = value; break;
            case 5: E5 = value; break;
            case 6: E6 = value; break;
            case 7: E7 = value; break;
            case 8: E8 = value; break;
            case 9: E9 = value; break;
            case 10: E10 = value; break;
            case 11: E11 = value; break;
            case 12: E12 = value; break;
            case 13: E13 = value; break;
            case 14: E14 = value; break;
            case 15: E15 = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
