using System.Collections;
using System.Numerics;
using Ragline.Engine.Timing;
using Ragline.Game.Match;

namespace Ragline.Game.Control;

// Aiming, attacking, the attack cool-downs and the rules the behaviours share.
public partial class AIController
{
    /// <summary>Units ahead, and below the aim helper, where <see cref="AimTarget"/> puts the aim.</summary>
    public const float AimAhead = 10f;
    public const float AimDrop = 0.5f;

    /// <summary>Chance in 1000 that <see cref="AttackTargetStickman"/> jumps first.</summary>
    public const int AttackJumpChance = 100;

    /// <summary>Chance in 1000 per frame that a retreating brain jumps, and that a showcase stickman does.</summary>
    public const int RetreatJumpChance = 3;
    public const int DemoJumpChance = 10;

    /// <summary>Units from the camera's z beyond which a retreat turns back towards the middle of the screen.</summary>
    public const float ScreenHalfReach = 13f;

    private static readonly WaitForSeconds RerollWait = new(1f);

    private Action? _endAttacking;

    /// <summary>
    /// Faces the target and puts the aim target <see cref="AimAhead"/> units towards it, a little low.
    /// The offset is taken along the world's axes: the aim helper's markers mirror with the facing.
    /// </summary>
    public void AimTarget()
    {
        if (!HasTarget) return;
        var towardsPlusZ = targetEnemy!.MainPosition.Z > OwnPosition.Z;
        if (rotation != null) rotation.lookingRight = !towardsPlusZ;
        var marker = aimHelper?.aimTarget;
        if (marker == null) return;
        marker.Position = aimHelper!.Transform.Position + new Vector3(0f, -AimDrop, towardsPlusZ ? AimAhead : -AimAhead);
    }

    /// <summary>Maybe jumps (with <paramref name="isRandomJump"/>), then punches unless a weapon is held.</summary>
    public void AttackTargetStickman(bool isRandomJump)
    {
        if (isRandomJump && Chance(AttackJumpChance)) AIJump();
        if (fighting != null && !fighting.hasWeapon) fighting.DoPunch();
    }

    /// <summary>Clears <see cref="isAttacking"/> after <paramref name="time"/> seconds of scaled time.</summary>
    public void AttackTimeCoolDown(float time)
    {
        _endAttacking ??= () => isAttacking = false;
        Invoke(_endAttacking, time);
    }

    /// <summary>
    /// For the component's life, once a second: <see cref="delayAttack"/> becomes a whole number from
    /// <paramref name="min1"/> to <paramref name="max1"/> − 1 and <see cref="randomKeepRange"/> one from
    /// <paramref name="min2"/> to <paramref name="max2"/> − 1.
    /// </summary>
    public IEnumerator IeRandomKeepRangeAndCoolDown(int min1, int max1, int min2, int max2)
    {
        while (true)
        {
            delayAttack = Random.Range(min1, Math.Max(min1, max1 - 1));
            randomKeepRange = Random.Range(min2, Math.Max(min2, max2 - 1));
            yield return RerollWait;
        }
    }

    /// <summary>A chance of <paramref name="inThousand"/> in 1000.</summary>
    protected bool Chance(int inThousand) => Random.Range(0, 999) < inThousand;

    /// <summary>The own stickman is dead, stunned or missing: the behaviour does nothing at all.</summary>
    protected bool OutOfAction => info == null || !info.isAlive || info.isStun;

    /// <summary>
    /// Inside the pause after a hit taken (<see cref="stunAfterTakeDamage"/>): stops the run animation and
    /// answers true, and the behaviour does nothing else.
    /// </summary>
    protected bool HitPause()
    {
        if (health == null || health.sinceDamage >= stunAfterTakeDamage) return false;
        step?.StopRunAnimation();
        return true;
    }

    /// <summary>A showcase stickman jumps now and then.</summary>
    protected void DemoJitter()
    {
        if (info is { isDemo: true } && Chance(DemoJumpChance)) AIJump();
    }

    /// <summary>Without a living target: stops the run animation and answers true, and the behaviour waits.</summary>
    protected bool NoLiveTarget()
    {
        if (HasLiveTarget) return false;
        step?.StopRunAnimation();
        return true;
    }

    /// <summary>Clears the four one-shot flags: a new phase begins.</summary>
    protected void ClearFirst() => first = first1 = first2 = first3 = false;

    /// <summary>
    /// One frame of the wait after an attack: keep <see cref="randomKeepRange"/> on the own side of the
    /// target (on the phase's first frame, optionally re-rolled from 1.5 to 2.4), turning back when drifted
    /// past <see cref="ScreenHalfReach"/> from the camera, with an occasional jump.
    /// </summary>
    protected void Retreat(bool rerollKeepRange, bool aim)
    {
        if (!HasTarget) return;
        var own = OwnPosition;
        var target = targetEnemy!.MainPosition;
        if (!first)
        {
            first = true;
            dir = target.Z - own.Z >= 0f ? 1f : -1f;
            if (rerollKeepRange) randomKeepRange = Random.Range(15, 24) / 10f;
        }

        var camera = StickmanLamChoVui.instance(World)?.mainCamera;
        if (camera != null)
        {
            var fromCamera = own.Z - camera.Transform.Position.Z;
            if (MathF.Abs(fromCamera) > ScreenHalfReach) dir = fromCamera >= 0f ? 1f : -1f;
        }

        var goal = target - new Vector3(0f, 0f, dir * randomKeepRange);
        if (Chance(RetreatJumpChance)) AIJump();
        MoveToPosition(goal);
        if (aim) AimTarget();
    }
}
