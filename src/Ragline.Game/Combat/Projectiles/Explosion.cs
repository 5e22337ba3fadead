using System.Numerics;
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Combat;

/// <summary>
/// A blast: it throws every body within <see cref="radius"/> away from its centre (light bodies less), sets off
/// the bomb crates it reaches, and hurts each stickman in reach once, fully near the centre and half as much
/// at the edge. The one who set it off is spared.
/// </summary>
public class Explosion : Component
{
    /// <summary>Seconds the blast object stays after going off.</summary>
    public const float Life = 5f;

    /// <summary>Mass at which a body takes the full push; lighter bodies take their share of it, so all leave equally fast.</summary>
    public const float FullPushMass = 500f;

    /// <summary>Share of the damage left at the edge of the radius.</summary>
    public const float EdgeDamageShare = 0.5f;

    public CharacterInformation? damager;
    public ParticleSystem? particle;
    public AudioSource? source;
    public AudioClip? clip;

    /// <summary>Units.</summary>
    public float radius = 4f;

    /// <summary>Impulse of the push at the centre on a body of <see cref="FullPushMass"/> or more.</summary>
    public float force = 6000f;

    public float damage;

    /// <summary>Objects shown only once the blast has gone off (its flash).</summary>
    public GameObject? flash;

    private readonly List<Collider> _found = new();
    private readonly List<CharacterInformation> _victims = new();
    private readonly List<(CharacterPart Part, float Distance)> _nearest = new();
    private bool _exploded;

    /// <summary>Whether the blast has gone off.</summary>
    public bool Exploded => _exploded;

    public void SetDamager(CharacterInformation? info, float damage)
    {
        damager = info;
        this.damage = damage;
    }

    /// <summary>Goes off once: sound, flash and particles, the push, crates set off, and the damage.</summary>
    public void Explode()
    {
        if (_exploded) return;
        _exploded = true;
        if (source != null && clip != null && DataPlayer.Sound) source.PlayOneShot(clip);
        Transform.SetParent(null, true);
        Destroy(GameObject, Life);
        flash?.SetActive(true);
        particle?.Play();

        var centre = Transform.Position;
        PhysicsWorld.For(World).OverlapSphere(centre, radius, _found);
        _victims.Clear();
        _nearest.Clear();
        for (var i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            if (!c.Exists) continue;
            var rb = c.GetComponent<Rigidbody>();
            if (rb != null)
            {
                // A share of the push by mass, so every body lighter than the full-push mass leaves at the same speed:
                // with a floor on the share, a coin took sixty times its weight and two crates' blasts threw it
                // past the solver's reach.
                var strength = MathF.Min(rb.Mass / FullPushMass, 1f) * force;
                rb.AddExplosionForce(strength, centre, radius, 1f, ForceMode.Impulse);
                NoteVictim(c.GetComponent<CharacterPart>(), Vector3.Distance(rb.Position, centre));
            }

            c.GetComponent<BombCrate>()?.Blow(damager);
        }

        for (var i = 0; i < _nearest.Count; i++)
        {
            var (part, distance) = _nearest[i];
            var share = 1f - (1f - EdgeDamageShare) * Math.Clamp(distance / MathF.Max(radius, 1e-3f), 0f, 1f);
            part.TakeDamage(damage * share, Damage_Type.magic_damage, damager, Vector3.Zero, false);
        }

        _found.Clear();
        _nearest.Clear();
    }

    private void NoteVictim(CharacterPart? part, float distance)
    {
        if (part == null || damage <= 0f) return;
        var who = part.info ?? part.GetComponentInParent<CharacterInformation>(true);
        if (who == null || ReferenceEquals(who, damager)) return;
        var at = _victims.IndexOf(who);
        if (at < 0)
        {
            _victims.Add(who);
            _nearest.Add((part, distance));
        }
        else if (distance < _nearest[at].Distance)
        {
            _nearest[at] = (part, distance);
        }
    }
}
