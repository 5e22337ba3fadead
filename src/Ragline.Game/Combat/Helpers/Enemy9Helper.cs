using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of enemy 9's staff's moves.</summary>
public class Enemy9Helper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotation;
    public Transform? skill1_Pos;
    public Transform? skill1_Rot;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 Idle_Rotate_Value => AimTo(idleRotation);
    public Vector3 Skill1_Rotate_Value => AimTo(skill1_Rot);
}
