/*
 * Draws one goal and forwards its claim click; it holds no progress of its own beyond CanClaim.
 * The owning screen creates it with a row number, sets itself as dailyMissionUI or achivementUI,
 * calls Build with the matching Select method, and then calls ShowMission at each refresh. A click
 * returns to the owner's Collect with the row number and a position obtained from the coin sprite.
 * The owner then refreshes, which brings the row up to date.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Missions;

/// <summary>One goal row of the daily-mission or achievement screen: icon, description, progress, reward and the claim button.</summary>
public sealed class MissionUI
{
    public const float Width = 900f;

    private static readonly Color Grey = Color.FromBytes(136, 136, 136);
    private static readonly Color Progress = new(0f, 1f, 0.5f);

    /// <summary>1-based row number.</summary>
    public readonly int missionIndex;

    /// <summary>
    /// The owner sets one of these two, and it must fit the callback given to Build: SelectThis
    /// uses achivementUI and SelectThis2 uses dailyMissionUI. With the wrong pair the owner is null
    /// and a click does nothing.
    /// </summary>
    public DailyMissionUI? dailyMissionUI;
    public AchivementUI? achivementUI;

    public Label? label_Description, label_reward, label_progress, label_claim;
    public Sprite? sprite_mission, sprite_Coin;
    public ProgressBar? progressBar;

    /// <summary>The claim button; <see cref="sprite_GreenReward"/> is its lit face.</summary>
    public Button? sprite_reward;
    public Sprite? sprite_GreenReward;

    /// <summary>The row offers its reward: done and not collected.</summary>
    public bool CanClaim { get; private set; }

    public MissionUI(int index) => missionIndex = index;

    /// <summary>Builds the row under <paramref name="parent"/> at height <paramref name="y"/>, <paramref name="height"/> tall.</summary>
    public Panel Build(Widget parent, float y, float height, Action onClaim)
    {
        var row = parent.Add(new Panel("Row " + missionIndex) { Size = new Vector2(Width, height), LocalPosition = new Vector2(0f, y) });
        row.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f, Color = Color.FromBytes(22, 28, 46, 220) });
        var left = -Width * 0.5f;
        // Sizes and offsets follow the row height, so both screens share this layout. At height 74
        // the icon is 56 square and centred at -450 + 37 + 4 = -409.
        sprite_mission = row.Add(new Sprite(ShapeSet.Star, "Icon") { Size = new Vector2(height - 18f, height - 18f), LocalPosition = new Vector2(left + height * 0.5f + 4f, 0f), Color = CardWidgets.Gold });
        label_Description = row.Add(HudStyle.NewLabel("", 24f, "Description"));
        label_Description.Pivot = new Vector2(0f, 0.5f);
        label_Description.Alignment = TextAlignment.Left;
        label_Description.LocalPosition = new Vector2(left + height + 14f, -height * 0.18f);
        // The extra 164 is the description's inset of 14 plus half the bar's width of 300, which
        // lines up their left edges. At height 74 both start at -362 and the bar ends at -62, 16
        // before the progress value. Changing the bar's width means changing this offset and the
        // 330 below.
        progressBar = row.Add(new ProgressBar(new Vector2(300f, 12f), 0f, "Progress") { LocalPosition = new Vector2(left + height + 164f, height * 0.24f) });
        label_progress = row.Add(HudStyle.NewLabel("", 18f, "Progress value"));
        label_progress.Pivot = new Vector2(0f, 0.5f);
        label_progress.Alignment = TextAlignment.Left;
        label_progress.LocalPosition = new Vector2(left + height + 330f, height * 0.24f);
        sprite_Coin = row.Add(new Sprite(ShapeSet.Coin, "Coin") { Size = new Vector2(30f, 30f), LocalPosition = new Vector2(150f, 0f), Color = HudStyle.Gold });
        label_reward = row.Add(HudStyle.NewLabel("", 26f, "Reward", CardWidgets.Gold));
        label_reward.Pivot = new Vector2(0f, 0.5f);
        label_reward.Alignment = TextAlignment.Left;
        label_reward.LocalPosition = new Vector2(174f, 0f);
        sprite_reward = row.Add(new Button("", new Vector2(150f, height - 20f), 24f) { Name = "Claim", LocalPosition = new Vector2(Width * 0.5f - 90f, 0f) });
        sprite_reward.SetColors(CardWidgets.Quiet);
        sprite_reward.Clicked += _ => onClaim();
        sprite_GreenReward = sprite_reward.Add(new Sprite(ShapeSet.RoundedRect, "Lit") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f, Color = CardWidgets.Go });
        label_claim = sprite_reward.Add(HudStyle.NewLabel("claim", 24f, "Claim label"));
        return row;
    }

    /// <summary>
    /// Overwrites the whole look of the row from its arguments, so it can be repeated at will.
    /// Widgets are tested for null, so before Build only CanClaim changes.
    /// </summary>
    public void ShowMission(string description, float reward, float progress, float target, bool isDone, bool isCollect, Shape icon)
    {
        // The button, its lit face and the label colour all follow this value. It comes from
        // isDone, not from the numbers: 39.6 of 40 rounds to "40/40" but offers nothing unless
        // isDone is set.
        CanClaim = isDone && !isCollect;
        if (label_Description != null) label_Description.Text = description;
        if (label_reward != null) label_reward.Text = ((int)MathF.Round(reward)).ToString(CultureInfo.InvariantCulture);
        // Progress past the target is cut off, so 55 of 40 reads "40/40".
        var shown = MathF.Min(progress, target);
        if (label_progress != null)
        {
            label_progress.Text = ((int)MathF.Round(shown)).ToString(CultureInfo.InvariantCulture) + "/" + ((int)MathF.Round(target)).ToString(CultureInfo.InvariantCulture);
        }

        if (progressBar != null)
        {
            // The test for a positive target avoids dividing by zero; such a goal shows an empty
            // bar.
            progressBar.Value = target > 0f ? Math.Clamp(shown / target, 0f, 1f) : 0f;
            // Opacity runs from 0.2 when empty to 1 when full: 30 of 40 gives 30 * 0.8 / 40 + 0.2
            // = 0.8. The with expression makes a copy, so the shared Progress colour stays
            // unchanged.
            progressBar.Fill.Color = isCollect ? Grey : Progress with { A = target > 0f ? Math.Clamp(shown * 0.8f / target + 0.2f, 0f, 1f) : 0.2f };
        }

        if (sprite_mission != null) sprite_mission.Shape = icon;
        if (label_claim != null)
        {
            label_claim.Text = isCollect ? "collected" : "claim";
            label_claim.Color = CanClaim ? Color.White : Grey;
        }

        if (sprite_reward != null) sprite_reward.Interactable = CanClaim;
        sprite_GreenReward?.SetActive(CanClaim);
    }

    /// <summary>The achievement collect of this row.</summary>
    public void SelectThis() => achivementUI?.Collect(missionIndex, Payout.From(achivementUI.World, sprite_Coin));

    /// <summary>The daily collect of this row.</summary>
    public void SelectThis2() => dailyMissionUI?.Collect(missionIndex, Payout.From(dailyMissionUI.World, sprite_Coin));
}
