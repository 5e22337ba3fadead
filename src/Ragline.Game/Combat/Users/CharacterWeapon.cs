using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Character;

namespace Ragline.Game.Combat;

/// <summary>
/// A weapon user: holds one weapon body in the right hand, turns attack and skill requests into timed
/// motions of it on the physics step, and answers the questions a weapon body or skill object asks when
/// it hits (damage, type, knock-back, re-hit delay, critical). One subclass per weapon kind gives the
/// motions; this base has every shared rule.
/// </summary>
public partial class CharacterWeapon : Component, IAfterStep
{
    /// <summary>Template of this kind's weapon body.</summary>
    public Template? weaponPrefab;

    /// <summary>The weapon body held now (the last one equipped).</summary>
    public Weapon? equipingWeapon;

    /// <summary>The ball joint that hangs <see cref="equipingWeapon"/> from the hand.</summary>
    public ConfigurableJoint? holdWeaponJoint;

    /// <summary>Gain of the rotation hold.</summary>
    public float rotationHoldForce = 100000f;

    /// <summary>Gain of the position hold.</summary>
    public float positionHoldForce = 10000f;

    public CharacterInformation? info;
    public Rigidbody? rightHand;
    public Rigidbody? leftHand;
    public Rigidbody? torso;
    public CharacterRotation? rotation;
    public CharacterMovement? movement;
    public CharacterStep? step;
    public CharacterHealth? health;
    public CharacterOutfit? outfit;

    /// <summary>The power gauge; absent on most enemies, and then skills cost and earn nothing.</summary>
    public CharacterPow? pow;

    /// <summary>True only in an action's hitting phase; weapon bodies deal damage only then.</summary>
    public bool canDealingDamage;

    // Phase latches: first marks the action's start step, first1–first3 its one-time steps.
    public bool first;
    public bool first1;
    public bool first2;
    public bool first3;

    // Seconds since each action started.
    public float sincePlayAttack1;
    public float sincePlayAttack2;
    public float sincePlayAttack3;
    public float sincePlaySkill1;
    public float sincePlaySkill2;
    public float sincePlaySkill3;

    // Request flags: a set flag asks for the action and marks it running; the action clears its own.
    public bool canPlayAttack1;
    public bool canPlayAttack2;
    public bool canPlayAttack3;
    public bool canPlaySkill1;
    public bool canPlaySkill2;
    public bool canPlaySkill3;

    public bool interuptCombo;
    public bool canDoNextAttack;

    public Fighting_Status fightingStatus;

    public WeaponParameter weaponParameter = new();

    // Bonuses from outfits and buffs; the percent fields are in percent.
    public float increasePhysicDamage;
    public float increasePhysicDamagePercent;
    public float increaseMagicDamage;
    public float increaseMagicDamagePercent;
    public float increaseAllDamage;
    public float increaseAllDamagePercent;
    public float lifeStealPhysicDamage;
    public float lifeStealSkillDamage;
    public float lifeStealFromWeapon;
    public float lifeStealFromWeapon2;
    public float increaseDamageFromWeapon;
    public float increaseDamageFromWeapon2;

    /// <summary>Weapon level 1 to 3.</summary>
    public int levelWeapon = 1;

    /// <summary>Whether a wait for the end of attack 3 runs.</summary>
    public bool corouWaitAttack3 { get; private set; }

    /// <summary>Whether any of the six request flags is set.</summary>
    public bool AnyRequest =>
        canPlayAttack1 || canPlayAttack2 || canPlayAttack3 || canPlaySkill1 || canPlaySkill2 || canPlaySkill3;

    /// <summary>The physics step in seconds.</summary>
    protected float StepLength => Time.FixedDeltaTime;

    protected override void Awake()
    {
        info ??= GetComponentInParent<CharacterInformation>(true);
        rotation ??= GetComponentInParent<CharacterRotation>(true) ?? info?.GetComponentInChildren<CharacterRotation>(true);
        movement ??= info?.characterMovement ?? GetComponentInParent<CharacterMovement>(true);
        step ??= info?.GetComponentInChildren<CharacterStep>(true);
        health ??= info?.characterHealth;
        pow ??= info?.pow;
        outfit ??= info?.GetComponent<CharacterOutfit>();
    }

    /// <summary>Called by the health component when the stickman dies: the held weapon body leaves with its joint.</summary>
    public virtual void OnStickmanDie()
    {
        DropHeldWeapon();
        canDealingDamage = false;
    }

    /// <summary>Removes the held weapon body and its hold joint from the scene.</summary>
    protected void DropHeldWeapon()
    {
        if (holdWeaponJoint != null)
        {
            Destroy(holdWeaponJoint);
            holdWeaponJoint = null;
        }

        if (equipingWeapon != null)
        {
            Destroy(equipingWeapon.GameObject);
            equipingWeapon = null;
        }
    }
}
