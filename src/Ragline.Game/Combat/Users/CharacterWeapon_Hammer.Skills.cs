using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;

namespace Ragline.Game.Combat;

// The falling hammer, the ground smash, and the late pass that draws attack 1 at its exact angle.
public partial class CharacterWeapon_Hammer
{
    private const float Skill1Raise = 0.2f;
    private const float Skill1Call = 0.7f;
    private const float Skill1Swing = 1.2f;
    private const float Skill1End = 1.3f;
    private const float Skill3Raise = 0.5f;
    private const float Skill3End = 1.2f;

    /// <summary>Where the falling hammer appears: this high, and this far ahead of the hip.</summary>
    public const float FallingHammerHeight = 8f;

    public const float FallingHammerAhead = 5f;

    /// <summary>
    /// Downward speed, units/s, every body part falls at from the start of skill 3's smash, so the stickman
    /// comes down with the hammer within its swing. All parts alike: a push on the hip alone turned the
    /// ragdoll head over heels, and a push added to the jump's rise left it in the air past the skill's end.
    /// </summary>
    public const float Skill3SmashSpeed = 20f;

    /// <summary>
    /// Gain of the hold that raises the hammer during skill 3's leap; at 100000 the pull on the arm turned the
    /// leaping stickman over backwards.
    /// </summary>
    private const float Skill3RaiseGain = 20000f;

    protected override void PlaySkill1()
    {
        var h = hammerHelper;
        if (BeginStep(Fighting_Status.skill1, ref sincePlaySkill1))
        {
            weapon?.IgnorePhysicGround(true);
            h?.skill1_Tween?.Rewind();
            SoundContronller.instane(World)?.PlaySoundBua1_1(info?.source);
        }

        var t = sincePlaySkill1;
        if (h == null) return;
        if (t < Skill1Raise)
        {
            if (h.skill1_TweenPos != null) HoldWeaponPosition(weapon, h.skill1_TweenPos.Position, 10f * positionHoldForce);
            HoldWeaponRotation(weapon?.body, h.skill1_GioLenRotValue, rotationHoldForce);
        }
        else if (t < Skill1Swing)
        {
            if (!first1 && t > Skill1Call)
            {
                first1 = true;
                Play(h.skill1_Tween);
                CallFallingHammer();
                PlayHeavy();
            }

            PlaceFormC(weapon, h.skill1_TweenPos, h.skill1_TweenRot, Dir);
        }
        else if (t > Skill1End)
        {
            h.skill1_Tween?.Rewind();
            canPlaySkill1 = false;
            EndAction();
            weapon?.IgnorePhysicGround(false);
        }
    }

    private void CallFallingHammer()
    {
        if (weapon == null || info?.mainRig == null) return;
        var z = info.mainRig.Position.Z - FallingHammerAhead * Dir;
        weapon.SpawnSkill(weapon.Hammer_Skill1, new Vector3(0f, FallingHammerHeight, z), Vector3.Zero, this, info);
    }

    protected override void PlaySkill3()
    {
        var h = hammerHelper;
        if (BeginStep(Fighting_Status.skill3, ref sincePlaySkill3)) SoundContronller.instane(World)?.PlaySoundBua3_1(info?.source);
        var t = sincePlaySkill3;
        if (h == null) return;
        if (t < Skill3Raise)
        {
            if (!first1)
            {
                first1 = true;
                movement?.Jump(false, false);
            }

            if (h.skill3_GioLenPos != null) HoldWeaponPosition(weapon, h.skill3_GioLenPos.Position, Skill3RaiseGain);
            HoldWeaponRotation(weapon?.body, h.skill3_GioBuaRotValue, rotationHoldForce);
        }
        else if (t < Skill3End)
        {
            if (!first2)
            {
                first2 = true;
                SetPlayerStatus(true, true, false, false);
                // A hammer that met the ground on the way up comes free before the fall, or the fall would
                // tear the hand from it.
                ReleaseStuckWeapon();
                FallAt(Skill3SmashSpeed);
                Play(h.skill3_Tween);
                if (weapon != null) weapon.canSpawnSkill = true;
            }

            if (weapon is { canSpawnSkill: true }) PlaceFormC(weapon, h.skill3_TweenPos, h.skill3_TweenRot, Dir);
        }
        else if (t > Skill3End)
        {
            canPlaySkill3 = false;
            EndAction();
            weapon?.SetKinematicWeapon(false);
        }
    }

    private void FallAt(float speed)
    {
        if (info == null) return;
        foreach (var rb in info.rigidbodies)
        {
            if (!rb.IsKinematic) rb.Velocity = rb.Velocity with { Y = -speed };
        }
    }

    protected override void LateUpdate()
    {
        if (info == null || !info.isAlive || !AnyRequest) return;
        var h = hammerHelper;
        if (h == null || weapon == null || fightingStatus != Fighting_Status.attack1 || sincePlayAttack1 <= WindUp) return;
        if (h.attack1_TweenPos == null || h.attack1_TweenRot == null) return;
        // The physics step has turned the body since the swing placed it; draw the swing's own angle, reached
        // in steps the grip can follow.
        weapon.Transform.Rotation = TurnedAtMost(weapon.Transform.Rotation, FormA(h.attack1_TweenPos.Position, h.attack1_TweenRot.Position, Dir), BlowTurnLimit);
        LeftHandToRightHand();
    }
}
