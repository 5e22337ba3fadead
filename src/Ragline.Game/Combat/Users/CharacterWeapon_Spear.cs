/*
 * Creates the held spear, poses it at rest and plays its three attacks. OnEnable makes the weapon
 * and OnDisable drops or destroys it, so the methods between them allow for a null weapon. An
 * attack starts with setup behind BeginStep, uses first1 to launch its tween and swing sound once,
 * then places the spear from the tween's two markers on each step until EndAction. LateUpdate
 * draws the swings again from the same markers and timers, so a change to an attack's bounds or
 * angle has to suit both.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The spear: a chop with the point, a thrust and a rising sweep; skill 1 a three-second twirl the stickman
/// can walk with (it stuns), skill 2 a leap and plunge that raises a shock wave where the point lands, skill
/// 3 a charge at full reach.
/// </summary>
public partial class CharacterWeapon_Spear : CharacterWeapon
{
    /// <summary>
    /// Set by OnEnable and null again after OnDisable, or when no spear could be made.
    /// </summary>
    public Weapon_Spear? weapon;
    public SpearHelper? spearHelper;
    /// <summary>
    /// The knees are the shin bodies unless assigned beforehand; skills 2 and 3 push them and skip
    /// a missing one.
    /// </summary>
    public Rigidbody? leftKnee;
    public Rigidbody? rightKnee;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float SwingStart = 0.1f;
    private const float Attack1End = 0.4f;
    private const float Attack2End = 0.5f;
    /// <summary>
    /// The sweep stops being placed at 0.4 but the attack lasts until 0.5; in between neither this
    /// class's step nor LateUpdate turns the spear, which leaves it to the physics.
    /// </summary>
    private const float Attack3SwingEnd = 0.4f;
    private const float Attack3End = 0.5f;

    /// <summary>Share of the way the idle pose turns the drawing back to straight each step.</summary>
    private const float IdleStraighten = 0.1f;

    /// <summary>
    /// Turn of the drawing inside the weapon during the thrust; the idle pose later eases it back
    /// to straight.
    /// </summary>
    private static readonly Vector3 ThrustInner = new(90f, 90f, 0f);

    /// <summary>
    /// Sign of the facing, negative for left; 0 when there is no helper, which makes PlaceThrust do
    /// nothing.
    /// </summary>
    private float Dir => spearHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        // A helper or knee that is already assigned is kept; the search only fills gaps.
        spearHelper ??= info?.GetComponentInChildren<SpearHelper>(true);
        leftKnee ??= Part("ShinLeft");
        rightKnee ??= Part("ShinRight");
    }

    /// <summary>
    /// Finds a body part by its name in the stickman's hierarchy; a missing stickman, part or body
    /// gives null rather than an error.
    /// </summary>
    private Rigidbody? Part(string name) => info?.Transform.FindDeep(name)?.GameObject.GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        // Without a template or a hand to hold it no spear is made, and the combo flags below stay
        // as they were.
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Spear>("Spear");
        if (weapon == null) return;
        if (weapon.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
        interuptCombo = false;
        canDoNextAttack = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        spearHelper?.skill1_Tween?.Stop();
        // A spear that is still the equipped one is dropped; one that is not would be left without
        // an owner, so its object is destroyed. The field is cleared last because both branches
        // need it.
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        canDealingDamage = false;
    }

    /// <summary>
    /// A range test on the enum, so it relies on the three attacks and three skills lying between
    /// attack1 and skill3 in declaration order.
    /// </summary>
    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = spearHelper;
        if (h == null || weapon == null) return;
        if (weapon.transformWeapon != null)
        {
            var inner = weapon.transformWeapon;
            // A tenth of the remaining angle goes on each step, so a turn of 90 degrees shrinks to
            // 81, then about 73: the drawing eases back after a thrust instead of snapping.
            inner.LocalRotation = Quaternion.Slerp(inner.LocalRotation, Quaternion.Identity, IdleStraighten);
        }

        HoldIdle(weapon, h.idle_Pos, h.idle_RotValue);
        LeftHandOnShaft();
    }

    /// <summary>The left hand further along the shaft, on the weapon's second grip.</summary>
    private void LeftHandOnShaft()
    {
        if (leftHand == null || weapon?.holdPos2 == null) return;
        // The spear's own velocity is passed along so the hand is driven relative to a moving
        // grip, not a fixed point.
        DriveTo(leftHand, weapon.holdPos2.Position, weapon.body?.Velocity ?? Vector3.Zero);
    }

    protected override void PlayAttack1()
    {
        var h = spearHelper;
        if (BeginStep(Fighting_Status.attack1, ref sincePlayAttack1))
        {
            SetInner(weapon, Vector3.Zero);
            // Rewound before the wind-up reads attack1_tweenPos, so the spear is drawn to where
            // the swing will begin.
            h?.attack1_Tween?.Rewind();
        }

        var t = sincePlayAttack1;
        if (t < SwingStart)
        {
            if (h?.attack1_tweenPos != null) HoldWeaponPosition(weapon, h.attack1_tweenPos.Position, 50000f);
        }
        else if (t < Attack1End)
        {
            // The tween must start once only; restarted on each step, the swing would never leave
            // its first pose.
            if (!first1)
            {
                first1 = true;
                Play(h?.attack1_Tween);
                SetPlayerStatus(true, false, false, true);
                PlaySwing();
            }

            PlaceFormC(weapon, h?.attack1_tweenPos, h?.attack1_tweenRot, Dir);
        }
        else if (t > Attack1End)
        {
            EndAction();
            // Puts the markers back at the start of the swing once the action is over.
            h?.attack1_Tween?.Rewind();
        }
    }

    protected override void PlayAttack2()
    {
        var h = spearHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2))
        {
            SetInner(weapon, ThrustInner);
            h?.attack2_tween?.Rewind();
        }

        var t = sincePlayAttack2;
        // The thrust has no wind-up: the tween starts on the first step and the spear is placed
        // straight away.
        if (t < Attack2End)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack2_tween);
                SetPlayerStatus(true, false, false, true);
                PlaySwing();
            }

            PlaceThrust(h);
        }
        else if (t > Attack2End)
        {
            EndAction();
        }
    }

    /// <summary>Attack 2's turn about the vertical (form D), half a turn further while looking left.</summary>
    private void PlaceThrust(SpearHelper? h)
    {
        var dir = Dir;
        // With no facing there is no side to thrust to, so the spear is left where it is.
        if (h?.attack2_Pos == null || h.attack2_Rot == null || dir == 0f) return;
        var p = h.attack2_Pos.Position;
        // A form D angle of 30 stays 30 facing right and becomes 210 facing left. LateUpdate
        // repeats this sum for the drawing, so change both together.
        var a = FormDAngle(p, h.attack2_Rot.Position) + (dir < 0f ? 180f : 0f);
        Place(weapon, p, VectorMath.Euler(0f, a, 0f));
    }

    protected override void PlayAttack3()
    {
        var h = spearHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3))
        {
            SetInner(weapon, Vector3.Zero);
            // Ground contact is off from the wind-up to the end of the attack, so the ground can't
            // stop the sweep; the closing branch turns it back on.
            weapon?.IgnorePhysicGround(true);
            SetPlayerStatus(true, false, false, true);
            h?.attack3_Tween?.Rewind();
        }

        var t = sincePlayAttack3;
        if (t < SwingStart)
        {
            // Steers the spear by force towards the sweep's start; from SwingStart on it is placed
            // directly from the markers instead.
            if (h?.attack3_tweenPos != null) HoldWeaponPosition(weapon, h.attack3_tweenPos.Position, 50000f);
        }
        else if (t < Attack3SwingEnd)
        {
            if (!first1)
            {
                first1 = true;
                Play(h?.attack3_Tween);
                SetPlayerStatus(true, false, false, true);
                PlaySwing();
            }

            PlaceFormC(weapon, h?.attack3_tweenPos, h?.attack3_tweenRot, Dir);
        }
        else if (t > Attack3End)
        {
            // Reached only after 0.5, a tenth of a second after the last placed step, so ground
            // contact returns once the sweep is over.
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
