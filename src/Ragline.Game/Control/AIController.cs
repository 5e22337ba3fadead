using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// Base of every computer brain. It drives its stickman through the operations the player's controls use
/// (walking, jumping, facing, aiming, weapon requests and punches) and gives the behaviours their shared
/// primitives and phase flags. The base decides nothing per frame: the player's own copy only walks the
/// body between arenas, when the battle manager calls <see cref="MoveToPosition"/>.
/// </summary>
public partial class AIController : Component
{
    /// <summary>What every distance query answers without a target.</summary>
    public const float NoTarget = 999f;

    public CharacterInformation? info;
    public AimHelper? aimHelper;
    public CharacterFighting? fighting;
    public CharacterHealth? health;
    public CharacterRotation? rotation;
    public CharacterMovement? movement;
    public CharacterStep? step;

    /// <summary>The weapon user of the behaviour's kind, fetched by the behaviour when it starts.</summary>
    public CharacterWeapon? charWeapon;

    /// <summary>Stickmen registered by <see cref="RegisterEnemies"/>, with one damage record each.</summary>
    public CharacterInformation[] listEnemy = [];
    public DamageInfomation[] damageInfos = [];

    /// <summary>Current target; none means the brain waits.</summary>
    public CharacterInformation? targetEnemy;

    /// <summary>Straight-line reach, units, under which an unarmed brawler punches.</summary>
    public float punchRange;

    /// <summary>Reach, units, at which a behaviour starts an attack.</summary>
    public float attackRange;

    /// <summary>Seconds after every hit taken during which the behaviours that honour it stand still.</summary>
    public float stunAfterTakeDamage;

    /// <summary>Seconds at the least between two attacks, and between two skills.</summary>
    public float delayAttack;
    public float delaySkill;

    /// <summary>Horizontal distance, units, kept from the target while waiting after an attack.</summary>
    public float randomKeepRange;

    public float delayCheck;

    /// <summary>Basis of some behaviours' reach, units.</summary>
    public float mapSize;

    /// <summary>Seconds since the last attack and the last skill; the behaviours advance them.</summary>
    public float sinceAttack;
    public float sinceSkill;

    /// <summary>An attack started and <see cref="delayAttack"/> has not run out yet.</summary>
    public bool isAttack;

    /// <summary>A skill started and <see cref="delaySkill"/> has not run out yet.</summary>
    public bool isSkill;

    /// <summary>The attack request is still being played; cleared by <see cref="AttackTimeCoolDown"/>.</summary>
    public bool isAttacking;

    /// <summary>Side of a retreat, −1 or +1: the sign of the target's z minus the own on the retreat's first frame.</summary>
    public float dir;

    // One-shot flags of the current phase; a behaviour clears all four when a new phase begins.
    public bool first;
    public bool first1;
    public bool first2;
    public bool first3;

    protected override void Awake() => Resolve();

    protected override void Start() => Resolve();

    /// <summary>Finds the own stickman's components that are not wired yet.</summary>
    protected void Resolve()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        if (info == null) return;
        var root = info.GameObject;
        aimHelper ??= info.aimHelper;
        fighting ??= info.characterHealth?.fighting ?? root.GetComponentInChildren<CharacterFighting>(true);
        health ??= info.characterHealth;
        rotation ??= root.GetComponentInChildren<CharacterRotation>(true);
        movement ??= info.characterMovement ?? root.GetComponentInChildren<CharacterMovement>(true);
        step ??= root.GetComponentInChildren<CharacterStep>(true);
    }

    /// <summary>A target is set and still in the scene (alive or not).</summary>
    public bool HasTarget => targetEnemy != null && targetEnemy.Exists;

    /// <summary>A target is set and living.</summary>
    public bool HasLiveTarget => HasTarget && targetEnemy!.isAlive;

    /// <summary>Main-body position of the own stickman.</summary>
    protected Vector3 OwnPosition => info != null ? info.MainPosition : Transform.Position;

    /// <summary>Horizontal distance between the two main bodies; <see cref="NoTarget"/> without a target.</summary>
    public float DistanceToTarget() =>
        HasTarget ? MathF.Abs(targetEnemy!.MainPosition.Z - OwnPosition.Z) : NoTarget;

    /// <summary>Straight-line distance between the two main bodies; <see cref="NoTarget"/> without a target.</summary>
    public float RealDistanceToTarget() =>
        HasTarget ? Vector3.Distance(targetEnemy!.MainPosition, OwnPosition) : NoTarget;

    /// <summary>The target's main body height over the own; <see cref="NoTarget"/> without a target.</summary>
    public float HeightToTarget() =>
        HasTarget ? targetEnemy!.MainPosition.Y - OwnPosition.Y : NoTarget;

    /// <summary>Keeps <paramref name="inputList"/> as the known stickmen, each with a fresh damage record.</summary>
    public void RegisterEnemies(CharacterInformation[] inputList)
    {
        ArgumentNullException.ThrowIfNull(inputList);
        listEnemy = inputList;
        damageInfos = new DamageInfomation[inputList.Length];
        for (var i = 0; i < inputList.Length; i++) damageInfos[i] = new DamageInfomation(inputList[i]);
    }

    /// <summary>Ends any after-attack and after-skill wait, so the next decision may attack at once.</summary>
    public void ResetDelay()
    {
        isAttack = false;
        isSkill = false;
        isAttacking = false;
        sinceAttack = 0f;
        sinceSkill = 0f;
    }
}
