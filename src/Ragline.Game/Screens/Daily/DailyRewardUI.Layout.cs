/*
 * Builds the reward screen's widgets and stores the ones the rest of the class switches later.
 * Each tile reads clawPiece while it is being made, so the piece must be set before Build for day
 * 7 to show its icon.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens.Daily;

// The reward row's widgets: a card over the dimmed menu with the seven tiles in a row, the two claim buttons
// under them and a close button.
public partial class DailyRewardUI
{
    public const int PanelDepth = 9;

    private Label? _state;

    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("DailyReward", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(1160f, 520f));
        CardWidgets.Caption(card, "Daily rewards", 44f, new Vector2(0f, -206f), CardWidgets.Gold);
        CardWidgets.Caption(card, "Claim one reward a day; come back tomorrow for the next.", 22f, new Vector2(0f, -160f), HudStyle.Dim);
        dailyRewardItems.Clear();
        for (var day = 1; day <= DailyReward.Days; day++)
        {
            // Day 4 sits in the middle and the step is 138 + 18 = 156 units, so day 1 is at x =
            // -468 and day 7 at 468.
            var item = card.Add(new DailyRewardItem(day, clawPiece) { LocalPosition = new Vector2((day - 4) * (DailyRewardItem.TileSize.X + 18f), -10f) });
            dailyRewardItems.Add(item);
        }

        btn_claim = CardWidgets.Action(card, "Claim", new Vector2(220f, 70f), new Vector2(-140f, 180f), CardWidgets.Go, ClickClaim);
        btn_claim.Name = "Claim";
        btn_claimX2 = CardWidgets.Action(card, "Claim x2 (video)", new Vector2(260f, 70f), new Vector2(140f, 180f), CardWidgets.Calm, ClickClaimX2);
        btn_claimX2.Name = "Claim x2";
        // Shares the strip with the two claim buttons; CheckClaim leaves the text empty while they
        // are visible.
        _state = CardWidgets.Caption(card, "", 26f, new Vector2(0f, 180f), Color.White);
        btnClose = CardWidgets.Action(card, "Close", new Vector2(140f, 56f), new Vector2(480f, -206f), CardWidgets.Quiet, ClickClose);
        btnClose.Name = "Close";
        btnClose.Key = Key.Escape;
        // Needed last: new tiles have highlight, cover and tick all on until this sets them.
        CheckClaim();
    }
}
