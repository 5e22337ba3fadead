namespace Ragline.Game.Control;

/// <summary>
/// The spearman: walks right up to its target, chops with the point or sweeps it upwards (one or the other, even
/// odds), then backs off to 1.5 to 2.4 units on its own side (7 to 9 once its keep-away is re-rolled) for three
/// seconds before it closes in again.
/// </summary>
public class AIEnemy7Spear : AIController
{
    /// <summary>Seconds the attack request counts as being played.</summary>
    public const float AttackPlayTime = 0.2f;

    /// <summary>Height, units, of the target over this stickman above which it jumps up towards it.</summary>
    public const float ClimbHeight = 2f;

    protected override void Start()
    {
        base.Start();
        charWeapon = info?.GetComponent<Combat.CharacterWeapon_Enemy7>() ?? charWeapon;
        StartCoroutine(IeRandomKeepRangeAndCoolDown(3, 4, 7, 10));
    }

    protected override void Update()
    {
        if (OutOfAction || HitPause()) return;
        sinceAttack += Time.DeltaTime;
        if (sinceAttack >= delayAttack) isAttack = false;
        DemoJitter();
        if (NoLiveTarget()) return;

        if (isAttack)
        {
            if (!isAttacking) Retreat(rerollKeepRange: true, aim: true);
            return;
        }

        if (!isAttacking)
        {
            KeepRangeWithTarget(0f);
            if (HeightToTarget() > ClimbHeight) AIJump();
        }

        aimHelper?.TargetAim(targetEnemy!.MainPosition);
        if (RealDistanceToTarget() >= attackRange || charWeapon == null) return;
        if (Random.Range(0, 1) == 0) charWeapon.canPlayAttack1 = true;
        else charWeapon.canPlayAttack3 = true;
        AttackTimeCoolDown(AttackPlayTime);
        isAttacking = true;
        step?.StopRunAnimation();
        sinceAttack = 0f;
        isAttack = true;
        ClearFirst();
    }
}
