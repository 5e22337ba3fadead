using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The blade: a heavy downward cut, a flat sweep all round and a leaping cleave that stuns; its skills are
/// buffs, not moves: skill 1 toggles a stance (more damage, no life steal, no damage reduction), skill 2
/// steals life and skill 3 adds damage, each for five seconds.
/// </summary>
public partial class CharacterWeapon_Blade : CharacterWeapon
{
    public Weapon_Blade? weapon;
    public BladeHelper? bladeHelper;
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;

    /// <summary>The stance of skill 1 is on.</summary>
    public bool isOnSkill1;

    /// <summary>The ring drawn round the stickman while skill 3's damage buff lasts.</summary>
    public GameObject? circleSkill3;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float Attack1WindUp = 0.2f;
    private const float Attack12End = 0.5f;
    private const float Attack3WindUp = 0.2f;
    private const float Attack3End = 0.7f;

    /// <summary>Gain of the hold at the pivot while attack 1 winds up.</summary>
    private const float PivotHold = 100000f;

    /// <summary>Upward speed, units/s, the leap of attack 3 adds to every body part on top of the jump.</summary>
    public const float LeapSpeed = 4f;

    /// <summary>Downward acceleration on every part while attack 3 cleaves, in the air only (as the mace's slam).</summary>
    public const float SlamAcceleration = 200f;

    /// <summary>Degrees the sweeping blade is tipped out of the horizontal, so its flat reads from the side.</summary>
    private const float SweepTilt = 20f;

    private bool _sweeping;

    private float Dir => bladeHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        bladeHelper ??= info?.GetComponentInChildren<BladeHelper>(true);
        // A new blade starts with its stance off: 5 % life steal.
        lifeStealFromWeapon = StanceOffLifeSteal;
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Blade>("Blade");
        if (weapon == null) return;
        if (weapon.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
        ShowSmoke(isOnSkill1);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        bladeHelper?.attack2_Tween?.Stop();
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        canDealingDamage = false;
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    /// <summary>The idle pose keeps the last action's status, as the later kinds do.</summary>
    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        if (_sweeping) SweepThrough(false);
        var h = bladeHelper;
        if (h == null) return;
        SetInner(weapon, Vector3.Zero);
        HoldIdle(weapon, h.idle_Position, h.rotate_Idle_Value);
    }

    protected override void PlayAttack1()
    {
        var h = bladeHelper;
        var started = BeginStep(Fighting_Status.attack1, ref sincePlayAttack1);
        if (started) h?.attack1_Tween?.Rewind();
        var t = sincePlayAttack1;
        if ((started || t < Attack1WindUp) && h?.attack1_TweenPosition != null) HoldWeaponPosition(weapon, h.attack1_TweenPosition.Position, PivotHold);
        if (t < Attack12End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack1_Tween);
                SetPlayerStatus(true, false, true, true);
                PlaySwing();
            }

            PlaceFormB(weapon, h?.attack1_TweenPosition, h?.attack1_TweenRotation, Dir);
        }
        else if (t > Attack12End)
        {
            EndAction();
            h?.attack1_Tween?.Rewind();
        }
    }

    /// <summary>A flat sweep about the vertical: the late pass places it, as it turns faster than the step.</summary>
    protected override void PlayAttack2()
    {
        var h = bladeHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2)) h?.attack2_Tween?.Rewind();
        var t = sincePlayAttack2;
        if (t < Attack12End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack2_Tween);
                SetPlayerStatus(true, false, true, true);
                PlaySwing();
                SweepThrough(true);
            }

            SetInner(weapon, new Vector3(-SweepTilt, 0f, 0f));
            PlaceFormD(weapon, h?.attack2_TweenPosition, h?.attack2_TweenRotation);
        }
        else if (t > Attack12End)
        {
            h?.attack2_Tween?.Rewind();
            SweepThrough(false);
            EndAction();
        }
    }

    /// <summary>The sweep passes through bodies (see the body's trigger entry); one cut short is made solid again by the idle pose.</summary>
    private void SweepThrough(bool through)
    {
        _sweeping = through;
        weapon?.SetTriggerWeapon(through);
    }

    protected override void PlayAttack3()
    {
        var h = bladeHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3)) h?.attack3_Tween?.Rewind();
        var t = sincePlayAttack3;
        if (t < Attack3WindUp)
        {
            if (!first1)
            {
                first1 = true;
                Leap(LeapSpeed);
            }

            if (h?.attack3_TweenPosition != null) HoldWeaponPosition(weapon, h.attack3_TweenPosition.Position, positionHoldForce);
        }
        else if (t < Attack3End)
        {
            if (!first2)
            {
                first2 = true;
                Play(h?.attack3_Tween);
                SetPlayerStatus(true, false, false, true);
                PlaySwing();
            }

            PlaceFormB(weapon, h?.attack3_TweenPosition, h?.attack3_TweenRotation, Dir);
            if (info is { isGrounded: false }) Slam(SlamAcceleration);
        }
        else if (t > Attack3End)
        {
            h?.attack3_Tween?.Rewind();
            EndAction();
        }
    }

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest) return;
        var h = bladeHelper;
        if (h == null || weapon == null) return;
        // The physics step has turned the body since the move placed it; draw the move's own angle.
        switch (fightingStatus)
        {
            case Fighting_Status.attack1 when canPlayAttack1 && h.attack1_TweenPosition != null && h.attack1_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.attack1_TweenPosition.Position, h.attack1_TweenRotation.Position);
                break;
            case Fighting_Status.attack2 when canPlayAttack2 && h.attack2_TweenPosition != null && h.attack2_TweenRotation != null:
                weapon.Transform.Rotation = Engine.Mathematics.VectorMath.Euler(0f, FormDAngle(h.attack2_TweenPosition.Position, h.attack2_TweenRotation.Position), 0f);
                break;
            case Fighting_Status.attack3 when canPlayAttack3 && canDealingDamage && h.attack3_TweenPosition != null && h.attack3_TweenRotation != null:
                weapon.Transform.Rotation = FormB(h.attack3_TweenPosition.Position, h.attack3_TweenRotation.Position);
                break;
            default:
                return;
        }

        LeftHandToRightHand();
    }

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward once.</summary>
    private static void Play(Tween? tween)
    {
        if (tween == null) return;
        tween.Rewind();
        tween.PlayForward();
    }

    private void PlaySwing() => SoundContronller.instane(World)?.PlaySword_Blade_glaive_spear_shield_claw_Katana(info?.source);
}
