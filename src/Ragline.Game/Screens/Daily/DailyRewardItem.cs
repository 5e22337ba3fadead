/*
 * Builds a single tile whose contents are fixed at construction from the day's reward and the
 * equipment piece. The constructor stacks the layers from highlight and back up to cover and tick,
 * and Show later only switches three of them on or off. The tile does not work out by itself
 * whether its day is claimable or past, so its owner must call Show after building it and after
 * each change.
 */
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Holdings;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Daily;

/// <summary>One day's tile of the reward row: the day, what it gives, a highlight when it can be claimed, a cover and tick once past.</summary>
public sealed class DailyRewardItem : Panel
{
    public static readonly Vector2 TileSize = new(138f, 190f);

    public readonly int day;
    public readonly DailyRewardType type;

    /// <summary>The highlight of the day that can be claimed.</summary>
    public readonly Widget border;

    /// <summary>The cover of a past or claimed day.</summary>
    public readonly Widget purdah;

    /// <summary>The claimed mark.</summary>
    public readonly Widget tick;

    public DailyRewardItem(int day, Equipment? piece) : base("Day " + day)
    {
        // Checked first because a day outside 1 to 7 would get an empty reward and an enum value
        // without a name.
        ArgumentOutOfRangeException.ThrowIfLessThan(day, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(day, DailyReward.Days);
        this.day = day;
        // Days count from 1 and the enum from 0, so day 7 becomes Day7 = 6.
        type = (DailyRewardType)(day - 1);
        Size = TileSize;
        var reward = DailyReward.ForDay(day);
        // The highlight is 14 units larger than the tile each way, 152 by 204, and is added before
        // the back, so only a 7-unit frame shows around it.
        border = Add(new Sprite(ShapeSet.RoundedRect, "Border") { Size = TileSize + new Vector2(14f, 14f), Mode = SpriteMode.Sliced, Border = 22f, Color = HudStyle.Gold });
        Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 18f, Color = day == DailyReward.Days ? Color.FromBytes(96, 50, 120) : Color.FromBytes(44, 56, 88) });
        var title = Add(HudStyle.NewLabel("Day " + day, 24f, "Title"));
        title.LocalPosition = new Vector2(0f, -70f);
        // Pieces come before diamonds, and diamonds before coins. Day 7 gives 3230 coins and 3
        // pieces, so it shows the gear icon, or the coin when no piece was passed.
        var icon = reward.Pieces > 0 && piece != null
            ? new Sprite(GearIcons.For(piece), "Icon") { Color = GearIcons.Tint(piece) }
            : new Sprite(reward.Diamonds > 0 ? ShapeSet.Diamond : ShapeSet.Coin, "Icon") { Color = reward.Diamonds > 0 ? HudStyle.Sky : HudStyle.Gold };
        icon.Size = new Vector2(64f, 64f);
        icon.LocalPosition = new Vector2(0f, -8f);
        Add(icon);
        var amount = Add(HudStyle.NewLabel(Amount(reward), 20f, "Amount", HudStyle.Gold));
        amount.LocalPosition = new Vector2(0f, 52f);
        amount.WrapWidth = TileSize.X - 12f;
        purdah = Add(new Sprite(ShapeSet.RoundedRect, "Cover") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 18f, Color = Color.FromBytes(6, 8, 14, 170) });
        tick = Add(new Sprite(ShapeSet.Circle, "Tick") { Size = new Vector2(58f, 58f), Color = Color.FromBytes(62, 168, 92) });
        tick.Add(HudStyle.NewLabel("✓", 40f, "Mark"));
    }

    /// <summary>Lights the claimable day; covers and ticks a past one.</summary>
    public void Show(bool claimable, bool done)
    {
        // Both flags false is a day still to come: no highlight, no cover and no tick.
        border.SetActive(claimable);
        purdah.SetActive(done);
        tick.SetActive(done);
    }

    private static string Amount(DailyReward r)
    {
        // Day 7 reads "3230 + 3 pieces". Other days show one bare number, diamonds if there are
        // some and otherwise coins, which is enough because no day of the row gives both.
        if (r.Pieces > 0) return $"{r.Coins} + {r.Pieces} pieces";
        return r.Diamonds > 0 ? r.Diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture) : r.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
