using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The heavy: keeps <see cref="AIController.attackRange"/> from its target, cleaves when it is that close, then
/// stands off at one and a half times that until its attack delay is over. A sword must be within reach, so
/// unlike the casters it jumps up after a target standing more than two units above it (on a platform).
/// </summary>
public class AIEnemy10 : AIController
{
    /// <summary>The stand-off after a cleave, in multiples of the attack range.</summary>
    public const float StandOff = 1.5f;

    /// <summary>Height, units, of the target over this stickman above which it jumps up towards it.</summary>
    public const float ClimbHeight = 2f;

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
            if (HeightToTarget() > ClimbHeight) AIJump();
            RangedAttack();
        }
        else if (!charWeapon.canPlayAttack1)
        {
            KeepRangeWithTarget(attackRange * StandOff);
            AimTarget();
        }
    }
}
