using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Combat;

namespace Ragline.Game.Content.Weapons;

/// <summary>
/// Pieces of the enemies' own weapon drawings beyond boxes and discs: pointed polygons and a glow. Enemies fight
/// at one level, so each drawing is its body's only level.
/// </summary>
public static class EnemyWeaponDrawing
{
    /// <summary>A flat convex polygon of <paramref name="points"/> (in −0.5…0.5 of <paramref name="size"/>).</summary>
    public static SpriteRenderer Polygon(Transform parent, string name, Vector3 at, Vector2 size, Vector2[] points, Color color, int orderOffset)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.Billboard = false;
        s.Shape = SpriteShape.Polygon;
        s.Size = size;
        s.Points = points;
        s.Color = color;
        s.SortingOrder = Weapon.WeaponSortingOrder + orderOffset;
        return s;
    }

    /// <summary>A soft halo behind a glowing piece: a wide faint disc under a smaller brighter one.</summary>
    public static void Glow(Transform parent, Vector3 at, float diameter, Color color)
    {
        WeaponBodyBuilder.Disc(parent, "Halo", at, diameter * 1.8f, color.WithAlpha(0.25f), 0);
        WeaponBodyBuilder.Disc(parent, "Glow", at, diameter, color, 2);
        WeaponBodyBuilder.Disc(parent, "Core", at, diameter * 0.45f, Color.White.WithAlpha(0.85f), 3);
    }

    /// <summary>The level object the drawing of a one-level enemy weapon hangs under.</summary>
    public static Transform OnlyLevel(Weapon weapon)
    {
        var level = new GameObject("Level1", weapon.transformWeapon!);
        weapon.level1 = level;
        return level.Transform;
    }
}
