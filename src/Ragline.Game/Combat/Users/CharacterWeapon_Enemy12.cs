using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// The summoner's sceptre. It has only its skill: held up to the sky for two seconds while six weapons fall,
/// 0.4 s apart, at random places across the arena, each bursting into a blast where it lands. An attack
/// request is dropped at once.
/// </summary>
public class CharacterWeapon_Enemy12 : EnemyWeaponUser
{
    public Weapon_Enemy12? weapon;
    public Enemy12Helper? enemy12Helper;
    public AIEnemy12? AIEnemy12;

    /// <summary>Weapons one summoning drops, and the scaled seconds between two.</summary>
    public const int RainCount = 6;

    public const float RainGap = 0.4f;

    /// <summary>Height where they appear, and the widest they land from the camera's z either way (whole units).</summary>
    public const float RainHeight = 9f;

    public const int RainReach = 14;

    private const float Skill1End = 2f;

    private static readonly WaitForSeconds RainWait = new(RainGap);
    private static readonly Vector3 RainTurn = new(0f, 90f, 0f);

    private Routine? _rain;

    protected override void Awake()
    {
        base.Awake();
        enemy12Helper ??= info?.GetComponentInChildren<Enemy12Helper>(true);
        aimHelper ??= enemy12Helper;
        AIEnemy12 ??= info?.GetComponent<AIEnemy12>();
    }

    protected override void OnEnable()
    {
        if (weaponPrefab == null || rightHand == null) return;
        weapon = MakeHeldWeapon<Weapon_Enemy12>("Enemy12");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_rain != null) StopCoroutine(_rain);
        _rain = null;
        ReleaseHeld(weapon);
        weapon = null;
    }

    protected override void FixedUpdate()
    {
        canPlayAttack1 = canPlayAttack2 = canPlayAttack3 = false;
        base.FixedUpdate();
    }

    protected override bool Has(Fighting_Status action) => action == Fighting_Status.skill1;

    protected override void PlayAnimIdle()
    {
        SetPlayerStatus(true, true, true, false);
        fightingStatus = Fighting_Status.idle;
        var h = enemy12Helper;
        if (h == null || weapon == null) return;
        HoldIdle(weapon, h.idlePosition, h.Idle_Rotate_Value);
    }

    protected override void PlaySkill1()
    {
        var h = enemy12Helper;
        BeginStep(Fighting_Status.skill1, ref sincePlaySkill1);
        if (!first1)
        {
            first1 = true;
            SetPlayerStatus(false, false, false, true);
            if (_rain != null) StopCoroutine(_rain);
            _rain = StartCoroutine(IeOnSpawnSkill());
        }

        if (h != null)
        {
            if (h.skill1_Pos != null) HoldWeaponPosition(weapon, h.skill1_Pos.Position, 10f * positionHoldForce);
            HoldWeaponRotation(weapon?.body, h.skill1_Rotate_Value, rotationHoldForce);
        }

        if (sincePlaySkill1 > Skill1End) EndAction();
    }

    /// <summary>The rain of one summoning; it stops when the summoner falls or loses its sceptre.</summary>
    public IEnumerator IeOnSpawnSkill()
    {
        for (var i = 0; i < RainCount; i++)
        {
            if (info == null || !info.isAlive || weapon == null) break;
            var camera = StickmanLamChoVui.instance(World)?.mainCamera;
            var centre = camera != null ? camera.Transform.Position.Z : info.MainPosition.Z;
            var z = centre + Random.Range(-RainReach, RainReach);
            weapon.SpawnSkill(weapon.skill_Enemy12, new Vector3(0f, RainHeight, z), RainTurn, this, info);
            if (i < RainCount - 1) yield return RainWait;
        }

        _rain = null;
    }
}
