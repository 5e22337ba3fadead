using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Enemies;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The table of weapon kinds: the player's ten (weapon orders 1 to 10) and the enemies' own weapons. It is
/// the only place that says which order or enemy kind is which weapon; arming, the weapon selector, loose
/// weapons and the stat lookup read it. Checked once on first use.
/// <para>
/// A kind is three things: its weapon-user class (a <see cref="CharacterWeapon"/> subclass in Combat/Users),
/// its marker file here (like <see cref="SwordMarkers"/>, building the kind's marker component), and its row
/// below naming both. Its record is its row of <see cref="WeaponParameterTable"/>, by the same name. A row
/// without a user and markers would have a body and drop as a loose weapon, but arming it is refused.
/// </para>
/// Enemy kinds 3 and 4 fight with the sword, so they have no row of their own.
/// </summary>
public static class WeaponKinds
{
    /// <summary>Player kinds, weapon orders 1 to this.</summary>
    public const int PlayerKindCount = 10;

    private const string TableName = "weapon kinds";

    private static readonly Color Steel = Color.FromBytes(200, 206, 216);
    private static readonly Color Dark = Color.FromBytes(70, 74, 84);
    private static readonly Color[] SteelLevels = [Steel, Color.FromBytes(130, 180, 245), Color.FromBytes(240, 170, 100)];

    private static readonly WeaponKind SwordRow = new("Sword", 1, 0, SwordBody.Template, WeaponParameters.Sword,
        SwordMarkers.Add, WeaponUser.Of<CharacterWeapon_Sword, SwordHelper>((u, m) => u.swordHelper = m),
        [Color.FromBytes(214, 222, 232), Color.FromBytes(150, 200, 255), Color.FromBytes(255, 190, 120)]);

    private static readonly WeaponKind SpearRow = new("Spear", 2, 0, SpearBody.Template, WeaponParameters.Spear,
        SpearMarkers.Add, WeaponUser.Of<CharacterWeapon_Spear, SpearHelper>((u, m) => u.spearHelper = m), SteelLevels);
    private static readonly WeaponKind MaceRow = new("Mace", 3, 0, WeaponBodies.Mace, WeaponParameters.Mace,
        MaceMarkers.Add, WeaponUser.Of<CharacterWeapon_Mace, MaceHelper>((u, m) => u.maceHelper = m),
        [Color.FromBytes(150, 152, 162), Color.FromBytes(70, 120, 215), Color.FromBytes(160, 80, 210)]);
    private static readonly WeaponKind KatanaRow = new("Katana", 4, 0, KatanaBody.Template, WeaponParameters.Katana,
        KatanaMarkers.Add, WeaponUser.Of<CharacterWeapon_Katana, KatanaHelper>((u, m) => u.katanaHelper = m),
        [Color.FromBytes(226, 230, 238), Color.FromBytes(120, 170, 250), Color.FromBytes(235, 120, 150)]);
    private static readonly WeaponKind HammerRow = new("Hammer", 5, 0, WeaponBodies.Hammer, WeaponParameters.Hammer,
        HammerMarkers.Add, WeaponUser.Of<CharacterWeapon_Hammer, HammerHelper>((u, m) => u.hammerHelper = m),
        [Color.FromBytes(128, 118, 108), Color.FromBytes(60, 165, 150), Color.FromBytes(235, 185, 60)]);
    private static readonly WeaponKind ClawRow = new("Claw", 6, 0, ClawBody.Template, WeaponParameters.Claw,
        ClawMarkers.Add, WeaponUser.Of<CharacterWeapon_Claw, ClawHelper>((u, m) => u.clawHelper = m),
        [Color.FromBytes(205, 210, 222), Color.FromBytes(110, 200, 235), Color.FromBytes(235, 90, 110)]);
    private static readonly WeaponKind ShieldRow = new("Shield", 7, 0, WeaponBodies.Shield, WeaponParameters.Shield,
        ShieldMarkers.Add, WeaponUser.Of<CharacterWeapon_Shield, ShieldHelper>((u, m) => u.shieldHelper = m),
        [Color.FromBytes(150, 110, 60), Color.FromBytes(90, 120, 170), Color.FromBytes(200, 140, 60)]);
    private static readonly WeaponKind GlaiveRow = new("Glaive", 8, 0, GlaiveBody.Template, WeaponParameters.Glaive,
        GlaiveMarkers.Add, WeaponUser.Of<CharacterWeapon_Glaive, GlaiveHelper>((u, m) => u.glaiveHelper = m),
        [Color.FromBytes(190, 196, 208), Color.FromBytes(90, 190, 140), Color.FromBytes(170, 110, 230)]);
    private static readonly WeaponKind BladeRow = new("Blade", 9, 0, BladeBody.Template, WeaponParameters.Blade,
        BladeMarkers.Add, WeaponUser.Of<CharacterWeapon_Blade, BladeHelper>((u, m) => (u.bladeHelper, u.circleSkill3) = (m, m.Transform.Find(BladeMarkers.BuffRingName)?.GameObject)),
        [Color.FromBytes(198, 204, 214), Color.FromBytes(95, 160, 240), Color.FromBytes(240, 185, 70)]);
    private static readonly WeaponKind AxeRow = new("Axe", 10, 0, AxeBody.Template, WeaponParameters.Axe,
        AxeMarkers.Add, WeaponUser.Of<CharacterWeapon_Axe, AxeHelper>((u, m) => (u.axeHelper, u.aimHelper) = (m, m)),
        [Color.FromBytes(150, 156, 166), Color.FromBytes(70, 175, 120), Color.FromBytes(190, 110, 235)]);

