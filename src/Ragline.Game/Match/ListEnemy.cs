namespace Ragline.Game.Match;

/// <summary>
/// One row of the level table: how many enemies of each kind one wave of one level brings.
/// <see cref="Map"/> and <see cref="Wave"/> are for people reading the table; the game does not read them.
/// </summary>
public sealed class ListEnemy
{
    public const int Kinds = 15;

    public int Map;
    public int Wave;
    public int E1, E2, E3, E4, E5, E6, E7, E8, E9, E10, E11, E12, E13, E14, E15;

    /// <summary>Enemies of kind <paramref name="kind"/> (1 to 15).</summary>
    public int Count(int kind) => kind switch
    {
        1 => E1, 2 => E2, 3 => E3, 4 => E4, 5 => E5, 6 => E6, 7 => E7, 8 => E8,
        9 => E9, 10 => E10, 11 => E11, 12 => E12, 13 => E13, 14 => E14, 15 => E15,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Enemy kinds are 1 to 15."),
    };

    public void SetCount(int kind, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        switch (kind)
        {
            case 1: E1 = count; break;
            case 2: E2 = count; break;
            case 3: E3 = count; break;
            case 4: E4 = count; break;
            case 5: E5 = count; break;
            case 6: E6 = count; break;
            case 7: E7 = count; break;
            case 8: E8 = count; break;
            case 9: E9 = count; break;
            case 10: E10 = count; break;
            case 11: E11 = count; break;
            case 12: E12 = count; break;
            case 13: E13 = count; break;
            case 14: E14 = count; break;
            case 15: E15 = count; break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Enemy kinds are 1 to 15.");
        }
    }
}
