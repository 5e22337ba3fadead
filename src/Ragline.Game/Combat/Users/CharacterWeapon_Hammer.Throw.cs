using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Game.Audio;
using Ragline.Game.Content.Maps;

namespace Ragline.Game.Combat;

// Skill 2: a spin with the hammer held out, the throw, and the flight back to the hand through everything.
public partial class CharacterWeapon_Hammer
{
    private const float Skill2Hold = 0.1f;
    private const float Skill2Throw = 1.1f;
    private const float Skill2Return = 2f;

    /// <summary>Degrees the spinning hammer is tipped, so the turn reads from the side.</summary>
    private const float SpinTilt = 20f;

    /// <summary>Speed, units/s, the throw gives the hammer towards the throw marker.</summary>
    public const float ThrowSpeed = 14f;

    /// <summary>Speed, units/s, the throw gives the throwing hand and, all alike, the body parts along the throw.</summary>
    public const float ThrowHandSpeed = 6f;

    public const float ThrowBodySpeed = 3f;

    /// <summary>Turning speed, radians per second, of the thrown hammer about the depth axis.</summary>
    public const float ThrowSpin = 20f;

    /// <summary>Speed, units/s, of the hammer flying back to the hand.</summary>
    public const float ReturnSpeed = 20f;

    /// <summary>The hammer is caught once this close to the hand.</summary>
    public const float CatchDistance = 2f;

    /// <summary>Speed, units/s, the catch gives every body part along the hammer's flight.</summary>
    public const float CatchBodySpeed = 4f;

    /// <summary>Whether the hammer is out of the hand, thrown or flying back.</summary>
    public bool thrown;

    protected override void PlaySkill2()
    {
        var h = hammerHelper;
        if (BeginStep(Fighting_Status.skill2, ref sincePlaySkill2))
        {
            h?.skill2_Tween?.Rewind();
            SoundContronller.instane(World)?.PlaySoundBua2_1(info?.source);
        }

        var t = sincePlaySkill2;
        var hammer = weapon?.body;
        if (h == null || weapon == null || hammer == null) return;
        if (t < Skill2Hold)
        {
            if (h.skill2_TweenPos != null) HoldWeaponPosition(weapon, h.skill2_TweenPos.Position, 50000f);
        }
        else if (t < Skill2Throw)
        {
            if (!first1)
            {
                first1 = true;
                SetPlayerStatus(true, true, false, true);
                Play(h.skill2_Tween);
            }

            var dir = Dir;
            if (dir != 0f && h.skill2_TweenPos != null && h.skill2_TweenRot != null)
            {
                var p = h.skill2_TweenPos.Position;
                var a = FormDAngle(p, h.skill2_TweenRot.Position) + (dir < 0f ? 180f : 0f);
                Place(weapon, p, VectorMath.Euler(0f, a, SpinTilt));
            }
        }
        else if (t < Skill2Return)
        {
            if (!first2)
            {
                first2 = true;
                Throw(hammer, h);
            }

            KeepOnGround(hammer);
        }
        else
        {
            FlyBack(hammer);
        }
    }

    private void Throw(Rigidbody hammer, HammerHelper h)
    {
        var target = h.skill2_ForwardPos != null ? h.skill2_ForwardPos.Position : hammer.Position + Forward(Dir);
        var d = VectorMath.Normalized(target - hammer.Position);
        hammer.Velocity = Vector3.Zero;
        hammer.AngularVelocity = Vector3.Zero;
        rightHand?.AddForce(d * ThrowHandSpeed, ForceMode.VelocityChange);
        info?.AddForceAllRigid(d * ThrowBodySpeed, ForceMode.VelocityChange);
        hammer.AddForce(d * ThrowSpeed, ForceMode.VelocityChange);
        hammer.AngularVelocity = new Vector3(-Dir * ThrowSpin, 0f, 0f);
        weapon!.SetKeepInPlane(true);
        if (holdWeaponJoint != null)
        {
            Destroy(holdWeaponJoint);
            holdWeaponJoint = null;
        }

        thrown = true;
        SoundContronller.instane(World)?.PlaySoundBua2_2(info?.source);
    }

    /// <summary>Units the thrown hammer may sink below the ground top: about its own length.</summary>
    public const float ThrownSinkDepth = 1.5f;

    // The thrown hammer shares its layer with every weapon of its side, and one of them may have switched
    // ground collisions off for its move; the hammer then fell through the ground until it flew back.
    private static void KeepOnGround(Rigidbody hammer)
    {
        var floor = MapLayout.GroundTop - ThrownSinkDepth;
        if (hammer.Position.Y >= floor || hammer.Velocity.Y >= 0f) return;
        hammer.Velocity = hammer.Velocity with { Y = 0f };
    }

    // Every step of the return: straight at the hand, weightless, passing through bodies and walls.
    private void FlyBack(Rigidbody hammer)
    {
        if (rightHand == null) return;
        var d = VectorMath.Normalized(rightHand.Position - hammer.Position);
        hammer.Velocity = Vector3.Zero;
        hammer.AngularVelocity = Vector3.Zero;
        hammer.UseGravity = false;
        hammer.AddForce(d * ReturnSpeed, ForceMode.VelocityChange);
        weapon!.SetTriggerWeapon(true);
        if (Vector3.Distance(hammer.Position, rightHand.Position) >= CatchDistance) return;
        info?.AddForceAllRigid(d * CatchBodySpeed, ForceMode.VelocityChange);
        Catch(true);
    }

    /// <summary>Takes the hammer back into the hand; <paramref name="caught"/> when it flew there, not when a cut-short throw is undone.</summary>
    private void Catch(bool caught)
    {
        thrown = false;
        if (weapon == null || rightHand == null) return;
        var hammer = weapon.body;
        if (hammer != null)
        {
            hammer.UseGravity = true;
            hammer.Velocity = Vector3.Zero;
            hammer.AngularVelocity = Vector3.Zero;
            if (!caught) hammer.Position = rightHand.Position;
        }

        EquipWeapon(weapon, rightHand);
        weapon.SetTriggerWeapon(false);
        if (!caught) return;
        canPlaySkill2 = false;
        ResetBool();
    }
}
