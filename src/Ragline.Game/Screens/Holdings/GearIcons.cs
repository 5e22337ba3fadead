/*
 * Turns an equipment entry into what is drawn for it: a shape from For, a body colour from Tint
 * and a rarity colour from Frame, each worked out independently of the others. The shapes are
 * built and registered once, by the static field initialisers, and the same instances are handed
 * to every caller. The nested Shape classes hold just geometry, placed by Build in fractions of
 * the picture with y growing downwards, so a shaft from (0.12, 0.88) rises to the top right.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Holdings;

/// <summary>The pictures of equipment on tiles and wiki pages: a blade, a hat or a coat, tinted by kind and level.</summary>
public static class GearIcons
{
    /// <summary>
    /// Must stay declared above WeaponPictures: static initialisers run in textual order, and the
    /// table copies this reference into its first slot, which would otherwise be null.
    /// </summary>
    public static readonly Shape Weapon = ShapeSet.Register(new WeaponIcon());

    // One picture per weapon order 1 to 10; the generic blade for anything else.
    private static readonly Shape[] WeaponPictures =
    [
        Weapon,
        ShapeSet.Register(new PoleIcon("GearSpear", PoleHead.Spear)),
        ShapeSet.Register(new PoleIcon("GearMace", PoleHead.Mace)),
        ShapeSet.Register(new KatanaIcon()),
        ShapeSet.Register(new PoleIcon("GearHammer", PoleHead.Hammer)),
        ShapeSet.Register(new ClawIcon()),
        ShapeSet.Shield,
        ShapeSet.Register(new PoleIcon("GearGlaive", PoleHead.Glaive)),
        ShapeSet.Register(new TwinIcon()),
        ShapeSet.Register(new PoleIcon("GearAxe", PoleHead.Axe)),
    ];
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

    /// <summary>
    /// Gives the picture for a type alone; a weapon, or a value outside the enum, gets the generic
    /// blade.
    /// </summary>
    public static Shape For(Equiment_Type type) => type switch
    {
        Equiment_Type.hat => Hat,
        Equiment_Type.coat => Coat,
        _ => Weapon,
    };

    /// <summary>The picture of an entry: its weapon kind's own, or the hat or coat.</summary>
    public static Shape For(Equipment e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.equiment_Type != Equiment_Type.weapon) return For(e.equiment_Type);
        // Orders count from 1 and the table from 0: order 4 reads index 3, the katana, while order
        // 0 or 11 falls back to the generic blade. A picture's place in the table is therefore its
        // weapon's order.
        return e.order >= 1 && e.order <= WeaponPictures.Length ? WeaponPictures[e.order - 1] : Weapon;
    }

    /// <summary>A weapon takes its kind's body colour at its level (level 0 as level 1); a hat or coat its kind's swatch.</summary>
    public static Color Tint(Equipment e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (e.equiment_Type == Equiment_Type.weapon)
        {
            var colors = WeaponKinds.ForOrder(e.order)?.LevelColors;
            // The Count check covers an unknown kind and an empty list, for which Math.Clamp would
            // throw because its maximum, -1, is below its minimum. With five colours, levels 0 and
            // 1 read index 0 and level 7 reads index 4, the last.
            if (colors is { Count: > 0 }) return colors[Math.Clamp(e.level - 1, 0, colors.Count - 1)];
            return Color.White;
        }

        // Orders below 1 count as 1, and the six swatches repeat: order 7 gives index 0, the same
        // as order 1. The blend below adds 12% of white per level, so level 0 keeps the plain
        // swatch and level 5 is 60% of the way to white.
        var swatch = OutfitColors[(Math.Max(1, e.order) - 1) % OutfitColors.Length];
        // Higher levels shine a little brighter.
        return Color.LerpUnclamped(swatch, Color.White, 0.12f * e.level) with { A = 1f };
    }

    private sealed class WeaponIcon() : Shape("GearWeapon")
    {
        public override void Build(ShapeBuilder b)
        {
            // Blade, highlight and grip lie on the diagonal where x + y = 1; the guard crosses it
            // at right angles at (0.28, 0.72).
            b.Line(new Vector2(0.22f, 0.78f), new Vector2(0.84f, 0.16f), 0.13f);
            b.Line(new Vector2(0.5f, 0.5f), new Vector2(0.84f, 0.16f), 0.05f, ShapeLayer.Highlight);
            b.Line(new Vector2(0.14f, 0.58f), new Vector2(0.42f, 0.86f), 0.08f, ShapeLayer.Shade);
            b.Line(new Vector2(0.08f, 0.92f), new Vector2(0.26f, 0.74f), 0.08f, ShapeLayer.Shade);
        }
    }

    private enum PoleHead { Spear, Mace, Hammer, Glaive, Axe }

    /// <summary>A long shaft from bottom left to top right with a head on it.</summary>
    private sealed class PoleIcon(string name, PoleHead head) : Shape(name)
    {
        public override void Build(ShapeBuilder b)
        {
            // The shaft's end, and the centre of the mace and axe heads. The other heads have
            // their own coordinates, so moving this point means moving them too.
            var top = new Vector2(0.78f, 0.22f);
            b.Line(new Vector2(0.12f, 0.88f), top, 0.06f, ShapeLayer.Shade);
            switch (head)
            {
                case PoleHead.Spear:
                    b.Triangle(new Vector2(0.94f, 0.06f), new Vector2(0.66f, 0.2f), new Vector2(0.8f, 0.34f));
                    break;
                case PoleHead.Mace:
                    b.Circle(top, 0.16f);
                    b.Circle(top + new Vector2(-0.05f, -0.05f), 0.05f, ShapeLayer.Highlight);
                    break;
                case PoleHead.Hammer:
                    // The four corners average to (0.78, 0.22), which centres the head on the
                    // shaft's end with its long side across the shaft.
                    b.Quad(new Vector2(0.57f, 0.15f), new Vector2(0.71f, 0.01f), new Vector2(0.99f, 0.29f), new Vector2(0.85f, 0.43f));
                    break;
                case PoleHead.Glaive:
                    b.Arc(new Vector2(0.62f, 0.38f), 0.26f, 0.36f, -120f, 20f);
                    break;
                // Axe has no case of its own, so a value added to PoleHead is drawn as an axe
                // until it gets one.
                default:
                    b.Sector(top, 0.24f, -160f, 10f);
                    break;
            }
        }
    }

    /// <summary>A long thin slightly bent blade.</summary>
    private sealed class KatanaIcon() : Shape("GearKatana")
    {
        public override void Build(ShapeBuilder b)
        {
            // The two blade segments share the point (0.62, 0.34) and differ slightly in slope,
            // which makes the bend; move that point in both or the blade breaks.
            b.Line(new Vector2(0.3f, 0.7f), new Vector2(0.62f, 0.34f), 0.07f);
            b.Line(new Vector2(0.62f, 0.34f), new Vector2(0.92f, 0.06f), 0.06f);
            b.Line(new Vector2(0.2f, 0.62f), new Vector2(0.38f, 0.8f), 0.05f, ShapeLayer.Shade);
            b.Line(new Vector2(0.08f, 0.92f), new Vector2(0.28f, 0.72f), 0.07f, ShapeLayer.Shade);
        }
    }

    /// <summary>Three curved talons over a grip.</summary>
    private sealed class ClawIcon() : Shape("GearClaw")
    {
        public override void Build(ShapeBuilder b)
        {
            b.RoundedRect(0.2f, 0.6f, 0.6f, 0.24f, 0.08f, ShapeLayer.Shade);
            for (var i = 0; i < 3; i++)
            {
                // Talon centres fall at 0.28, 0.5 and 0.72. Their bases at y 0.62 sit just inside
                // the grip, whose top edge is at 0.6, so no gap shows.
                var x = 0.28f + i * 0.22f;
                b.Triangle(new Vector2(x - 0.07f, 0.62f), new Vector2(x + 0.07f, 0.62f), new Vector2(x + 0.1f, 0.08f));
            }
        }
    }

    /// <summary>Two short blades crossed.</summary>
    private sealed class TwinIcon() : Shape("GearBlade")
    {
        public override void Build(ShapeBuilder b)
        {
            b.Line(new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.2f), 0.1f);
            b.Line(new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.8f), 0.1f);
            b.Circle(new Vector2(0.5f, 0.5f), 0.08f, ShapeLayer.Shade);
        }
    }

    private sealed class HatIcon() : Shape("GearHat")
    {
        public override void Build(ShapeBuilder b)
        {
            b.Ellipse(new Vector2(0.5f, 0.74f), 0.44f, 0.1f, ShapeLayer.Shade);
            // The crown ends at 0.22 + 0.52 = 0.74, the height of the brim's centre, and the band
            // below repeats its left edge and width.
            b.RoundedRect(0.26f, 0.22f, 0.48f, 0.52f, 0.08f);
            b.Rect(0.26f, 0.56f, 0.48f, 0.08f, ShapeLayer.Highlight);
        }
    }

    private sealed class CoatIcon() : Shape("GearCoat")
    {
        public override void Build(ShapeBuilder b)
        {
            b.Quad(new Vector2(0.3f, 0.14f), new Vector2(0.7f, 0.14f), new Vector2(0.78f, 0.9f), new Vector2(0.22f, 0.9f));
            // Each sleeve starts at a shoulder corner of the body, and the two mirror each other
            // about x = 0.5 (0.12 against 0.88, 0.24 against 0.76), so a change to one needs its
            // mirror in the other.
            b.Quad(new Vector2(0.3f, 0.14f), new Vector2(0.12f, 0.3f), new Vector2(0.12f, 0.66f), new Vector2(0.24f, 0.66f), ShapeLayer.Shade);
            b.Quad(new Vector2(0.7f, 0.14f), new Vector2(0.88f, 0.3f), new Vector2(0.88f, 0.66f), new Vector2(0.76f, 0.66f), ShapeLayer.Shade);
            b.Line(new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.88f), 0.03f, ShapeLayer.Highlight);
        }
    }
}
