/*
 * Turns one equipment entry into a finished wiki page. Build lays the page out from top to bottom:
 * picture and name, the Summary line, the description, then either a weapon's attacks and skills
 * or the text from LevelBonuses. The private Text method adds each label and returns the y below
 * it, which Build passes on as the start of the next block, so the blocks must be added in reading
 * order. That y rests on an estimated line count, because labels wrap only at layout. Nothing is
 * kept between calls beyond the fixed colours and bonus table.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Content.Weapons;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Holdings;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Wiki;

/// <summary>The page of one kind in the wiki, written from its catalogue entries: what it is, its moves or its bonuses by level.</summary>
public static class WikiPages
{
    private static readonly Color Heading = Color.FromBytes(255, 204, 64);
    private static readonly Color Body = Color.FromBytes(220, 226, 238);

    // The bonuses a page names, in the order it names them; the unit follows the number.
    private static readonly (string Field, string Text, string Unit)[] Bonuses =
    [
        (nameof(Outfit.increaseHealth), "health", ""),
        (nameof(Outfit.increaseHealthPercent), "health", "%"),
        (nameof(Outfit.decreaseTakePhysicDamagePercent), "less damage from attacks", "%"),
        (nameof(Outfit.decreaseTakeMagicDamagePercent), "less damage from skills", "%"),
        (nameof(Outfit.decreaseTakeAllDamagePercent), "less damage taken", "%"),
        (nameof(Outfit.increasePhysicDamagePercent), "attack damage", "%"),
        (nameof(Outfit.increaseMagicDamagePercent), "skill damage", "%"),
        (nameof(Outfit.increaseAllDamagePercent), "all damage", "%"),
        (nameof(Outfit.lifeStealPhysicDamage), "of attack damage healed", "%"),
        (nameof(Outfit.lifeStealSkillDamage), "of skill damage healed", "%"),
        (nameof(Outfit.counterPhysicDamagePercent), "of attack damage returned", "%"),
        (nameof(Outfit.counterMagicDamagePercent), "of skill damage returned", "%"),
        (nameof(Outfit.counterAllDamagePercent), "of damage returned", "%"),
        (nameof(Outfit.dodgeAttackPercent), "chance to dodge attacks", "%"),
        (nameof(Outfit.dodgeSkillPercent), "chance to dodge skills", "%"),
        (nameof(Outfit.increasePowPercent), "power gained", "%"),
        (nameof(Outfit.decreaseMovespeedValue), "slower foes nearby", "%"),
        (nameof(Outfit.totalBurn), "burn to foes nearby", ""),
        (nameof(Outfit.totalBurnSkill), "burn from skills", ""),
        (nameof(Outfit.powRestore), "power back per skill hit", ""),
        (nameof(Outfit.imortalChange), "chance to turn immortal when hit", "%"),
    ];

    /// <summary>
    /// The returned panel has no parent and no position; the caller adds it and places it. The kind
    /// passed in should be the lowest level of its chain, because the level list starts from it and
    /// only goes forward.
    /// </summary>
    public static Panel Build(Equipment kind, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var page = new Panel("Page " + kind.nameOfEquiment) { Size = size };
        page.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 24f, Color = Color.FromBytes(24, 30, 50, 235) });
        var frame = page.Add(new Sprite(ShapeSet.RoundedRect, "Frame")
        {
            Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, Size = new Vector2(130f, 130f), LocalPosition = new Vector2(24f, 24f), Mode = SpriteMode.Sliced, Border = 18f,
            Color = GearIcons.Frame(kind.qualityOfEquipment),
        });
        frame.Add(new Sprite(GearIcons.For(kind), "Picture") { Size = new Vector2(96f, 96f), Color = GearIcons.Tint(kind) });
        // The text column starts at 176, which is the frame's 24 margin plus its 130 width and a
        // gap of 22. Taking 200 off the page width leaves 24 free on the right.
        Text(page, kind.nameOfEquiment, 36f, new Vector2(176f, 36f), Color.White, size.X - 200f);
        Text(page, Summary(kind), 20f, new Vector2(176f, 84f), HudStyle.Dim, size.X - 200f);
        // The body starts at a fixed y, not below the summary, whose returned y is dropped. The
        // frame ends at 154, and a summary of three lines ends at 84 + 3 × 25 = 159, so both stay
        // above 170.
        var y = 170f;
        y = Text(page, Description(kind), 22f, new Vector2(24f, y), Body, size.X - 48f) + 14f;
        if (kind is Equipment_Weapon weapon)
        {
            y = Text(page, "Attacks", 24f, new Vector2(24f, y), Heading, size.X - 48f) + 4f;
            // The moves are one label with line breaks, so the line estimate counts each move as
            // its own paragraph and wraps it separately.
            y = Text(page, $"1. {weapon.attack1Des}\n2. {weapon.attack2Des}\n3. {weapon.attack3Des}", 20f, new Vector2(36f, y), Body, size.X - 60f) + 12f;
            y = Text(page, "Skills", 24f, new Vector2(24f, y), Heading, size.X - 48f) + 4f;
            var p = weapon.parameter;
            Text(page, $"{weapon.skill1Des} ({Whole(p.conSumSkill1)} power)\n{weapon.skill2Des} ({Whole(p.conSumSkill2)} power)\n{weapon.skill3Des} ({Whole(p.conSumSkill3)} power)",
                20f, new Vector2(36f, y), Body, size.X - 60f);
        }
        else
        {
            // Everything that is not a weapon comes here. LevelBonuses gives an empty text for an
            // entry that is not an outfit either, which leaves the heading with nothing under it.
            y = Text(page, "By level", 24f, new Vector2(24f, y), Heading, size.X - 48f) + 4f;
            Text(page, LevelBonuses(kind), 20f, new Vector2(36f, y), Body, size.X - 60f);
        }

        return page;
    }

    /// <summary>Rarity, upgrade currency and, for a weapon kind whose moves are still to come, what it fights as.</summary>
    public static string Summary(Equipment kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        // Only diamond is tested, so every other currency value reads as coins.
        var text = $"{kind.qualityOfEquipment} · levels 0 to {Equipment.MaxLevel} · upgraded with {(kind.upgradeConsumType == Upgrade_Consum_Type.diamond ? "diamonds" : "coins")}";
        // The pattern needs a non-null result with IsPlayable false, so an order for which
        // ForOrder returns null adds no second line.
        if (kind.equiment_Type == Equiment_Type.weapon && WeaponKinds.ForOrder(kind.order) is { IsPlayable: false })
            text += $"\nIts own moves are still to come: in battle it fights as the {WeaponKinds.Sword.Name}.";
        return text;
    }

    /// <summary>One line per level with the bonuses of that level, "Lv0  +20 health".</summary>
    public static string LevelBonuses(Equipment kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var text = new StringBuilder();
        // Walks the linked levels from the given entry until the link is null, so the chain must
        // not loop. Starting at level 2 would list level 2 and up only.
        for (var e = kind; e != null; e = e.nextLevelEquipment)
        {
            // An entry that is not an outfit ends the list; lines already written are kept.
            if (e is not Equipment_Outfit outfit) break;
            if (text.Length > 0) text.Append('\n');
            text.Append("Lv").Append(e.level.ToString(CultureInfo.InvariantCulture)).Append("  ");
            var first = true;
            foreach (var (field, what, unit) in Bonuses)
            {
                // The field is looked up by name, so each name in Bonuses must be a public field
                // of Outfit. It must also be exactly a float: the cast unboxes, and an int field
                // would throw here.
                var value = (float)typeof(Outfit).GetField(field)!.GetValue(outfit.parameter)!;
                if (value == 0f) continue;
                if (!first) text.Append(", ");
                first = false;
                text.Append('+').Append(Whole(value)).Append(unit).Append(' ').Append(what);
            }

            // The flag is still set only when every listed bonus was zero, so the level keeps a
            // line of its own.
            if (first) text.Append("no bonus");
        }

        return text.ToString();
    }

    private static string Description(Equipment kind) => kind switch
    {
        Equipment_Weapon w => w.weaponDescription,
        Equipment_Outfit o => o.outfitDescription,
        _ => "",
    };

    /// <summary>
    /// Keeps up to two decimals and drops trailing zeros: 20 gives "20" and 12.5 gives "12.5". The
    /// invariant culture keeps the point as decimal sign on every machine.
    /// </summary>
    private static string Whole(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Adds a wrapped label with its top-left at <paramref name="at"/>; returns the y under it.</summary>
    private static float Text(Widget page, string text, float fontSize, Vector2 at, Color color, float width)
    {
        var label = page.Add(new Label(text, fontSize, "Text")
        {
            Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = at, Color = color, WrapWidth = width,
            Alignment = TextAlignment.Left, VerticalAlignment = VerticalAlignment.Top, Effect = TextEffect.Shadow,
        });
        var lines = Math.Max(1, CountLines(text, fontSize, width));
        // A line is taken as 1.25 times the font size, so three lines at size 20 starting at y 84
        // return 159.
        return at.Y + lines * fontSize * 1.25f;
    }

    // The label wraps when laid out; this estimates its lines beforehand from the same average glyph width.
    private static int CountLines(string text, float fontSize, float width)
    {
        // A glyph is taken as 0.52 of the font size: width 700 at size 20 gives 700 / 10.4, cut to
        // 67 characters. The minimum of 1 keeps the division below valid for very narrow widths.
        var perLine = Math.Max(1, (int)(width / (fontSize * 0.52f)));
        var lines = 0;
        // Rounds up per paragraph: 100 characters at 67 per line make 2 lines. An empty paragraph
        // still takes one line.
        foreach (var paragraph in text.Split('\n')) lines += Math.Max(1, (paragraph.Length + perLine - 1) / perLine);
        return lines;
    }
}
