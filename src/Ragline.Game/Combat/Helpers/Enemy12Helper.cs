using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of enemy 12's weapon's moves.</summary>
public class Enemy12Helper : AimHelper
{
    public Transform? idlePosition;
    public Transform? idleRotation;
    public Transform? skill1_Pos;
    public Transform? skill1_Rot;

    // Aim directions for the rotation hold: unit vectors from this component to one marker.
    public Vector3 Idle_Rotate_Value => AimTo(idleRotation);
    public Vector3 skill1_Rotate_Value => AimTo(skill1_Rot);
}
