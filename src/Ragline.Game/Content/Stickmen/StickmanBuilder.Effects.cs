/*
 * Creates the particle systems of a stickman and stores each in its field on CharacterParticles.
 * AddEffects, called by Build once body and head slot exist, makes them all through Effect, which
 * sets the shared defaults, or through Cone, which turns such an effect into a directed spray.
 * Differences such as gravity, looping or emission rate are then set on the returned system, so
 * they must come after the call that made it.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Stickmen;

// The particle effects: one small system each, with a pool just large enough for one play.
internal static partial class StickmanBuilder
{
    /// <summary>Drawing order of effects: above stickmen, outfits and weapons.</summary>
    private const int EffectOrder = 7;

    /// <summary>
    /// The parent decides what an effect follows. Those under the Effects object hang from the
    /// root, which does not move with the body, and that object is handed over as particles.parent;
    /// the others sit on the chest, hip or head slot and travel with it.
    /// </summary>
    private static void AddEffects(GameObject root, CharacterParticles particles, Dictionary<string, Rigidbody> bodies, Transform headSlot, Color color)
    {
        var placed = new GameObject("Effects", root.Transform).Transform;
        particles.parent = placed;
        var chest = bodies[Stickman.ChestName].Transform;
        var hip = bodies[Stickman.HipName].Transform;

        // Damage and fall-out sprays take the stickman's own colour, while the punch is white for
        // every fighter.
        particles.takeDamageEffect = Cone(placed, "TakeDamage", 14, 4f, 0.14f, 0.35f, color, 30f);
        particles.fallOutEffect = Cone(placed, "FallOut", 26, 7f, 0.2f, 0.7f, color, 35f);
        particles.punchEffect = Cone(placed, "Punch", 8, 3f, 0.12f, 0.2f, Color.White, 25f);
        particles.jumpEffect = Effect(placed, "Jump", 10, new FloatRange(0.8f, 1.8f), 0.16f, 0.35f, new ColorRange(C(190, 170, 140), C(230, 220, 200)), 0.2f);
        particles.jumpEffect.GravityModifier = 0.3f;
        particles.footEffect = Effect(placed, "Foot", 4, new FloatRange(0.3f, 0.8f), 0.1f, 0.25f, C(200, 185, 160), 0.1f);
        particles.healEffect = Effect(placed, "Heal", 16, new FloatRange(0.6f, 1.4f), 0.16f, 0.8f, new ColorRange(C(90, 230, 110), C(200, 255, 200)), 0.6f);
        // A negative modifier works against gravity, so these dots drift upwards; ignite and
        // revival do the same.
        particles.healEffect.GravityModifier = -0.2f;
        // Parented to the heal effect itself, so the glow stays wherever that effect is placed.
        particles.heal = Effect(particles.healEffect.Transform, "HealGlow", 6, 0.3f, 0.5f, 0.5f, C(150, 255, 170).WithAlpha(0.6f), 0.2f);
        particles.freezeEffect = Effect(placed, "Freeze", 24, new FloatRange(1f, 2.5f), 0.18f, 0.8f, new ColorRange(C(160, 220, 255), Color.White), 0.4f);

        // Without the standard burst, the rate and the smaller burst set below supply the
        // particles. At 14 a second and lifetimes of 0.36 to 0.6 seconds about seven are alive
        // from the rate, which with the first four fits the pool of 12.
        particles.stun = Effect(headSlot, "Stun", 12, 0.4f, 0.14f, 0.6f, new ColorRange(C(255, 230, 60), Color.White), 0.35f, burst: false);
        particles.stun.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        // Local space keeps the stars with the head as it moves, unlike the world-space default.
        particles.stun.SimulationSpace = ParticleSimulationSpace.Local;
        particles.stun.RateOverTime = 14f;
        // A ring of stars at once, then a star now and then for as long as the stun lasts.
        particles.stun.Bursts.Add(new ParticleBurst(0f, 4));

        particles.immoEffect = Effect(chest, "Immortal", 30, 0.2f, 0.22f, 0.7f, new ColorRange(C(255, 240, 140), C(120, 200, 255)), 0.9f, burst: false);
        particles.immoEffect.Looping = true;
        // At 36 a second and at most 0.7 seconds of life about 25 particles are alive at once,
        // below the pool of 30. Raising the rate or the lifetime needs a larger count.
        particles.immoEffect.RateOverTime = 36f;
        particles.ignite = Effect(chest, "Ignite", 12, new FloatRange(0.3f, 1f), 0.18f, 0.5f, new ColorRange(C(255, 200, 40), C(230, 50, 20)), 0.35f);
        particles.ignite.GravityModifier = -0.25f;
        particles.revival = Effect(hip, "Revival", 30, new FloatRange(1f, 3f), 0.2f, 1f, new ColorRange(C(255, 220, 90), Color.White), 0.5f);
        particles.revival.GravityModifier = -0.15f;
        particles.counterDamage = Effect(chest, "Counter", 14, new FloatRange(2f, 4f), 0.14f, 0.35f, new ColorRange(C(210, 120, 255), Color.White), 0.2f);

        particles.skill2_shield = Effect(chest, "Skill2Shield", 24, new FloatRange(2f, 4f), 0.2f, 0.45f, new ColorRange(C(90, 160, 255), Color.White), 0.4f);
        particles.skill3_glaive = Effect(chest, "Skill3Glaive", 24, new FloatRange(2f, 5f), 0.2f, 0.45f, new ColorRange(C(170, 90, 255), C(255, 200, 255)), 0.4f);
        particles.skill2_blade = Effect(chest, "Skill2Blade", 20, new FloatRange(1f, 3f), 0.22f, 0.5f, new ColorRange(C(60, 60, 70), C(140, 140, 160)), 0.5f);
        particles.skill3_blade = Effect(chest, "Skill3Blade", 24, new FloatRange(2f, 4f), 0.2f, 0.5f, new ColorRange(C(255, 150, 40), C(80, 80, 90)), 0.5f);
        particles.skill2_axe = Effect(chest, "Skill2Axe", 24, new FloatRange(2f, 5f), 0.2f, 0.45f, new ColorRange(C(230, 40, 40), C(255, 170, 60)), 0.4f);
    }

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);

    /// <summary>A spray along the effect's forward axis.</summary>
    private static ParticleSystem Cone(Transform parent, string name, int count, float speed, float size, float life, Color color, float angle)
    {
        // The given speed is the upper end of the range: 4 yields speeds from 1.6 to 4.
        var p = Effect(parent, name, count, new FloatRange(speed * 0.4f, speed), size, life, color, 0.05f);
        p.Shape = ParticleEmitShape.Cone;
        p.ConeAngle = angle;
        p.GravityModifier = 0.4f;
        return p;
    }

    /// <summary>A one-shot burst of <paramref name="count"/> dots, or with <paramref name="burst"/> off an emission over its duration.</summary>
    private static ParticleSystem Effect(Transform parent, string name, int count, FloatRange speed, float size, float life, ColorRange color, float radius, bool burst = true)
    {
        var go = new GameObject(name, parent);
        var p = go.AddComponent<ParticleSystem>();
        p.UseSideRandom = true;
        // Nothing shows when the stickman is built; an effect waits until it is played.
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.1f;
        p.RateOverTime = 0f;
        // With burst off, neither a burst nor a rate is set, so the caller must supply its own
        // emission, as stun and immoEffect do.
        if (burst) p.Bursts.Add(new ParticleBurst(0f, count));
        p.Shape = ParticleEmitShape.Sphere;
        p.ShapeRadius = radius;
        // Lifetime and size both vary between 60 and 100 percent of the given value, so 0.35
        // seconds becomes 0.21 to 0.35.
        p.StartLifetime = new FloatRange(life * 0.6f, life);
        p.StartSpeed = speed;
        p.StartSize = new FloatRange(size * 0.6f, size);
        p.StartColor = color;
        // Particles fade to transparent while shrinking to 0.4 of their size, so they do not
        // vanish abruptly.
        p.EndTint = Color.White.WithAlpha(0f);
        p.EndSizeMultiplier = 0.4f;
        p.Drag = 1.5f;
        // The pool equals the burst, so a larger burst added by a caller would need a larger
        // count.
        p.MaxParticles = count;
        p.SimulationSpace = ParticleSimulationSpace.World;
        p.SortingOrder = EffectOrder;
        return p;
    }
}
