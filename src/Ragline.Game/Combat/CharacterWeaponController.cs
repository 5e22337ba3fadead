using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>
/// The weapon selector of the player's stickman. Stand-in: records the default weapon and the last weapon
/// switch asked for.
/// </summary>
public class CharacterWeaponController : Component
{
    public int EquipCalls { get; private set; }

    public (int WeaponOrder, int Level, bool IsPickup) LastEquip { get; private set; }

    /// <summary>The weapon kind and level the stickman was given by <see cref="EquipDefaultWeapon"/>.</summary>
    public (int WeaponOrder, int Level) defaultWeapon;

    /// <summary>Records kind <paramref name="weaponOrder"/> at <paramref name="level"/> as the default and equips it.</summary>
    public void EquipDefaultWeapon(int weaponOrder, int level)
    {
        defaultWeapon = (weaponOrder, level);
        EquipWeapon(weaponOrder, level, false);
    }

    /// <summary>Switches to weapon kind <paramref name="weaponOrder"/> (1 to 10) at <paramref name="level"/>.</summary>
    public void EquipWeapon(int weaponOrder, int level, bool isPickup)
    {
        EquipCalls++;
        LastEquip = (weaponOrder, level, isPickup);
    }
}
