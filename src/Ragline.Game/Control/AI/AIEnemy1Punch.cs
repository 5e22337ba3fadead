using System.Numerics;

namespace Ragline.Game.Control;

/// <summary>
/// The unarmed brawler: walks up to its target and punches when within <see cref="AIController.punchRange"/>,
/// then keeps its distance (7 to 11 units, re-rolled every second) for 5 or 6 seconds before closing in again.
/// </summary>
public class AIEnemy1Punch : AIController
{
    /// <summary>Height, units, of the target over this stickman above which it may jump up to it.</summary>
    public const float ClimbHeight = 2f;

    /// <summary>Chance in 1000 per frame of that jump.</summary>
    public const int ClimbJumpChance = 4;

    /// <summary>A punch was thrown and <see cref="AIController.delayAttack"/> has not run out yet.</summary>
    public bool isPunch;

    /// <summary>Seconds since the last punch.</summary>
    public float sincePunch;

    /// <summary>Where the stickman started.</summary>
    public Vector3 spawnPos;

    protected override void Start()
    {
        base.Start();
        spawnPos = OwnPosition;
        isPunch = false;
        StartCoroutine(IeRandomKeepRangeAndCoolDown(5, 7, 7, 12));
    }

    protected override void Update()
    {
        if (OutOfAction || HitPause()) return;
        sincePunch += Time.DeltaTime;
        DemoJitter();
        if (sincePunch >= delayAttack) isPunch = false;
        if (NoLiveTarget()) return;

        if (isPunch)
        {
            Retreat(rerollKeepRange: false, aim: false);
            return;
        }

        KeepRangeWithTarget(0f);
        if (HeightToTarget() > ClimbHeight && Chance(ClimbJumpChance)) AIJump();
        aimHelper?.TargetAim(targetEnemy!.MainPosition);
        if (RealDistanceToTarget() < punchRange)
        {
            AttackTargetStickman(true);
            sincePunch = 0f;
            isPunch = true;
            ClearFirst();
        }
    }
}