    // Enemies fight at one level, so their bodies keep one colour.
    private static readonly WeaponKind Enemy2Row = new("Enemy 2 Shield", 0, 2, WeaponBodies.Enemy2, WeaponParameters.Enemy2,
        ShieldMarkers.Add, WeaponUser.Of<CharacterWeapon_Shield, ShieldHelper>((u, m) => u.shieldHelper = m), Same(Color.FromBytes(150, 60, 45)));
    private static readonly WeaponKind Enemy7Row = new("Enemy 7 Spear", 0, 7, WeaponBodies.Enemy7, WeaponParameters.Enemy7, SpearMarkers.Add, WeaponUser.Of<CharacterWeapon_Enemy7, SpearHelper>((u, m) => u.spearHelper = m), [Dark, Dark, Dark]);
    private static readonly WeaponKind Enemy8Row = new("Enemy 8 Hammer", 0, 8, WeaponBodies.Enemy8, WeaponParameters.Enemy8, Enemy8Markers.Add, WeaponUser.Of<CharacterWeapon_Enemy8, Enemy8Helper>((u, m) => u.enemy8Helper = m), [Dark, Dark, Dark]);
    private static readonly WeaponKind Enemy9Row = new("Enemy 9 Staff", 0, 9, WeaponBodies.Enemy9, WeaponParameters.Enemy9, Enemy9Markers.Add, WeaponUser.Of<CharacterWeapon_Enemy9, Enemy9Helper>((u, m) => u.enemy9Helper = m), Same(Color.FromBytes(140, 90, 200)));
    private static readonly WeaponKind Enemy10Row = new("Enemy 10 Sword", 0, 10, WeaponBodies.Enemy10, WeaponParameters.Enemy10, Enemy10Markers.Add, WeaponUser.Of<CharacterWeapon_Enemy10, Enemy10Helper>((u, m) => u.enemy10Helper = m), Same(Color.FromBytes(120, 96, 60)));
    private static readonly WeaponKind Enemy11Row = new("Enemy 11 Fist", 0, 11, WeaponBodies.Enemy11, WeaponParameters.Enemy11, Enemy11Markers.Add, WeaponUser.Of<CharacterWeapon_Enemy11, Enemy11Helper>((u, m) => u.enemy11Helper = m), Same(Color.FromBytes(220, 80, 60)));
    private static readonly WeaponKind Enemy12Row = new("Enemy 12 Sceptre", 0, 12, WeaponBodies.Enemy12, WeaponParameters.Enemy12, Enemy12Markers.Add, WeaponUser.Of<CharacterWeapon_Enemy12, Enemy12Helper>((u, m) => u.enemy12Helper = m), Same(Color.FromBytes(110, 150, 255)));

