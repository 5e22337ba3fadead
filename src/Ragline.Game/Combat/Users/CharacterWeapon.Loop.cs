using System.Numerics;

namespace Ragline.Game.Combat;

// The action loop: every physics step the idle pose or one step of the first requested action.
public partial class CharacterWeapon
{
    /// <summary>The action the loop played on the last physics step; idle while none ran.</summary>
    public Fighting_Status playingAction { get; private set; }

    protected override void FixedUpdate()
    {
        playingAction = Fighting_Status.idle;
        if (info == null || !info.isAlive)
        {
            ReleaseStuckWeapon();
            return;
        }

        if (movement?.standing != null) movement.standing.inWeaponMove = AnyRequest;
        if (!AnyRequest) PlayAnimIdle();
        else
        {
            // Skills pre-empt attacks; a lower attack waits while a higher one runs. A flag for an action this
            // kind lacks is never chosen.
            if (canPlaySkill1 && Has(Fighting_Status.skill1)) playingAction = Fighting_Status.skill1;
            else if (canPlaySkill2 && Has(Fighting_Status.skill2)) playingAction = Fighting_Status.skill2;
            else if (canPlaySkill3 && Has(Fighting_Status.skill3)) playingAction = Fighting_Status.skill3;
            else if (canPlayAttack1 && Has(Fighting_Status.attack1)) playingAction = Fighting_Status.attack1;
            else if (canPlayAttack2 && Has(Fighting_Status.attack2)) playingAction = Fighting_Status.attack2;
            else if (canPlayAttack3 && Has(Fighting_Status.attack3)) playingAction = Fighting_Status.attack3;
            switch (playingAction)
            {
                case Fighting_Status.skill1: PlaySkill1(); break;
                case Fighting_Status.skill2: PlaySkill2(); break;
                case Fighting_Status.skill3: PlaySkill3(); break;
                case Fighting_Status.attack1: PlayAttack1(); break;
                case Fighting_Status.attack2: PlayAttack2(); break;
                case Fighting_Status.attack3: PlayAttack3(); break;
            }
        }

        if (playingAction != equipingWeapon?.stuckDuring || HoldStretched()) ReleaseStuckWeapon();
    }

    /// <summary>Units the hand may come away from a stuck weapon's grip before the weapon is let go of the ground.</summary>
    public const float StuckGripReach = 0.1f;

    private bool HoldStretched()
    {
        var j = holdWeaponJoint;
        if (j == null || !j.Exists || j.WorldAnchor is not { } a || j.ConnectedWorldAnchor is not { } b) return false;
        return Vector3.DistanceSquared(a, b) > StuckGripReach * StuckGripReach;
    }

    /// <summary>
    /// A weapon struck into the ground is kinematic; once the action that struck it is over (ended, pre-empted
    /// by another, or its holder dead), or the stickman falls or is knocked away from it, it hangs from the hand
    /// again. Left stuck, it held the hand fast while the stickman moved on, and the solver threw the hand.
    /// </summary>
    protected void ReleaseStuckWeapon()
    {
        if (equipingWeapon is { stuckInGround: true }) equipingWeapon.SetKinematicWeapon(false);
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
