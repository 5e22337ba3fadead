/*
 * Turns the text of the equipment table into three ordered lists of weapons, hats and coats.
 * Shipped reads the embedded table once through LoadShipped, and Load reads one from disk; both go
 * through Parse. Parse checks the header, wraps each line in a Row that validates its cells, and
 * hands it to ReadWeapon or ReadOutfit, which look back at the entries already read for the
 * level-0 texts. Only when every list is complete are the levels linked, so a failure at any point
 * yields an exception and no partial catalogue.
 */
using System.Globalization;
using System.Reflection;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;

namespace Ragline.Game.Content.Catalogue;

/// <summary>
/// The equipment catalogue: every weapon, hat and coat kind at levels 0 to 3, read from a data file and
/// checked once. Each list holds its entries in order-number order, so the entry at index i has
/// <see cref="Equipment.OrderOfEquipment"/> i + 1 and the next level of an entry below level 3 is the next
/// entry. Shared read-only by every world.
/// <para>
/// One row per entry. A kind's level-0 row carries its texts; a text cell left empty on a higher level
/// repeats the level-0 text. Hats and coats list their bonuses as <c>field=value</c> pairs separated by
/// spaces, naming <see cref="Outfit"/> fields (<c>feature</c> takes an <see cref="Extra_Feature"/> name); a
/// weapon's combat numbers are its kind's record in <see cref="WeaponKinds"/>.
/// </para>
/// </summary>
public sealed class EquipmentCatalogue
{
    /// <summary>
    /// Serves both as the ending of the embedded resource's name and as the file name in errors
    /// when Parse is given none.
    /// </summary>
    public const string FileName = "equipment.csv";

    /// <summary>Kinds of hats and of coats in the shipped file.</summary>
    public const int OutfitKinds = 6;

    /// <summary>
    /// Level 0 counts as a level, so levels 0 to 3 make 4 entries per kind.
    /// </summary>
    public const int LevelsPerKind = Equipment.MaxLevel + 1;

    private const string BonusesColumn = "bonuses";

    /// <summary>
    /// The order matters: the readers and Row address cells by position, such as 1 for order, 9 for
    /// bonuses and 11 to 16 for the move texts. Inserting or moving a column means changing those
    /// numbers as well.
    /// </summary>
    private static readonly string[] Header =
    [
        "type", "order", "level", "name", "quality", "currency", "upgradeConsum", "baseGoldUpgrade", "baseDiamondUpgrade",
        BonusesColumn, "description", "attack1Des", "attack2Des", "attack3Des", "skill1Des", "skill2Des", "skill3Des",
    ];

    /// <summary>
    /// Loading waits for the first read of Shipped. Lazy also keeps an exception thrown by its
    /// factory, so a broken table fails the same way on each later read instead of being parsed
    /// again.
    /// </summary>
    private static readonly Lazy<EquipmentCatalogue> ShippedCatalogue = new(LoadShipped);

    /// <summary>
    /// Maps bonus names to the fields they set, found by reflection. A new public float field on
    /// Outfit therefore becomes a valid bonus name without a change here.
    /// </summary>
    private static readonly Lazy<Dictionary<string, FieldInfo>> OutfitFields = new(() =>
    {
        // These three have columns of their own, so the bonuses cell may not set them; naming one
        // there is reported as an unknown bonus.
        var carried = new HashSet<string> { nameof(Outfit.level), nameof(Outfit.baseGoldUpgrade), nameof(Outfit.baseDiamondUpgrade) };
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var f in typeof(Outfit).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!carried.Contains(f.Name) && (f.FieldType == typeof(float) || f.FieldType == typeof(Extra_Feature))) fields.Add(f.Name, f);
        }

