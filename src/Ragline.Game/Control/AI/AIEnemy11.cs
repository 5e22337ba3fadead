using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The warlock: every <see cref="AIController.delaySkill"/> seconds (the first after a full delay) it stands,
/// gathers and lunges at its target behind its cursed fist; between lunges it jabs from
/// <see cref="AIController.attackRange"/> (jumping up after a target more than two units above it) and then stands
/// off at twice that until its attack delay is over.
/// </summary>
public class AIEnemy11 : AIController
{
    /// <summary>The stand-off after a jab, in multiples of the attack range.</summary>
    public const float StandOff = 2f;

    protected override void Start()
    {
        base.Start();
        charWeapon = info?.GetComponent<CharacterWeapon_Enemy11>() ?? charWeapon;
        isSkill = true;
    }

    protected override void Update()
    {
        if (OutOfAction) return;
        CasterTimers();
        if (NoLiveTarget() || charWeapon == null) return;
        AimTarget();

        if (!isSkill)
        {
            SkillPhase(aim: false);
        }
        else if (!isAttack)
        {
            // Its fist must reach: like the heavy it jumps up after a target standing on a platform.
            if (HeightToTarget() > AIEnemy10.ClimbHeight) AIJump();
            RangedAttack();
        }
        else if (!charWeapon.canPlayAttack1)
        {
            KeepRangeWithTarget(attackRange * StandOff);
            AimTarget();
        }
    }
}
