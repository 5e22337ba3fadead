using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The axe: an overhead chop, a leaping chop and a one-second spin; skill 1 two lunging chops (the first
/// stuns), skill 2 a five-second whirl the stickman can walk with, skill 3 the axe flying from enemy to enemy.
/// </summary>
public partial class CharacterWeapon_Axe : CharacterWeapon
{
    public Weapon_Axe? weapon;
    public AxeHelper? axeHelper;
    public AimHelper? aimHelper;
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;

    /// <summary>The running flying-axe routine, if any.</summary>
    public Routine? skill3;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float Attack1WindUp = 0.2f;
    private const float Attack12End = 0.5f;
    private const float Attack2Leap = 0.3f;
    private const float Attack3End = 1f;

    /// <summary>Gain of the hold at the pivot while attack 1 and the lunges wind up.</summary>
    private const float PivotHold = 100000f;

    /// <summary>Upward speed, units/s, the leap of attack 2 adds to every body part on top of the jump.</summary>
    public const float LeapSpeed = 3f;

    /// <summary>Downward acceleration on every part while attack 2 chops, in the air only.</summary>
    public const float SlamAcceleration = 150f;

    private const int SpinSounds = 5;
    private const float SpinSoundGap = 0.2f;

    /// <summary>Degrees the spinning head is tipped out of the horizontal, so it reads from the side.</summary>
    private const float SpinTilt = 20f;

    private bool _spinning;
    private bool _throughGround;

    private float Dir => axeHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        axeHelper ??= info?.GetComponentInChildren<AxeHelper>(true);
        aimHelper ??= axeHelper;
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Axe>("Axe");
        if (weapon == null) return;
        if (weapon.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
        if (weapon.trail != null) weapon.trail.Emitting = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndFlight(false);
        axeHelper?.skill2_Tween?.Stop();
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        canDealingDamage = false;
    }

    public override void OnStickmanDie()
    {
        EndFlight(false);
        base.OnStickmanDie();
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    /// <summary>The idle pose keeps the last action's status, as the later kinds do.</summary>
    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        // A flight cut short (revival, the battle's end) brings the axe back to the hand.
        if (_flying) EndFlight(true);
        if (_spinning) SpinThrough(false);
        if (_throughGround) ThroughGround(false);
        var h = axeHelper;
        if (h == null) return;
        SetInner(weapon, Vector3.Zero);
        HoldIdle(weapon, h.idle_Position, h.rotate_Idle_Value);
    }

    protected override void PlayAttack1()
    {
        var h = axeHelper;
        var started = BeginStep(Fighting_Status.attack1, ref sincePlayAttack1);
        if (started)
        {
            h?.attack1_Tween?.Rewind();
            ThroughGround(true);
        }
        var t = sincePlayAttack1;
        if ((started || t < Attack1WindUp) && h?.attack1_TweenPosition != null) HoldWeaponPosition(weapon, h.attack1_TweenPosition.Position, PivotHold);
        if (t < Attack12End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack1_Tween);
                SetPlayerStatus(true, false, false, true);
                PlayHeavy();
            }

            PlaceFormB(weapon, h?.attack1_TweenPosition, h?.attack1_TweenRotation, Dir);
        }
        else if (t > Attack12End)
        {
            EndAction();
            h?.attack1_Tween?.Rewind();
            ThroughGround(false);
        }
    }

    protected override void PlayAttack2()
    {
        var h = axeHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2))
        {
            h?.attack2_Tween?.Rewind();
            ThroughGround(true);
        }
        var t = sincePlayAttack2;
        if (t < Attack2Leap && !first1)
        {
            first1 = true;
            Leap(LeapSpeed);
        }

        if (t < Attack12End)
        {
            if (!first2)
            {
                first2 = true;
                Play(h?.attack2_Tween);
                SetPlayerStatus(true, false, false, true);
                PlayHeavy();
            }

            PlaceFormB(weapon, h?.attack2_TweenPosition, h?.attack2_TweenRotation, Dir);
            if (info is { isGrounded: false }) Slam(SlamAcceleration);
        }
        else if (t > Attack12End)
        {
            h?.attack2_Tween?.Rewind();
            EndAction();
            ThroughGround(false);
        }
    }

    /// <summary>A one-second spin about the vertical, the heavy sound five times.</summary>
    protected override void PlayAttack3()
    {
        var h = axeHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3)) h?.attack3_Tween?.Rewind();
        var t = sincePlayAttack3;
        if (t < Attack3End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack3_Tween);
                SetPlayerStatus(true, false, false, true);
                PlaySoundAttack3();
                SpinThrough(true);
            }

            SetInner(weapon, new Vector3(-SpinTilt, 0f, 0f));
            PlaceFormD(weapon, h?.attack3_TweenPosition, h?.attack3_TweenRotation);
        }
        else if (t > Attack3End)
        {
            h?.attack3_Tween?.Rewind();
            SpinThrough(false);
            EndAction();
        }
    }

    /// <summary>
    /// The chops and the whirl pass through the ground, and so through the fallen lying on it: driven down onto a body
    /// on the ground, the broad head pinned it there and pulled it apart at its joints.
    /// </summary>
    private void ThroughGround(bool through)
    {
        _throughGround = through;
        weapon?.IgnorePhysicGround(through);
    }

    /// <summary>The spin passes through bodies (see the body's trigger entry); a spin cut short is made solid again by the idle pose.</summary>
    private void SpinThrough(bool through)
    {
        _spinning = through;
        weapon?.SetTriggerWeapon(through);
    }

    /// <summary>The heavy sound of the spin, on real time; it stops when the stickman dies.</summary>
    public void PlaySoundAttack3() => RepeatSound(SpinSounds, SpinSoundGap);

    protected override void PlayRepeatedSound() => PlayHeavy();

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward once.</summary>
    private static void Play(Tween? tween)
    {
        if (tween == null) return;
        tween.Rewind();
        tween.PlayForward();
    }

    private void PlayHeavy() => SoundContronller.instane(World)?.PlaySoundHammer_Mace_Axe(info?.source);
}
