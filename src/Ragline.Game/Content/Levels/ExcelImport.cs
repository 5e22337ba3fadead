using System.Globalization;
using System.Reflection;

namespace Ragline.Game.Content.Levels;

/// <summary>
/// The level table: three rows per level in level order, and within a level in wave order, so the row of
/// level m and wave w is at index (m − 1) × 3 + (w − 1).
/// </summary>
public sealed class ExcelImport
{
    public const string FileName = "levels.csv";
    public const int LevelCount = 45;
    public const int WavesPerLevel = 3;

    /// <summary>Kinds that have a stickman template; later columns must stay 0.</summary>
    public const int TemplateKinds = 12;

    private static readonly string[] Header = BuildHeader();
    private static ExcelImport? _shipped;

    public ExcelImport(List<ListEnemy> rows) => ListEnemy = rows;

    public List<ListEnemy> ListEnemy { get; }

    /// <summary>The table shipped with the game, read and checked once.</summary>
    public static ExcelImport Shipped => _shipped ??= LoadShipped();

    /// <summary>Levels in the table: its rows by three.</summary>
    public int LevelTotal => ListEnemy.Count / WavesPerLevel;

    /// <summary>Reads and checks the table in <paramref name="path"/>; its errors name the path as given.</summary>
    /// <exception cref="DataFileException">A row or field is wrong.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static ExcelImport Load(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return Parse(File.ReadAllText(path), path);
    }

    /// <summary>The row of <paramref name="level"/> (1-based) and <paramref name="wave"/> (1–3).</summary>
    public ListEnemy Row(int level, int wave) => ListEnemy[(level - 1) * WavesPerLevel + (wave - 1)];

    /// <summary>Reads a table; throws <see cref="DataFileException"/> at the first row or field that is wrong.</summary>
    public static ExcelImport Parse(string text, string file = FileName)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var count = lines.Length;
        while (count > 0 && lines[count - 1].Trim().Length == 0) count--;
        if (count == 0) throw new DataFileException(file, 1, "header", "the file is empty");

        var header = lines[0].Split(',');
        for (var i = 0; i < Header.Length; i++)
        {
            var got = i < header.Length ? header[i].Trim() : "";
            if (got != Header[i]) throw new DataFileException(file, 1, i < header.Length ? got : Header[i], $"expected column '{Header[i]}' here");
        }

        if (header.Length > Header.Length) throw new DataFileException(file, 1, header[Header.Length].Trim(), "unexpected extra column");

        var rows = new List<ListEnemy>(count - 1);
        for (var line = 1; line < count; line++)
        {
            var rowNumber = line + 1;
            var cells = lines[line].Split(',');
            if (cells.Length != Header.Length)
            {
                var field = cells.Length < Header.Length ? Header[cells.Length] : "(extra)";
                throw new DataFileException(file, rowNumber, field, $"expected {Header.Length} fields, found {cells.Length}");
            }

            var row = new ListEnemy
            {
                Map = Number(file, rowNumber, "Map", cells[0]),
                Wave = Number(file, rowNumber, "Wave", cells[1]),
            };
            var index = rows.Count;
            var level = index / WavesPerLevel + 1;
            var wave = index % WavesPerLevel + 1;
            if (row.Map != level) throw new DataFileException(file, rowNumber, "Map", $"this row is level {level}'s, found {row.Map}");
            if (row.Wave != wave) throw new DataFileException(file, rowNumber, "Wave", $"this row is wave {wave}'s, found {row.Wave}");

            for (var kind = 1; kind <= Levels.ListEnemy.KindCount; kind++)
            {
                var name = "E" + kind.ToString(CultureInfo.InvariantCulture);
                var value = Number(file, rowNumber, name, cells[1 + kind]);
                if (value < 0) throw new DataFileException(file, rowNumber, name, $"a count cannot be negative ({value})");
                if (kind > TemplateKinds && value != 0) throw new DataFileException(file, rowNumber, name, $"kind {kind} has no stickman; its count must be 0");
                row.SetCount(kind, value);
            }

            // A wave completes only when an enemy dies, so an empty wave would never end.
            if (row.Total == 0) throw new DataFileException(file, rowNumber, "E1", "every wave needs at least one enemy");
            rows.Add(row);
        }

        if (rows.Count % WavesPerLevel != 0)
        {
            throw new DataFileException(file, count + 1, "Wave", $"level {rows.Count / WavesPerLevel + 1} has only {rows.Count % WavesPerLevel} of its 3 waves");
        }

        return new ExcelImport(rows);
    }

    private static ExcelImport LoadShipped()
    {
        var assembly = typeof(ExcelImport).Assembly;
        var name = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + FileName, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        var table = Parse(reader.ReadToEnd());
        if (table.ListEnemy.Count != LevelCount * WavesPerLevel)
        {
            throw new DataFileException(FileName, table.ListEnemy.Count + 2, "Map", $"expected {LevelCount} levels, found {table.ListEnemy.Count / WavesPerLevel}");
        }

        return table;
    }

    private static int Number(string file, int row, string field, string cell)
    {
        var text = cell.Trim();
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new DataFileException(file, row, field, $"'{text}' is not a whole number");
        }

        return value;
    }

    private static string[] BuildHeader()
    {
        var h = new string[2 + Levels.ListEnemy.KindCount];
        h[0] = "Map";
        h[1] = "Wave";
        for (var k = 1; k <= Levels.ListEnemy.KindCount; k++) h[1 + k] = "E" + k.ToString(CultureInfo.InvariantCulture);
        return h;
    }
}
