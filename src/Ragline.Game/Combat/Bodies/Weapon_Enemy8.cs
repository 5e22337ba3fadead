using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>
/// Enemy 8's hammer. Its solid contacts hit without booking; its trigger hits every entering part, each a
/// separate hit, limited only by the victim's own damage gate.
/// </summary>
public class Weapon_Enemy8 : Weapon
{
    private static readonly HitRules ContactRules = new(true, HitListReset.Cooldown, false, false, HitShake.HalfFromHolder);
    private static readonly HitRules TriggerRules = new(false, HitListReset.Unused, false, true, HitShake.HalfFromHolder);

    public Enemy8Helper? enemy8Helper;
    public Vector3Tween? tweenScale;
    public Template? SkillEnemy8;
    public bool isTween;

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), ContactRules);

    protected override void OnTriggerEnter(Collider other) => ResolveHit(other, other.Transform.Position, TriggerRules);
}
