using Ragline.Engine.Physics;
using Ragline.Game.Content;
using Ragline.Game.Match;

namespace Ragline.Game.Combat;

/// <summary>
/// A thrown grenade: it blasts at once on the ground, a wall of the arena frame, a weapon or a stickman, bounces
/// off other things until its bounces are used up, sets off bomb crates it touches without stopping, and is
/// gone without a blast after <see cref="FuseLimit"/> seconds.
/// </summary>
public class Grenade : Bullet
{
    /// <summary>Seconds before an unexploded grenade is removed.</summary>
    public const float FuseLimit = 10f;

    /// <summary>Seconds the detached blast object stays.</summary>
    public const float BlastObjectLife = 4f;

    public int bounceCount = 2;

    /// <summary>The blast, a child of the grenade until it goes off.</summary>
    public Explosion? explode;

    public float sinceSpawn;

    private bool _boomed;

    protected override void FixedUpdate()
    {
        sinceSpawn += Time.FixedDeltaTime;
        if (sinceSpawn > FuseLimit) Destroy(GameObject);
    }

    protected override void OnContact(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag(GameTags.KillOnTouch))
        {
            Destroy(GameObject);
            return;
        }

        if (other.CompareTag(GameTags.Weapon) || other.CompareTag(GameTags.Ground) || other.CompareTag(GameTags.InvisibleWall))
        {
            Boom();
            return;
        }

        bounceCount--;
        var rb = collision.Rigidbody;
        if (rb != null)
        {
            if (rb.GetComponent<Character.CharacterPart>() != null) Boom();
            else rb.GetComponent<BombCrate>()?.Blow(shooter);
            return;
        }

        if (bounceCount <= 0) Boom();
    }

    /// <summary>Hands damage and thrower to the blast, sets it off where the grenade is and removes the grenade.</summary>
    public void Boom()
    {
        if (_boomed) return;
        _boomed = true;
        if (explode != null && explode.Exists)
        {
            explode.damage = damage;
            explode.damager = shooter;
            explode.Transform.SetParent(null, true);
            explode.Explode();
            Destroy(explode.GameObject, BlastObjectLife);
        }

        Destroy(GameObject);
    }
}
