namespace Ragline.Game.Control;

// The frame pieces the skill casters share: their timers, the skill phase and the attack from a distance.
public partial class AIController
{
    /// <summary>Advances both timers; a run-out delay clears the after-attack and the after-skill phase.</summary>
    protected void CasterTimers()
    {
        sinceAttack += Time.DeltaTime;
        sinceSkill += Time.DeltaTime;
        if (sinceAttack >= delayAttack) isAttack = false;
        if (sinceSkill >= delaySkill) isSkill = false;
    }

    /// <summary>
    /// One frame of the skill phase: on its first frame the skill is requested; the caster stands (facing its
    /// target with <paramref name="aim"/>) until the weapon user has played it, then the skill delay starts.
    /// The timers reopen the phase every frame until then.
    /// </summary>
    protected void SkillPhase(bool aim)
    {
        if (charWeapon == null) return;
        if (!first)
        {
            first = true;
            charWeapon.canPlaySkill1 = true;
        }

        step?.StopRunAnimation();
        if (aim) AimTarget();
        isSkill = true;
        if (charWeapon.canPlaySkill1) return;
        ClearFirst();
        sinceSkill = 0f;
    }

    /// <summary>
    /// One frame of closing to <see cref="attackRange"/> horizontally, and attacking (standing, facing the target)
    /// once within it.
    /// </summary>
    protected void RangedAttack()
    {
        KeepRangeWithTarget(attackRange);
        if (charWeapon == null || DistanceToTarget() >= attackRange) return;
        AimTarget();
        charWeapon.canPlayAttack1 = true;
        sinceAttack = 0f;
        isAttack = true;
        step?.StopRunAnimation();
    }
}
