using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Physics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Tweening;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The sword's weapon body. Its origin is the grip, where the hand holds it; the blade runs along local +x
/// and lies flat in the local x–y plane. Drawn as a tapered blade in its row's level colour (steel, blue
/// steel or red-gold) with a fuller, a cross-guard, a wrapped grip and a pommel.
/// </summary>
public static class SwordBody
{
    /// <summary>Blade from the guard to the point, units.</summary>
    public const float BladeLength = 1.35f;

    /// <summary>Where the guard sits on the local x axis.</summary>
    public const float GuardX = 0.18f;

    /// <summary>Kilograms; light next to the forearm that carries it.</summary>
    public const float Mass = 1.5f;

    private static readonly Color[] EdgeColors =
    [
        Color.FromBytes(120, 130, 145),
        Color.FromBytes(60, 110, 200),
        Color.FromBytes(200, 60, 40),
    ];

    public static Template Template { get; } = new("Sword", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Sword;
        var root = WeaponBodyBuilder.Root<Weapon_Sword>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            Blade(level.Transform, kind.LevelColors[i], EdgeColors[i]);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        var gold = Color.FromBytes(222, 176, 64);
        WeaponBodyBuilder.Box(inner, "Guard", new Vector3(GuardX, 0f, 0f), new Vector2(0.1f, 0.52f), gold, 1);
        WeaponBodyBuilder.Box(inner, "Grip", new Vector3(GuardX - 0.2f, 0f, 0f), new Vector2(0.36f, 0.1f), Color.FromBytes(92, 58, 36), 0);
        WeaponBodyBuilder.Disc(inner, "Pommel", new Vector3(GuardX - 0.4f, 0f, 0f), 0.15f, gold, 1);

        WeaponBodyBuilder.BoxCollider(root, "BladeCollider", new Vector3(GuardX + BladeLength / 2f, 0f, 0f),
            new Vector3(BladeLength, 0.16f, 0.3f), weapon);
        weapon.weaponTweenScale = TweenRunner.For(world).LocalScale(inner, Vector3.One, new Vector3(1.15f), 0.12f);
        weapon.weaponTweenScale.Style = TweenStyle.PingPong;
        weapon.SetWeaponLevel(1);
        return root;
    }

    private static void Blade(Transform parent, Color steel, Color edge)
    {
        var go = new GameObject("Blade", parent);
        go.Transform.LocalPosition = new Vector3(GuardX + BladeLength / 2f, 0f, 0f);
        var blade = go.AddComponent<SpriteRenderer>();
        blade.Billboard = false;
        blade.Shape = SpriteShape.Polygon;
        blade.Size = new Vector2(BladeLength, 0.17f);
        // Straight edges, then a point over the last sixth.
        blade.Points = [new(-0.5f, -0.5f), new(0.33f, -0.5f), new(0.5f, 0f), new(0.33f, 0.5f), new(-0.5f, 0.5f)];
        blade.Color = steel;
        blade.SortingOrder = Weapon.WeaponSortingOrder;

        var fuller = go.AddComponent<LineRenderer>();
        fuller.UseWorldSpace = false;
        fuller.SetPositions([new Vector3(-0.5f * BladeLength, 0f, 0f), new Vector3(0.3f * BladeLength, 0f, 0f)]);
        fuller.StartWidth = 0.045f;
        fuller.EndWidth = 0.015f;
        fuller.Color = edge;
        fuller.SortingOrder = Weapon.WeaponSortingOrder + 1;
    }
}
