using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Holdings;

/// <summary>The pictures of equipment on tiles and wiki pages: a blade, a hat or a coat, tinted by kind and level.</summary>
public static class GearIcons
{
    public static readonly Shape Weapon = ShapeSet.Register(new WeaponIcon());
    public static readonly Shape Hat = ShapeSet.Register(new HatIcon());
    public static readonly Shape Coat = ShapeSet.Register(new CoatIcon());

    // Hats and coats have no drawn body here; one colour per kind tells them apart in a list.
    private static readonly Color[] OutfitColors =
    [
        Color.FromBytes(222, 190, 110), Color.FromBytes(200, 60, 60), Color.FromBytes(160, 168, 180),
        Color.FromBytes(90, 90, 210), Color.FromBytes(50, 50, 60), Color.FromBytes(240, 200, 60),
    ];

    /// <summary>The frame colour of a rarity: white, green, blue, red.</summary>
    public static Color Frame(Equipment_Quality quality) => quality switch
    {
        Equipment_Quality.Green => Color.FromBytes(54, 140, 76),
        Equipment_Quality.Blue => Color.FromBytes(52, 100, 190),
        Equipment_Quality.Red => Color.FromBytes(176, 54, 54),
        _ => Color.FromBytes(120, 126, 140),
    };

    public static Shape For(Equiment_Type type) => type switch
    {
        Equiment_Type.hat => Hat,
        Equiment_Type.coat => Coat,
        _ => Weapon,
    };

    /// <summary>A weapon takes its kind's body colour at its level (level 0 as level 1); a hat or coat its kind's swatch.</summary>
    public static Color Tint(Equipment e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.equiment_Type == Equiment_Type.weapon)
        {
            var colors = WeaponKinds.ForOrder(e.order)?.LevelColors;
            if (colors is { Count: > 0 }) return colors[Math.Clamp(e.level - 1, 0, colors.Count - 1)];
            return Color.White;
        }

        var swatch = OutfitColors[(Math.Max(1, e.order) - 1) % OutfitColors.Length];
        // Higher levels shine a little brighter.
        return Color.LerpUnclamped(swatch, Color.White, 0.12f * e.level) with { A = 1f };
    }

    private sealed class WeaponIcon() : Shape("GearWeapon")
    {
        public override void Build(ShapeBuilder b)
        {
            b.Line(new Vector2(0.22f, 0.78f), new Vector2(0.84f, 0.16f), 0.13f);
            b.Line(new Vector2(0.5f, 0.5f), new Vector2(0.84f, 0.16f), 0.05f, ShapeLayer.Highlight);
            b.Line(new Vector2(0.14f, 0.58f), new Vector2(0.42f, 0.86f), 0.08f, ShapeLayer.Shade);
            b.Line(new Vector2(0.08f, 0.92f), new Vector2(0.26f, 0.74f), 0.08f, ShapeLayer.Shade);
        }
    }

    private sealed class HatIcon() : Shape("GearHat")
    {
        public override void Build(ShapeBuilder b)
        {
            b.Ellipse(new Vector2(0.5f, 0.74f), 0.44f, 0.1f, ShapeLayer.Shade);
            b.RoundedRect(0.26f, 0.22f, 0.48f, 0.52f, 0.08f);
            b.Rect(0.26f, 0.56f, 0.48f, 0.08f, ShapeLayer.Highlight);
        }
    }

    private sealed class CoatIcon() : Shape("GearCoat")
    {
        public override void Build(ShapeBuilder b)
        {
            b.Quad(new Vector2(0.3f, 0.14f), new Vector2(0.7f, 0.14f), new Vector2(0.78f, 0.9f), new Vector2(0.22f, 0.9f));
            b.Quad(new Vector2(0.3f, 0.14f), new Vector2(0.12f, 0.3f), new Vector2(0.12f, 0.66f), new Vector2(0.24f, 0.66f), ShapeLayer.Shade);
            b.Quad(new Vector2(0.7f, 0.14f), new Vector2(0.88f, 0.3f), new Vector2(0.88f, 0.66f), new Vector2(0.76f, 0.66f), ShapeLayer.Shade);
            b.Line(new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.88f), 0.03f, ShapeLayer.Highlight);
        }
    }
}
