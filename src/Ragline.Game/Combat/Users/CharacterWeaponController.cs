using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// The player's weapon selector: one weapon user per weapon kind on the stickman, exactly one enabled. A
/// weapon picked up in the arena is a loan of 20 real seconds, after which the chosen default returns.
/// </summary>
public class CharacterWeaponController : Component
{
    /// <summary>Real seconds a picked-up weapon is kept before the default returns.</summary>
    public const float PickupLoanSeconds = 20f;

    public CharacterWeapon_Sword? characterWeapon_Sword;
    public CharacterWeapon? characterWeapon_Spear;
    public CharacterWeapon? characterWeapon_Mace;
    public CharacterWeapon? characterWeapon_Katana;
    public CharacterWeapon? characterWeapon_Hammer;
    public CharacterWeapon? characterWeapon_Claw;
    public CharacterWeapon? characterWeapon_Shield;
    public CharacterWeapon? characterWeapon_Glaive;
    public CharacterWeapon? characterWeapon_Blade;
    public CharacterWeapon? characterWeapon_Axe;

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

    /// <summary>The weapon user of kind <paramref name="weaponOrder"/>, or none.</summary>
    public CharacterWeapon? UserOf(int weaponOrder) => weaponOrder switch
    {
        1 => characterWeapon_Sword,
        2 => characterWeapon_Spear,
        3 => characterWeapon_Mace,
        4 => characterWeapon_Katana,
        5 => characterWeapon_Hammer,
        6 => characterWeapon_Claw,
        7 => characterWeapon_Shield,
        8 => characterWeapon_Glaive,
        9 => characterWeapon_Blade,
        10 => characterWeapon_Axe,
        _ => null,
    };
}
