using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;

namespace Ragline.Game.Match;

// Arming the spawned player with what the inventory has equipped.
public partial class StickmanLamChoVui
{
    /// <summary>A developer's weapon order (1 to 10) fought with instead of the equipped weapon's; 0 for none.</summary>
    public int developerWeapon;

    /// <summary>
    /// Gives <paramref name="stickman"/> the equipped weapon (its kind and level) and shows and wears the
    /// equipped hat and coat. A weapon kind whose move set is not built yet is fought with as the sword, at
    /// the equipped level. A <see cref="developerWeapon"/> replaces the equipped kind, keeping its level.
    /// </summary>
    public void EquipPlayer(CharacterInformation stickman)
    {
        ArgumentNullException.ThrowIfNull(stickman);
        if (dataInventory == null) return;

        var weapon = dataInventory.EquipingWeapon;
        var order = developerWeapon > 0 ? developerWeapon : weapon.order;
        if (WeaponKinds.ForOrder(order) is not { IsPlayable: true })
        {
            var fallback = WeaponKinds.Sword;
            var what = developerWeapon > 0 ? $"The developer's weapon order {order}" : $"The equipped weapon '{weapon.nameOfEquiment}' (weapon order {order})";
            Log.Warning($"{what} cannot be wielded yet; the player fights with the {fallback.Name} at level {weapon.level}.");
            order = fallback.Order;
        }

        stickman.characterWeaponController?.EquipDefaultWeapon(order, weapon.level);

        var outfit = stickman.GetComponentInChildren<CharacterOutfit>(true);
        if (outfit == null) return;
        var developer = DeveloperOutfit.instance(World);
        var hat = Worn(dataInventory.hats, developer?.hat) ?? dataInventory.EquipingHat;
        if (hat != null)
        {
            outfit.DisplayHat(hat.order, hat.level);
            outfit.EquipHat(hat.parameter);
        }

        var coat = Worn(dataInventory.coats, developer?.coat) ?? dataInventory.EquipingCoat;
        if (coat != null)
        {
            outfit.DisplayCoat(coat.order, coat.level);
            outfit.EquipCoat(coat.parameter);
        }
    }

    /// <summary>The catalogue entry of a developer's (order, level), or none.</summary>
    private static T? Worn<T>(List<T> list, (int Order, int Level)? pick) where T : Equipment =>
        pick is { Order: > 0 } p ? list.Find(e => e.order == p.Order && e.level == p.Level) : null;
}
