using System.Globalization;
using System.Reflection;
using Ragline.Game.Combat;
using Ragline.Game.Content.Catalogue;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Stat records of the weapon kinds, the player's and the enemies' own, read from a data file and checked once: one row per kind, named
/// as its row in <see cref="WeaponKinds"/>. The first column is <c>kind</c>; every other column names a
/// <see cref="WeaponParameter"/> field, and an empty cell keeps the field's default.
/// </summary>
public sealed class WeaponParameterTable
{
    public const string FileName = "weapon-parameters.csv";

    private const string KindColumn = "kind";

    private static readonly Lazy<WeaponParameterTable> ShippedTable = new(LoadShipped);

    private readonly Dictionary<string, WeaponParameter> _records;
    private readonly Dictionary<string, int> _rows;
    private readonly string _file;

    private WeaponParameterTable(Dictionary<string, WeaponParameter> records, Dictionary<string, int> rows, string file)
    {
        _records = records;
        _rows = rows;
        _file = file;
    }

    /// <summary>The table shipped with the game.</summary>
    public static WeaponParameterTable Shipped => ShippedTable.Value;

    /// <summary>Kind names that have a row.</summary>
    public IEnumerable<string> Kinds => _records.Keys;

    /// <summary>The record of kind <paramref name="kind"/>, or none when the table has no row for it.</summary>
    public WeaponParameter? For(string kind) => _records.GetValueOrDefault(kind);

    /// <summary>The record of kind <paramref name="kind"/>; throws <see cref="DataFileException"/> when the table has no row for it.</summary>
    public WeaponParameter Require(string kind) =>
        For(kind) ?? throw new DataFileException(_file, _rows.Count + 2, KindColumn, $"'{kind}' has no row");

    /// <summary>
    /// Checks that every row names one of <paramref name="kinds"/>: a row nothing reads is a mistake (a misspelt
    /// or renamed kind), not spare data. Throws <see cref="DataFileException"/> naming the first such row.
    /// </summary>
    public void CheckRowsName(IEnumerable<string> kinds)
    {
        var known = new HashSet<string>(kinds, StringComparer.Ordinal);
        foreach (var (kind, row) in _rows)
        {
            if (!known.Contains(kind)) throw new DataFileException(_file, row, KindColumn, $"'{kind}' is not a weapon kind");
        }
    }

    /// <summary>Reads a table; throws <see cref="DataFileException"/> at the first row or field that is wrong.</summary>
    public static WeaponParameterTable Parse(string text, string file = FileName)
    {
        var (lines, count, header) = CsvLine.Open(text, file);
        if (header.Count == 0 || header[0] != KindColumn) throw new DataFileException(file, 1, header.Count > 0 ? header[0] : KindColumn, $"the first column is '{KindColumn}'");
        var columns = new FieldInfo[header.Count];
        for (var c = 1; c < header.Count; c++)
        {
            var field = typeof(WeaponParameter).GetField(header[c], BindingFlags.Public | BindingFlags.Instance);
            if (field == null) throw new DataFileException(file, 1, header[c], "is not a weapon parameter");
            if (Array.IndexOf(columns, field) >= 0) throw new DataFileException(file, 1, header[c], "is given twice");
            columns[c] = field;
        }

        var records = new Dictionary<string, WeaponParameter>(StringComparer.Ordinal);
        var rows = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var line = 1; line < count; line++)
        {
            var row = line + 1;
            var cells = CsvLine.Split(lines[line]) ?? throw new DataFileException(file, row, "row", "a quoted cell is not closed");
            if (cells.Count != header.Count)
            {
                var missing = cells.Count < header.Count ? header[cells.Count] : "(extra)";
                throw new DataFileException(file, row, missing, $"expected {header.Count} fields, found {cells.Count}");
            }

            var kind = cells[0];
            if (kind.Length == 0) throw new DataFileException(file, row, KindColumn, "a row needs its kind's name");
            if (records.ContainsKey(kind)) throw new DataFileException(file, row, KindColumn, $"'{kind}' has a row already");
            var record = new WeaponParameter();
            for (var c = 1; c < cells.Count; c++)
            {
                if (cells[c].Length > 0) columns[c].SetValue(record, Value(file, row, columns[c], cells[c]));
            }

            try
            {
                record.Validate(kind);
            }
            catch (InvalidDataException e)
            {
                throw new DataFileException(file, row, KindColumn, e.Message);
            }

            records.Add(kind, record);
            rows.Add(kind, row);
        }

        return new WeaponParameterTable(records, rows, file);
    }

    private static object Value(string file, int row, FieldInfo field, string text)
    {
        var name = field.Name;
        if (field.FieldType == typeof(ForceType))
        {
            if (!Enum.TryParse<ForceType>(text, false, out var type) || !Enum.IsDefined(type) || char.IsDigit(text[0]) || text[0] == '-')
                throw new DataFileException(file, row, name, $"'{text}' is not one of {string.Join(", ", Enum.GetNames<ForceType>())}");
            return type;
        }

        if (field.FieldType == typeof(int))
        {
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var chance) || chance > 100)
                throw new DataFileException(file, row, name, $"'{text}' is not a percentage from 0 to 100");
            return chance;
        }

        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new DataFileException(file, row, name, $"'{text}' is not a number");
        var isForce = name.StartsWith("force", StringComparison.Ordinal);
        if (name == nameof(WeaponParameter.levelWeaponIncreaseDamage) ? value <= 0f : value < 0f && !(isForce && value == -1f))
            throw new DataFileException(file, row, name, isForce ? $"a force is 0 or more, or -1 for the default; found {text}" : $"'{text}' must not be negative");
        return value;
    }

    private static WeaponParameterTable LoadShipped()
    {
        var assembly = typeof(WeaponParameterTable).Assembly;
        var name = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + FileName, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
