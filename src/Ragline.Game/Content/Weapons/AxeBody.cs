using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// The axe's weapon body: a long haft along local +x ending in a broad bearded head, its curved edge on one
/// side (local −y) and a short back spike on the other, in its row's level colour with a pale edge line. A trail
/// behind the edge is drawn while the axe flies free.
/// </summary>
public static class AxeBody
{
    /// <summary>Haft from the grip to the head's centre, units.</summary>
    public const float HeadX = 1.2f;

    /// <summary>Kilograms: lighter than the mace, as its broad head, wedged in a body, pulled arms apart at the joints when heavier.</summary>
    public const float Mass = 1.8f;

    public static Template Template { get; } = new("Axe", Build);

    private static GameObject Build(World world)
    {
        var kind = WeaponKinds.Axe;
        var root = WeaponBodyBuilder.Root<Weapon_Axe>(world, kind.Name, kind.Order, Mass, out var weapon);
        var inner = weapon.transformWeapon!;
        var wood = Color.FromBytes(120, 78, 44);
        var iron = Color.FromBytes(60, 62, 70);
        WeaponBodyBuilder.Box(inner, "Haft", new Vector3(HeadX / 2f - 0.1f, 0f, 0f), new Vector2(HeadX + 0.5f, 0.11f), wood, 0);
        WeaponBodyBuilder.Box(inner, "Grip", new Vector3(-0.15f, 0f, 0f), new Vector2(0.3f, 0.13f), Color.FromBytes(50, 34, 26), 1);
        WeaponBodyBuilder.Box(inner, "Socket", new Vector3(HeadX, 0f, 0f), new Vector2(0.22f, 0.2f), iron, 2);

        var levels = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var level = new GameObject("Level" + (i + 1), inner);
            Head(level.Transform, kind.LevelColors[i]);
            levels[i] = level;
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];

        var trailAt = new GameObject("Trail", root.Transform);
        trailAt.Transform.LocalPosition = new Vector3(HeadX + 0.1f, -0.6f, 0f);
        var trail = trailAt.AddComponent<TrailRenderer>();
        trail.Lifetime = 0.25f;
        trail.StartWidth = 0.35f;
        trail.EndWidth = 0.02f;
        trail.StartColor = Color.FromBytes(255, 230, 170, 200);
        trail.EndColor = Color.FromBytes(255, 160, 60, 0);
        trail.Emitting = false;
        trail.SortingOrder = Weapon.WeaponSortingOrder - 1;
        weapon.trail = trail;

        WeaponBodyBuilder.BoxCollider(root, "HaftCollider", new Vector3(HeadX / 2f - 0.1f, 0f, 0f), new Vector3(HeadX - 0.3f, 0.14f, 0.3f), weapon);
        WeaponBodyBuilder.BoxCollider(root, "HeadCollider", new Vector3(HeadX, -0.1f, 0f), new Vector3(0.55f, 0.55f, 0.3f), weapon);
        weapon.SetWeaponLevel(1);
        return root;
    }

    private static void Head(Transform parent, Color steel)
    {
        // The bit: narrow at the haft, flaring to a long curved edge that hangs down in a beard.
        var bit = new GameObject("Bit", parent);
        bit.Transform.LocalPosition = new Vector3(HeadX, -0.36f, 0f);
        var s = bit.AddComponent<SpriteRenderer>();
        s.Billboard = false;
        s.Shape = SpriteShape.Polygon;
        s.Size = new Vector2(0.95f, 0.8f);
        s.Points = [new(-0.2f, 0.5f), new(0.15f, 0.5f), new(0.45f, 0.2f), new(0.5f, -0.15f), new(0.3f, -0.5f), new(-0.15f, -0.35f), new(-0.3f, 0.1f)];
        s.Color = steel;
        s.SortingOrder = Weapon.WeaponSortingOrder + 1;

        var edge = bit.AddComponent<LineRenderer>();
        edge.UseWorldSpace = false;
        edge.SetPositions([new Vector3(0.17f, 0.2f, 0f), new Vector3(0.43f, 0.03f, 0f), new Vector3(0.47f, -0.13f, 0f), new Vector3(0.28f, -0.4f, 0f)]);
        edge.StartWidth = 0.03f;
        edge.EndWidth = 0.03f;
        edge.Color = Color.FromBytes(246, 248, 252);
        edge.SortingOrder = Weapon.WeaponSortingOrder + 2;

        // The back spike, on the other side of the haft.
        var spike = new GameObject("Spike", parent);
        spike.Transform.LocalPosition = new Vector3(HeadX, 0.22f, 0f);
        var p = spike.AddComponent<SpriteRenderer>();
        p.Billboard = false;
        p.Shape = SpriteShape.Polygon;
        p.Size = new Vector2(0.26f, 0.34f);
        p.Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];
        p.Color = MaceBody.Darker(steel);
        p.SortingOrder = Weapon.WeaponSortingOrder + 1;
    }
}
