using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of enemy 8's hammer's moves.</summary>
public class Enemy8Helper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotation;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPos;
    public Transform? attack1_TweenRot;
    public Vector3Tween? skill1_Tween;
    public Transform? skill1_TweenPos;
    public Transform? skill1_TweenRot;
    public Transform? skill1_SpawnSkill;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 Idle_Rotate_Value => AimTo(idleRotation);
    public Vector3 Skill1_Rotate_Value => AimTo(skill1_TweenRot);
}
