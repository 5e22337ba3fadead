using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of enemy 10's sword's moves.</summary>
public class Enemy10Helper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotation;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPos;
    public Transform? attack1_TweenRot;
    public Vector3Tween? skill1_Tween;
    public Transform? skill1_TweenPos;
    public Transform? skill1_TweenRot;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 Idle_Rotate_Value => AimTo(idleRotation);
    public Vector3 attack1_Rotate_Value => AimTo(attack1_TweenRot);
    public Vector3 skill1_Rotate_Value => AimTo(skill1_TweenRot);
}
