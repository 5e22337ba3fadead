using System.Collections;
using Ragline.Engine.Timing;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The showcase's claw fighter: walks up to one of its opponents, picked afresh at random every second (even
/// in the middle of an attack), and in reach rolls its move: mostly attacks, sometimes a skill, now and then
/// nothing; after each roll it circles at a little over its reach until <see cref="AIController.delayAttack"/> runs out.
/// </summary>
public class AiPlayerClaw : AIController
{
    /// <summary>Height of the target over this stickman above which it jumps up to it, units.</summary>
    public const float ClimbHeight = 2f;

    /// <summary>Seconds between two re-rolls of the circling distance.</summary>
    public const float KeepRangeCheck = 1f;

    /// <summary>Seconds the brain counts an idle roll (one that requests nothing) as an attack being played.</summary>
    public const float IdleRollSeconds = 0.5f;

    private static readonly WaitForSeconds TargetWait = new(1f);

    /// <summary>The opponents it may pick.</summary>
    public List<CharacterInformation> enemys = new();

    /// <summary>Moves rolled so far by kind (index: the request, <see cref="Fighting_Status.idle"/> for nothing); for the showcase's own checks.</summary>
    public readonly int[] rolls = new int[(int)Fighting_Status.skill3 + 1];

    protected override void Start()
    {
        base.Start();
        charWeapon ??= info?.GetComponent<CharacterWeapon_Claw>();
        isAttack = false;
        isSkill = false;
        StartCoroutine(IeResetTarget());
    }

    /// <summary>Keeps <paramref name="list"/> as the opponents to pick from.</summary>
    public void SetListEnemy(List<CharacterInformation> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        enemys = list;
    }

    /// <summary>For the component's life, once a second: a new target drawn uniformly from <see cref="enemys"/>.</summary>
    public IEnumerator IeResetTarget()
    {
        while (true)
        {
            if (enemys.Count > 0) targetEnemy = enemys[Random.Range(0, enemys.Count - 1)];
            yield return TargetWait;
        }
    }

    /// <summary>
    /// The move of a roll <paramref name="n"/> from 0 to 99 and the seconds it counts as being played: up to 30
    /// attack 1, to 50 attack 2, to 70 nothing, to 85 skill 1, to 90 skill 2, to 99 skill 3.
    /// </summary>
    public static (Fighting_Status Move, float Seconds) Choice(int n) => n switch
    {
        <= 30 => (Fighting_Status.attack1, 0.5f),
        <= 50 => (Fighting_Status.attack2, 0.5f),
        <= 70 => (Fighting_Status.idle, IdleRollSeconds),
        <= 85 => (Fighting_Status.skill1, 1f),
        <= 90 => (Fighting_Status.skill2, 1.8f),
        _ => (Fighting_Status.skill3, 1f),
    };

    protected override void Update()
    {
        if (OutOfAction || HitPause()) return;
        var dt = Time.DeltaTime;
        sinceAttack += dt;
        if (sinceAttack >= delayAttack) isAttack = false;
        if (NoLiveTarget()) return;
        var weapon = charWeapon;
        if (weapon is not { canPlaySkill2: true } and not { canPlayAttack3: true } and not { canPlaySkill3: true }) DemoJitter();

        if (isAttack)
        {
            if (weapon is { AnyRequest: true }) return;
            delayCheck += dt;
            if (delayCheck > KeepRangeCheck)
            {
                delayCheck = 0f;
                randomKeepRange = Random.Range(10, 14) / 10f;
            }

            KeepRangeWithTarget(randomKeepRange * attackRange);
            AimTarget();
            return;
        }

        if (!isAttacking)
        {
            KeepRangeWithTarget(0f);
            if (HeightToTarget() > ClimbHeight) AIJump();
        }

        aimHelper?.TargetAim(targetEnemy!.MainPosition);
        if (isAttacking || DistanceToTarget() >= attackRange) return;
        var (move, seconds) = Choice(Random.Range(0, 99));
        rolls[(int)move]++;
        Request(weapon, move);
        // An idle roll too waits a moment before the next: otherwise nothing would ever clear isAttacking.
        AttackTimeCoolDown(seconds);
        isAttacking = true;
        isAttack = true;
        step?.StopRunAnimation();
        sinceAttack = 0f;
    }

    private static void Request(CharacterWeapon? weapon, Fighting_Status move)
    {
        if (weapon == null) return;
        switch (move)
        {
            case Fighting_Status.attack1: weapon.canPlayAttack1 = true; break;
            case Fighting_Status.attack2: weapon.canPlayAttack2 = true; break;
            case Fighting_Status.skill1: weapon.canPlaySkill1 = true; break;
            case Fighting_Status.skill2: weapon.canPlaySkill2 = true; break;
            case Fighting_Status.skill3: weapon.canPlaySkill3 = true; break;
        }
    }
}
