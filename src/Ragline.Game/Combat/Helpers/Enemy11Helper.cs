using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Markers and rotation tweens of enemy 11's weapon's moves.</summary>
public class Enemy11Helper : AimHelper
{
    public Transform? attack1_Pos;
    public Vector3Tween? skill1_Tween;
    public Transform? skill1_TweenPos;
    public Transform? skill1_TweenRot;
}
