using Ragline.Engine.Storage;

namespace Ragline.Game.Progression;

/// <summary>
/// The player's saved currency, equipment, level progress, chest timers and settings switches. Every member
/// reads or writes the settings store at the moment it is used; nothing is kept in memory.
/// </summary>
public static class DataPlayer
{
    /// <summary>Number of arena variants in each group of levels.</summary>
    public const int ArenaVariants = 3;

    /// <summary>Levels that share one group of arena variants.</summary>
    public const int LevelsPerArenaGroup = 9;

    /// <summary>Weapon position equipped on a fresh install: the first weapon kind at level 1.</summary>
    public const int StarterWeaponOrder = 2;

    /// <summary>Which of the three arena variants the next level load uses: the stored value modulo 3, 0 to 2.</summary>
    public static int OrderInGroup
    {
        // The stored value only ever counts up from 1, but one edited to a negative number must still give a
        // variant that exists.
        get => ((SaveStore.GetInt(SaveKeys.OrderInGroup, 1) % ArenaVariants) + ArenaVariants) % ArenaVariants;
        set => SaveStore.SetInt(SaveKeys.OrderInGroup, value);
    }

    /// <summary>
    /// The arena template index for loading level <paramref name="level"/> (1-based):
    /// ((level − 1) div 9) × 3 + <see cref="OrderInGroup"/>; stores <see cref="OrderInGroup"/> + 1 for the next load.
    /// </summary>
    public static int TakeArenaTemplateIndex(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        var variant = OrderInGroup;
        OrderInGroup = variant + 1;
        return (level - 1) / LevelsPerArenaGroup * ArenaVariants + variant;
    }

    public static float Coin
    {
        get => SaveStore.GetFloat(SaveKeys.Coin, 0f);
        set => SaveStore.SetFloat(SaveKeys.Coin, value);
    }

    public static float Diamond
    {
        get => SaveStore.GetFloat(SaveKeys.Diamond, 0f);
        set => SaveStore.SetFloat(SaveKeys.Diamond, value);
    }

    /// <summary>
    /// 1-based position of the equipped weapon in the inventory's weapon list, at least 2: a read that finds 1
    /// or less (or nothing) stores 2 first.
    /// </summary>
    public static int OrderOfEquipingWeapon
    {
        get
        {
            if (SaveStore.GetInt(SaveKeys.OrderOfEquipingWeapon, 0) <= 1)
            {
                SaveStore.SetInt(SaveKeys.OrderOfEquipingWeapon, StarterWeaponOrder);
            }

            return SaveStore.GetInt(SaveKeys.OrderOfEquipingWeapon, StarterWeaponOrder);
        }
        set => SaveStore.SetInt(SaveKeys.OrderOfEquipingWeapon, value);
    }

    /// <summary>1-based position of the equipped hat; 0 = no hat.</summary>
    public static int OrderOfEquipingHat
    {
        get => SaveStore.GetInt(SaveKeys.OrderOfEquipingHat, 0);
        set => SaveStore.SetInt(SaveKeys.OrderOfEquipingHat, value);
    }

    /// <summary>1-based position of the equipped coat; 0 = no coat.</summary>
    public static int OrderOfEquipingCoat
    {
        get => SaveStore.GetInt(SaveKeys.OrderOfEquipingCoat, 0);
        set => SaveStore.SetInt(SaveKeys.OrderOfEquipingCoat, value);
    }

    /// <summary>Copies held of the weapon with equipment order number <paramref name="orderNumber"/>.</summary>
    public static int GetWeaponAmount(int orderNumber) => SaveStore.GetInt(SaveKeys.WeaponAmount(orderNumber), 0);

    public static void SetWeaponAmount(int orderNumber, int amount) => SaveStore.SetInt(SaveKeys.WeaponAmount(orderNumber), amount);

    public static int GetHatAmount(int orderNumber) => SaveStore.GetInt(SaveKeys.HatAmount(orderNumber), 0);

    public static void SetHatAmount(int orderNumber, int amount) => SaveStore.SetInt(SaveKeys.HatAmount(orderNumber), amount);

    public static int GetCoatAmount(int orderNumber) => SaveStore.GetInt(SaveKeys.CoatAmount(orderNumber), 0);

    public static void SetCoatAmount(int orderNumber, int amount) => SaveStore.SetInt(SaveKeys.CoatAmount(orderNumber), amount);

    /// <summary>Copies held of an equipment entry of any kind; an unknown kind reads 0.</summary>
    public static int GetEquipmentAmount(Equiment_Type type, int orderNumber) => type switch
    {
        Equiment_Type.weapon => GetWeaponAmount(orderNumber),
        Equiment_Type.hat => GetHatAmount(orderNumber),
        Equiment_Type.coat => GetCoatAmount(orderNumber),
        _ => 0,
    };

    /// <summary>Replaces the copies held of an equipment entry; an unknown kind writes nothing.</summary>
    public static void SetEquipmentAmount(Equiment_Type type, int orderNumber, int amount)
    {
        switch (type)
        {
            case Equiment_Type.weapon: SetWeaponAmount(orderNumber, amount); break;
            case Equiment_Type.hat: SetHatAmount(orderNumber, amount); break;
            case Equiment_Type.coat: SetCoatAmount(orderNumber, amount); break;
        }
    }

    /// <summary>Gives the starter weapon (position 2) one copy when none is held; the battle manager calls it when created.</summary>
    public static void EnsureStarterWeapon()
    {
        if (GetWeaponAmount(StarterWeaponOrder) <= 0) SetWeaponAmount(StarterWeaponOrder, 1);
    }

    /// <summary>Highest unlocked level number, 1-based.</summary>
    public static int CurrentPlayingMap
    {
        get => SaveStore.GetInt(SaveKeys.CurrentPlayingMap, 1);
        set => SaveStore.SetInt(SaveKeys.CurrentPlayingMap, value);
    }

    /// <summary>Local time chest 1 was last opened for a rewarded video; 1 January 1970 when never.</summary>
    public static DateTime Chest1Time
    {
        get => SaveEncoding.GetTimestamp(SaveKeys.Chest1);
        set => SaveEncoding.SetTimestamp(SaveKeys.Chest1, value);
    }

    /// <summary>Local time chest 2 was last opened for a rewarded video; 1 January 1970 when never.</summary>
    public static DateTime Chest2Time
    {
        get => SaveEncoding.GetTimestamp(SaveKeys.Chest2);
        set => SaveEncoding.SetTimestamp(SaveKeys.Chest2, value);
    }

    /// <summary>Sound effects on; the same key as <see cref="PersistenData.Sound"/>.</summary>
    public static bool Sound
    {
        get => SaveEncoding.GetBool(SaveKeys.Sound, true);
        set => SaveEncoding.SetBool(SaveKeys.Sound, value);
    }

    /// <summary>Music on; the same key as <see cref="PersistenData.Music"/>.</summary>
    public static bool Music
    {
        get => SaveEncoding.GetBool(SaveKeys.Music, true);
        set => SaveEncoding.SetBool(SaveKeys.Music, value);
    }

    /// <summary>Floating damage numbers shown.</summary>
    public static bool ShowDamage
    {
        get => SaveEncoding.GetBool(SaveKeys.ShowDamage, true);
        set => SaveEncoding.SetBool(SaveKeys.ShowDamage, value);
    }
}
