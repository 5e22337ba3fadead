using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;

namespace Ragline.Game.Match;

// Arming the spawned player with what the inventory has equipped.
public partial class StickmanLamChoVui
{
    /// <summary>
    /// Gives <paramref name="stickman"/> the equipped weapon (its kind and level) and shows and wears the
    /// equipped hat and coat. A weapon kind whose move set is not built yet is fought with as the sword, at
    /// the equipped level.
    /// </summary>
    public void EquipPlayer(CharacterInformation stickman)
    {
        ArgumentNullException.ThrowIfNull(stickman);
        if (dataInventory == null) return;

        var weapon = dataInventory.EquipingWeapon;
        var order = weapon.order;
        if (WeaponKinds.ForOrder(order) is not { IsPlayable: true })
        {
            var fallback = WeaponKinds.Sword;
            Log.Warning($"The equipped weapon '{weapon.nameOfEquiment}' (weapon order {order}) cannot be wielded yet; the player fights with the {fallback.Name} at level {weapon.level}.");
            order = fallback.Order;
        }

        stickman.characterWeaponController?.EquipDefaultWeapon(order, weapon.level);

        var outfit = stickman.GetComponentInChildren<CharacterOutfit>(true);
        if (outfit == null) return;
        var hat = dataInventory.EquipingHat;
        if (hat != null)
        {
            outfit.DisplayHat(hat.order, hat.level);
            outfit.EquipHat(hat.parameter);
        }

        var coat = dataInventory.EquipingCoat;
        if (coat != null)
        {
            outfit.DisplayCoat(coat.order, coat.level);
            outfit.EquipCoat(coat.parameter);
        }
    }
}
