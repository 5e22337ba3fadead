using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// The sorcerer's staff, which hurts nobody itself: attack 1 levels it at the target for a second and looses a
/// bolt from its head with a recoil; skill 1 raises it and calls up to three fallen of the wave back to their feet.
/// </summary>
public class CharacterWeapon_Enemy9 : EnemyWeaponUser
{
    public Weapon_Enemy9? weapon;
    public Enemy9Helper? enemy9Helper;
    public AIEnemy9? AIEnemy9;

    /// <summary>Fallen enemies one call brings back.</summary>
    public const int RevivedPerCall = 3;

    // Action lengths and phase bounds in seconds; strict comparisons.
    private const float Attack1Aim = 1f;
    private const float Attack1End = 1.2f;
    private const float Skill1End = 1f;

    /// <summary>
    /// Speed, units/s, the bolt's recoil takes off every part, backwards: the little step back of a caster
    /// loosing a bolt, where a plain impulse would fling the light hands and head away.
    /// </summary>
    public const float RecoilSpeed = 2f;

    private float Dir => enemy9Helper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        enemy9Helper ??= info?.GetComponentInChildren<Enemy9Helper>(true);
        aimHelper ??= enemy9Helper;
        AIEnemy9 ??= info?.GetComponent<AIEnemy9>();
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Enemy9>("Enemy9");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseHeld(weapon);
        weapon = null;
    }

    protected override bool Has(Fighting_Status action) => action is Fighting_Status.attack1 or Fighting_Status.skill1;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = enemy9Helper;
        if (h == null || weapon == null) return;
        HoldIdle(weapon, h.idlePosition, h.Idle_Rotate_Value);
    }

    protected override void PlayAttack1()
    {
        var h = enemy9Helper;
        BeginStep(Fighting_Status.attack1, ref sincePlayAttack1);
        var t = sincePlayAttack1;
        if (t < Attack1Aim)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(false, false, false, true);
            }

            if (h?.idlePosition != null) HoldWeaponPosition(weapon, h.idlePosition.Position, 10f * positionHoldForce);
            if (weapon?.body != null && Target is { } target)
                HoldWeaponRotation(weapon.body, VectorMath.Normalized(target.MainPosition - weapon.body.Position), rotationHoldForce);
        }
        else if (t < Attack1End)
        {
            if (!first2)
            {
                first2 = true;
                info?.AddForceAllRigid(-Forward(Dir) * RecoilSpeed, ForceMode.VelocityChange);
                LooseBolt();
            }
        }
        else
        {
            EndAction();
        }
    }

    /// <summary>
    /// Steepest a bolt flies, degrees from level: aimed at someone in mid-jump right overhead it went up out of the
    /// view and flew on there until its lifetime ended.
    /// </summary>
    public const float SteepestBolt = 35f;

    // From the staff's head towards the target (no steeper than SteepestBolt); straight ahead without one.
    private void LooseBolt()
    {
        if (weapon == null) return;
        var from = weapon.dauGay != null ? weapon.dauGay.Position : weapon.Transform.Position;
        var towards = Target is { } target ? VectorMath.Normalized(target.MainPosition - weapon.Transform.Position) : Forward(Dir);
        var most = MathF.Sin(SteepestBolt * MathF.PI / 180f);
        if (MathF.Abs(towards.Y) > most)
        {
            var side = towards.Z != 0f ? MathF.Sign(towards.Z) : -Dir;
            towards = new Vector3(0f, MathF.Sign(towards.Y) * most, side * MathF.Sqrt(1f - most * most));
        }

        var a = VectorMath.SignedAngle(Vector3.UnitZ, towards, Vector3.UnitX);
        weapon.SpawnSkill(weapon.Skill_Enemy9, from, new Vector3(a, 0f, 0f), this, info);
    }

    protected override void PlaySkill1()
    {
        var h = enemy9Helper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1)) StickmanLamChoVui.instance(World)?.RevivalEnemy(RevivedPerCall);
        var t = sincePlaySkill1;
        if (t < Skill1End)
        {
            SetPlayerStatus(false, false, false, true);
            if (h == null) return;
            if (h.skill1_Pos != null) HoldWeaponPosition(weapon, h.skill1_Pos.Position, 10f * positionHoldForce);
            HoldWeaponRotation(weapon?.body, h.Skill1_Rotate_Value, rotationHoldForce);
        }
        else
        {
            EndAction();
        }
    }
}
