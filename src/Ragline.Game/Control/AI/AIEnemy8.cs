using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The battle caster (a boss): every <see cref="AIController.delaySkill"/> seconds it stands, faces its target and
/// calls a hammer down from the sky onto it; between calls it closes in, strikes once with its war hammer and
/// backs off to 1.5 to 2.4 units (then 5 or 6) for three seconds. The first call waits a full delay.
/// <para>
/// The call and the backing off share the one-shot flag <see cref="AIController.first"/>: a call that comes due
/// while the backing off has it set is skipped, and the delay starts again.
/// </para>
/// </summary>
public class AIEnemy8 : AIController
{
    protected override void Start()
    {
        base.Start();
        charWeapon = info?.GetComponent<CharacterWeapon_Enemy8>() ?? charWeapon;
        isSkill = true;
        StartCoroutine(IeRandomKeepRangeAndCoolDown(3, 4, 5, 7));
    }

    protected override void Update()
    {
        if (OutOfAction) return;
        CasterTimers();
        if (NoLiveTarget() || charWeapon == null) return;

        if (!isSkill)
        {
            SkillPhase(aim: true);
        }
        else if (!isAttack)
        {
            KeepRangeWithTarget(attackRange);
            if (RealDistanceToTarget() < attackRange)
            {
                AimTarget();
                charWeapon.canPlayAttack1 = true;
                sinceAttack = 0f;
                isAttack = true;
            }
        }
        else if (!isAttacking)
        {
            Retreat(rerollKeepRange: true, aim: true);
        }
    }
}
