using System.Globalization;

namespace Ragline.Host;

/// <summary>The host's command line.</summary>
public sealed class HostOptions
{
    public const string DataEnvironmentVariable = "RAGLINE_DATA";

    public const string Usage = """
        Usage: Ragline [options]
          --frames N         run N frames (at a fixed 1/60 s each) and exit with 0
          --screenshot PATH  save the last frame as a PNG before exiting
          --seed N           seed of the world's random numbers
          --data-dir DIR     keep saved data in DIR (the same as setting RAGLINE_DATA)
          --gallery          open the widget gallery
          --sounds           open the sound board (every sound and music loop of the game)
          --demo             open the engine demo scene
          --sandbox          open the ragdoll tuning sandbox
          --level N          skip the menus and start a battle on level N (1 to the number of levels)
          --levels FILE      read the level table from FILE instead of the built-in one
          --dev              developer keys: N kills the wave, F2 fells the player, R revives,
                             Enter replays the ended level, P fills the power gauge
          --weapon N         with --dev: fight with weapon order N (1 to 10) instead of the equipped one
          --record FILE      with --level: save a replay of the run (seed, saved values read, every frame's input)
          --replay FILE      play a replay back in the window, through the same frames, then exit
          --hat N[:L]        with --dev: wear hat order N (1 to 6) at level L (1 to 3, default 3) in battle
          --coat N[:L]       with --dev: wear coat order N (1 to 6) at level L (1 to 3, default 3) in battle
          --hold-loader S    keep the start-up loader on screen S seconds (up to 60) before it loads, to see it
          --help             show this text
        """;

    /// <summary>Where saved data goes when set by <c>--data-dir</c> (also exported as RAGLINE_DATA); null otherwise.</summary>
    public static string? DataDirectory { get; private set; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; private init; }

    public string? ScreenshotPath { get; private init; }

    public int? Seed { get; private init; }

    public string? DataDir { get; private init; }

    public bool Gallery { get; private init; }

    public bool Sounds { get; private init; }

    public bool Demo { get; private init; }

    public bool Sandbox { get; private init; }

    public int? Level { get; private init; }

    /// <summary>A level table to use instead of the shipped one; null for the shipped one.</summary>
    public string? LevelsFile { get; private init; }

    /// <summary>Developer mode: the developer keys are live in battles.</summary>
    public bool Dev { get; private init; }

    /// <summary>With <see cref="Dev"/>: the weapon order the player fights with instead of the equipped one.</summary>
    public int? Weapon { get; private init; }

    /// <summary>With <see cref="Dev"/>: the hat (order, level) the player wears in battle instead of the equipped one.</summary>
    public (int Order, int Level)? Hat { get; private init; }

    /// <summary>With <see cref="Dev"/>: the coat (order, level) the player wears in battle instead of the equipped one.</summary>
    public (int Order, int Level)? Coat { get; private init; }

    /// <summary>Seconds the start-up loader stays on screen before it loads the game; null for none.</summary>
    public float? HoldLoader { get; private init; }

    public bool Help { get; private init; }

    /// <summary>Where to save a replay of the battle (with --level).</summary>
    public string? RecordPath { get; private init; }

    /// <summary>A replay to play back instead of a live game.</summary>
    public string? ReplayPath { get; private init; }

    /// <summary>These options with the seed, level, weapon and developer keys a replay was recorded with.</summary>
    public HostOptions ForReplay(int seed, int level, int weapon, bool developer) => new()
    {
        Frames = Frames, ScreenshotPath = ScreenshotPath, Seed = seed, DataDir = DataDir, Level = level, LevelsFile = LevelsFile,
        Dev = developer || weapon != 0, Weapon = weapon == 0 ? null : weapon, ReplayPath = ReplayPath,
    };

