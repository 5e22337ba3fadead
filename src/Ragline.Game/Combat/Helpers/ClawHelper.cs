/*
 * Holds the markers and tweens that pose two claws, its only logic being to turn some rotation
 * markers into aim directions. Each aim property hands its marker field to the inherited AimTo on
 * every read, so nothing is cached and the result follows both the marker and this component as
 * they move. The class neither assigns the fields nor plays a tween, and any of them may be null.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the two claws (P the right, T the left)'s moves.</summary>
public class ClawHelper : AimHelper
{
    public Transform? idle_P_Position;
    public Transform? idle_P_Rotation;
    public Transform? idle_T_Position;
    public Transform? idle_T_Rotation;
    public Transform? attack1_P_Behind_Position;
    public Transform? attack1_P_Behind_Rotation;
    public Transform? attack1_T_Forward_Position;
    public Transform? attack1_T_Forward_Rotation;
    /// <summary>
    /// Has only a position marker beside it, while the P and T tweens below each come with a
    /// position and a rotation marker.
    /// </summary>
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPosition;
    public Vector3Tween? attack1_P_Tween;
    public Transform? attack1_P_TweenPos;
    public Transform? attack1_P_TweenRot;
    public Vector3Tween? attack1_T_Tween;
    public Transform? attack1_T_TweenPos;
    public Transform? attack1_T_TweenRot;
    public Vector3Tween? attack2_P_Tween;
    public Transform? attack2_P_TweenPos;
    public Transform? attack2_P_TweenRot;
    public Vector3Tween? attack2_T_Tween;
    public Transform? attack2_T_TweenPos;
    public Transform? attack2_T_TweenRot;
    public Transform? attack3_P_Pos;
    public Transform? attack3_P_Rot;
    public Vector3Tween? skill1_P_Tween;
    public Transform? skill1_P_TweenPos;
    public Transform? skill1_P_TweenRot;
    public Vector3Tween? skill1_T_Tween;
    public Transform? skill1_T_TweenPos;
    public Transform? skill1_T_TweenRot;
    public Transform? skill2_P_Down;
    public Transform? skill2_T_Down;
    public Vector3Tween? skill3_Tween;
    public Transform? skill3_tweenPos;
    public Transform? skill3_tweenRot;
    public Transform? skill3_rot;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 rotate_P_Idle => AimTo(idle_P_Rotation);
    /// <summary>
    /// With this component at (0, 1, 0) and the marker at (0, 4, 4), the offset (0, 3, 4) has
    /// length 5, which gives (0, 0.6, 0.8).
    /// </summary>
    public Vector3 rotate_T_Idle => AimTo(idle_T_Rotation);
    public Vector3 attack1_rotate_P_Behind_Value => AimTo(attack1_P_Behind_Rotation);
    public Vector3 attack1_rotateT_Forward_Value => AimTo(attack1_T_Forward_Rotation);
    public Vector3 attack3_Rot_P_Value => AimTo(attack3_P_Rot);
    /// <summary>
    /// Reads skill3_rot, not the skill3_tweenRot marker listed with skill3_Tween.
    /// </summary>
    public Vector3 Skill3_Rot_value => AimTo(skill3_rot);
}
