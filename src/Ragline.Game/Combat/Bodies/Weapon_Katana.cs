using Ragline.Engine.Core;
using Ragline.Engine.Physics;

namespace Ragline.Game.Combat;

/// <summary>The katana's body; its alignment torque lets the last 5 degrees be.</summary>
public class Weapon_Katana : Weapon
{
    public Transform? headTransform;
    public Template? skill1Prefab;
    public Template? skill2Prefab;

    protected override float AlignDeadZone => 5f;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), HitRules.Standard);
}
