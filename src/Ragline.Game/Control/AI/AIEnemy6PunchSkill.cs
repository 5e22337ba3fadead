using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Combat;

namespace Ragline.Game.Control;

/// <summary>
/// The fist thrower: wanders near the middle of the screen and throws a fist at its target every
/// <see cref="AIController.delayAttack"/> seconds. Three hits in a row and it throws one a second at double
/// damage for the rest of its life.
/// </summary>
public class AIEnemy6PunchSkill : AIController
{
    /// <summary>Damage of one thrown fist before the multiplier and the stickman's own bonus.</summary>
    public const float FistDamage = 15f;

    /// <summary>Knock-back of a fist along the throw's z.</summary>
    public const float FistForce = 2000f;

    /// <summary>Seconds the fist's damage cooldown is stored as.</summary>
    public const float FistCooldown = 0.5f;

    /// <summary>Impulse on the thrown fist along the throw.</summary>
    public const float FistImpulse = 10f;

    /// <summary>Speed, units/s, the throw gives the throwing hand.</summary>
    public const float ThrowHandSpeed = 8f;

    /// <summary>Hits in a row after which the thrower upgrades, the seconds between its throws then, and its damage factor.</summary>
    public const int UpgradeHits = 3;

    public const float UpgradedDelay = 1f;
    public const float UpgradedDamage = 2f;

    /// <summary>Chance in 1000 per frame that the wanderer jumps.</summary>
    public const int WanderJumpChance = 7;

    public Vector3 spawnPos;
    public Rigidbody? rightHand;

    /// <summary>Template of the thrown fist.</summary>
    public Template? Skill_Enemy6;

    /// <summary>Hits in a row; a fist that expires without a hit sets it back to 0.</summary>
    public int hitcount;

    public bool isScale;
    public float damageMultiply = 1f;

    private readonly List<Collider> _fistColliders = new();

    protected override void Start()
    {
        base.Start();
        damageMultiply = 1f;
        spawnPos = OwnPosition;
        rightHand ??= info?.Transform.FindDeep("HandRight")?.GameObject.GetComponent<Rigidbody>();
        StartCoroutine(IeResetSpawnPos());
    }

    /// <summary>For the component's life: a new wander point every 3 seconds.</summary>
    public IEnumerator IeResetSpawnPos() => WanderRoutine.Run(this, () => OwnPosition, p => spawnPos = p);

    protected override void Update()
    {
        if (OutOfAction) return;
        if (hitcount >= UpgradeHits && !isScale)
        {
            delayAttack = UpgradedDelay;
            isScale = true;
            damageMultiply = UpgradedDamage;
        }

        if (HitPause()) return;
        if (Chance(WanderJumpChance)) AIJump();
        MoveToPosition(spawnPos);
        AimTarget();
        sinceAttack += Time.DeltaTime;
        if (sinceAttack >= delayAttack) isAttack = false;
        if (NoLiveTarget() || isAttack) return;
        Throw();
        sinceAttack = 0f;
        isAttack = true;
    }

    /// <summary>Throws one fist from the right hand at the target.</summary>
    private void Throw()
    {
        if (Skill_Enemy6 == null || rightHand == null || info == null) return;
        var d = VectorMath.Normalized(targetEnemy!.MainPosition - OwnPosition);
        rightHand.AddForce(d * ThrowHandSpeed, ForceMode.VelocityChange);
        var go = World.Instantiate(Skill_Enemy6, rightHand.Position, Quaternion.Identity);
        var fist = go.GetComponent<Skill_Enemy6>();
        if (fist == null)
        {
            Log.Error($"Fist template '{Skill_Enemy6.Name}' has no thrown fist on its root.");
            Destroy(go);
            return;
        }

        fist.SetOwner(info, null);
        fist.SetDamage(damageMultiply * FistDamage * (1f + info.enemyDamageMultiplier / 100f), new Vector3(0f, 0f, FistForce * d.Z), FistCooldown);
        fist.aiEnemy = this;
        // The fist leaves from inside its thrower's hand: it must never strike the one who threw it.
        _fistColliders.Clear();
        go.GetComponentsInChildren(_fistColliders, true);
        info.IgnoreCollisionPlayer(_fistColliders);
        go.SetActive(true);
        go.GetComponent<Rigidbody>()?.AddForce(d * FistImpulse, ForceMode.Impulse);
    }
}
