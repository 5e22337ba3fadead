/*
 * Holds the sword's life cycle, its idle pose and its three attacks. Awake finds the helper whose
 * points guide the moves, OnEnable makes the held weapon, and OnDisable drops or destroys it. Each
 * attack method asks BeginStep for its elapsed time and picks a wind-up, strike or end phase from
 * it, with first1 guarding what happens once per strike. Attacks 1 and 2 place the sword on moving
 * tween points, while attack 3 pushes it with hold forces.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

/// <summary>
/// The sword: an overhead slash, a rising slash and a running thrust; skill 1 a diving lunge, skill 2 a
/// spin in place, skill 3 a three-second whirlwind the stickman can walk with.
/// </summary>
public partial class CharacterWeapon_Sword : CharacterWeapon
{
    /// <summary>
    /// Null until OnEnable has made it and again after OnDisable, so the moves must allow for a
    /// missing weapon.
    /// </summary>
    public Weapon_Sword? weapon;
    public SwordHelper? swordHelper;

    // Action lengths and phase bounds in seconds; strict comparisons, so a step landing on a bound does nothing.
    private const float Attack1End = 0.4f;
    private const float Attack2End = 0.4f;
    private const float Attack3End = 0.5f;
    private const float Attack3WindUp = 0.2f;
    /// <summary>
    /// Shared by attacks 1 and 2, skill 1 and the LateUpdate redraw; changing it shifts the wind-up
    /// of all of them.
    /// </summary>
    private const float SwingStart = 0.1f;
    private const float Skill1End = 0.6f;
    private const float Skill1StrikeEnd = 0.5f;
    private const float Skill2End = 1f;
    private const float Skill3End = 3f;

    /// <summary>
    /// Read afresh on each use, so a turn shows in the next step; 0 when there is no helper.
    /// </summary>
    private float Dir => swordHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        // A helper that is already assigned is kept; the search runs only when the field is null.
        swordHelper ??= info?.GetComponentInChildren<SwordHelper>(true);
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Sword>("Sword");
        if (weapon == null) return;
        if (weapon.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
        interuptCombo = false;
        canDoNextAttack = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A weapon still equipped goes through the drop; one that is no longer the equipped weapon
        // is destroyed here, so no copy is left behind.
        if (weapon != null && equipingWeapon == weapon) DropHeldWeapon();
        else if (weapon != null) Destroy(weapon.GameObject);
        weapon = null;
        canDealingDamage = false;
    }

    /// <summary>
    /// The range relies on the declaration order of Fighting_Status: a value inserted between
    /// attack1 and skill3 would be accepted too.
    /// </summary>
    protected override bool Has(Fighting_Status action) => action is >= Fighting_Status.attack1 and <= Fighting_Status.skill3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = swordHelper;
        if (h == null) return;
        // Skills 2 and 3 leave the inner part turned, so idle sets it back to zero.
        SetInner(weapon, Vector3.Zero);
        HoldIdle(weapon, h.idlePosition, h.Idle_rotate);
    }

    protected override void PlayAttack1()
    {
        var h = swordHelper;
        // Rewinding first puts the tween points at their start, which is where the wind-up pulls
        // the sword.
        if (BeginStep(Fighting_Status.attack1, ref sincePlayAttack1)) h?.attack1_Tween?.Rewind();
        var t = sincePlayAttack1;
        // A step at exactly 0.1 s already belongs to the strike; one at exactly 0.4 s matches no
        // branch, and the action ends on the next step.
        if (t < SwingStart)
        {
            if (h?.attack1_TweenPosition != null) HoldWeaponPosition(weapon, h.attack1_TweenPosition.Position, 10f * positionHoldForce);
        }
        else if (t < Attack1End)
        {
            if (!first1)
            {
                first1 = true;
                canDealingDamage = true;
                // The pose is computed from Dir on each step, so a turn halfway through would
                // change the slash.
                if (movement != null) movement.canSwapFace = false;
                Play(h?.attack1_Tween);
                PlaySwing();
            }

            PlaceFormA(weapon, h?.attack1_TweenPosition, h?.attack1_TweenRotation, Dir);
        }
        else if (t > Attack1End)
        {
            EndAction();
        }
    }

    protected override void PlayAttack2()
    {
        var h = swordHelper;
        if (BeginStep(Fighting_Status.attack2, ref sincePlayAttack2))
        {
            // Ground contact is switched off from the first step, wind-up included, and comes back
            // in the end branch.
            weapon?.IgnorePhysicGround(true);
            h?.attack2_Tween?.Rewind();
        }

        var t = sincePlayAttack2;
        if (t < SwingStart)
        {
            if (h?.attack2_TweenPosition != null) HoldWeaponPosition(weapon, h.attack2_TweenPosition.Position, positionHoldForce);
        }
        else if (t < Attack2End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, true, true);
                Play(h?.attack2_Tween);
                PlaySwing();
            }

            PlaceFormA(weapon, h?.attack2_TweenPosition, h?.attack2_TweenRotation, Dir);
        }
        else if (t > Attack2End)
        {
            EndAction();
            weapon?.IgnorePhysicGround(false);
        }
    }

    /// <summary>
    /// Unlike the slashes, the thrust has no tween: until 0.2 s forces hold the sword at the behind
    /// point, then until 0.5 s a doubled position force (300000 against 150000) drives it to the
    /// forward point while the body dashes.
    /// </summary>
    protected override void PlayAttack3()
    {
        var h = swordHelper;
        BeginStep(Fighting_Status.attack3, ref sincePlayAttack3);
        SetInner(weapon, Vector3.Zero);
        var t = sincePlayAttack3;
        if (h == null) return;
        if (t < Attack3WindUp)
        {
            if (h.attack3_behindPos != null) HoldWeaponPosition(weapon, h.attack3_behindPos.Position, 150000f);
            HoldWeaponRotation(weapon?.body, h.Attack3_forwardRotateValue, 10f * rotationHoldForce);
        }
        else if (t < Attack3End)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, false, true, true);
                PlaySwing();
            }

            if (h.attack3_forwardPos != null) HoldWeaponPosition(weapon, h.attack3_forwardPos.Position, 300000f);
            HoldWeaponRotation(weapon?.body, h.Attack3_forwardRotateValue, 10f * rotationHoldForce);
            Dash(20f, Dir);
            LeftHandToRightHand();
        }
        else if (t > Attack3End)
        {
            EndAction();
        }
    }

    /// <summary>Rewinds <paramref name="tween"/> to its start and runs it forward once.</summary>
    private static void Play(Tween? tween)
    {
        if (tween == null) return;
        // A tween that has already run must go back to its start, or the next swing would begin
        // from where the last one stopped.
        tween.Rewind();
        tween.PlayForward();
    }

    private void PlaySwing() => SoundContronller.instane(World)?.PlaySword_Blade_glaive_spear_shield_claw_Katana(info?.source);
}
