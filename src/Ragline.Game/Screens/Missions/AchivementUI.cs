/*
 * Shows the endless goals held by AchivementController and passes claims back to it. Build makes
 * one MissionUI row per slot and leaves the screen hidden; Show then fills the rows. A click runs
 * from the row's SelectThis to Collect, which asks the controller to pay and then redraws. Rows
 * and goals are matched only by list position, so both must keep the same order.
 */
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens.Missions;

/// <summary>The eight endless goals; collecting one pays it and raises its next target.</summary>
public class AchivementUI : MenuScreen
{
    public const int PanelDepth = 600;

    public readonly List<MissionUI> missionUIs = new(AchivementController.SlotCount);
    public AchivementController? achivementController;
    public Button? btnBack;

    public static Shape IconOf(AchivementType type) => type switch
    {
        AchivementType.Kill => ShapeSet.Skull,
        AchivementType.UseSkill => ShapeSet.Lightning,
        AchivementType.CompleteDaily => ShapeSet.Star,
        AchivementType.OpenChest1 => ShapeSet.Chest,
        AchivementType.EarnCoin => ShapeSet.Coin,
        AchivementType.Online => ShapeSet.Ring,
        AchivementType.Upgrade => ShapeSet.Arrow,
        _ => ShapeSet.Heart,
    };

    public override void Show()
    {
        base.Show();
        achivementController?.FlushOnline();
        Refresh();
    }



    public void Collect(int id, Vector2 position)
    {
        if (achivementController == null) return;
        // Row numbers start at 1 and controller slots at 0, so row 3 collects slot 2. The click
        // sounds only when the controller accepts the claim.
        if (achivementController.CollectPrize(id - 1, position)) SoundContronller.instane(World)?.PlayClick();
        Refresh();
    }

    public void Refresh()
    {
        if (achivementController == null) return;
        var all = achivementController.achivements;
        for (var i = 0; i < missionUIs.Count && i < all.Count; i++)
        {
            var goal = all[i];
            // The fixed false is the collected flag: a goal here never reads "collected", and its
            // button depends on IsDone alone.
            missionUIs[i].ShowMission(goal.Description, goal.Reward, goal.CurrentProgress, goal.Amount, goal.IsDone, false, IconOf(goal.type));
        }
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("Achievements", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(980f, 640f), new Vector2(0f, 24f));
        CardWidgets.Caption(card, "Achievements", 44f, new Vector2(0f, -280f), CardWidgets.Gold);
        btnBack = CardWidgets.Action(card, "X", new Vector2(60f, 60f), new Vector2(440f, -280f), CardWidgets.Quiet, ClickBack);
        btnBack.Name = "Close";
        btnBack.Key = Key.Escape;
        missionUIs.Clear();
        for (var i = 0; i < AchivementController.SlotCount; i++)
        {
            var row = new MissionUI(i + 1) { achivementUI = this };
            // Rows 60 tall at a step of 66 leave gaps of 6; centres run from -214 to 248 for the
            // eighth.
            row.Build(card, -214f + i * 66f, 60f, row.SelectThis);
            missionUIs.Add(row);
        }

        Hide();
    }
}
