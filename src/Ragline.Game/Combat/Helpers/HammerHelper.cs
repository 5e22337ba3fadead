/*
 * Keeps the hammer's markers and tweens together, grouped by move, as nullable fields to be filled
 * from outside the class. Only two of the rotation markers are exposed as aim directions, worked
 * out afresh through the inherited AimTo on each read. The rest are plain references with no
 * behaviour of their own.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the hammer's moves.</summary>
public class HammerHelper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotation;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPos;
    public Transform? attack1_TweenRot;
    public Vector3Tween? attack2_Tween;
    public Transform? attack2_TweenPos;
    public Transform? attack2_TweenRot;
    public Vector3Tween? attack3_Tween;
    public Transform? attack3_TweenPos;
    public Transform? attack3_TweenRot;
    public Vector3Tween? skill1_Tween;
    public Transform? skill1_TweenPos;
    public Transform? skill1_TweenRot;
    public Transform? skill1_SpawnSkill;
    public Vector3Tween? skill2_Tween;
    public Transform? skill2_TweenPos;
    public Transform? skill2_TweenRot;
    /// <summary>
    /// A position with no rotation marker beside it, so it supplies a place but no aim.
    /// </summary>
    public Transform? skill2_ForwardPos;
    public Transform? skill3_GioLenPos;
    public Transform? skill3_GioLenRot;
    public Vector3Tween? skill3_Tween;
    public Transform? skill3_TweenPos;
    public Transform? skill3_TweenRot;
    public Transform? skill3_SpawnSkill;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 skill1_GioLenRotValue => AimTo(skill1_TweenRot);
    /// <summary>
    /// Reads skill3_GioLenRot and not skill3_TweenRot, so this direction depends on the former's
    /// placement.
    /// </summary>
    public Vector3 skill3_GioBuaRotValue => AimTo(skill3_GioLenRot);
}
