/*
 * Holds the spear's markers and tweens, including a separate set of enemy7 markers, as nullable
 * references. Aim properties turn chosen rotation markers into directions through the inherited
 * AimTo, computed on each read and never stored. Several moves can draw on one marker, so check
 * which field a property reads before moving it.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the spear's moves.</summary>
public class SpearHelper : AimHelper
{
    public Transform? idle_Pos;
    public Transform? idle_Rot;
    public Vector3Tween? attack1_Tween;
    public Transform? attack1_tweenPos;
    public Transform? attack1_tweenRot;
    public Vector3Tween? attack2_tween;
    public Transform? attack2_Pos;
    public Transform? attack2_Rot;
    public Vector3Tween? attack3_Tween;
    public Transform? attack3_tweenPos;
    public Transform? attack3_tweenRot;
    public Vector3Tween? skill1_Tween;
    public Transform? skill1_tweenPos;
    public Transform? skill1_tweenRot;
    public Transform? skill2_gioLenPos;
    public Transform? skill2_gioLenRot;
    public Transform? skill2_camXuongPos;
    public Transform? skill2_camXuongRot;
    public Transform? skill3_behindPos;
    public Transform? skill3_behindRot;
    public Transform? skill3_forwardPos;
    public Transform? skill3_forwardRot;
    /// <summary>
    /// This set has its own idle pair, read by enemy7_idle_Value, while its forward marker gives a
    /// position only.
    /// </summary>
    public Transform? enemy7_idle_Pos;
    public Transform? enemy7_idle_Rot;
    public Transform? enemy7_forward_Pos;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 idle_RotValue => AimTo(idle_Rot);
    /// <summary>
    /// Reads skill3_behindRot, and the next property reads skill3_forwardRot, so adjusting either
    /// skill3 marker also shifts these skill1 directions.
    /// </summary>
    public Vector3 skill1_rotateBehindValue => AimTo(skill3_behindRot);
    public Vector3 skill1_rotateForwardValue => AimTo(skill3_forwardRot);
    public Vector3 skill2_rotateGioLenValue => AimTo(skill2_gioLenRot);
    public Vector3 skill2_rotateCamXuongValue => AimTo(skill2_camXuongRot);
    public Vector3 enemy7_idle_Value => AimTo(enemy7_idle_Rot);
}
