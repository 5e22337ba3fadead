/*
 * Gathers the glaive's pose markers and tweens in nullable public fields that the class itself
 * neither fills nor plays. Some rotation markers also have an aim property, which passes the field
 * to the inherited AimTo on each read. A marker swapped at run time therefore counts from the next
 * read.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the glaive's moves.</summary>
public class GlaiveHelper : AimHelper
{
    public Transform? idle_Position;
    public Transform? idle_Rotation;
    public Transform? run_Position;
    public Transform? run_Rotation;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_TweenPosition;
    public Transform? attack1_TweenRotation;
    public Vector3Tween? attack2_Tween;
    public Transform? attack2_TweenPosition;
    public Transform? attack2_TweenRotation;
    public Vector3Tween? attack3_Tween;
    public Transform? attack3_TweenPos;
    public Transform? attack3_TweenRot;
    public Transform? skill1_behindPos;
    public Transform? skill1_behindRot;
    public Transform? skill1_forwardPos;
    public Transform? skill1_forwardRot;
    public Transform? skill2_forwardPos;
    public Transform? skill2_forwardRot;
    public Vector3Tween? skill3_Tween;
    public Transform? skill3_TweenPosition;
    public Transform? skill3_TweenRotation;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 rotate_Idle_Value => AimTo(idle_Rotation);
    public Vector3 rotate_Run_Value => AimTo(run_Rotation);
    /// <summary>
    /// Aims at the marker listed with attack3_Tween, so a stored copy goes stale as soon as that
    /// marker or this component moves.
    /// </summary>
    public Vector3 rotate_attack3_Value => AimTo(attack3_TweenRot);
    /// <summary>
    /// Covers the forward pose only; skill1_behindRot has no aim property here.
    /// </summary>
    public Vector3 rotate_skill1_value => AimTo(skill1_forwardRot);
    public Vector3 rotate_skill2_value => AimTo(skill2_forwardRot);
}
