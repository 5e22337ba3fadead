/*
 * Turns a table of twelve enemy kinds into spawnable templates. When the class initialises, one
 * template per table row is built and kept; callers then look one up by its 1-based number or take
 * an array of them for a spawner. The body is assembled only when a template's delegate runs with
 * a world: it instantiates the kind's stickman, sets boss flag and health, arms it, then scales
 * lines and head.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;
using Ragline.Game.Content.Stickmen;
using Ragline.Game.Control;
using Ragline.Game.Match;

namespace Ragline.Game.Content.Enemies;

/// <summary>
/// The twelve enemy templates, one per kind, on the stickman base in their kind colours, each armed with its
/// kind's weapon and brain by its row's arming.
/// </summary>
public static class EnemyTemplates
{
    public const int KindCount = 12;

    /// <summary>The kinds in order (index = kind − 1). Kinds 4, 8 and 12 are the bosses.</summary>
    public static readonly EnemyKind[] Kinds =
    [
        new(1, "brawler", false, 1f, 1f, 1f, BrainArming.BrawlerHitPause, BrainArming.AddPunchBrain),
        new(2, "shield bearer", false, 1.1f, 1f, 1f, 3f, EnemyArming.ArmShieldBearer),
        new(3, "swordsman", false, 1f, 1f, 1f, 3f, EnemyArming.ArmSwordsman),
        new(4, "sword master", true, 2.5f, 1.5f, 1.25f, 2f, EnemyArming.ArmSwordMaster),
        new(5, "wandering shield bearer", false, 1.2f, 1f, 1f, 2.5f, EnemyArming.ArmWanderingShieldBearer),
        new(6, "fist thrower", false, 1.25f, 1f, 1f, 2.5f, EnemyArming.ArmFistThrower),
        new(7, "spearman", false, 0.8f, 1f, 1f, 2.5f, EnemyArming.ArmSpearman),
        new(8, "battle caster", true, 2f, 1.5f, 1.25f, 1f, EnemyArming.ArmBattleCaster),
        new(9, "sorcerer", false, 0.6f, 1f, 1.1f, 2.5f, EnemyArming.ArmSorcerer),
        new(10, "heavy", false, 0.8f, 1.2f, 1f, 2f, EnemyArming.ArmHeavy),
        new(11, "warlock", false, 0.7f, 1f, 1.1f, 2f, EnemyArming.ArmWarlock),
        new(12, "summoner", true, 2.4f, 1.6f, 1.3f, 1f, EnemyArming.ArmSummoner),
    ];

    /// <summary>
    /// Must stay below Kinds: static initialisers run in textual order, and BuildAll reads that
    /// table, which would still be null if this came first.
    /// </summary>
    private static readonly Template[] Built = BuildAll();

    /// <summary>Templates of kinds 1 to 12 at indices 0 to 11.</summary>
    public static IReadOnlyList<Template> All => Built;

    /// <summary>The template of kind <paramref name="kind"/> (1 to 12).</summary>
    public static Template For(int kind)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(kind, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(kind, KindCount);
        return Built[kind - 1];
    }

    /// <summary>A copy of the twelve templates for a spawner's slots.</summary>
    public static Template?[] ForSpawner()
    {
        // The array is new on each call, so a caller may replace slots without touching Built, but
        // the templates in it are shared. Slots beyond the twelfth would stay null.
        var slots = new Template?[Levels.ExcelImport.TemplateKinds];
        for (var i = 0; i < slots.Length && i < Built.Length; i++) slots[i] = Built[i];
        return slots;
    }

    private static Template[] BuildAll()
    {
        var all = new Template[KindCount];
        for (var i = 0; i < KindCount; i++)
        {
            // Declared inside the loop, so each delegate captures its own row and body rather than
            // the last ones.
            var kind = Kinds[i];
            // The enum cast takes the zero-based index, so kind 1 is coloured by value 0.
            var body = Stickman.Enemy(Spawn.KindColor((Enemy_Type)i));
            all[i] = new Template("Enemy" + kind.Kind, w => Build(w, body, kind));
        }

        return all;
    }

    private static GameObject Build(World world, Template body, EnemyKind kind)
    {
        var root = world.Instantiate(body, Vector3.Zero, Quaternion.Identity);
        root.Name = "Enemy" + kind.Kind;
        var info = root.GetComponent<CharacterInformation>()!;
        info.isBoss = kind.IsBoss;
        var health = info.characterHealth;
        // All three values are set together so the enemy starts at full health; kind 4 gets 2.5
        // times the base.
        health.baseMaxHealth = health.maxHealth = health.currentHealth = Stickman.BaseHealth * kind.HealthFactor;

        // Arming comes first because it returns the brain configured next, and so that Thicken
        // also reaches lines it attached under the root.
        var brain = kind.Arm(root);
        brain.info = info;
        brain.stunAfterTakeDamage = kind.HitPause;
        if (kind.LineFactor != 1f) Thicken(root, kind.LineFactor);
        if (kind.HeadFactor != 1f && info.renderHead != null) info.renderHead.LocalScale *= kind.HeadFactor;
        return root;
    }

    /// <summary>
    /// Scales widths in place, so a second call would compound: 1.5 twice gives 2.25.
    /// </summary>
    private static void Thicken(GameObject root, float factor)
    {
        foreach (var line in root.GetComponentsInChildren<LineRenderer>(true))
        {
            line.StartWidth *= factor;
            line.EndWidth *= factor;
        }
    }
}
