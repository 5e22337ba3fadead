using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Tweening;

namespace Ragline.Game.Combat;

/// <summary>Enemy 11's weapon: hits even switched-off parts, never critical, full camera kick; its particles draw on top.</summary>
public class Weapon_Enemy11 : Weapon
{
    private static readonly HitRules Rules = new(false, HitListReset.Cooldown, false, true, HitShake.FromHolder);

    public Vector3Tween? tweenScale;
    public bool isTween;
    public ParticleSystem? particlesystem;

    protected override void Start()
    {
        base.Start();
        if (particlesystem != null) particlesystem.SortingOrder = 100;
    }

    protected override void OnContact(Collision collision) => ResolveHit(collision.Collider, ContactPointOf(collision), Rules);
}
