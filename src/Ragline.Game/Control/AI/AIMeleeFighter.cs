using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The round the armed melee fighters share: walk up to the keep distance, attack once within
/// <see cref="AIController.attackRange"/>, then back off to <see cref="AIController.randomKeepRange"/> on the own
/// side of the target until <see cref="AIController.delayAttack"/> has run out. Each fighter gives its start-up
/// bounds, its approach distance and its attack choice.
/// </summary>
public abstract class AIMeleeFighter : AIController
{
    /// <summary>Height, units, of the target over this stickman above which it jumps while approaching.</summary>
    public const float ClimbHeight = 2f;

    /// <summary>The weapon user this fighter requests its attacks from.</summary>
    protected abstract CharacterWeapon? FindWeaponUser();

    /// <summary>Bounds of <see cref="AIController.IeRandomKeepRangeAndCoolDown"/>: delay min and max + 1, keep range min and max + 1.</summary>
    protected abstract (int Min1, int Max1, int Min2, int Max2) Rerolls { get; }

    /// <summary>Horizontal distance the approach walks to.</summary>
    protected abstract float ApproachRange { get; }

    /// <summary>Whether the first frame of a retreat re-rolls the keep range from 1.5 to 2.4 units.</summary>
    protected abstract bool RerollOnRetreat { get; }

    /// <summary>Requests one attack; returns the seconds until <see cref="AIController.isAttacking"/> clears.</summary>
    protected abstract float ChooseAttack();

    protected override void Start()
    {
        base.Start();
        charWeapon ??= FindWeaponUser();
        var (min1, max1, min2, max2) = Rerolls;
        StartCoroutine(IeRandomKeepRangeAndCoolDown(min1, max1, min2, max2));
    }

    protected override void Update()
    {
        if (OutOfAction || HitPause()) return;
        var dt = Time.DeltaTime;
        sinceAttack += dt;
        if (sinceAttack >= delayAttack) isAttack = false;
        DemoJitter();
        if (NoLiveTarget()) return;

        if (isAttack)
        {
            if (!isAttacking) Retreat(RerollOnRetreat, aim: true);
            return;
        }

        if (!isAttacking)
        {
            KeepRangeWithTarget(ApproachRange);
            if (HeightToTarget() > ClimbHeight) AIJump();
        }

        aimHelper?.TargetAim(targetEnemy!.MainPosition);
        if (RealDistanceToTarget() >= attackRange) return;
        AttackTimeCoolDown(ChooseAttack());
        isAttacking = true;
        step?.StopRunAnimation();
        sinceAttack = 0f;
        isAttack = true;
        ClearFirst();
    }

    /// <summary>Asks for attack 1 or attack 2, equally likely.</summary>
    protected void RequestAttack1Or2()
    {
        if (charWeapon == null) return;
        if (Random.Range(0, 1) == 0) charWeapon.canPlayAttack1 = true;
        else charWeapon.canPlayAttack2 = true;
    }
}
