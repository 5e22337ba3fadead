/*
 * Collects the mace's markers and tweens in nullable public fields and derives two aim directions
 * from them. Those directions come from the inherited AimTo at each read, so they track the
 * current marker. Starting the tweens is up to the code that holds this component.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the mace's moves.</summary>
public class MaceHelper : AimHelper
{
    public Transform? idle_Position;
    public Transform? idle_Rotation;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPosition;
    public Transform? attack1_TweenRotation;
    public Transform? attack2_BehindPos;
    public Transform? attack2_ForwardPos;
    public Transform? attack2_ForwardRot;
    public Vector3Tween? attack2_Tween;
    public Transform? attack2_TweenPosition;
    public Transform? attack2_TweenRotation;
    public Vector3Tween? attack3_Tween;
    public Transform? attack3_TweenPosition;
    public Transform? attack3_TweenRotation;
    public Vector3Tween? skill1_tween;
    public Transform? skill1_tweenPos;
    public Transform? skill1_tweenRot;
    /// <summary>
    /// This skill has two tweens, each with its own position and rotation markers; keep the 1 and 2
    /// sets matched when assigning them.
    /// </summary>
    public Vector3Tween? skill2_tween1;
    public Transform? skill2_tween1Pos;
    public Transform? skill2_tween1Rot;
    public Vector3Tween? skill2_tween2;
    public Transform? skill2_tween2Pos;
    public Transform? skill2_tween2Rot;
    public Vector3Tween? skill3_Tween;
    public Transform? skill3_TweenPosition;
    public Transform? skill3_TweenRotation;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 rotate_Idle_Value => AimTo(idle_Rotation);
    /// <summary>
    /// Takes its direction from attack2_ForwardRot, so moving that marker changes this value too.
    /// </summary>
    public Vector3 rotate_attack1_value => AimTo(attack2_ForwardRot);
}
