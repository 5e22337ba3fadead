using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Game.Character;
using Ragline.Game.Combat;

namespace Ragline.Game.Match;

/// <summary>
/// A crate of explosives in the arena: a bullet, a grenade or a blast sets it off (or its own timer, when
/// <see cref="auto"/> is set). Its blast reaches further than a grenade's, so crates standing close set each
/// other off in a chain; each crate blows once, its collider gone before its blast looks for others.
/// </summary>
public class BombCrate : Component
{
    /// <summary>Damage the crate's blast carries.</summary>
    public const float BlastDamage = 75f;

    /// <summary>Units the crate's blast reaches.</summary>
    public const float BlastRadius = 6f;

    /// <summary>Seconds the detached blast object stays.</summary>
    public const float BlastObjectLife = 4f;

    public Explosion? explode;
    public float damage = BlastDamage;

    /// <summary>Whether the crate blows up by itself after <see cref="explodeAfter"/> seconds.</summary>
    public bool auto;

    /// <summary>Seconds left when <see cref="auto"/> is set.</summary>
    public float explodeAfter = 3f;

    private bool _blown;

    /// <summary>Whether the crate has gone off.</summary>
    public bool Blown => _blown;

    protected override void Start()
    {
        damage = BlastDamage;
        explode ??= GetComponentInChildren<Explosion>(true);
        if (explode == null) return;
        explode.radius = BlastRadius;
        explode.damage = BlastDamage;
    }

    protected override void Update()
    {
        if (!auto || _blown) return;
        explodeAfter -= Time.DeltaTime;
        if (explodeAfter <= 0f) Blow(null);
    }

    /// <summary>Sets the crate off, credited to <paramref name="shooter"/> (none for its own timer); a second call does nothing.</summary>
    public void Blow(CharacterInformation? shooter)
    {
        if (_blown) return;
        _blown = true;
        var col = GetComponent<Collider>();
        if (col != null) col.Enabled = false;
        explode ??= GetComponentInChildren<Explosion>(true);
        if (explode != null && explode.Exists)
        {
            explode.radius = BlastRadius;
            explode.SetDamager(shooter, damage);
            explode.Transform.SetParent(null, true);
            explode.Explode();
            Destroy(explode.GameObject, BlastObjectLife);
        }

        Destroy(GameObject);
    }
}
