/*
 * Holds the axe's markers for idle, run, attacks and skills, with a tween for each attack and
 * skill. The idle aim direction is computed from current positions on each read, so it follows a
 * marker that moves or is mirrored with the facing.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of the axe's moves.</summary>
public class AxeHelper : AimHelper
{
    public Transform? idle_Position;
    /// <summary>
    /// Only its position matters to rotate_Idle_Value, not its rotation: a marker 2 units straight
    /// above this component gives (0, 1, 0), and an unset one gives zero.
    /// </summary>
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
    public Transform? attack3_TweenPosition;
    public Transform? attack3_TweenRotation;
    public Vector3Tween? skill1_Tween;
    public Transform? skill1_TweenPosition;
    public Transform? skill1_TweenRotation;
    public Vector3Tween? skill2_Tween;
    public Transform? skill2_TweenPosition;
    public Transform? skill2_TweenRotation;
    public Vector3Tween? skill3_Tween;
    public Transform? skill3_TweenPosition;
    public Transform? skill3_TweenRotation;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 rotate_Idle_Value => AimTo(idle_Rotation);
}
