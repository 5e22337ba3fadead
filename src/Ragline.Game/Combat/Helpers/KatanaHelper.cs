/*
 * Stores the katana's markers and tweens as nullable public references, one tween with its
 * position and rotation markers for each attack and skill. The two aim properties recompute their
 * direction through the inherited AimTo whenever they are read. No state is kept between reads.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the katana's moves.</summary>
public class KatanaHelper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotate;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPos;
    public Transform? attack1_TweenRot;
    public Vector3Tween? attack2_Tween;
    public Transform? attack2_TweenPos;
    public Transform? attack2_TweenRot;
    public Vector3Tween? attack3_Tween;
    public Transform? attack3_TweenPos;
    public Transform? attack3_TweenRot;
    /// <summary>
    /// Separate from attack3_TweenRot: this is the marker attack3_Rot_value aims at, so replacing
    /// the tween's marker leaves that property's source unchanged.
    /// </summary>
    public Transform? attack3_Rot;
    public Vector3Tween? skill1_Tween;
    public Transform? skill1_TweenPos;
    public Transform? skill1_TweenRot;
    public Vector3Tween? skill2_Tween;
    public Transform? skill2_TweenPos;
    public Transform? skill2_TweenRot;
    public Vector3Tween? skill3_Tween;
    public Transform? skill3_TweenPos;
    public Transform? skill3_TweenRot;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 RotateIdle => AimTo(idleRotate);
    public Vector3 attack3_Rot_value => AimTo(attack3_Rot);
}
