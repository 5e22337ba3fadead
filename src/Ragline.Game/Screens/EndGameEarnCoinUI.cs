/*
 * Builds a fixed-size row once in the constructor, then refills it through ShowEarnCoin, which
 * EndGameUI calls for each row that has a mission. The accessors find the widgets by child
 * position instead of keeping them in fields, so the order of the Add calls and the indices must
 * change together. The row only displays: the caller scales the reward beforehand and does the
 * paying.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;

namespace Ragline.Game.Screens;

/// <summary>
/// One mission row of the end screen: a star lit when the mission was completed (child 0), the mission's
/// description (child 1) and the coins it pays (first child of child 2, beside a coin).
/// </summary>
public class EndGameEarnCoinUI : Panel
{
    public const float RowWidth = 640f;
    /// <summary>
    /// Also the step between rows in EndGameUI: the first sits at y -80, the second at -80 + 52 =
    /// -28.
    /// </summary>
    public const float RowHeight = 52f;

    public static readonly Color CompleteText = new(0f, 200f / 255f, 200f / 255f);
    public static readonly Color IncompleteText = new(0f, 128f / 255f, 128f / 255f);
    public static readonly Color CompleteAmount = Color.White;
    public static readonly Color IncompleteAmount = Color.Gray;

    public EndGameEarnCoinUI(string name = "MissionRow") : base(name)
    {
        Size = new Vector2(RowWidth, RowHeight);
        Add(new Sprite(ShapeSet.Star, "LightStar")
        {
            Anchor = Anchor.Left, Size = new Vector2(40f, 40f), LocalPosition = new Vector2(28f, 0f), Color = CardWidgets.Gold,
        });
        Add(new Label("", 26f, "Description")
        {
            Anchor = Anchor.Left, Pivot = new Vector2(0f, 0.5f), LocalPosition = new Vector2(62f, 0f), Alignment = TextAlignment.Left,
            Effect = TextEffect.Shadow,
        });
        var amount = Add(new Widget("Amount") { Anchor = Anchor.Right, Size = new Vector2(150f, RowHeight), Pivot = new Vector2(1f, 0.5f) });
        // Added before the coin because label_earnAmount reads child 0; the right-hand pivot makes
        // longer numbers grow leftwards, away from the coin.
        amount.Add(new Label("0", 28f, "Coins")
        {
            Anchor = Anchor.Right, Pivot = new Vector2(1f, 0.5f), LocalPosition = new Vector2(-44f, 0f), Alignment = TextAlignment.Right,
            Effect = TextEffect.Shadow,
        });
        amount.Add(new Sprite(ShapeSet.Coin, "Coin") { Anchor = Anchor.Right, Size = new Vector2(30f, 30f), LocalPosition = new Vector2(-18f, 0f), Color = CardWidgets.Gold });
    }

    public Sprite sprite_LightStar => (Sprite)GetChild(0);

    public Label label_Description => (Label)GetChild(1);

    public Label label_earnAmount => (Label)GetChild(2).GetChild(0);

    public bool IsComplete { get; private set; }

    /// <summary>
    /// Set for an incomplete mission too, though EndGameUI adds only completed ones to its sum; a
    /// reward of 25 on a defeat arrives as 12.
    /// </summary>
    public int EarnCoin { get; private set; }

    public void ShowEarnCoin(bool isComplete, string description, int earnCoin)
    {
        IsComplete = isComplete;
        EarnCoin = earnCoin;
        sprite_LightStar.SetActive(isComplete);
        label_Description.Text = description;
        label_Description.Color = isComplete ? CompleteText : IncompleteText;
        label_earnAmount.Text = earnCoin.ToString(CultureInfo.InvariantCulture);
        label_earnAmount.Color = isComplete ? CompleteAmount : IncompleteAmount;
    }
}
