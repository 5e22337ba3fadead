using System.Collections;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The three skills and the per-frame pass that draws the sweeps, the whirl and the levelled charge.
public partial class CharacterWeapon_Glaive
{
    private const float Skill1WindUp = 0.2f;
    private const float Skill1ChargeEnd = 0.6f;
    private const float Skill1End = 0.8f;
    private const float Skill2Throw = 0.7f;
    private const float Skill2End = 1f;
    private const float Skill3End = 5f;

    /// <summary>Seconds between two blades of skill 1's trail.</summary>
    public const float TrailGap = 0.02f;

    /// <summary>Skill 1's charge, units/s² on every part forward and down, and the knee kicks forward.</summary>
    private const float ChargeForward = 90f;

    private const float ChargeDown = 40f;
    private const float KneeKick = 120f;

    /// <summary>Skill 2's recoil as the wave leaves, units/s back on every part and on the main body besides.</summary>
    private const float RecoilSpeed = 2f;

    private const float RecoilMainSpeed = 3f;

    /// <summary>Swing sounds of the whirl and the real seconds between them.</summary>
    private const int WhirlSounds = 25;

    private const float WhirlSoundGap = 0.2f;

    /// <summary>Skill 1 waits, its request kept, for the ground; once it has stood there it runs while the grounded latch holds.</summary>
    protected override void PlaySkill1()
    {
        if (info == null) return;
        if (!info.checkWhenGrounded)
        {
            if (!info.CheckWhenGround()) return;
            info.checkWhenGrounded = true;
        }

        var h = glaiveHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1)) sinceSpawnSkill = 0f;
        var t = sincePlaySkill1;
        if (t < Skill1WindUp)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(false, false, false, true);
                SoundContronller.instane(World)?.PlaySoundGiao1(info.source);
            }

            if (h?.skill1_behindPos != null) HoldWeaponPosition(weapon, h.skill1_behindPos.Position, 5f * positionHoldForce);
            LeftHandOnShaft();
            return;
        }

        if (t < Skill1ChargeEnd)
        {
            var dir = Dir;
            Dash(ChargeForward, dir);
            Slam(ChargeDown);
            var kick = t < (Skill1WindUp + Skill1ChargeEnd) / 2f ? leftKnee : rightKnee;
            kick?.AddForce(Forward(dir) * KneeKick, ForceMode.Acceleration);
        }

        // Levelled forward for the rest of the skill, where the late pass draws it.
        if (h?.skill1_forwardPos != null) HoldWeaponPosition(weapon, h.skill1_forwardPos.Position, 5f * positionHoldForce);
        if (h != null) HoldWeaponRotation(weapon?.body, h.rotate_skill1_value, rotationHoldForce);
        LeftHandOnShaft();

        sinceSpawnSkill += StepLength;
        if (sinceSpawnSkill > TrailGap && t < Skill1End)
        {
            sinceSpawnSkill = 0f;
            var knee = leftKnee != null ? leftKnee.Position : info.MainPosition;
            weapon?.SpawnSkill(glaive_Skill1, knee, Vector3.Zero, this, info);
        }

        if (t > Skill1End)
        {
            canPlaySkill1 = false;
            EndAction();
        }
    }

    protected override void PlaySkill2()
    {
        var h = glaiveHelper;
        BeginStep(Fighting_Status.skill2, ref sincePlaySkill2);
        var t = sincePlaySkill2;
        if (t < Skill2Throw)
        {
            if (h?.skill2_forwardPos != null) HoldWeaponPosition(weapon, h.skill2_forwardPos.Position, 2f * positionHoldForce);
            if (h != null) HoldWeaponRotation(weapon?.body, h.rotate_skill2_value, rotationHoldForce);
            LeftHandOnShaft();
        }
        else if (t < Skill2End)
        {
            if (first1) return;
            first1 = true;
            var dir = Dir;
            var tip = weapon?.ngonGiao;
            if (weapon != null && tip != null)
            {
                var at = tip.Position with { X = 0f };
                weapon.SpawnSkill(glaive_Skill2, at, new Vector3(0f, 90f + 90f * dir, 0f), this, info);
            }

            info?.AddForceAllRigid(-Forward(dir) * RecoilSpeed, ForceMode.VelocityChange);
            info?.mainRig.AddForce(-Forward(dir) * RecoilMainSpeed, ForceMode.VelocityChange);
        }
        else if (t > Skill2End)
        {
            canPlaySkill2 = false;
            EndAction();
        }
    }

    protected override void PlaySkill3()
    {
        var h = glaiveHelper;
        if (BeginStep(Fighting_Status.skill3, ref sincePlaySkill3)) PlaySoundSkill3();
        var t = sincePlaySkill3;
        if (t < Skill3End)
        {
            if (!first1)
            {
                first1 = true;
                h?.skill3_Tween?.Rewind();
                h?.skill3_Tween?.PlayForward();
                SetPlayerStatus(true, true, true, true);
            }

            PlaceSweep(h?.skill3_TweenPosition, h?.skill3_TweenRotation);
        }
        else if (t > Skill3End)
        {
            h?.skill3_Tween?.Stop();
            canPlaySkill3 = false;
            EndAction();
        }
    }

    /// <summary>The whirl's swing sounds, on real time; they stop when the stickman dies.</summary>
    public void PlaySoundSkill3() => RepeatSound(WhirlSounds, WhirlSoundGap);

    protected override void PlayRepeatedSound() => PlaySwing();

    /// <summary>
    /// Every frame while a move runs: the sweeps and the whirl drawn at their exact turn (the physics step has
    /// turned the body since), and the charge's glaive levelled forward.
    /// </summary>
    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest || weapon == null) return;
        var h = glaiveHelper;
        if (h == null) return;
        switch (fightingStatus)
        {
            case Fighting_Status.attack1 when canPlayAttack1:
                DrawTurn(h.attack1_TweenPosition, h.attack1_TweenRotation);
                break;
            case Fighting_Status.attack2 when canPlayAttack2 && sincePlayAttack2 > WindUp:
                DrawTurn(h.attack2_TweenPosition, h.attack2_TweenRotation);
                break;
            case Fighting_Status.skill3 when canPlaySkill3:
                DrawTurn(h.skill3_TweenPosition, h.skill3_TweenRotation);
                break;
            case Fighting_Status.skill1 when canPlaySkill1 && sincePlaySkill1 > Skill1WindUp:
                weapon.Transform.Rotation = VectorMath.Euler(0f, Dir * 90f, 0f);
                break;
        }
    }

    private void DrawTurn(Ragline.Engine.Core.Transform? p, Ragline.Engine.Core.Transform? r)
    {
        if (p == null || r == null || weapon == null) return;
        weapon.Transform.Rotation = VectorMath.Euler(0f, FormDAngle(p.Position, r.Position), 0f);
    }
}