    private static readonly Lazy<(IReadOnlyList<WeaponKind> Rows, WeaponKind?[] ByOrder, WeaponKind?[] ByEnemy, IReadOnlyList<WeaponKind> Playable)> Table =
        new(() => Indexed(WithParameterRows(Validate(
        [
            SwordRow, SpearRow, MaceRow, KatanaRow, HammerRow, ClawRow, ShieldRow, GlaiveRow, BladeRow, AxeRow,
            Enemy2Row, Enemy7Row, Enemy8Row, Enemy9Row, Enemy10Row, Enemy11Row, Enemy12Row,
        ]))));

    public static WeaponKind Sword => Checked(SwordRow);
    public static WeaponKind Spear => Checked(SpearRow);
    public static WeaponKind Mace => Checked(MaceRow);
    public static WeaponKind Katana => Checked(KatanaRow);
    public static WeaponKind Hammer => Checked(HammerRow);
    public static WeaponKind Claw => Checked(ClawRow);
    public static WeaponKind Shield => Checked(ShieldRow);
    public static WeaponKind Glaive => Checked(GlaiveRow);
    public static WeaponKind Blade => Checked(BladeRow);
    public static WeaponKind Axe => Checked(AxeRow);
    public static WeaponKind Enemy2 => Checked(Enemy2Row);
    public static WeaponKind Enemy7 => Checked(Enemy7Row);
    public static WeaponKind Enemy8 => Checked(Enemy8Row);
    public static WeaponKind Enemy9 => Checked(Enemy9Row);
    public static WeaponKind Enemy10 => Checked(Enemy10Row);
    public static WeaponKind Enemy11 => Checked(Enemy11Row);
    public static WeaponKind Enemy12 => Checked(Enemy12Row);

    /// <summary>Every row: the player kinds in weapon order, then the enemies' weapons.</summary>
    public static IReadOnlyList<WeaponKind> All => Table.Value.Rows;

    /// <summary>The rows a stickman can be armed with.</summary>
    public static IReadOnlyList<WeaponKind> Playable => Table.Value.Playable;

    /// <summary>The player kind of weapon order <paramref name="weaponOrder"/> (1 to 10), or none.</summary>
    public static WeaponKind? ForOrder(int weaponOrder)
    {
        var byOrder = Table.Value.ByOrder;
        return weaponOrder >= 1 && weaponOrder < byOrder.Length ? byOrder[weaponOrder] : null;
    }

    /// <summary>The weapon that enemy kind <paramref name="enemyKind"/> fights with as its own, or none.</summary>
    public static WeaponKind? ForEnemy(int enemyKind)
    {
        var byEnemy = Table.Value.ByEnemy;
        return enemyKind >= 1 && enemyKind < byEnemy.Length ? byEnemy[enemyKind] : null;
    }

