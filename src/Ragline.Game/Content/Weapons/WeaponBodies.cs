using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Weapon-body templates of every kind; each takes its name, weapon order and level colours from its row of
/// <see cref="WeaponKinds"/>. The sword, spear, mace, katana, hammer, blade and axe are drawn in full; the other kinds are rough shapes (a shaft and a
/// head) until their move sets are built. Enemies 8 and 12 carry no skill template until
/// their own skill objects exist.
/// </summary>
public static class WeaponBodies
{
    public static Template Sword => SwordBody.Template;

    public static Template Spear => SpearBody.Template;
    public static Template Mace => MaceBody.Template;
    public static Template Katana => KatanaBody.Template;
    public static Template Hammer => HammerBody.Template;
    public static Template Claw { get; } = new("Claw", w => With<Weapon_Claw>(Weapon<Weapon_Claw>(w, WeaponKinds.Claw, 0.4f, new(0.4f, 0.3f)), c => c.claw_Skill3 = SkillTemplates.Claw_Skill3));
    public static Template Shield { get; } = new("Shield", w => With<Weapon_Shield>(Weapon<Weapon_Shield>(w, WeaponKinds.Shield, 0.3f, new(0.25f, 1.1f)), s => s.Shield_Skill2 = SkillTemplates.Shield_Skill2));
    public static Template Glaive { get; } = new("Glaive", w => With<Weapon_Glaive>(Weapon<Weapon_Glaive>(w, WeaponKinds.Glaive, 2f, new(0.6f, 0.25f)), g =>
    {
        g.glaive_Skill1 = SkillTemplates.Glaive_Skill1;
        g.glaive_Skill2 = SkillTemplates.Glaive_Skill2;
    }));
    public static Template Blade => BladeBody.Template;
    public static Template Axe => AxeBody.Template;
    public static Template Enemy2 { get; } = new("Enemy2Shield", w => With<Weapon_Enemy2>(Weapon<Weapon_Enemy2>(w, WeaponKinds.Enemy2, 0.3f, new(0.25f, 1.1f)), s => s.Shield_Skill2 = SkillTemplates.Shield_Skill2));
    public static Template Enemy7 { get; } = new("Enemy7Spear", w => With<Weapon_Enemy7>(Weapon<Weapon_Enemy7>(w, WeaponKinds.Enemy7, 2.2f, new(0.35f, 0.2f)), s => s.Spear_Skill2 = SkillTemplates.Spear_Skill2));
    public static Template Enemy8 { get; } = new("Enemy8Hammer", w => Weapon<Weapon_Enemy8>(w, WeaponKinds.Enemy8, 1.2f, new(0.4f, 0.7f)));
    public static Template Enemy9 { get; } = new("Enemy9Staff", w => With<Weapon_Enemy9>(Weapon<Weapon_Enemy9>(w, WeaponKinds.Enemy9, 1.8f, new(0.25f, 0.25f)), s => s.Skill_Enemy9 = SkillTemplates.Skill_Enemy9));
    public static Template Enemy10 { get; } = new("Enemy10Sword", w => With<Weapon_Enemy10>(Weapon<Weapon_Enemy10>(w, WeaponKinds.Enemy10, 1.4f, new(0.3f, 0.14f)), s => s.skill_Enemy10 = SkillTemplates.Skill_Enemy10));
    public static Template Enemy11 { get; } = new("Enemy11Weapon", w => Weapon<Weapon_Enemy11>(w, WeaponKinds.Enemy11, 1.2f, new(0.4f, 0.4f)));
    public static Template Enemy12 { get; } = new("Enemy12Weapon", w => Weapon<Weapon_Enemy12>(w, WeaponKinds.Enemy12, 1.4f, new(0.4f, 0.5f)));

    private static GameObject Weapon<T>(World world, WeaponKind kind, float shaft, Vector2 head) where T : Weapon, new() =>
        WeaponBodyBuilder.Rough<T>(world, kind.Name, kind.Order, shaft, head, kind.LevelColors);

    private static GameObject With<T>(GameObject root, Action<T> fill) where T : Weapon
    {
        fill(root.GetComponent<T>()!);
        return root;
    }
}
