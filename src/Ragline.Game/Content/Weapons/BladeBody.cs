using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The blade's weapon body: a broad single-edged cleaver. Its origin is the grip; the blade runs along local +x,
/// narrow at the guard and widening to a clipped point, its edge below (local −y) and a dark spine above, with
/// a round guard, a wrapped grip and a ring pommel. The blade is drawn in its row's level colour. The stance's
/// smoke (grey puffs drifting up the blade) is built hidden.
/// </summary>
public static class BladeBody
{
    public const float GuardX = 0.1f;

    public const float BladeLength = 1.3f;

    public const float Mass = 1.8f;

    private static readonly Color Spine = Color.FromBytes(54, 56, 66);
    private static readonly Color Edge = Color.FromBytes(246, 248, 252);

    public static Template Template { get; } = new("Blade", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Blade;
        var root = WeaponBodyBuilder.Root<Weapon_Blade>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            Cleaver(level.Transform, kind.LevelColors[i]);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        WeaponBodyBuilder.Disc(inner, "Guard", new Vector3(GuardX, 0f, 0f), 0.26f, Spine, 2);
        WeaponBodyBuilder.Box(inner, "Grip", new Vector3(GuardX - 0.24f, 0f, 0f), new Vector2(0.42f, 0.11f), Color.FromBytes(70, 40, 30), 0);
        for (var i = 0; i < 2; i++)
            WeaponBodyBuilder.Box(inner, "Wrap" + i, new Vector3(GuardX - 0.12f - 0.16f * i, 0f, 0f), new Vector2(0.05f, 0.12f), Color.FromBytes(210, 170, 90), 1);
        var ring = WeaponBodyBuilder.Disc(inner, "Pommel", new Vector3(GuardX - 0.55f, 0f, 0f), 0.2f, Color.FromBytes(210, 170, 90), 1);
        ring.Shape = SpriteShape.Ring;
        ring.RingThickness = 0.05f;

        weapon.smokeSkill1 = Smoke(root);
        WeaponBodyBuilder.BoxCollider(root, "BladeCollider", new Vector3(GuardX + BladeLength / 2f, -0.02f, 0f),
            new Vector3(BladeLength, 0.3f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }

    private static void Cleaver(Transform parent, Color steel)
    {
        var go = new GameObject("Blade", parent);
        go.Transform.LocalPosition = new Vector3(GuardX + BladeLength / 2f, -0.03f, 0f);
        var blade = go.AddComponent<SpriteRenderer>();
        blade.Billboard = false;
        blade.Shape = SpriteShape.Polygon;
        blade.Size = new Vector2(BladeLength, 0.42f);
        // Narrow at the guard, widening towards the point; the point is clipped from the spine down to the edge.
        blade.Points = [new(-0.5f, -0.15f), new(0.32f, -0.5f), new(0.5f, -0.32f), new(0.42f, 0.5f), new(-0.5f, 0.3f)];
        blade.Color = steel;
        blade.SortingOrder = Weapon.WeaponSortingOrder;

        var spine = go.AddComponent<LineRenderer>();
        spine.UseWorldSpace = false;
        spine.SetPositions([new Vector3(-0.5f * BladeLength, 0.12f, 0f), new Vector3(0.42f * BladeLength, 0.2f, 0f)]);
        spine.StartWidth = 0.05f;
        spine.EndWidth = 0.04f;
        spine.Color = Spine;
        spine.SortingOrder = Weapon.WeaponSortingOrder + 1;

        var edgeGo = new GameObject("Edge", parent);
        edgeGo.Transform.LocalPosition = go.Transform.LocalPosition;
        var edge = edgeGo.AddComponent<LineRenderer>();
        edge.UseWorldSpace = false;
        edge.SetPositions([new Vector3(-0.48f * BladeLength, -0.07f, 0f), new Vector3(0.31f * BladeLength, -0.2f, 0f), new Vector3(0.49f * BladeLength, -0.13f, 0f)]);
        edge.StartWidth = 0.025f;
        edge.EndWidth = 0.03f;
        edge.Color = Edge;
        edge.SortingOrder = Weapon.WeaponSortingOrder + 1;
    }

    /// <summary>Grey puffs along the blade that rise and return in turn; hidden until the stance is on.</summary>
    private static GameObject Smoke(GameObject root)
    {
        var smoke = new GameObject("smokeSkill1", root.Transform);
        for (var i = 0; i < 5; i++)
        {
            var puff = new GameObject("Puff" + i, smoke.Transform);
            puff.Transform.LocalPosition = new Vector3(GuardX + 0.15f + 0.27f * i, 0.1f * (i % 2), 0f);
            var s = puff.AddComponent<SpriteRenderer>();
            s.Billboard = false;
            s.Shape = SpriteShape.Circle;
            s.Size = new Vector2(0.34f - 0.02f * i);
            s.Color = Color.FromBytes(70, 70, 80, 140);
            s.SortingOrder = Weapon.WeaponSortingOrder + 3;
        }

        var pulse = smoke.AddComponent<BuffPulse>();
        pulse.rate = 1.5f;
        pulse.drift = 0.35f;
        smoke.SetActive(false);
        return smoke;
    }
}
