/*
 * Builds the object trees of a grenade and an explosive crate, each as a function handed to a
 * Template. Both functions put a rigidbody, a collider and the gameplay component on a root, draw
 * it with the SkillShapes helpers, and then call Blast to hang a dormant explosion under it. The
 * Explosion that Blast returns goes into the component's explode field, which links the object to
 * its own blast. The two differ in blast radius but share the one Boom clip.
 */
using System.Numerics;
using Ragline.Engine.Audio;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using Ragline.Game.Match;
using static Ragline.Game.Content.Skills.SkillShapes;

namespace Ragline.Game.Content.Skills;

/// <summary>Templates of the grenade, its blast and the bomb crate.</summary>
public static class ProjectileTemplates
{
    /// <summary>Mass of a grenade: with the thrower's impulses it lands about five units ahead, within the view.</summary>
    public const float GrenadeMass = 2.5f;

    /// <summary>Reach of a grenade's blast.</summary>
    public const float GrenadeBlastRadius = 4f;

    /// <summary>A crate's side.</summary>
    public const float CrateSize = 1.3f;

    private static readonly Color Fire = Color.FromBytes(255, 160, 60);
    private static readonly Color Smoke = Color.FromBytes(90, 86, 80);

    /// <summary>The blast's boom, made once.</summary>
    public static readonly AudioClip Boom = AudioSynth.Mix("boom",
        AudioSynth.Tone("boom-noise", Waveform.Noise, 0f, 0.35f, 0.5f, 0.002f, 0.3f),
        AudioSynth.Sweep("boom-thump", Waveform.Sine, 120f, 35f, 0.4f, 0.7f, 0.002f, 0.3f));

    public static Template Grenade { get; } = new("Grenade", w =>
    {
        var root = new GameObject(w, "Grenade");
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = GrenadeMass;
        rb.AngularDrag = 1f;
        // Depth is locked, so throws and bounces stay in the plane of height and z.
        rb.Constraints = RigidbodyConstraints.FreezePositionX;
        var ball = root.AddComponent<SphereCollider>();
        ball.Radius = 0.2f;
        ball.Bounciness = 0.45f;
        var grenade = root.AddComponent<Grenade>();
        // The thrower's impulses alone send it; no straight launch.
        grenade.speed = 0f;
        grenade.bounceCount = 2;
        Sprite(root, SpriteShape.Circle, new Vector2(0.44f), Color.FromBytes(60, 92, 52));
        Sprite(root, SpriteShape.Circle, new Vector2(0.16f), Color.FromBytes(255, 80, 60), 1, new Vector3(0f, 0.12f, 0f));
        Trail(root, 0.18f, 0.3f, Color.FromBytes(230, 230, 230, 150));
        grenade.explode = Blast(root, GrenadeBlastRadius);
        return root;
    });

    public static Template BombCrate { get; } = new("BombCrate", w =>
    {
        // The layer has to be set before anything is hung below: Sprite, the label and Blast copy
        // their parent's layer at creation and do not follow a later change.
        var root = new GameObject(w, "BombCrate") { Layer = GameLayers.Ground };
        var rb = root.AddComponent<Rigidbody>();
        rb.Mass = 20f;
        rb.Constraints = RigidbodyConstraints.FreezePositionX;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(CrateSize, CrateSize, CrateSize);
        var crate = root.AddComponent<BombCrate>();
        // Sprite rounds corners by 0.45 of the shorter side, 0.585 here, so the crate overrides
        // that to look square. Offsets -3 to -1 give sorting orders 5, 6 and 7, which keeps the
        // three boxes under the label at 8.
        Sprite(root, SpriteShape.RoundedBox, new Vector2(CrateSize), Color.FromBytes(150, 96, 50), -3).CornerRadius = 0.08f;
        Sprite(root, SpriteShape.RoundedBox, new Vector2(CrateSize * 0.84f), Color.FromBytes(186, 124, 66), -2).CornerRadius = 0.05f;
        Sprite(root, SpriteShape.RoundedBox, new Vector2(CrateSize * 0.84f, CrateSize * 0.26f), Color.FromBytes(210, 40, 30), -1).CornerRadius = 0.03f;
        var label = new GameObject("Label", root.Transform) { Layer = root.Layer };
        var text = label.AddComponent<TextMesh>();
        text.Text = "TNT";
        text.CharacterSize = CrateSize * 0.22f;
        text.Color = Color.FromBytes(255, 230, 120);
        text.Anchor = TextAnchor.MiddleCenter;
        text.SortingOrder = Order;
        // The namespace is needed: in an expression, plain BombCrate means the Template property
        // of this class, not the component type.
        crate.explode = Blast(root, Match.BombCrate.BlastRadius);
        return root;
    });

    /// <summary>
    /// A blast child of <paramref name="parent"/>: a fireball that grows and fades, fire and smoke bursts and a
    /// boom, all held back until it goes off.
    /// </summary>
    private static Explosion Blast(GameObject parent, float radius)
    {
        var go = new GameObject("Explosion", parent.Transform) { Layer = parent.Layer };
        var e = go.AddComponent<Explosion>();
        e.radius = radius;
        e.source = go.AddComponent<AudioSource>();
        e.source.PlayOnAwake = false;
        e.clip = Boom;
        var flash = new GameObject("Flash", go.Transform) { Layer = go.Layer };
        // Sizes follow the radius so that the picture matches the reach. For the grenade's 4 units
        // the disc and ring are 8 across, and Animate grows them from 0.3 of that, 2.4, to the
        // full 8.
        Sprite(flash, SpriteShape.Circle, new Vector2(2f * radius), Fire.WithAlpha(0.75f), 2);
        Sprite(flash, SpriteShape.Circle, new Vector2(radius), Color.FromBytes(255, 240, 170, 230), 3);
        Ring(flash, 2f * radius, 0.2f, Color.FromBytes(255, 220, 120), 4);
        Animate(flash, 0.45f, 0.3f, 1f, 0f);
        flash.SetActive(false);
        e.flash = flash;
        e.particle = Burst(go, 40, 9f, 0.4f, 0.8f, Fire, playOnAwake: false);
        // The smoke hangs under the fire's object, not beside it. The Explosion is given only the
        // fire system, so the smoke is reached as its child.
        var smoke = Burst(e.particle.GameObject, 20, 3f, 0.7f, 1.4f, Smoke, playOnAwake: false);
        smoke.GravityModifier = -0.1f;
        return e;
    }
}
