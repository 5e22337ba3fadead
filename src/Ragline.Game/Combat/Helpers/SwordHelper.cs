/*
 * Groups the sword's markers and tweens by move, as nullable fields the class does not fill
 * itself. Three rotation markers are also offered as aim directions, which the inherited AimTo
 * works out again on each read. Callers thus get the direction for the present placement, not for
 * the start of the move.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the sword's moves.</summary>
public class SwordHelper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotate;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPosition;
    public Transform? attack1_TweenRotation;
    public Vector3Tween? attack2_Tween;
    public Transform? attack2_TweenPosition;
    public Transform? attack2_TweenRotation;
    public Transform? attack3_behindPos;
    public Transform? attack3_behindRot;
    public Transform? attack3_forwardPos;
    public Transform? attack3_forwardRot;
    public Transform? skill1_behindPos;
    public Transform? skill1_behindRot;
    public Transform? skill1_forwardPos;
    public Transform? skill1_forwardRot;
    /// <summary>
    /// This is the tween itself; the rotation marker is skill2_Rot, whereas attack1_TweenRotation
    /// and attack2_TweenRotation are markers.
    /// </summary>
    public Vector3Tween? skill2_TweenRot;
    public Transform? skill2_Pos;
    public Transform? skill2_Rot;
    public Vector3Tween? skill3_TweenRot;
    public Transform? skill3_Pos;
    public Transform? skill3_Rot;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 Idle_rotate => AimTo(idleRotate);
    /// <summary>
    /// Serves the forward pose only; attack3_behindRot has no aim property.
    /// </summary>
    public Vector3 Attack3_forwardRotateValue => AimTo(attack3_forwardRot);
    public Vector3 Skill1_forwardRotateValue => AimTo(skill1_forwardRot);
}
