/*
 * Moves an enemy's held spear through an idle hold and two attacks, choosing the phase on each
 * call from the seconds the action has run. OnEnable makes the spear and OnDisable releases it and
 * clears the reference. Both attacks open with BeginStep on a timer of their own, then pass that
 * timer to Sweep, which pulls the spear to the start of the swing, runs the tween and ends the
 * action. The shared flag first1 keeps the tween from being started again on later steps of the
 * same swing.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Control;

namespace Ragline.Game.Combat;

/// <summary>
/// The spearman's spear: the spear's chop with the point and its rising sweep, nothing else; held at the hip
/// with the point raised while idle.
/// </summary>
public class CharacterWeapon_Enemy7 : EnemyWeaponUser
{
    public Weapon_Enemy7? weapon;
    public SpearHelper? spearHelper;
    public AIEnemy7Spear? AIEnemy7Spear;

    // Action lengths and phase bounds in seconds, as the spear's; strict comparisons.
    private const float SwingStart = 0.1f;
    private const float Attack1End = 0.4f;
    private const float Attack3SwingEnd = 0.4f;
    private const float Attack3End = 0.5f;

    /// <summary>Gain of the pull to the start of a swing, as the spear's.</summary>
    private const float WindUpHold = 50000f;

    private float Dir => spearHelper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        spearHelper ??= info?.GetComponentInChildren<SpearHelper>(true);
        aimHelper ??= spearHelper;
        AIEnemy7Spear ??= info?.GetComponent<AIEnemy7Spear>();
    }

    protected override void OnEnable()
    {
        // Without a prefab or a right hand no spear is made and weapon stays null, so the later
        // methods have to allow for that.
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Enemy7>("Spear");
        if (weapon?.body != null) weapon.body.MaxAngularVelocity = HeldAngularLimit;
        interuptCombo = false;
        canDoNextAttack = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseHeld(weapon);
        weapon = null;
    }

    protected override bool Has(Fighting_Status action) => action is Fighting_Status.attack1 or Fighting_Status.attack3;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = spearHelper;
        if (h == null || weapon == null) return;
        HoldIdle(weapon, h.enemy7_idle_Pos, h.enemy7_idle_Value);
        LeftHandOnShaft();
    }

    private void LeftHandOnShaft()
    {
        if (leftHand == null || weapon?.holdPos2 == null) return;
        DriveTo(leftHand, weapon.holdPos2.Position, weapon.body?.Velocity ?? Vector3.Zero);
    }

    protected override void PlayAttack1()
    {
        var h = spearHelper;
        if (BeginStep(Fighting_Status.attack1, ref sincePlayAttack1))
        {
            SetInner(weapon, Vector3.Zero);
            h?.attack1_Tween?.Rewind();
        }

        // Swing end and action end are both 0.4 s here, so no recovery follows: a step at 0.38
        // still places the spear, one at 0.42 ends the attack.
        Sweep(sincePlayAttack1, Attack1End, Attack1End, h?.attack1_Tween, h?.attack1_tweenPos, h?.attack1_tweenRot);
    }

    protected override void PlayAttack3()
    {
        var h = spearHelper;
        if (BeginStep(Fighting_Status.attack3, ref sincePlayAttack3))
        {
            SetInner(weapon, Vector3.Zero);
            weapon?.IgnorePhysicGround(true);
            SetPlayerStatus(true, false, false, true);
            h?.attack3_Tween?.Rewind();
        }

        // Sweep returns true only on the step that ends the action, which pairs this with the call
        // made at the start. From 0.4 to 0.5 s the spear is no longer placed, but the ground
        // setting still stands.
        if (Sweep(sincePlayAttack3, Attack3SwingEnd, Attack3End, h?.attack3_Tween, h?.attack3_tweenPos, h?.attack3_tweenRot))
            weapon?.IgnorePhysicGround(false);
    }

    // Drawn to the swing's start, then one swing of form C; true on the step it ends.
    private bool Sweep(float t, float swingEnd, float end, Engine.Tweening.Tween? tween, Transform? pivot, Transform? rotating)
    {
        if (t < SwingStart)
        {
            // The tween was rewound as the action began, so the pivot stands at the start of its
            // path and the spear is drawn there before the swing moves it.
            if (pivot != null) HoldWeaponPosition(weapon, pivot.Position, WindUpHold);
        }
        else if (t < swingEnd)
        {
            if (!first1)
            {
                first1 = true;
                Play(tween);
                SetPlayerStatus(true, false, false, true);
            }

            PlaceFormC(weapon, pivot, rotating, Dir);
        }
        else if (t > end)
        {
            EndAction();
            tween?.Rewind();
            return true;
        }

        return false;
    }
}
