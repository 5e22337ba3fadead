/*
 * Runs the shield's three skills as timed phases: a skill's step method compares its timer with
 * fixed bounds, acts while the time lasts, then restores the status flags and clears its request.
 * One-off setup sits behind BeginStep returning true. The vortex shares the most state:
 * StartVortex records staySkill2, blocks damage to the bearer and empties _pulled, PullEnemies
 * fills that list and ReleaseVortex empties it. OnDisable also ends the spin, the damage block and
 * the hold on enemies, so a skill cut short there leaves none of them behind.
 */
using System.Numerics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;
using Ragline.Game.Character;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

// The charge, the vortex and the spinning guard.
public partial class CharacterWeapon_Shield
{
    private const float ChargeEnd = 0.8f;
    private const float ChargeHold = 500000f;
    private const float ChargeAcceleration = 100f;

    /// <summary>
    /// Seconds since the vortex began: it pulls below 4, lets go from 4 up to 4.5, and ends from
    /// 4.5 on.
    /// </summary>
    private const float VortexPull = 4f;
    private const float VortexRelease = 4.5f;

    /// <summary>Units beside the bearer, on their own side, that the vortex drags every enemy to.</summary>
    public const float VortexGap = 2f;

    /// <summary>Pull of the vortex, units/s² per unit of distance from the enemy's spot.</summary>
    public const float VortexGain = 15f;

    private const float GuardEnd = 6f;

    /// <summary>
    /// Enemies whose movement the vortex has switched off, listed once apiece, so they can be freed
    /// even after they drop out of the opponents.
    /// </summary>
    private readonly List<CharacterInformation> _pulled = new();
    /// <summary>
    /// One-slot buffer that Opponents refills and returns, which saves an allocation per step; the
    /// next call may overwrite it.
    /// </summary>
    private readonly CharacterInformation[] _player = new CharacterInformation[1];

