using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Weapon-body templates of every kind; each takes its name, weapon order and level colours from its row of
/// <see cref="WeaponKinds"/>. Every kind is drawn in full, the enemies' own weapons (kinds 7 to 12) in files of
/// their own.
/// </summary>
public static class WeaponBodies
{
    public static Template Sword => SwordBody.Template;

    public static Template Spear => SpearBody.Template;
    public static Template Mace => MaceBody.Template;
    public static Template Katana => KatanaBody.Template;
    public static Template Hammer => HammerBody.Template;
    public static Template Claw => ClawBody.Template;
    public static Template Shield => ShieldBody.Shield;
    public static Template Glaive => GlaiveBody.Template;
    public static Template Blade => BladeBody.Template;
    public static Template Axe => AxeBody.Template;
    public static Template Enemy2 => ShieldBody.Enemy2;
    public static Template Enemy7 => Enemy7Body.Template;
    public static Template Enemy8 => Enemy8Body.Template;
    public static Template Enemy9 => Enemy9Body.Template;
    public static Template Enemy10 => Enemy10Body.Template;
    public static Template Enemy11 => Enemy11Body.Template;
    public static Template Enemy12 => Enemy12Body.Template;

    private static GameObject Weapon<T>(World world, WeaponKind kind, float shaft, Vector2 head) where T : Weapon, new() =>
        WeaponBodyBuilder.Rough<T>(world, kind.Name, kind.Order, shaft, head, kind.LevelColors);

    private static GameObject With<T>(GameObject root, Action<T> fill) where T : Weapon
    {
        fill(root.GetComponent<T>()!);
        return root;
    }
}
