using Ragline.Engine.Core;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Enemy 9's staff: no contact damage at all, only the alignment torque; its skill does the hurting.</summary>
public class Weapon_Enemy9 : Weapon
{
    public Vector3Tween? tweenScale;
    public Transform? viTriCam2;
    public Transform? dauGay;
    public Template? Skill_Enemy9;
}
