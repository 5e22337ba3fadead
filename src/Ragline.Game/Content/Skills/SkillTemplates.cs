/*
 * Pairs template names with functions that build the skill objects of weapons and enemies.
 * Recurring kinds go through ShockWaveOf, Slash, Spinner and Flash, which take the skill component
 * as a type parameter; the others are assembled in place from the SkillShapes helpers. Apart from
 * Impact, the roots come from Root, already inactive, and have their skill fields filled in before
 * they are returned. Some skills also carry a second template to use later, such as a follow-up
 * wave or Impact. ShockWaveOf, Spinner and Flash animate a Look child, so growing or spinning the
 * drawing leaves the root and its collider alone.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;
using static Ragline.Game.Content.Skills.SkillShapes;

namespace Ragline.Game.Content.Skills;

/// <summary>
/// Templates of the weapons' skill objects, built inactive so that the spawner loads them before they start.
/// Every one is drawn so that a player sees what is about to hit: waves as growing rings with dust, flying
/// slashes as bright bars with a band of trail, falling hammers as a hammer with a streak, delayed blasts as a
/// blinking circle that fills up.
/// </summary>
public static class SkillTemplates
{
    /// <summary>
    /// Translucent pieces are tinted from these with WithAlpha, so changing one colour here shifts
    /// a shape and its trail together. Ember, for instance, colours both the SkillEnemy8 hammer and
    /// the wave it carries.
    /// </summary>
    private static readonly Color Dust = Color.FromBytes(236, 206, 140);
    private static readonly Color Wave = Color.FromBytes(255, 226, 150);
    private static readonly Color Steel = Color.FromBytes(225, 235, 245);
    private static readonly Color SlashBlue = Color.FromBytes(140, 220, 255);
    private static readonly Color SlashViolet = Color.FromBytes(210, 150, 255);
    private static readonly Color Ember = Color.FromBytes(255, 150, 70);
    private static readonly Color Danger = Color.FromBytes(255, 70, 60);
    private static readonly Color Bolt = Color.FromBytes(190, 120, 255);
    private static readonly Color SummonBlue = Color.FromBytes(110, 150, 255);

    /// <summary>Seconds a shock wave stays and hits.</summary>
    public const float WaveLife = 0.5f;

    public static Template Hammer_Skill3 { get; } = new("Hammer_Skill3", w => ShockWaveOf<Hammer_Skill3>(w, 1.8f, Wave));
    public static Template Claw_Skill3 { get; } = new("Claw_Skill3", w =>
    {
        // Radius 1 at the template's own scale; the claw's later bursts are sized up from it.
        var root = ShockWaveOf<Claw_Skill3>(w, 0.5f, Color.FromBytes(255, 190, 200));
        // The scale doubles the collider and the drawing together: 0.5 becomes 1. Changing only
        // one of the two numbers changes the reach.
        root.Transform.LocalScale = new Vector3(2f);
        return root;
    });
    public static Template SkillEnemy8_1 { get; } = new("SkillEnemy8_1", w => ShockWaveOf<SkillEnemy8_1>(w, 2.2f, Ember));
    public static Template Skill_Enemy12_1 { get; } = new("Skill_Enemy12_1", w => ShockWaveOf<Skill_Enemy12_1>(w, 2.4f, Danger));

    public static Template Spear_Skill2 { get; } = new("Spear_Skill2", w =>
    {
        var root = ShockWaveOf<Spear_Skill2>(w, 1.2f, Wave);
        // Outlives the WaveLife of 0.5 s set by ShockWaveOf. The ring's animation is not
        // lengthened, so it has already faded to nothing when the last tenth of a second begins.
        root.GetComponent<Spear_Skill2>()!.timeDestroy = 0.6f;
        Trail(root, 1.6f, 0.2f, Dust.WithAlpha(0.6f));
        return root;
    });

    /// <summary>
    /// The collider is centred on the root and fits the head, 1.6 wide, rather than the whole
    /// hammer. The handle is drawn from 0.3 to 2.1 above the centre while the box ends at 0.7, so
    /// most of the handle does not hit.
    /// </summary>
    public static Template Hammer_Skill1 { get; } = new("Hammer_Skill1", w =>
    {
        var skill = Root<Hammer_Skill1>(w, "Hammer_Skill1", out var root);
        skill.timeDestroy = 3f;
        Carried(root);
        Box(root, new Vector3(0.6f, 1.4f, 1.6f), true);
        var look = Look(root);
        Sprite(look, SpriteShape.RoundedBox, new Vector2(0.22f, 1.8f), Color.FromBytes(120, 84, 56), 0, new Vector3(0f, 1.2f, 0f));
        Sprite(look, SpriteShape.RoundedBox, new Vector2(1.6f, 1f), Color.FromBytes(96, 100, 112), 1);
        Sprite(look, SpriteShape.RoundedBox, new Vector2(1.3f, 0.2f), Steel, 2, new Vector3(0f, -0.3f, 0f));
        Trail(root, 1.4f, 0.18f, Steel.WithAlpha(0.5f));
        return root;
    });

    /// <summary>
    /// Laid out like Hammer_Skill1 but larger, and it also carries the SkillEnemy8_1 wave template.
    /// The head is as wide as the box, 1.8, and most of the handle again sticks out above it.
    /// </summary>
    public static Template SkillEnemy8 { get; } = new("SkillEnemy8", w =>
    {
        var skill = Root<SkillEnemy8>(w, "SkillEnemy8", out var root);
        skill.timeDestroy = 3f;
        skill.SkillEnemy8_1 = SkillEnemy8_1;
        Carried(root);
        Box(root, new Vector3(0.6f, 1.6f, 1.8f), true);
        var look = Look(root);
        Sprite(look, SpriteShape.RoundedBox, new Vector2(0.24f, 2f), Color.FromBytes(70, 50, 36), 0, new Vector3(0f, 1.3f, 0f));
        Sprite(look, SpriteShape.RoundedBox, new Vector2(1.8f, 1.1f), Color.FromBytes(70, 74, 84), 1);
        Sprite(look, SpriteShape.Circle, new Vector2(0.5f), Ember, 2);
        Sprite(look, SpriteShape.Circle, new Vector2(0.22f), Color.White, 3);
        Trail(root, 1.6f, 0.2f, Ember.WithAlpha(0.5f));
        return root;
    });

    /// <summary>
    /// A narrow box, 0.5 wide and reaching 0.7 up and down, follows the staff. The orb is drawn at
    /// its lower end, from -0.65 to 0.05, so the orb's height lies within the box.
    /// </summary>
    public static Template Skill_Enemy12 { get; } = new("Skill_Enemy12", w =>
    {
        var skill = Root<Skill_Enemy12>(w, "Skill_Enemy12", out var root);
        skill.timeDestroy = 3f;
        skill.SkillEnemy12_1 = Skill_Enemy12_1;
        Carried(root);
        Box(root, new Vector3(0.5f, 1.4f, 0.5f), true);
        var look = Look(root);
        Sprite(look, SpriteShape.RoundedBox, new Vector2(0.16f, 1.6f), Color.FromBytes(40, 42, 58), 0, new Vector3(0f, 0.6f, 0f));
        Sprite(look, SpriteShape.Circle, new Vector2(0.7f), SummonBlue, 1, new Vector3(0f, -0.3f, 0f));
        Sprite(look, SpriteShape.Circle, new Vector2(0.3f), Color.White, 2, new Vector3(0f, -0.3f, 0f));
        Trail(root, 0.9f, 0.25f, SummonBlue.WithAlpha(0.6f));
        return root;
    });

    /// <summary>
    /// The solid flag picks the kind of contact. Katana_Skill1 gets a simulated body and a solid
    /// box, while Katana_Skill2 gets only a trigger box and so passes through what it meets.
    /// </summary>
    public static Template Katana_Skill1 { get; } = new("Katana_Skill1", w => Slash<Katana_Skill1>(w, SlashBlue, solid: true));
    public static Template Katana_Skill2 { get; } = new("Katana_Skill2", w => Slash<Katana_Skill2>(w, SlashViolet, solid: false));

    public static Template Glaive_Skill1 { get; } = new("Glaive_Skill1", w =>
    {
        // The charge's trail: each blade stays where it was left and fades in a moment.
        var root = Spinner<Glaive_Skill1>(w, SlashBlue, solid: false);
        var blade = root.GetComponent<Glaive_Skill1>()!;
        blade.speed = 0f;
        // Replaces the 1.5 s that Spinner sets, so it must come after that call.
        blade.timeDestroy = 0.35f;
        return root;
    });
    public static Template Glaive_Skill2 { get; } = new("Glaive_Skill2", w =>
    {
        var root = Spinner<Glaive_Skill2>(w, Steel, solid: true);
        // Impact is declared further down, and static initialisers run in text order. Reading it
        // inside the builder works only because the builder runs after the class has been
        // initialised; read during initialisation it would still be null.
        root.GetComponent<Glaive_Skill2>()!.noSkill2 = Impact;
        return root;
    });
    public static Template Glaive_Skill2_1 { get; } = new("Glaive_Skill2_1", w => Spinner<Glaive_Skill2_1>(w, Ember, solid: false));

    public static Template Shield_Skill2 { get; } = new("Shield_Skill2", w =>
    {
        var skill = Root<Shield_Skill2>(w, "Shield_Skill2", out var root);
        // One radius feeds the trigger, the outline and the look's diameter, so the warning
        // circle, 4 across, shows exactly the area of the trigger. The fill starts as a dot of
        // 0.3. No timeDestroy is set here, unlike in the other skills.
        const float radius = 2f;
        Sphere(root, radius);
        var look = root.AddComponent<FuseLook>();
        look.blast = skill;
        look.diameter = 2f * radius;
        look.fill = Sprite(root, SpriteShape.Circle, new Vector2(0.3f), Danger.WithAlpha(0.3f));
        look.outline = Ring(root, 2f * radius, 0.16f, Danger, 1);
        return root;
    });

    public static Template Shield_Skill3 { get; } = new("Shield_Skill3", w => Flash<Shield_Skill3>(w, 1.5f, Steel));
    public static Template Hammer_Attack3 { get; } = new("Hammer_Attack3", w => Flash<Hammer_Attack3>(w, 2f, Wave));

    /// <summary>
    /// The solid sphere of radius 0.3 matches the drawn bolt of 0.6. Flying switches gravity off,
    /// so the bolt does not drop.
    /// </summary>
    public static Template Skill_Enemy9 { get; } = new("Skill_Enemy9", w =>
    {
        var skill = Root<Skill_Enemy9>(w, "Skill_Enemy9", out var root);
        skill.noSkill = Impact;
        skill.timeDestroy = 2f;
        Flying(root, 0.5f);
        Sphere(root, 0.3f, trigger: false);
        Sprite(root, SpriteShape.Circle, new Vector2(0.6f), Bolt);
        Sprite(root, SpriteShape.Circle, new Vector2(0.3f), Color.White, 1);
        Trail(root, 0.5f, 0.25f, Bolt.WithAlpha(0.7f));
        return root;
    });

    public static Template Skill_Enemy10 { get; } = new("Skill_Enemy10", w =>
    {
        var root = Slash<Skill_Enemy10>(w, Ember, solid: true, forward: true);
        root.GetComponent<Skill_Enemy10>()!.noSkill = Impact;
        return root;
    });

    /// <summary>The burst where a thrown head or bolt strikes.</summary>
    public static Template Impact { get; } = new("SkillImpact", w =>
    {
        // Made without Root, so it is not switched off, and its burst keeps the default of playing
        // on awake. The life of 0.8 s outlasts the dots, which are emitted at once and last 0.45 s
        // at most.
        var go = new GameObject(w, "SkillImpact");
        go.AddComponent<ImpactEffect>().life = 0.8f;
        Burst(go, 14, 6f, 0.22f, 0.45f, Color.FromBytes(255, 240, 200));
        return go;
    });

    /// <summary>
    /// The trigger has its full radius from the start, while the drawing grows from 0.4 to 1.1 of
    /// its size. With radius 1.8 the ring is made 3.6 across and runs from 1.44 to 3.96, ending
    /// just past the reach. The dust hangs on the root, outside that scaling.
    /// </summary>
    private static GameObject ShockWaveOf<T>(World world, float radius, Color color) where T : Weapon_Skill, new()
    {
        var skill = Root<T>(world, typeof(T).Name, out var root);
        skill.timeDestroy = WaveLife;
        Sphere(root, radius);
        var look = Look(root);
        Ring(look, 2f * radius, 0.22f, color, 1);
        Sprite(look, SpriteShape.Circle, new Vector2(2f * radius), color.WithAlpha(0.25f));
        Animate(look, WaveLife, 0.4f, 1.1f, 0f);
        Burst(root, 18, 5f, 0.25f, 0.5f, Dust);
        return root;
    }

    /// <summary>
    /// A flying slash: a tall bright bar with a wide fading band behind it. It flies along its left axis, or
    /// its forward axis when <paramref name="forward"/>, so the bar stands across either.
    /// </summary>
    private static GameObject Slash<T>(World world, Color color, bool solid, bool forward = false) where T : Weapon_Skill, new()
    {
        var skill = Root<T>(world, typeof(T).Name, out var root);
        skill.timeDestroy = 1.5f;
        if (solid) Flying(root, 0.5f);
        // The two sizes swap x and z so that the thin 0.3 side always points along the flight. The
        // trigger flag is the opposite of solid, in step with the body added above.
        Box(root, forward ? new Vector3(0.4f, 1.6f, 0.3f) : new Vector3(0.3f, 1.6f, 0.4f), !solid);
        Sprite(root, SpriteShape.RoundedBox, new Vector2(0.26f, 1.9f), color, 1);
        Sprite(root, SpriteShape.RoundedBox, new Vector2(0.1f, 1.5f), Color.White, 2);
        Trail(root, 1.7f, 0.16f, color.WithAlpha(0.55f));
        return root;
    }

    /// <summary>A thrown spinning head: a ring round a disc, with a streak behind it.</summary>
    private static GameObject Spinner<T>(World world, Color color, bool solid) where T : Weapon_Skill, new()
    {
        var skill = Root<T>(world, typeof(T).Name, out var root);
        skill.timeDestroy = 1.5f;
        if (solid) Flying(root, 0.5f);
        Sphere(root, 0.5f, trigger: !solid);
        var look = Look(root);
        Ring(look, 1f, 0.12f, color, 1);
        // Two bars crossed at right angles make the turning visible, since a plain ring looks the
        // same at any angle.
        Sprite(look, SpriteShape.RoundedBox, new Vector2(1f, 0.18f), color, 2);
        Sprite(look, SpriteShape.RoundedBox, new Vector2(0.18f, 1f), color, 2);
        // Scale and alpha start and end at 1, so the spin is the only change.
        Animate(look, 1f, 1f, 1f, 1f, spin: 900f);
        Trail(root, 0.9f, 0.2f, color.WithAlpha(0.5f));
        return root;
    }

    /// <summary>
    /// Drawing only: no collider or body is added. The animation lasts as long as timeDestroy, 0.5
    /// s, so the ring has faded out by the time the object goes; keep the two equal.
    /// </summary>
    private static GameObject Flash<T>(World world, float diameter, Color color) where T : Weapon_Skill, new()
    {
        var skill = Root<T>(world, typeof(T).Name, out var root);
        skill.timeDestroy = 0.5f;
        var look = Look(root);
        Ring(look, diameter, 0.15f, color);
        Animate(look, 0.5f, 0.6f, 1.2f, 0f);
        return root;
    }
}
