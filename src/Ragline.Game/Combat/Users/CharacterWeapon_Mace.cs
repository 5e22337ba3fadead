using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The mace: an overhead smash, a rising swing and a leaping slam; skill 1 a two-second spin, skill 2 a
/// wind-up turn and a lunging smash that stuns, skill 3 a two-second windmill the stickman can walk with.
/// </summary>
public partial class CharacterWeapon_Mace : CharacterWeapon
{
    public Weapon_Mace? weapon;
    public MaceHelper? maceHelper;
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float WindUp = 0.1f;
    private const float Attack1Swing = 0.4f;
    private const float Attack1End = 0.5f;
    private const float Attack2End = 0.4f;
    private const float Attack3WindUp = 0.2f;
    private const float Attack3Swing = 0.7f;
    private const float Attack3End = 1f;

    /// <summary>Upward speed, units/s, the leap of attack 3 adds to every body part on top of the jump.</summary>
    public const float LeapSpeed = 3f;

    /// <summary>
    /// Downward acceleration on every part while attack 3 slams, in the air only: kept on after landing it
    /// pressed the stickman down to sitting (hip at 1.0 of 2.0) until the swing ended.
    /// </summary>
    public const float SlamAcceleration = 200f;

    private float Dir => maceHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        maceHelper ??= info?.GetComponentInChildren<MaceHelper>(true);
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Mace>("Mace");
        if (weapon == null) return;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        canDealingDamage = false;
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = maceHelper;
        if (h == null) return;
        SetInner(weapon, Vector3.Zero);
        if (h.idle_Position != null) HoldWeaponPosition(weapon, h.idle_Position.Position, positionHoldForce);
        HoldWeaponRotation(weapon?.body, h.rotate_Idle_Value, 5f * rotationHoldForce);
    }

    protected override void PlayAttack1()
    {
        var h = maceHelper;
        if (BeginStep(Fighting_Status.attack1, ref sincePlayAttack1)) h?.attack1_Tween?.Rewind();
        var t = sincePlayAttack1;
        if (t < WindUp && h?.attack1_TweenPosition != null) HoldWeaponPosition(weapon, h.attack1_TweenPosition.Position, 100000f);
        if (t < Attack1Swing)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, true, true);
                Play(h?.attack1_Tween);
                PlayHeavy();
            }

            PlaceFormB(weapon, h?.attack1_TweenPosition, h?.attack1_TweenRotation, Dir);
        }
        else if (t < Attack1End)
        {
            SetPlayerStatus(true, true, true, false);
        }
        else if (t > Attack1End)
        {
            h?.attack1_Tween?.Rewind();
            EndAction();
        }
    }

    protected override void PlayAttack2()
    {
        var h = maceHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2))
        {
            weapon?.IgnorePhysicGround(true);
            h?.attack2_Tween?.Rewind();
        }

        var t = sincePlayAttack2;
        if (t < WindUp && h?.attack2_TweenPosition != null) HoldWeaponPosition(weapon, h.attack2_TweenPosition.Position, 100000f);
        if (t < Attack2End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, true, true);
                Play(h?.attack2_Tween);
                PlayHeavy();
            }

            SetInner(weapon, Vector3.Zero);
            PlaceFormA(weapon, h?.attack2_TweenPosition, h?.attack2_TweenRotation, Dir);
        }
        else if (t > Attack2End)
        {
            EndAction();
            weapon?.IgnorePhysicGround(false);
            h?.attack2_Tween?.Rewind();
        }
    }

    protected override void PlayAttack3()
    {
        var h = maceHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3))
        {
            h?.attack3_Tween?.Rewind();
            Leap(LeapSpeed);
        }

        var t = sincePlayAttack3;
        if (t < Attack3WindUp)
        {
            if (h?.attack3_TweenPosition != null) HoldWeaponPosition(weapon, h.attack3_TweenPosition.Position, positionHoldForce);
        }
        else if (t < Attack3Swing)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, false, true);
                Play(h?.attack3_Tween);
                PlayHeavy();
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

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward once.</summary>
    private static void Play(Tween? tween)
    {
        if (tween == null) return;
        tween.Rewind();
        tween.PlayForward();
    }

    private void PlayHeavy() => SoundContronller.instane(World)?.PlaySoundHammer_Mace_Axe(info?.source);
}
