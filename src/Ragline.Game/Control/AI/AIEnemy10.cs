using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The heavy: keeps <see cref="AIController.attackRange"/> from its target, cleaves when it is that close, then
/// stands off at one and a half times that until its attack delay is over.
/// </summary>
public class AIEnemy10 : AIController
{
    /// <summary>The stand-off after a cleave, in multiples of the attack range.</summary>
    public const float StandOff = 1.5f;

    protected override void Start()
    {
        base.Start();
        charWeapon = info?.GetComponent<CharacterWeapon_Enemy10>() ?? charWeapon;
    }

    protected override void Update()
    {
        if (OutOfAction) return;
        CasterTimers();
        if (NoLiveTarget() || charWeapon == null) return;
        AimTarget();

        if (!isAttack)
        {
            RangedAttack();
        }
        else if (!charWeapon.canPlayAttack1)
        {
            KeepRangeWithTarget(attackRange * StandOff);
            AimTarget();
        }
    }
}
