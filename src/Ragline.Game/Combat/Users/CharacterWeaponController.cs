using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Content.Weapons;

namespace Ragline.Game.Combat;

/// <summary>
/// The player's weapon selector: one weapon user per weapon kind on the stickman, exactly one enabled. A
/// weapon picked up in the arena is a loan of 20 real seconds, after which the chosen default returns.
/// Which user plays which weapon order is read from the kinds' table.
/// </summary>
public class CharacterWeaponController : Component
{
    /// <summary>Real seconds a picked-up weapon is kept before the default returns.</summary>
    public const float PickupLoanSeconds = 20f;

    private readonly List<CharacterWeapon> _users = new();

    public CharacterWeapon_Sword? characterWeapon_Sword => UserOf(WeaponKinds.Sword) as CharacterWeapon_Sword;
    public CharacterWeapon? characterWeapon_Spear => UserOf(WeaponKinds.Spear);
    public CharacterWeapon? characterWeapon_Mace => UserOf(WeaponKinds.Mace);
    public CharacterWeapon? characterWeapon_Katana => UserOf(WeaponKinds.Katana);
    public CharacterWeapon? characterWeapon_Hammer => UserOf(WeaponKinds.Hammer);
    public CharacterWeapon? characterWeapon_Claw => UserOf(WeaponKinds.Claw);
    public CharacterWeapon? characterWeapon_Shield => UserOf(WeaponKinds.Shield);
    public CharacterWeapon? characterWeapon_Glaive => UserOf(WeaponKinds.Glaive);
    public CharacterWeapon? characterWeapon_Blade => UserOf(WeaponKinds.Blade);
    public CharacterWeapon? characterWeapon_Axe => UserOf(WeaponKinds.Axe);

    /// <summary>The enabled weapon user.</summary>
    public CharacterWeapon? currentCharWeapon;

    /// <summary>Weapon order and level chosen before the battle.</summary>
    public int defaultWeapon = 1;

    public int defaultLevelWeapon = 1;

    /// <summary>The running back-to-default countdown, if any.</summary>
    public Routine? corouBackToDefault;

    /// <summary>Order and level now equipped; (0, 0) before the first switch.</summary>
    public (int WeaponOrder, int Level) Equipped { get; private set; }

    /// <summary>Records the pair as the default and equips it.</summary>
    public void EquipDefaultWeapon(int weaponOrder, int level)
    {
        defaultWeapon = weaponOrder;
        defaultLevelWeapon = level;
        EquipWeapon(weaponOrder, level, false);
    }

    /// <summary>
    /// Switches the enabled weapon user to kind <paramref name="weaponOrder"/> (1 to 10) at
    /// <paramref name="level"/>; a pickup other than the default starts (or restarts) the loan countdown.
    /// An order with no weapon user on this stickman leaves the current one in place.
    /// </summary>
    public void EquipWeapon(int weaponOrder, int level, bool isPickup)
    {
        var next = UserOf(weaponOrder);
        if (next == null)
        {
            Log.Warning($"Stickman '{Name}' has no weapon user for weapon order {weaponOrder}.");
        }
        else
        {
            if (currentCharWeapon != null)
            {
                currentCharWeapon.StopAllAttack();
                currentCharWeapon.Enabled = false;
            }

            next.levelWeapon = level;
            var info = GetComponentInParent<CharacterInformation>(true);
            next.pow = GetComponent<CharacterPow>() ?? info?.pow;
            next.Enabled = true;
            currentCharWeapon = next;
            Equipped = (weaponOrder, level);
            // The player controller presses whichever weapon user is equipped now.
            var controller = Control.TestController.instance(World);
            if (controller != null && info != null && controller.info == info) controller.charWeapon = next;
            next.pow?.OnPowChange(0);
        }

        if (isPickup && (weaponOrder != defaultWeapon || level != defaultLevelWeapon))
        {
            StopCoroutine(corouBackToDefault);
            corouBackToDefault = StartCoroutine(IeBackToDefault());
        }
    }

    /// <summary>Equips the default pair again.</summary>
    public void BackToDefault() => EquipWeapon(defaultWeapon, defaultLevelWeapon, false);

    private IEnumerator IeBackToDefault()
    {
        yield return new WaitForSecondsRealtime(PickupLoanSeconds);
        corouBackToDefault = null;
        BackToDefault();
    }

    /// <summary>The weapon user of weapon order <paramref name="weaponOrder"/> on this stickman, or none.</summary>
    public CharacterWeapon? UserOf(int weaponOrder) => UserOf(WeaponKinds.ForOrder(weaponOrder));

    /// <summary>The weapon user of <paramref name="kind"/> on this stickman, or none.</summary>
    public CharacterWeapon? UserOf(WeaponKind? kind)
    {
        if (kind?.User is not { } user) return null;
        _users.Clear();
        GameObject.GetComponents(_users);
        CharacterWeapon? found = null;
        foreach (var c in _users)
        {
            if (c.GetType() != user.Type) continue;
            found = c;
            break;
        }

        _users.Clear();
        return found;
    }
}