    /// <summary>
    /// Checks a table: names, weapon orders and enemy kinds unique and in range, each row either a player
    /// kind or an enemy's weapon, a body, a record and three level colours on every row, and markers and a
    /// user together and of matching classes. The first fault throws, naming the row.
    /// </summary>
    public static IReadOnlyList<WeaponKind> Validate(IReadOnlyList<WeaponKind> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        for (var i = 0; i < rows.Count; i++)
        {
            var k = rows[i];
            if (string.IsNullOrWhiteSpace(k.Name)) Fail(i, k, nameof(WeaponKind.Name), "has no name");
            if (k.Order != 0 && k.EnemyKind != 0) Fail(i, k, nameof(WeaponKind.Order), "is both a player kind and an enemy's weapon");
            if (k.Order == 0 && k.EnemyKind == 0) Fail(i, k, nameof(WeaponKind.Order), "is neither a player kind nor an enemy's weapon");
            if (k.Order is < 0 or > PlayerKindCount) Fail(i, k, nameof(WeaponKind.Order), $"weapon order {k.Order} is outside 1 to {PlayerKindCount}");
            if (k.EnemyKind is < 0 or > EnemyTemplates.KindCount)
                Fail(i, k, nameof(WeaponKind.EnemyKind), $"enemy kind {k.EnemyKind} is outside 1 to {EnemyTemplates.KindCount}");
            if (k.Body == null) Fail(i, k, nameof(WeaponKind.Body), "has no body template");
            if (k.Parameter == null) Fail(i, k, nameof(WeaponKind.Parameter), "has no parameter record");
            if (k.LevelColors is not { Count: 3 }) Fail(i, k, nameof(WeaponKind.LevelColors), "needs three level colours");
            if (k.User != null && k.Markers == null) Fail(i, k, nameof(WeaponKind.Markers), $"has a user ({k.User}) but no marker set");
            if (k.User == null && k.Markers != null) Fail(i, k, nameof(WeaponKind.User), "has a marker set but no user");
            if (k is { User: { } user, Markers: { } markers } && !Fits(markers.Method.ReturnType, user.MarkerType))
                Fail(i, k, nameof(WeaponKind.Markers), $"builds {markers.Method.ReturnType.Name}, but {user} steers by {user.MarkerType.Name}");

            for (var j = 0; j < i; j++)
            {
                var other = rows[j];
                if (string.Equals(other.Name, k.Name, StringComparison.OrdinalIgnoreCase))
                    Fail(i, k, nameof(WeaponKind.Name), $"has the name of row {j + 1}");
                if (k.Order != 0 && other.Order == k.Order)
                    Fail(i, k, nameof(WeaponKind.Order), $"weapon order {k.Order} is already '{other.Name}' (row {j + 1})");
                if (k.EnemyKind != 0 && other.EnemyKind == k.EnemyKind)
                    Fail(i, k, nameof(WeaponKind.EnemyKind), $"enemy kind {k.EnemyKind} is already '{other.Name}' (row {j + 1})");
            }
        }

        return rows;
    }

    /// <summary>Every row of the parameter table names a row of <paramref name="rows"/>.</summary>
    private static IReadOnlyList<WeaponKind> WithParameterRows(IReadOnlyList<WeaponKind> rows)
    {
        WeaponParameterTable.Shipped.CheckRowsName(rows.Select(k => k.Name));
        return rows;
    }

    private static (IReadOnlyList<WeaponKind>, WeaponKind?[], WeaponKind?[], IReadOnlyList<WeaponKind>) Indexed(IReadOnlyList<WeaponKind> rows)
    {
        var byOrder = new WeaponKind?[PlayerKindCount + 1];
        var byEnemy = new WeaponKind?[EnemyTemplates.KindCount + 1];
        var playable = new List<WeaponKind>();
        foreach (var k in rows)
        {
            if (k.Order != 0) byOrder[k.Order] = k;
            if (k.EnemyKind != 0) byEnemy[k.EnemyKind] = k;
            if (k.IsPlayable) playable.Add(k);
        }

        return (rows, byOrder, byEnemy, playable);
    }

    /// <summary>Whether a marker set declared to build <paramref name="built"/> can give the user its markers.</summary>
    private static bool Fits(Type built, Type wanted) => wanted.IsAssignableFrom(built) || built.IsAssignableFrom(wanted);

    private static Color[] Same(Color c) => [c, c, c];

    private static WeaponKind Checked(WeaponKind row)
    {
        _ = Table.Value;
        return row;
    }

    private static void Fail(int index, WeaponKind row, string field, string problem) =>
        throw new DataFileException(TableName, index + 1, field, $"'{row.Name}' {problem}.");
}
