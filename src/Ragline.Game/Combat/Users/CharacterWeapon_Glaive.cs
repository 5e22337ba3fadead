using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The glaive: a high sweep round the stickman, a stepping low sweep and an overhead chop; skill 1 a low
/// charge leaving a trail of blades, skill 2 a thrown wave of the blade, skill 3 a five-second whirl the
/// stickman can walk with. Held in both hands.
/// </summary>
public partial class CharacterWeapon_Glaive : CharacterWeapon
{
    public Weapon_Glaive? weapon;
    public GlaiveHelper? glaiveHelper;
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;
    public Template? glaive_Skill1;
    public Template? glaive_Skill2;

    /// <summary>Seconds since skill 1 last left a blade of its trail.</summary>
    public float sinceSpawnSkill;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float AttackEnd = 0.5f;
    private const float WindUp = 0.1f;

    /// <summary>Gain of the hold on the sweep's pivot while attack 1 winds up.</summary>
    private const float PivotHold = 100000f;

    /// <summary>Attack 2's step-in while it winds up, units/s² forward on every part and on the right knee.</summary>
    private const float StepIn = 40f;

    private const float StepInKnee = 100f;

    private float Dir => glaiveHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        glaiveHelper ??= info?.GetComponentInChildren<GlaiveHelper>(true);
        leftKnee ??= Part("ShinLeft");
        rightKnee ??= Part("ShinRight");
    }

    private Rigidbody? Part(string name) => info?.Transform.FindDeep(name)?.GameObject.GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Glaive>("Glaive");
        if (weapon == null) return;
        if (weapon.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
        glaive_Skill1 ??= weapon.glaive_Skill1;
        glaive_Skill2 ??= weapon.glaive_Skill2;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        glaiveHelper?.skill3_Tween?.Stop();
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        canDealingDamage = false;
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    /// <summary>The idle pose keeps the last move's status, as only the first five kinds reset it.</summary>
    protected override void PlayAnimIdle()
    {
        canDealingDamage = false;
        var h = glaiveHelper;
        if (h == null) return;
        SetInner(weapon, Vector3.Zero);
        HoldIdle(weapon, h.idle_Position, h.rotate_Idle_Value);
        LeftHandOnShaft();
    }

    protected override void PlayAttack1()
    {
        var h = glaiveHelper;
        if (BeginStep(Fighting_Status.attack1, ref sincePlayAttack1)) h?.attack1_Tween?.Rewind();
        var t = sincePlayAttack1;
        if (t < WindUp && h?.attack1_TweenPosition != null) HoldWeaponPosition(weapon, h.attack1_TweenPosition.Position, PivotHold);
        if (t < AttackEnd)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack1_Tween);
                SetPlayerStatus(true, false, true, true);
                PlaySwing();
            }

            PlaceSweep(h?.attack1_TweenPosition, h?.attack1_TweenRotation);
        }
        else if (t > AttackEnd)
        {
            EndAction();
        }
    }

    protected override void PlayAttack2()
    {
        var h = glaiveHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2)) h?.attack2_Tween?.Rewind();
        var t = sincePlayAttack2;
        if (t < WindUp)
        {
            rightKnee?.AddForce(Forward(Dir) * StepInKnee, ForceMode.Acceleration);
            Dash(StepIn, Dir);
        }
        else if (t < AttackEnd)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack2_Tween);
                SetPlayerStatus(true, false, true, true);
                PlaySwing();
            }

            PlaceSweep(h?.attack2_TweenPosition, h?.attack2_TweenRotation);
        }
        else if (t > AttackEnd)
        {
            EndAction();
        }
    }

    protected override void PlayAttack3()
    {
        var h = glaiveHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3))
        {
            weapon?.IgnorePhysicGround(false);
            h?.attack3_Tween?.Rewind();
        }

        var t = sincePlayAttack3;
        if (h == null) return;
        if (t < WindUp)
        {
            HoldWeaponRotation(weapon?.body, h.rotate_attack3_Value, rotationHoldForce);
        }
        else if (t < AttackEnd)
        {
            if (!first1)
            {
                first1 = true;
                Play(h.attack3_Tween);
                SetPlayerStatus(true, false, true, true);
                PlaySwing();
            }

            PlaceFormB(weapon, h.attack3_TweenPos, h.attack3_TweenRot, Dir);
            LeftHandOnShaft();
        }
        else if (t > AttackEnd)
        {
            EndAction();
            weapon?.IgnorePhysicGround(false);
        }
    }

    /// <summary>Form D at the sweep's pivot: the glaive turned about the vertical, both hands on the shaft.</summary>
    private void PlaceSweep(Transform? p, Transform? r)
    {
        if (p == null || r == null) return;
        SetInner(weapon, Vector3.Zero);
        UpdateTransform(weapon, p.Position, VectorMath.Euler(0f, FormDAngle(p.Position, r.Position), 0f), true);
        LeftHandOnShaft();
    }

    /// <summary>The left hand is driven to its grip on the shaft.</summary>
    private void LeftHandOnShaft()
    {
        var grip = weapon?.tayTraiPos;
        if (grip == null || leftHand == null) return;
        DriveTo(leftHand, grip.Position, torso != null ? torso.Velocity : Vector3.Zero);
    }

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward.</summary>
    private static void Play(Tween? tween)
    {
        if (tween == null) return;
        tween.Rewind();
        tween.PlayForward();
    }

    private void PlaySwing() => SoundContronller.instane(World)?.PlaySword_Blade_glaive_spear_shield_claw_Katana(info?.source);
}
