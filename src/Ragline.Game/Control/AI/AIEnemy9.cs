using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The sorcerer: on its first frame with a target, and every <see cref="AIController.delaySkill"/> seconds after,
/// it stands and raises its staff to bring up to three fallen of the wave back to their feet; between calls it keeps
/// <see cref="AIController.attackRange"/> from its target and looses bolts at it, standing while each is aimed.
/// </summary>
public class AIEnemy9 : AIController
{
    /// <summary>Seconds the skill timer starts at: far past any delay, so the first call comes at once.</summary>
    public const float FirstCallAtOnce = 985f;

    protected override void Start()
    {
        base.Start();
        charWeapon = info?.GetComponent<CharacterWeapon_Enemy9>() ?? charWeapon;
        isSkill = true;
        sinceSkill = FirstCallAtOnce;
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
            RangedAttack();
        }
        else if (!charWeapon.canPlayAttack1)
        {
            step?.StopRunAnimation();
        }
    }
}
