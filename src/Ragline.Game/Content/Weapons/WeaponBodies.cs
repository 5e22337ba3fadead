using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Weapon-body templates of every kind. The sword is drawn in full; the other kinds are rough shapes (a
/// shaft and a head) until their move sets are built. Skill templates are stand-ins.
/// </summary>
public static class WeaponBodies
{
    private static readonly Color Steel = Color.FromBytes(200, 206, 216);
    private static readonly Color Dark = Color.FromBytes(70, 74, 84);

    public static Template Sword => SwordBody.Template;

    public static Template Spear { get; } = new("Spear", w => With<Weapon_Spear>(Weapon<Weapon_Spear>(w, "Spear", 2, 2.2f, new(0.35f, 0.2f), Steel), s => s.Spear_Skill2 = SkillStandIns.ShockWave));
    public static Template Mace { get; } = new("Mace", w => Weapon<Weapon_Mace>(w, "Mace", 3, 1.1f, new(0.45f, 0.45f), Dark));
    public static Template Katana { get; } = new("Katana", w => With<Weapon_Katana>(Weapon<Weapon_Katana>(w, "Katana", 4, 1.5f, new(0.3f, 0.1f), Steel), k =>
    {
        k.skill1Prefab = SkillStandIns.Projectile;
        k.skill2Prefab = SkillStandIns.Projectile;
    }));
    public static Template Hammer { get; } = new("Hammer", w => With<Weapon_Hammer>(Weapon<Weapon_Hammer>(w, "Hammer", 5, 1.2f, new(0.4f, 0.7f), Dark), h =>
    {
        h.Hammer_Skill1 = SkillStandIns.Projectile;
        h.Hammer_Skill2 = SkillStandIns.Projectile;
        h.Hammer_Skill3 = SkillStandIns.ShockWave;
    }));
    public static Template Claw { get; } = new("Claw", w => With<Weapon_Claw>(Weapon<Weapon_Claw>(w, "Claw", 6, 0.4f, new(0.4f, 0.3f), Steel), c => c.claw_Skill3 = SkillStandIns.ShockWave));
    public static Template Shield { get; } = new("Shield", w => With<Weapon_Shield>(Weapon<Weapon_Shield>(w, "Shield", 7, 0.3f, new(0.25f, 1.1f), Color.FromBytes(150, 110, 60)), s => s.Shield_Skill2 = SkillStandIns.Projectile));
    public static Template Glaive { get; } = new("Glaive", w => With<Weapon_Glaive>(Weapon<Weapon_Glaive>(w, "Glaive", 8, 2f, new(0.6f, 0.25f), Steel), g =>
    {
        g.glaive_Skill1 = SkillStandIns.Projectile;
        g.glaive_Skill2 = SkillStandIns.Projectile;
    }));
    public static Template Blade { get; } = new("Blade", w => Weapon<Weapon_Blade>(w, "Blade", 9, 1.2f, new(0.5f, 0.22f), Steel));
    public static Template Axe { get; } = new("Axe", w => Weapon<Weapon_Axe>(w, "Axe", 10, 1.3f, new(0.35f, 0.6f), Steel));
    public static Template Enemy2 { get; } = new("Enemy2Shield", w => With<Weapon_Enemy2>(Weapon<Weapon_Enemy2>(w, "Enemy2Shield", 0, 0.3f, new(0.25f, 1.1f), Dark), s => s.Shield_Skill2 = SkillStandIns.Projectile));
    public static Template Enemy7 { get; } = new("Enemy7Spear", w => With<Weapon_Enemy7>(Weapon<Weapon_Enemy7>(w, "Enemy7Spear", 0, 2.2f, new(0.35f, 0.2f), Dark), s => s.Spear_Skill2 = SkillStandIns.ShockWave));
    public static Template Enemy8 { get; } = new("Enemy8Hammer", w => With<Weapon_Enemy8>(Weapon<Weapon_Enemy8>(w, "Enemy8Hammer", 0, 1.2f, new(0.4f, 0.7f), Dark), h => h.SkillEnemy8 = SkillStandIns.Projectile));
    public static Template Enemy9 { get; } = new("Enemy9Staff", w => With<Weapon_Enemy9>(Weapon<Weapon_Enemy9>(w, "Enemy9Staff", 0, 1.8f, new(0.25f, 0.25f), Color.FromBytes(140, 90, 200)), s => s.Skill_Enemy9 = SkillStandIns.Projectile));
    public static Template Enemy10 { get; } = new("Enemy10Sword", w => With<Weapon_Enemy10>(Weapon<Weapon_Enemy10>(w, "Enemy10Sword", 0, 1.4f, new(0.3f, 0.14f), Dark), s => s.skill_Enemy10 = SkillStandIns.Projectile));
    public static Template Enemy11 { get; } = new("Enemy11Weapon", w => Weapon<Weapon_Enemy11>(w, "Enemy11Weapon", 0, 1.2f, new(0.4f, 0.4f), Color.FromBytes(220, 80, 60)));
    public static Template Enemy12 { get; } = new("Enemy12Weapon", w => With<Weapon_Enemy12>(Weapon<Weapon_Enemy12>(w, "Enemy12Weapon", 0, 1.4f, new(0.4f, 0.5f), Dark), s => s.skill_Enemy12 = SkillStandIns.Projectile));

    /// <summary>The template of weapon order <paramref name="weaponOrder"/> (1 to 10), or none.</summary>
    public static Template? ForOrder(int weaponOrder) => weaponOrder switch
    {
        1 => Sword,
        2 => Spear,
        3 => Mace,
        4 => Katana,
        5 => Hammer,
        6 => Claw,
        7 => Shield,
        8 => Glaive,
        9 => Blade,
        10 => Axe,
        _ => null,
    };

    private static GameObject Weapon<T>(World world, string name, int order, float shaft, Vector2 head, Color color) where T : Weapon, new() =>
        WeaponBodyBuilder.Rough<T>(world, name, order, shaft, head, color);

    private static GameObject With<T>(GameObject root, Action<T> fill) where T : Weapon
    {
        fill(root.GetComponent<T>()!);
        return root;
    }
}
