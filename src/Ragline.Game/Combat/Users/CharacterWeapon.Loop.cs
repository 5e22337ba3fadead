namespace Ragline.Game.Combat;

// The action loop: every physics step the idle pose or one step of the first requested action.
public partial class CharacterWeapon
{
    protected override void FixedUpdate()
    {
        if (info == null || !info.isAlive) return;
        if (movement?.standing != null) movement.standing.inWeaponMove = AnyRequest;
        if (!AnyRequest)
        {
            PlayAnimIdle();
            return;
        }

        // Skills pre-empt attacks; a lower attack waits while a higher one runs. A flag for an action this
        // kind lacks is never chosen.
        if (canPlaySkill1 && Has(Fighting_Status.skill1)) PlaySkill1();
        else if (canPlaySkill2 && Has(Fighting_Status.skill2)) PlaySkill2();
        else if (canPlaySkill3 && Has(Fighting_Status.skill3)) PlaySkill3();
        else if (canPlayAttack1 && Has(Fighting_Status.attack1)) PlayAttack1();
        else if (canPlayAttack2 && Has(Fighting_Status.attack2)) PlayAttack2();
        else if (canPlayAttack3 && Has(Fighting_Status.attack3)) PlayAttack3();
    }

    /// <summary>Whether this kind has the action <paramref name="action"/>.</summary>
    protected virtual bool Has(Fighting_Status action) => false;

    /// <summary>The pose held while no action is requested; always leaves <see cref="canDealingDamage"/> false.</summary>
    protected virtual void PlayAnimIdle() => canDealingDamage = false;

    protected virtual void PlayAttack1()
    {
    }

    protected virtual void PlayAttack2()
    {
    }

    protected virtual void PlayAttack3()
    {
    }

    protected virtual void PlaySkill1()
    {
    }

    protected virtual void PlaySkill2()
    {
    }

    protected virtual void PlaySkill3()
    {
    }

    /// <summary>
    /// The start step of an action (once, while <see cref="first"/> is clear): zeroes its timer and sets the
    /// status. True on that step, so the caller can rewind its tweens. Then adds one physics step to the timer.
    /// </summary>
    protected bool BeginStep(Fighting_Status status, ref float timer)
    {
        var started = false;
        if (!first)
        {
            first = true;
            timer = 0f;
            fightingStatus = status;
            started = true;
        }

        timer += StepLength;
        return started;
    }

    /// <summary>The common end of an action: latches clear, free to move, flag of the current status cleared.</summary>
    protected void EndAction()
    {
        ResetBool();
        SetPlayerStatus(true, true, true, false);
        ResetTimeAndUnsetFlag();
    }
}
