using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// A projectile that keeps its speed but not its heading: it bounces off what it meets until its bounces are
/// used up, and ends in the first stickman it hits.
/// </summary>
public class BounceBullet : Bullet
{
    public int bounceCount = 3;

    protected override void FixedUpdate() => StepFlight(Time.FixedDeltaTime);

    protected override void LateUpdate()
    {
        var rb = Body;
        if (rb == null) return;
        var v = rb.Velocity;
        var len = v.Length();
        if (len > 1e-4f) rb.Velocity = v * (speed / len);
    }

    protected override void OnContact(Collision collision)
    {
        var before = bounceCount;
        bounceCount--;
        if (before <= 1)
        {
            Destroy(GameObject);
            return;
        }

        var rb = collision.Rigidbody;
        if (rb == null) return;
        var part = rb.GetComponent<CharacterPart>();
        if (part != null)
        {
            part.TakeDamage(damage, Damage_Type.magic_damage, shooter, Transform.Forward * HitPush, false);
            Destroy(GameObject);
            return;
        }

        rb.GetComponent<BombCrate>()?.Blow(shooter);
    }
}
