using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;
using Ragline.Game.Content.Skills;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The shield's weapon bodies (the player's and enemy 2's). Seen from the side a round shield is a slab: it
/// runs along local +x, centred on the grip, and lies in the local x–y plane, with a rim, a boss and a strap
/// for the left hand. The drawing sits on its own child, which the spin tween turns in the play plane; the
/// inner transform the move set turns out of the plane stays empty, as a flat drawing turned edge-on would vanish.
/// </summary>
public static class ShieldBody
{
    /// <summary>Slab from rim to rim, units: chest to knee on a stickman.</summary>
    public const float Length = 1.3f;

    /// <summary>Slab thickness as drawn and struck, units.</summary>
    public const float Thickness = 0.3f;

    /// <summary>Kilograms; heavier than the sword, still light next to the forearm that carries it.</summary>
    public const float Mass = 2.5f;

    /// <summary>Seconds of one turn of the spinning shield.</summary>
    public const float SpinTurn = 0.25f;

    private static readonly Color Rim = Color.FromBytes(70, 52, 34);
    private static readonly Color Boss = Color.FromBytes(222, 176, 64);
    private static readonly Color Band = Color.FromBytes(236, 226, 200);

    public static Template Shield { get; } = new("Shield", w => Build<Weapon_Shield>(w, WeaponKinds.Shield, (s, strap, spin) =>
    {
        s.leftHandHoldPosition = strap;
        s.tweenRotation = spin;
        s.Shield_Skill2 = SkillTemplates.Shield_Skill2;
    }));

    public static Template Enemy2 { get; } = new("Enemy2Shield", w => Build<Weapon_Enemy2>(w, WeaponKinds.Enemy2, (s, strap, spin) =>
    {
        s.leftHandHoldPosition = strap;
        s.tweenRotation = spin;
        s.Shield_Skill2 = SkillTemplates.Shield_Skill2;
    }));

    private static GameObject Build<T>(World world, WeaponKind kind, Action<T, Transform, Vector3Tween> fill) where T : Weapon, new()
    {
        var root = WeaponBodyBuilder.Root<T>(world, kind.Name, kind.Order, Mass, out var weapon);
        var look = new GameObject("Look", root.Transform);
        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            levels[i] = new GameObject("Level" + (i + 1), look.Transform);
            WeaponBodyBuilder.Box(levels[i].Transform, "Rim", Vector3.Zero, new Vector2(Length, Thickness), Rim, 0);
            WeaponBodyBuilder.Box(levels[i].Transform, "Face", Vector3.Zero, new Vector2(Length - 0.12f, Thickness - 0.1f), kind.LevelColors[i], 1);
            // The face's painted band and the studs round the rim: what makes a slab read as a shield.
            WeaponBodyBuilder.Box(levels[i].Transform, "Band", Vector3.Zero, new Vector2(Length - 0.3f, 0.06f), Band, 2);
            for (var end = -1; end <= 1; end += 2)
                WeaponBodyBuilder.Disc(levels[i].Transform, "Stud", new Vector3(end * (Length / 2f - 0.12f), 0f, 0f), 0.1f, Boss, 3);
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];
        WeaponBodyBuilder.Disc(look.Transform, "Boss", Vector3.Zero, 0.42f, Boss, 4);
        var strap = new GameObject("Strap", root.Transform);
        strap.Transform.LocalPosition = new Vector3(0.32f, 0f, 0f);

        WeaponBodyBuilder.BoxCollider(root, "ShieldCollider", Vector3.Zero, new Vector3(Length, Thickness + 0.04f, 0.3f), weapon);
        var spin = TweenRunner.For(world).LocalRotation(look.Transform, Vector3.Zero, new Vector3(0f, 0f, 360f), SpinTurn);
        spin.Style = TweenStyle.Loop;
        fill(weapon, strap.Transform, spin);
        weapon.SetWeaponLevel(1);
        return root;
    }
}
