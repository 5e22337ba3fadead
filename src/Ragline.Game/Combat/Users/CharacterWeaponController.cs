using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>The weapon selector of the player's stickman. Stand-in: records the last weapon switch asked for.</summary>
public class CharacterWeaponController : Component
{
    public int EquipCalls { get; private set; }

    public (int WeaponOrder, int Level, bool IsPickup) LastEquip { get; private set; }

    /// <summary>Switches to weapon kind <paramref name="weaponOrder"/> (1 to 10) at <paramref name="level"/>.</summary>
    public void EquipWeapon(int weaponOrder, int level, bool isPickup)
    {
        EquipCalls++;
        LastEquip = (weaponOrder, level, isPickup);
    }
}
