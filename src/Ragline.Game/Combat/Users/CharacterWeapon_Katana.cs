using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The katana: an overhead cut, a rising cut and a dash-slash; skill 1 one flying slash, skill 2 two full
/// turns that send two slashes, skill 3 a whirlwind that waits for the ground.
/// </summary>
public partial class CharacterWeapon_Katana : CharacterWeapon
{
    public Weapon_Katana? weapon;
    public KatanaHelper? katanaHelper;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float CutEnd = 0.3f;
    private const float AttackEnd = 0.5f;
    private const float DashWindUp = 0.25f;
    private const float DashEnd = 0.5f;

    // The dash-slash: a lift on the main body while it winds up (a hop: units/s² on the hip alone, about a
    // third of the stickman's weight), then one push forward on every part, units/s.
    private const float DashLift = 60f;
    private const float DashSpeed = 16f;

    /// <summary>The blade's drawing turned over: the edge the other way.</summary>
    private static readonly Vector3 Flipped = new(-180f, 0f, 0f);

    private float Dir => katanaHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        katanaHelper ??= info?.GetComponentInChildren<KatanaHelper>(true);
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Katana>("Katana");
        if (weapon == null) return;
        interuptCombo = false;
        canDoNextAttack = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        katanaHelper?.skill3_Tween?.Stop();
        if (weapon != null && equipingWeapon == weapon)
        {
            weapon.IgnorePhysicGround(false);
            DropHeldWeapon();
        }
        else if (weapon != null)
        {
            Destroy(weapon.GameObject);
        }

        weapon = null;
        canDealingDamage = false;
    }

    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = katanaHelper;
        if (h == null) return;
        SetInner(weapon, Flipped);
        if (h.idlePosition != null) HoldWeaponPosition(weapon, h.idlePosition.Position, positionHoldForce);
        // The plain gain, as the sword's: a hundredfold one shook the held blade against whoever stood close,
        // making and breaking contacts every few steps.
        HoldWeaponRotation(weapon?.body, h.RotateIdle, rotationHoldForce);
    }

    protected override void PlayAttack1() =>
        Cut(Fighting_Status.attack1, ref sincePlayAttack1, katanaHelper?.attack1_Tween, katanaHelper?.attack1_TweenPos, katanaHelper?.attack1_TweenRot, false);

    protected override void PlayAttack2() =>
        Cut(Fighting_Status.attack2, ref sincePlayAttack2, katanaHelper?.attack2_Tween, katanaHelper?.attack2_TweenPos, katanaHelper?.attack2_TweenRot, true);

    /// <summary>Attacks 1 and 2: a cut at once, then a short recovery; the blade passes through the ground.</summary>
    private void Cut(Fighting_Status status, ref float timer, Tween? tween, Transform? p, Transform? r, bool straighten)
    {
        if (BeginStep(status, ref timer))
        {
            weapon?.IgnorePhysicGround(true);
            tween?.Rewind();
        }

        var t = timer;
        if (t < CutEnd)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, true, true);
                Play(tween);
                PlaySwing();
            }

            if (straighten) SetInner(weapon, Vector3.Zero);
            PlaceFormC(weapon, p, r, Dir);
        }
        else if (t < AttackEnd)
        {
            SetPlayerStatus(true, true, true, false);
        }
        else if (t > AttackEnd)
        {
            EndAction();
            weapon?.IgnorePhysicGround(false);
        }
    }

    protected override void PlayAttack3()
    {
        var h = katanaHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3))
        {
            weapon?.IgnorePhysicGround(true);
            SetPlayerStatus(false, true, false, false);
            h?.attack3_Tween?.Rewind();
        }

        var t = sincePlayAttack3;
        if (h != null) HoldWeaponRotation(weapon?.body, h.attack3_Rot_value, 10f * rotationHoldForce);
        if (t < DashWindUp)
        {
            info?.mainRig.AddForce(new Vector3(0f, DashLift, 0f), ForceMode.Acceleration);
            SetInner(weapon, Flipped);
        }
        else if (t < DashEnd)
        {
            if (!first1)
            {
                first1 = true;
                canDealingDamage = true;
                Play(h?.attack3_Tween);
                SetPlayerStatus(false, false, false, true);
                PlaySwing();
                info?.AddForceAllRigid(Forward(Dir) * DashSpeed, ForceMode.VelocityChange);
                weapon?.SetKeepInPlane(true);
            }

            // The blade is carried level at chest height through the dash, cutting slightly downwards.
            PlaceFormC(weapon, h?.attack3_TweenPos, h?.attack3_TweenRot, Dir);
        }
        else if (t > DashEnd)
        {
            weapon?.SetKeepInPlane(false);
            EndAction();
            weapon?.IgnorePhysicGround(false);
        }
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
