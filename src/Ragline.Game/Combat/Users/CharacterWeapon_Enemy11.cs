using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Control;

namespace Ragline.Game.Combat;

/// <summary>
/// The warlock's cursed fist: attack 1 a quick jab of the fist forward and down; skill 1 a second of gathering,
/// pressed to the ground, then a lunge of the whole body at the target behind the fist.
/// </summary>
public class CharacterWeapon_Enemy11 : EnemyWeaponUser
{
    public Weapon_Enemy11? weapon;
    public Enemy11Helper? enemy11Helper;
    public AIEnemy11? AIEnemy11;

    /// <summary>Direction of the lunge, fixed when it starts: towards the target, a little low.</summary>
    public Vector3 punchDir;

    // Action lengths and phase bounds in seconds; strict comparisons.
    private const float Attack1End = 0.2f;
    private const float Skill1Gather = 1f;
    private const float Skill1LungeEnd = 1.3f;
    private const float Skill1End = 1.5f;

    /// <summary>How far below the target's centre the lunge aims, units.</summary>
    private const float LungeDrop = 0.2f;

    /// <summary>Speed, units/s, the jab gives the fist forward and half as much down.</summary>
    public const float JabSpeed = 14f;

    /// <summary>Downward acceleration, units/s², on the hip while gathering: crouched, not felled.</summary>
    public const float GatherPress = 20f;

    /// <summary>
    /// Accelerations, units/s², of the lunge on the hip and on the fist: the body dives about four units in the
    /// lunge's 0.3 s with the fist ahead of it.
    /// </summary>
    public const float LungeBody = 60f;

    public const float LungeFist = 200f;

    private float Dir => enemy11Helper?.dir ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        enemy11Helper ??= info?.GetComponentInChildren<Enemy11Helper>(true);
        aimHelper ??= enemy11Helper;
        AIEnemy11 ??= info?.GetComponent<AIEnemy11>();
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Enemy11>("Enemy11");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        weapon?.particlesystem?.Stop();
        ReleaseHeld(weapon);
        weapon = null;
    }

    protected override bool Has(Fighting_Status action) => action is Fighting_Status.attack1 or Fighting_Status.skill1;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
    }

    protected override void PlayAttack1()
    {
        BeginStep(Fighting_Status.attack1, ref sincePlayAttack1);
        var t = sincePlayAttack1;
        if (t < Attack1End)
        {
            if (first1) return;
            first1 = true;
            SetPlayerStatus(false, false, false, true);
            weapon?.body?.AddForce(new Vector3(0f, -0.5f, -Dir) * JabSpeed, ForceMode.VelocityChange);
        }
        else
        {
            EndAction();
        }
    }

    protected override void PlaySkill1()
    {
        var h = enemy11Helper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1)) h?.skill1_Tween?.Rewind();
        var t = sincePlaySkill1;
        if (t < Skill1Gather)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(false, false, false, true);
                Play(h?.skill1_Tween);
                weapon?.particlesystem?.Play();
            }

            info?.mainRig.AddForce(new Vector3(0f, -GatherPress, 0f), ForceMode.Acceleration);
        }
        else if (t < Skill1LungeEnd)
        {
            if (!first2)
            {
                first2 = true;
                punchDir = LungeDirection();
            }

            info?.mainRig.AddForce(punchDir * LungeBody, ForceMode.Acceleration);
            weapon?.body?.AddForce(punchDir * LungeFist, ForceMode.Acceleration);
        }
        else if (t > Skill1End)
        {
            SetPlayerStatus(true, true, true, false);
            weapon?.particlesystem?.Stop();
            EndAction();
        }
    }

    private Vector3 LungeDirection()
    {
        if (info == null) return Vector3.Zero;
        if (Target is not { } target) return Forward(Dir);
        var d = VectorMath.Normalized(target.MainPosition - info.MainPosition);
        d.Y -= LungeDrop;
        return d;
    }
}
