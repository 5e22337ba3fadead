using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and tweens of the shield's moves; attack3_Tween moves a marker, the other tweens turn one.</summary>
public class ShieldHelper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotation;
    public Transform? attack1_UpPosition;
    public Transform? attack1_UpRotation;
    public Transform? attack1_ForwardPos;
    public Transform? attack1_ForwardRot;
    public Transform? attack2_DownPosition;
    public Transform? attack2_ForwardPos;
    public Transform? attack2_ForwardRot;
    public Transform? attack3_BehindPosition;
    public Vector3Tween? attack3_Tween;

    /// <summary>The point <see cref="attack3_Tween"/> carries out and back; the thrown shield is driven after it.</summary>
    public Transform? attack3_ThrowPos;
    public Transform? skill1_DownPos;
    public Transform? skill1_DownRot;
    public Transform? skill2_UpPos;
    public Transform? skill2_UpRot;
    public Vector3Tween? skill2_Tween;
    public Transform? skill2_tweenPos;
    public Transform? skill2_tweenRot;
    public Transform? skill3_forwardPos;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 rotateIdle => AimTo(idleRotation);
    public Vector3 attack1_rotateGioLenValue => AimTo(attack1_UpRotation);
    public Vector3 attack2_rotateForwardValue => AimTo(attack2_ForwardRot);
    public Vector3 skill1_ForwardRotValue => AimTo(skill1_DownRot);
    public Vector3 skill2_UpValue => AimTo(skill2_UpRot);
}
