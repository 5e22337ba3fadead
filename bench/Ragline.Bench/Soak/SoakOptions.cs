using System.Globalization;

namespace Ragline.Bench.Soak;

/// <summary>What a soak plays: how many battles, how long each may last, over which levels, on how many threads.</summary>
public sealed record SoakOptions
{
    public const int LastLevel = 45;

    public int Battles { get; init; } = 48;

    /// <summary>Simulated seconds after which an unfinished battle counts as timed out.</summary>
    public float Seconds { get; init; } = 180f;

    public int FirstLevel { get; init; } = 1;

    public int FinalLevel { get; init; } = LastLevel;

    public int Threads { get; init; } = Math.Min(Environment.ProcessorCount, 8);

    public int Seed { get; init; } = 1;

    public string? CsvPath { get; init; }

    /// <summary>Only this player kind plays, one battle per level and seed; null: pairs of both kinds.</summary>
    public SoakPlayerKind? Players { get; init; }

    /// <summary>Print each logged warning with its battle's index, level, seed and time, not just count it.</summary>
    public bool ShowWarnings { get; init; }

    /// <summary>Weapon order (1 to 10) every player fights with; 0 for the equipped sword.</summary>
    public int Weapon { get; init; }

    /// <summary>Fail (exit 1) when the battles miss a stability target.</summary>
    public bool CheckStability { get; init; }

    /// <summary>Hat and coat order (1 to 6) every player wears at level 3, with its bonuses and area; 0 for none.</summary>
    public int Outfit { get; init; }

    public const string Usage =
        "soak [--battles N] [--seconds S] [--levels a-b] [--threads T] [--seed N] [--players both|scripted|random] [--weapon N] [--outfit N] [--warnings count|show] [--check stability] [--csv PATH]";

    /// <summary>Reads the soak's arguments; null with <paramref name="error"/> set when one is wrong.</summary>
    public static SoakOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new SoakOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value.";
                return null;
            }

            var value = args[++i];
            switch (name)
            {
                case "--battles" when PositiveInt(value, out var n):
                    options = options with { Battles = n };
                    break;
                case "--seconds" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0f && float.IsFinite(s):
                    options = options with { Seconds = s };
                    break;
                case "--levels" when Levels(value, out var a, out var b):
                    options = options with { FirstLevel = a, FinalLevel = b };
                    break;
                case "--threads" when PositiveInt(value, out var t):
                    options = options with { Threads = t };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    break;
                case "--players" when PlayerKinds(value, out var players):
                    options = options with { Players = players };
                    break;
                case "--warnings" when value is "count" or "show":
                    options = options with { ShowWarnings = value == "show" };
                    break;
                case "--weapon" when PositiveInt(value, out var w) && w <= Ragline.Game.Content.Weapons.WeaponKinds.PlayerKindCount:
                    options = options with { Weapon = w };
                    break;
                case "--check" when value == "stability":
                    options = options with { CheckStability = true };
                    break;
                case "--outfit" when PositiveInt(value, out var o) && o <= Ragline.Game.Character.CharacterOutfit.Orders:
                    options = options with { Outfit = o };
                    break;
                case "--csv":
                    options = options with { CsvPath = value };
                    break;
                default:
                    error = $"Bad option or value: {name} {value}.";
                    return null;
            }
        }

        return options;
    }

    /// <summary>
    /// Battles come in pairs, one of each player kind on the same level and seed; the pairs spread evenly over the
    /// levels. With one kind of player every battle has a level and seed of its own, spread the same way.
    /// </summary>
    public SoakBattleSetup Setup(int index)
    {
        var single = Players != null;
        var pairs = single ? Battles : (Battles + 1) / 2;
        var pair = single ? index : index / 2;
        var count = FinalLevel - FirstLevel + 1;
        var level = FirstLevel + (int)((long)pair * count / pairs);
        var kind = Players ?? (index % 2 == 0 ? SoakPlayerKind.Scripted : SoakPlayerKind.RandomButtons);
        return new SoakBattleSetup(index, level, kind, Seed * 7919 + pair, Weapon, Outfit);
    }

    private static bool PositiveInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>"both" reads as null, the pairs of both kinds.</summary>
    private static bool PlayerKinds(string text, out SoakPlayerKind? kind)
    {
        kind = text switch
        {
            "scripted" => SoakPlayerKind.Scripted,
            "random" => SoakPlayerKind.RandomButtons,
            _ => null,
        };
        return kind != null || text == "both";
    }

    private static bool Levels(string text, out int first, out int last)
    {
        first = last = 0;
        var dash = text.IndexOf('-', 1);
        var a = dash < 0 ? text : text[..dash];
        var b = dash < 0 ? text : text[(dash + 1)..];
        return PositiveInt(a, out first) && PositiveInt(b, out last) && first <= last && last <= LastLevel;
    }
}

public enum SoakPlayerKind
{
    Scripted,
    RandomButtons,
}

public readonly record struct SoakBattleSetup(int Index, int Level, SoakPlayerKind Kind, int Seed, int Weapon = 0, int Outfit = 0);
