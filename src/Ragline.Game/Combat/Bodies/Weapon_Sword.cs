using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>The sword's body; it kicks the camera once when the blow lands and again when it is booked.</summary>
public class Weapon_Sword : Weapon
{
    private static readonly HitRules Rules = HitRules.Standard with { ShakeTwice = true };

    /// <summary>Scale tween of the blade's flash on skills.</summary>
    public Vector3Tween? weaponTweenScale;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), Rules);
}