    /// <summary>Reads the arguments; throws <see cref="HostOptionsException"/> naming the first bad one.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        int? frames = null, seed = null, level = null, weapon = null;
        float? holdLoader = null;
        string? screenshot = null, dataDir = null, levels = null, record = null, replay = null;
        (int Order, int Level)? hat = null, coat = null;
        bool gallery = false, sounds = false, demo = false, sandbox = false, help = false, dev = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            switch (arg)
            {
                case "--frames":
                    frames = PositiveInt(arg, Value(args, ref i, arg, inline));
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i, arg, inline);
                    break;
                case "--seed":
                    seed = AnyInt(arg, Value(args, ref i, arg, inline));
                    break;
                case "--data-dir":
                    dataDir = Value(args, ref i, arg, inline);
                    break;
                case "--level":
                    // The range depends on the level table, so it is checked once the table is read.
                    level = AnyInt(arg, Value(args, ref i, arg, inline));
                    break;
                case "--levels":
                    levels = Value(args, ref i, arg, inline);
                    break;
                case "--weapon":
                    weapon = WeaponOrder(arg, Value(args, ref i, arg, inline));
                    break;
                case "--record":
                    record = Value(args, ref i, arg, inline);
                    break;
                case "--replay":
                    replay = Value(args, ref i, arg, inline);
                    break;
                case "--hat":
                    hat = OutfitPick(arg, Value(args, ref i, arg, inline));
                    break;
                case "--coat":
                    coat = OutfitPick(arg, Value(args, ref i, arg, inline));
                    break;
                case "--dev":
                    NoValue(arg, inline);
                    dev = true;
                    break;
                case "--gallery":
                    NoValue(arg, inline);
                    gallery = true;
                    break;
                case "--sounds":
                    NoValue(arg, inline);
                    sounds = true;
                    break;
                case "--demo":
                    NoValue(arg, inline);
                    demo = true;
                    break;
                case "--sandbox":
                    NoValue(arg, inline);
                    sandbox = true;
                    break;
                case "--hold-loader":
                    holdLoader = Seconds(arg, Value(args, ref i, arg, inline));
                    break;
                case "--help" or "-h":
                    NoValue(arg, inline);
                    help = true;
                    break;
                default:
                    throw new HostOptionsException($"Unknown option '{args[i]}'.");
            }
        }

        if (weapon != null && !dev) throw new HostOptionsException("Option '--weapon' is a developer option: it needs --dev.");
        if ((hat != null || coat != null) && !dev) throw new HostOptionsException($"Option '{(hat != null ? "--hat" : "--coat")}' is a developer option: it needs --dev.");
        if (record != null && level == null) throw new HostOptionsException("Option '--record' records a battle: it needs --level.");
        if (record != null && (hat != null || coat != null)) throw new HostOptionsException("Option '--record' cannot record a battle dressed by --hat or --coat.");
        if (replay != null && (record != null || level != null || seed != null || weapon != null || hat != null || coat != null))
            throw new HostOptionsException("Option '--replay' takes its level, seed and weapon from the replay: it goes with none of --record, --level, --seed, --weapon, --hat, --coat.");

        return new HostOptions
        {
            Frames = frames,
            ScreenshotPath = screenshot,
            Seed = seed,
            DataDir = dataDir,
            Gallery = gallery,
            Sounds = sounds,
            Demo = demo,
            Sandbox = sandbox,
            Level = level,
            LevelsFile = levels,
            Dev = dev,
            Weapon = weapon,
            Hat = hat,
            Coat = coat,
            HoldLoader = holdLoader,
            Help = help,
            RecordPath = record,
            ReplayPath = replay,
        };
    }

    /// <summary>
    /// Creates the --data-dir folder and exports it, so every part of the game finds it; returns its full path, or
    /// null without --data-dir.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be created (for example, the path names a file).</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be created here.</exception>
    public string? ApplyDataDirectory()
    {
        if (DataDir == null) return null;
        var full = Path.GetFullPath(DataDir);
        if (File.Exists(full)) throw new IOException("it is a file, not a folder");
        Directory.CreateDirectory(full);
        DataDirectory = full;
        Environment.SetEnvironmentVariable(DataEnvironmentVariable, full);
        return full;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string name, string? inline)
    {
        if (inline != null)
        {
            if (inline.Length == 0) throw new HostOptionsException($"Option '{name}' needs a value.");
            return inline;
        }

        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new HostOptionsException($"Option '{name}' needs a value.");
        return args[++i];
    }

    private static void NoValue(string name, string? inline)
    {
        if (inline != null) throw new HostOptionsException($"Option '{name}' takes no value.");
    }

    private static int AnyInt(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new HostOptionsException($"Option '{name}' needs a whole number, not '{text}'.");

    private static int WeaponOrder(string name, string text)
    {
        var v = AnyInt(name, text);
        var last = Ragline.Game.Content.Weapons.WeaponKinds.PlayerKindCount;
        return v >= 1 && v <= last ? v : throw new HostOptionsException($"Option '{name}' needs a weapon order from 1 to {last}, not '{text}'.");
    }

    /// <summary>"N" or "N:L": an outfit order from 1 to 6 and a level from 1 to 3 (3 when not given).</summary>
    private static (int Order, int Level) OutfitPick(string name, string text)
    {
        var parts = text.Split(':');
        var orders = Ragline.Game.Character.CharacterOutfit.Orders;
        var levels = Ragline.Game.Character.CharacterOutfit.Levels;
        if (parts.Length <= 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var order) && order >= 1 && order <= orders)
        {
            if (parts.Length == 1) return (order, levels);
            if (int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1 && level <= levels) return (order, level);
        }

        throw new HostOptionsException($"Option '{name}' needs an order from 1 to {orders}, optionally ':' and a level from 1 to {levels} (as 4 or 4:2), not '{text}'.");
    }

    private static float Seconds(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0f && v <= 60f
            ? v
            : throw new HostOptionsException($"Option '{name}' needs seconds above 0 and up to 60, not '{text}'.");

    private static int PositiveInt(string name, string text)
    {
        var v = AnyInt(name, text);
        return v >= 1 ? v : throw new HostOptionsException($"Option '{name}' needs a number of at least 1, not '{text}'.");
    }
}