    protected override void PlaySkill1()
    {
        var h = shieldHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1))
        {
            // Trigger mode lasts as long as the charge; the closing phase must switch it off
            // again.
            weapon?.SetTriggerWeapon(true);
            SetPlayerStatus(false, false, false, true);
            SoundContronller.instane(World)?.PlayShield1(info?.source);
        }

        var t = sincePlaySkill1;
        if (t < ChargeEnd)
        {
            if (h?.skill1_DownPos != null) HoldWeaponPosition(weapon, h.skill1_DownPos.Position, ChargeHold);
            if (h != null) HoldWeaponRotation(weapon?.body, h.skill1_ForwardRotValue, 10f * rotationHoldForce);
            Dash(ChargeAcceleration, Dir);
            LeftHandOnStrap();
            return;
        }

        // The charge never freed the hold, but this call also moves the shield back to the hand if
        // its anchor has drifted more than CatchDistance away.
        SetHoldFree(false);
        weapon?.SetTriggerWeapon(false);
        canPlaySkill1 = false;
        ResetBool();
        SetPlayerStatus(true, true, true, false);
        sincePlaySkill1 = 0f;
    }

    protected override void PlaySkill2()
    {
        var h = shieldHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2)) StartVortex();
        var t = sincePlaySkill2;
        if (t < VortexPull)
        {
            // Once per vortex: rewinding on each step would keep the tween at its start.
            if (!first1)
            {
                first1 = true;
                h?.skill2_Tween?.Rewind();
                h?.skill2_Tween?.PlayForward();
            }

            var dir = Dir;
            // Facing 1 gives (90, 110, 0), the same as GuardInner; facing -1 gives (-90, -70, 0).
            SetInner(weapon, new Vector3(dir * 90f, 20f + dir * 90f, 0f));
            PlaceFormB(weapon, h?.skill2_tweenPos, h?.skill2_tweenRot, dir);
            LeftHandOnStrap();
            // Pin first, since PullEnemies measures its target spots from the bearer's position.
            PinBearer();
            PullEnemies();
        }
        else if (t < VortexRelease)
        {
            SetPlayerStatus(false, false, false, true);
            // Called on each step of this phase, but after the first the list is empty and nothing
            // happens.
            ReleaseVortex();
        }
        else
        {
            // Undoes the damage block set in StartVortex; OnDisable does the same if the skill
            // never gets here.
            if (health != null) health.CanTakeDamage = true;
            h?.skill2_Tween?.Stop();
            SetPlayerStatus(true, true, true, false);
            canPlaySkill2 = false;
            ResetBool();
            sincePlaySkill2 = 0f;
        }
    }

    private void StartVortex()
    {
        var main = info?.mainRig;
        // Without a main body there is no blast, no damage block and no recorded z; PinBearer and
        // PullEnemies give up on the same test.
        if (main == null) return;
        var blast = weapon?.SpawnSkill(Body?.Shield_Skill2, main.Position, Vector3.Zero, this, info);
        if (blast != null)
        {
            // Reuses a follower the blast already carries, so that two never steer it at once.
            var follow = blast.GetComponent<FollowTransform>() ?? blast.GameObject.AddComponent<FollowTransform>();
            follow.transformToFollow = main.Transform;
        }

        Shield_Skill2 = blast;
        SetPlayerStatus(false, false, false, false);
        if (health != null) health.CanTakeDamage = false;
        staySkill2 = main.Position.Z;
        SoundContronller.instane(World)?.PlayShield2(info?.source);
        _pulled.Clear();
    }

    /// <summary>The bearer stays where the vortex began.</summary>
    private void PinBearer()
    {
        var main = info?.mainRig;
        if (main == null) return;
        var p = main.Position;
        // Z alone is fixed, so the bearer can still rise and fall; the z speed is cleared too, or
        // it would build up against the pin.
        main.Position = new Vector3(p.X, p.Y, staySkill2);
        var v = main.Velocity;
        main.Velocity = new Vector3(v.X, v.Y, 0f);
    }

    /// <summary>Every living opponent is dragged to <see cref="VortexGap"/> beside the bearer, on its own side, and held there.</summary>
    private void PullEnemies()
    {
        var main = info?.mainRig;
        if (main == null) return;
        var own = main.Position;
        var opponents = Opponents();
        for (var i = 0; i < opponents.Count; i++)
        {
            var enemy = opponents[i];
            if (enemy == null || enemy == info || !enemy.Exists || !enemy.isAlive) continue;
            var at = enemy.MainPosition;
            // An enemy at exactly the bearer's z counts as being on the positive side, so the side
            // is never 0.
            var side = at.Z - own.Z >= 0f ? 1f : -1f;
            var spot = own + new Vector3(0f, 0f, VortexGap * side);
            // With the bearer at z 0 and an enemy at z 5, the spot is z 2 and the acceleration (2
            // - 5) * 15 = -45; it fades to nothing as the enemy reaches the spot.
            enemy.AddForceAllRigid((spot - at) * VortexGain, ForceMode.Acceleration);
            var move = enemy.characterMovement;
            if (move != null)
            {
                move.canMove = false;
                move.canJump = true;
            }

            if (!_pulled.Contains(enemy)) _pulled.Add(enemy);
        }
    }

    /// <summary>Everyone the vortex held may move again.</summary>
    private void ReleaseVortex()
    {
        foreach (var enemy in _pulled)
        {
            // An enemy may have been destroyed since it was caught, so existence is checked before
            // its movement is touched.
            var move = enemy != null && enemy.Exists ? enemy.characterMovement : null;
            if (move == null) continue;
            move.canMove = true;
            move.canJump = true;
        }

        _pulled.Clear();
    }

    /// <summary>
    /// The stickmen on the other side: the battle's living enemies for the player, the player for an enemy; outside a
    /// battle (versus, the tutorial) the stickmen the bearer's brain knows.
    /// </summary>
    private IReadOnlyList<CharacterInformation> Opponents()
    {
        var battle = StickmanLamChoVui.instance(World);
        // No battle and no brain both end in an empty list, never null, so the caller can loop
        // without a test.
        if (battle == null) return info?.GetComponent<Control.AIController>()?.listEnemy ?? [];
        if (battle.player == info) return battle.aliveEnemy;
        if (battle.player == null) return [];
        _player[0] = battle.player;
        return _player;
    }

    protected override void PlaySkill3()
    {
        var h = shieldHelper;
        if (BeginStep(Fighting_Status.skill3, ref sincePlaySkill3))
        {
            StartSpin();
            SetPlayerStatus(true, true, true, true);
            SoundContronller.instane(World)?.PlayShield3(info?.source);
        }

        // Only the position is held here; the turning is left to the looping spin, and LateUpdate
        // sets the drawing's tilt.
        if (sincePlaySkill3 < GuardEnd)
        {
            if (h?.skill3_forwardPos != null) HoldWeaponPosition(weapon, h.skill3_forwardPos.Position, positionHoldForce);
            LeftHandOnStrap();
            return;
        }

        SetPlayerStatus(true, true, true, false);
        // The spin loops, so it would run on past the guard unless stopped here.
        StopSpin();
        canPlaySkill3 = false;
        ResetBool();
        sincePlaySkill3 = 0f;
    }
}
