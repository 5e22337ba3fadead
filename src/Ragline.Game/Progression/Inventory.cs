using System.Diagnostics.CodeAnalysis;
using Ragline.Engine.Core;
using Ragline.Game.Content.Catalogue;

namespace Ragline.Game.Progression;

/// <summary>
/// The equipment catalogue with the currency and equipping operations every screen and reward calls. Each
/// world's battle manager holds one (<c>dataInventory</c>); the entries are the catalogue's, shared by all.
/// Nothing is kept here: balances, counts and equipped positions are read from and written to saved data
/// at the moment of use. Everything runs on the main thread.
/// </summary>
public class Inventory
{
    public List<Equipment_Weapon> weapons;
    public List<Equipment_Coat> coats;
    public List<Equipment_Hat> hats;

    public Inventory(EquipmentCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        weapons = [.. catalogue.Weapons];
        coats = [.. catalogue.Coats];
        hats = [.. catalogue.Hats];
    }

    /// <summary>
    /// After <see cref="OnCoinChange"/> or <see cref="OnDiamondChange"/> has saved the new balance, with the
    /// currency that changed, for the coin or diamond sound and the currency counters to follow.
    /// </summary>
    public event Action<Upgrade_Consum_Type>? OnBalanceChange;

    /// <summary>After <see cref="AddEquipment"/>: the upgrade badges re-check <see cref="HasUpgradeable"/>.</summary>
    public event Action? OnEquipmentAdded;

    /// <summary>An inventory on the catalogue shipped with the game.</summary>
    public static Inventory CreateCatalogue() => new(EquipmentCatalogue.Shipped);

    /// <summary>The saved coin balance.</summary>
    public float Coin
    {
        get => DataPlayer.Coin;
        set => DataPlayer.Coin = value;
    }

    /// <summary>The saved diamond balance.</summary>
    public float Diamond
    {
        get => DataPlayer.Diamond;
        set => DataPlayer.Diamond = value;
    }

    /// <summary>
    /// The entry at the saved weapon position (never below 2). Setting an entry saves its position; setting
    /// nothing, or an entry not in the list, saves 0, which the next read turns into 2.
    /// </summary>
    [AllowNull]
    public Equipment_Weapon EquipingWeapon
    {
        get
        {
            var position = DataPlayer.OrderOfEquipingWeapon;
            if (position <= weapons.Count) return weapons[position - 1];
            // Only an edited save points past the list; the player keeps the starter weapon rather than none.
            Log.Warning($"The saved weapon position {position} is past the {weapons.Count} weapons of the catalogue; position {DataPlayer.StarterWeaponOrder} is used.");
            return weapons[DataPlayer.StarterWeaponOrder - 1];
        }
        set => DataPlayer.OrderOfEquipingWeapon = PositionOf(weapons, value);
    }

    /// <summary>The hat at the saved position, or none (position 0, or one past the list). Setting nothing saves 0.</summary>
    public Equipment_Hat? EquipingHat
    {
        get => At(hats, DataPlayer.OrderOfEquipingHat);
        set => DataPlayer.OrderOfEquipingHat = PositionOf(hats, value);
    }

    /// <summary>The coat at the saved position, or none (position 0, or one past the list). Setting nothing saves 0.</summary>
    public Equipment_Coat? EquipingCoat
    {
        get => At(coats, DataPlayer.OrderOfEquipingCoat);
        set => DataPlayer.OrderOfEquipingCoat = PositionOf(coats, value);
    }

    /// <summary>True when some entry of any list is upgradeable (level 2 or less, 3 copies or more): the upgrade badges' rule.</summary>
    public bool HasUpgradeable => Any(weapons) || Any(coats) || Any(hats);

    /// <summary>Adds <paramref name="delta"/> to the saved coins (negative spends; callers check the balance first).</summary>
    public void OnCoinChange(float delta)
    {
        if (!Finite(delta, "coins")) return;
        Coin += delta;
        OnBalanceChange?.Invoke(Upgrade_Consum_Type.gold);
    }

    /// <summary>Adds <paramref name="delta"/> to the saved diamonds (negative spends; callers check the balance first).</summary>
    public void OnDiamondChange(float delta)
    {
        if (!Finite(delta, "diamonds")) return;
        Diamond += delta;
        OnBalanceChange?.Invoke(Upgrade_Consum_Type.diamond);
    }

    /// <summary>
    /// Adds <paramref name="amount"/> copies to the saved count of <paramref name="e"/> (the same entry object
    /// of one of the lists); an entry in none of them changes nothing. The badges re-check either way.
    /// </summary>
    public void AddEquipment(Equipment? e, int amount)
    {
        var match = Find(e);
        if (match != null) match.Amount += amount;
        OnEquipmentAdded?.Invoke();
    }

    /// <summary>The level-0 entry of weapon kind <paramref name="weaponOrder"/>, or none for an order the catalogue lacks.</summary>
    public Equipment_Weapon? WeaponKind(int weaponOrder)
    {
        var index = (weaponOrder - 1) * EquipmentCatalogue.LevelsPerKind;
        return weaponOrder >= 1 && index < weapons.Count ? weapons[index] : null;
    }

    /// <summary>The power costs of the three skills of weapon kind <paramref name="weaponOrder"/>, read from its level-0 entry; zeros for an unknown order.</summary>
    public (float Skill1, float Skill2, float Skill3) SkillCosts(int weaponOrder)
    {
        var parameter = WeaponKind(weaponOrder)?.parameter;
        return parameter == null ? default : (parameter.conSumSkill1, parameter.conSumSkill2, parameter.conSumSkill3);
    }

    // A balance that once holds NaN or infinity stays so in saved data for good.
    private static bool Finite(float delta, string currency)
    {
        if (float.IsFinite(delta)) return true;
        Log.Error($"A change of {delta} {currency} is refused; the balance stays as it was.");
        return false;
    }

    /// <summary>
    /// The chest pool of <paramref name="quality"/>: every level-0 entry of that rarity, weapons first, then
    /// coats, then hats. White entries are never prizes, so their pool is empty.
    /// </summary>
    public List<Equipment> PiecesOf(Equipment_Quality quality)
    {
        var pool = new List<Equipment>();
        if (quality == Equipment_Quality.White) return pool;
        AddPieces(pool, weapons, quality);
        AddPieces(pool, coats, quality);
        AddPieces(pool, hats, quality);
        return pool;
    }

    private static void AddPieces<T>(List<Equipment> pool, List<T> list, Equipment_Quality quality)
        where T : Equipment
    {
        foreach (var e in list)
        {
            if (e.level == 0 && e.qualityOfEquipment == quality) pool.Add(e);
        }
    }

    private Equipment? Find(Equipment? e)
    {
        if (e == null) return null;
        foreach (var w in weapons)
        {
            if (ReferenceEquals(w, e)) return w;
        }

        foreach (var h in hats)
        {
            if (ReferenceEquals(h, e)) return h;
        }

        foreach (var c in coats)
        {
            if (ReferenceEquals(c, e)) return c;
        }

        return null;
    }

    private static bool Any<T>(List<T> list)
        where T : Equipment
    {
        foreach (var e in list)
        {
            if (e.IsUpgradeable) return true;
        }

        return false;
    }

    private static T? At<T>(List<T> list, int position)
        where T : Equipment =>
        position >= 1 && position <= list.Count ? list[position - 1] : null;

    private static int PositionOf<T>(List<T> list, T? e)
        where T : Equipment
    {
        if (e == null) return 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], e)) return i + 1;
        }

        return 0;
    }
}
