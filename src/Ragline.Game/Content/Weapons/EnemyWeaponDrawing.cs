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

    /// <summary>
    /// The three level objects of <paramref name="weapon"/>, each drawn by <paramref name="draw"/> in its level's
    /// colour: an enemy fights at one level, but a body shows whichever level it is set to.
    /// </summary>
    public static void EachLevel(Weapon weapon, IReadOnlyList<Color> levelColors, Action<Transform, Color> draw)
    {
        var levels = new GameObject[3];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = new GameObject("Level" + (i + 1), weapon.transformWeapon!);
            draw(levels[i].Transform, levelColors[i]);
        }

        weapon.level1 = levels[0];
        weapon.level2 = levels[1];
        weapon.level3 = levels[2];
    }
}