        return fields;
    });

    /// <summary>
    /// Keeps the lists without copying them; Parse is the only caller and does not change them
    /// afterwards.
    /// </summary>
    private EquipmentCatalogue(List<Equipment_Weapon> weapons, List<Equipment_Hat> hats, List<Equipment_Coat> coats)
    {
        Weapons = weapons;
        Hats = hats;
        Coats = coats;
    }

    /// <summary>The catalogue shipped with the game, read and checked once.</summary>
    public static EquipmentCatalogue Shipped => ShippedCatalogue.Value;

    /// <summary>
    /// Weapon kind 2 at level 1 sits at index (2 − 1) × 4 + 1 = 5. Hats and coats follow the same
    /// formula.
    /// </summary>
    public IReadOnlyList<Equipment_Weapon> Weapons { get; }

    public IReadOnlyList<Equipment_Hat> Hats { get; }

    public IReadOnlyList<Equipment_Coat> Coats { get; }

    /// <summary>Reads and checks the catalogue in <paramref name="path"/>; its errors name the path as given.</summary>
    /// <exception cref="DataFileException">A row or field is wrong.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static EquipmentCatalogue Load(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        return Parse(File.ReadAllText(path), path);
    }

    /// <summary>Reads a catalogue; throws <see cref="DataFileException"/> at the first row or field that is wrong.</summary>
    public static EquipmentCatalogue Parse(string text, string file = FileName)
    {
        // Trailing blank lines are outside count, but a blank line between rows is still read as a
        // row and fails with one field found instead of 17.
        var (lines, count, header) = CsvLine.Open(text, file);
        // Names are compared exactly and in order, because the cells are later read by position
        // alone.
        for (var i = 0; i < Header.Length; i++)
        {
            // When the header is too short, the error names the expected column, as there is no
            // found one to name.
            var got = i < header.Count ? header[i] : "";
            if (got != Header[i]) throw new DataFileException(file, 1, i < header.Count ? got : Header[i], $"expected column '{Header[i]}' here");
        }

        if (header.Count > Header.Length) throw new DataFileException(file, 1, header[Header.Length], "unexpected extra column");

        var weapons = new List<Equipment_Weapon>();
        var hats = new List<Equipment_Hat>();
        var coats = new List<Equipment_Coat>();
        for (var line = 1; line < count; line++)
        {
            // Array indexes start at 0 and file rows at 1, so lines[1], the first row after the
            // header, is reported as row 2.
            var row = new Row(file, line + 1, lines[line]);
            var type = row.Enum<Equiment_Type>(0);
            switch (type)
            {
                case Equiment_Type.weapon: weapons.Add(ReadWeapon(row, weapons)); break;
                // Each row gets a new outfit object, so the bonuses of one level cannot leak into
                // another.
                case Equiment_Type.hat: hats.Add(ReadOutfit(row, hats, new Outfit_Hat())); break;
                // Takes whatever is neither weapon nor hat; a further Equiment_Type value would be
                // read as a coat unless it gets its own case.
                default: coats.Add(ReadOutfit(row, coats, new Outfit_Coat())); break;
            }
        }

        // Problems of the whole list are reported at the row after the last one, where the missing
        // entry would have stood.
        var end = count + 1;
        CheckComplete(file, end, "weapon", weapons);
        CheckComplete(file, end, "hat", hats);
        CheckComplete(file, end, "coat", coats);
        // Only weapons are required at this point; a table without hats or coats passes Parse but
        // not LoadShipped.
        if (weapons.Count == 0) throw new DataFileException(file, end, "type", "the catalogue has no weapon");
        // Linking comes after the completeness checks, which guarantee that an entry below the top
        // level is followed by its own next level.
        Link(weapons);
        Link(hats);
        Link(coats);
        return new EquipmentCatalogue(weapons, hats, coats);
    }

    private static Equipment_Weapon ReadWeapon(Row row, List<Equipment_Weapon> before)
    {
        // Must come before the look-back below, since it proves that the last entries in the list
        // are the lower levels of this same kind.
        var (order, level) = row.Position(before);
        if (order > WeaponKinds.PlayerKindCount)
            throw row.Fail(1, $"weapon order {order} is outside 1 to {WeaponKinds.PlayerKindCount}");
        var kind = WeaponKinds.ForOrder(order) ?? throw row.Fail(1, $"weapon order {order} has no weapon kind");
        row.NoBonuses();
        // The current row is not in the list yet, so counting back by its level reaches level 0:
        // at level 2 the list ends with levels 0 and 1, and ^2 is the level-0 entry. A level-0 row
        // has nothing to look back to and must bring its own texts.
        var first = level == 0 ? null : before[^level];
        return Checked(row, new Equipment_Weapon
        {
            order = order,
            level = level,
            nameOfEquiment = row.Name(),
            qualityOfEquipment = row.Enum<Equipment_Quality>(4),
            upgradeConsumType = row.Enum<Upgrade_Consum_Type>(5),
            UpgradeConsum = row.Price(6),
            baseGoldUpgrade = row.Price(7),
            baseDiamondUpgrade = row.Price(8),
            parameter = kind.Parameter!,
            weaponDescription = row.Text(10, first?.weaponDescription),
            attack1Des = row.Text(11, first?.attack1Des),
            attack2Des = row.Text(12, first?.attack2Des),
            attack3Des = row.Text(13, first?.attack3Des),
            skill1Des = row.Text(14, first?.skill1Des),
            skill2Des = row.Text(15, first?.skill2Des),
            skill3Des = row.Text(16, first?.skill3Des),
        });
    }

    private static T ReadOutfit<T>(Row row, List<T> before, Outfit bonuses)
        where T : Equipment_Outfit, new()
    {
        var (order, level) = row.Position(before);
        row.NoMoveTexts();
        // Copied from the level column, because the bonuses cell is not allowed to set it.
        bonuses.level = level;
        return Checked(row, new T
        {
            order = order,
            level = level,
            nameOfEquiment = row.Name(),
            qualityOfEquipment = row.Enum<Equipment_Quality>(4),
            upgradeConsumType = row.Enum<Upgrade_Consum_Type>(5),
            UpgradeConsum = row.Price(6),
            baseGoldUpgrade = row.Price(7),
            baseDiamondUpgrade = row.Price(8),
            parameter = row.Bonuses(bonuses),
            outfitDescription = row.Text(10, level == 0 ? null : before[^level].outfitDescription),
        });
    }

    /// <summary>A price computed from a base needs that base.</summary>
    private static T Checked<T>(Row row, T entry)
        where T : Equipment
    {
        // A fixed price settles the matter, so the base prices of such an entry are not looked at.
        if (entry.UpgradeConsum != Equipment.NoPrice) return entry;
        var diamond = entry.upgradeConsumType == Upgrade_Consum_Type.diamond;
        // The entry's currency decides which base is needed; the other may stay at −1. A base of 0
        // is accepted.
        var basePrice = diamond ? entry.baseDiamondUpgrade : entry.baseGoldUpgrade;
        if (basePrice < 0)
            throw row.Fail(diamond ? 8 : 7, $"a {entry.upgradeConsumType}-priced entry without a fixed price needs this base price");
        return entry;
    }

    private static void CheckComplete<T>(string file, int row, string type, List<T> list)
        where T : Equipment
    {
        // Holds how many levels the last kind has, not how many it lacks: 10 entries give 10 % 4 =
        // 2, so kind 3 has only levels 0 and 1. An empty list gives 0 and returns before list[^1]
        // is read.
        var missing = list.Count % LevelsPerKind;
        if (missing == 0) return;
        var last = list[^1];
        throw new DataFileException(file, row, "level", $"{type} kind {last.order} has only {missing} of its {LevelsPerKind} levels");
    }

    private static void Link<T>(List<T> list)
        where T : Equipment
    {
        for (var i = 0; i + 1 < list.Count; i++)
        {
            // Top-level entries are skipped, otherwise level 3 of one kind would lead on to level
            // 0 of the next.
            if (list[i].level < Equipment.MaxLevel) list[i].nextLevelEquipment = list[i + 1];
        }
    }

    private static EquipmentCatalogue LoadShipped()
    {
        var assembly = typeof(EquipmentCatalogue).Assembly;
        // The dot in front keeps out resources whose names merely end in the same letters. Single
        // throws when no resource matches or more than one does.
        var name = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + FileName, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        var catalogue = Parse(reader.ReadToEnd());
        // Parse accepts any number of complete kinds, so the shipped table is also held to exact
        // totals; for 6 kinds of hats that is 24 entries.
        Expect(catalogue.Weapons.Count, WeaponKinds.PlayerKindCount, "weapon");
        Expect(catalogue.Hats.Count, OutfitKinds, "hat");
        Expect(catalogue.Coats.Count, OutfitKinds, "coat");
        return catalogue;
    }

    private static void Expect(int entries, int kinds, string type)
    {
        // Parse has already refused incomplete kinds, so the division in the message has no
        // remainder.
        if (entries != kinds * LevelsPerKind)
            throw new DataFileException(FileName, 1, "type", $"expected {kinds} {type} kinds, found {entries / LevelsPerKind}");
    }

    /// <summary>One data row being read: every failure names the file, this row and the field.</summary>
    private sealed class Row
    {
        private readonly string _file;
        private readonly int _number;
        private readonly List<string> _cells;

        public Row(string file, int number, string line)
        {
            _file = file;
            _number = number;
            _cells = CsvLine.Split(line) ?? throw new DataFileException(file, number, "row", "a quoted cell is not closed");
            // With the cell count fixed here, the other methods can index any header column
            // without a range check.
            if (_cells.Count != Header.Length)
            {
                // A short row is blamed on its first absent column: with 5 cells that is index 5,
                // currency.
                var field = _cells.Count < Header.Length ? Header[_cells.Count] : "(extra)";
                throw new DataFileException(file, number, field, $"expected {Header.Length} fields, found {_cells.Count}");
            }
        }

        public DataFileException Fail(int column, string problem) => Fail(Header[column], problem);

        /// <summary>
        /// Returns the exception instead of throwing it, so callers can write it after ?? and the
        /// compiler sees that the path ends. The text overload also serves bonus names, which are
        /// not columns.
        /// </summary>
        public DataFileException Fail(string field, string problem) => new(_file, _number, field, problem);

        /// <summary>Order and level of this row, which must be the next entry of <paramref name="before"/>.</summary>
        public (int Order, int Level) Position<T>(List<T> before)
        {
            var order = Whole(1);
            var level = Whole(2);
            // The entries read so far decide what must come next: after 5 entries, 5 / 4 + 1 = 2
            // and 5 % 4 = 1, so kind 2 at level 1. Skipped, repeated and swapped rows all fail
            // here. Each type has its own list, so rows of different types may be mixed.
            var expectedOrder = before.Count / LevelsPerKind + 1;
            var expectedLevel = before.Count % LevelsPerKind;
            if (order != expectedOrder)
                throw Fail(1, $"this row is kind {expectedOrder}'s at level {expectedLevel}, found kind {order}");
            if (level != expectedLevel)
                throw Fail(2, $"this row is kind {expectedOrder}'s at level {expectedLevel}, found level {level}");
            return (order, level);
        }

        public string Name()
        {
            // Unlike the descriptions, a name is not taken over from level 0; each row needs its
            // own.
            var name = _cells[3];
            if (name.Length == 0) throw Fail(3, "an entry needs a name");
            return name;
        }

        public TEnum Enum<TEnum>(int column)
            where TEnum : struct, System.Enum
        {
            var text = _cells[column];
            // TryParse also accepts numbers, so "1" could pass as a defined value; IsNumber rules
            // that out. Names must match in case.
            if (!System.Enum.TryParse<TEnum>(text, false, out var value) || !System.Enum.IsDefined(value) || IsNumber(text))
                throw Fail(column, $"'{text}' is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}");
            return value;
        }

        /// <summary>A price: a whole number of at least 0, or −1 for none.</summary>
        public int Price(int column)
        {
            var value = Whole(column);
            if (value < Equipment.NoPrice) throw Fail(column, $"a price is 0 or more, or -1 for none; found {value}");
            return value;
        }

        /// <summary>The text of <paramref name="column"/>; empty takes <paramref name="levelZero"/>, and a level-0 row needs one.</summary>
        public string Text(int column, string? levelZero)
        {
            var text = _cells[column];
            if (text.Length > 0) return text;
            // Callers pass null for a level-0 row, which turns an empty cell there into an error
            // instead of a silent gap.
            return levelZero ?? throw Fail(column, "a kind's level-0 row needs this text");
        }

        public void NoBonuses()
        {
            if (_cells[9].Length > 0) throw Fail(9, "weapons take no bonuses; their numbers are their kind's record");
        }

        public void NoMoveTexts()
        {
            // Starts at 11 because column 10, the description, is shared by all three types.
            for (var c = 11; c < Header.Length; c++)
            {
                if (_cells[c].Length > 0) throw Fail(c, "only weapons have move texts");
            }
        }

        /// <summary>
        /// Writes the listed bonuses into the given outfit and returns that same object; a field
        /// that is not listed keeps the value it was created with.
        /// </summary>
        public Outfit Bonuses(Outfit outfit)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var pair in _cells[9].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var eq = pair.IndexOf('=');
                // Refuses a pair with no equals sign (−1), without a name (0) or without a value.
                // Pairs are split at spaces, so "a = 1" fails as well.
                if (eq <= 0 || eq == pair.Length - 1) throw Fail(BonusesColumn, $"'{pair}' is not field=value");
                var name = pair[..eq];
                var text = pair[(eq + 1)..];
                if (!OutfitFields.Value.TryGetValue(name, out var field)) throw Fail(BonusesColumn, $"'{name}' is not a bonus an outfit has");
                // Without this check the later of two equal names would quietly win.
                if (!seen.Add(name)) throw Fail(name, "is given twice");
                if (field.FieldType == typeof(Extra_Feature))
                {
                    if (!System.Enum.TryParse<Extra_Feature>(text, false, out var feature) || !System.Enum.IsDefined(feature) || IsNumber(text))
                        throw Fail(name, $"'{text}' is not one of {string.Join(", ", System.Enum.GetNames<Extra_Feature>())}");
                    field.SetValue(outfit, feature);
                    continue;
                }

                // The invariant culture makes the decimal sign a point on every machine. The
                // finite check is needed because TryParse also accepts NaN and infinity.
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
                    throw Fail(name, $"'{text}' is not a number");
                if (value < 0f) throw Fail(name, $"a bonus cannot be negative ({text})");
                field.SetValue(outfit, value);
            }

            return outfit;
        }

        private int Whole(int column)
        {
            var text = _cells[column];
            // Only digits with an optional leading sign pass; spaces, decimals and values too
            // large for an int are refused.
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                throw Fail(column, $"'{text}' is not a whole number");
            return value;
        }

        /// <summary>
        /// The first character is enough, since an enum name cannot start with a digit or a sign.
        /// </summary>
        private static bool IsNumber(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-' || text[0] == '+');
    }
}
