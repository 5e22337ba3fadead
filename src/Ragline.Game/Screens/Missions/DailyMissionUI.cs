/*
 * Shows the day's missions and a daily chest, with all state kept in DailyMissionController. Build
 * creates the widgets once a UI root exists and ends hidden; Show flushes the controller and calls
 * Refresh, which copies its state into the widgets. A row's button goes through SelectThis2 to
 * Collect, and the chest button goes to CollectChest; both ask the controller first and refresh
 * afterwards. Nothing here redraws by itself when the controller changes, so code that alters
 * missions while the screen is up has to call Refresh.
 */
using System.Globalization;
using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Hud;
using Ragline.Game.Screens.Shop;

namespace Ragline.Game.Screens.Missions;

/// <summary>Today's five missions with their rewards, and the daily chest that three finished missions unlock.</summary>
public class DailyMissionUI : MenuScreen
{
    public const int PanelDepth = 600;

    private static readonly Color Progress = new(0f, 1f, 0.5f);
    private static readonly Color Grey = Color.FromBytes(136, 136, 136);

    public readonly List<MissionUI> missonUIs = new(DailyMissionController.SlotCount);
    public ShopUI? shopUI;
    public DailyMissionController? dailyMissionController;

    /// <summary>
    /// Null until Build has run; Refresh tests each of these widgets, so it may be called earlier.
    /// </summary>
    public Label? label_MissionProgress, label_claim;
    public Button? btn_reward;
    public Sprite? sprite_greenReward;

    public Button? btnBack;

    /// <summary>The icon of a mission kind.</summary>
    public static Shape IconOf(MissionType type) => type switch
    {
        MissionType.Kill => ShapeSet.Skull,
        MissionType.Online => ShapeSet.Ring,
        MissionType.UseSkill => ShapeSet.Lightning,
        MissionType.KillEnemyBySkill => ShapeSet.Star,
        MissionType.OpenChest => ShapeSet.Chest,
        MissionType.Upgrade => ShapeSet.Arrow,
        MissionType.Complete => ShapeSet.Shield,
        _ => ShapeSet.Heart,
    };

    public override void Show()
    {
        base.Show();
        // The flush comes before Refresh so that the rows read mission values as they stand after
        // it.
        dailyMissionController?.FlushOnline();
        Refresh();
    }



    /// <summary>Collects row <paramref name="id"/> (1-based) and brings the rows up to date.</summary>
    public void Collect(int id, Vector2 position)
    {
        if (dailyMissionController == null) return;
        if (dailyMissionController.CollectPrize(id - 1, position)) SoundContronller.instane(World)?.PlayClick();
        Refresh();
    }

    /// <summary>The daily chest: a free opening of the wooden chest, once per day after three missions.</summary>
    public void CollectChest()
    {
        // The answer of TakeChest gates everything below: a refused take makes no sound and opens
        // nothing, whatever state the button was in.
        if (dailyMissionController == null || !dailyMissionController.TakeChest()) return;
        SoundContronller.instane(World)?.PlayClick();
        shopUI?.OpenChest1();
        // Redraws after the take, so the button goes dark and the label can change to "collected".
        Refresh();
    }

    public void Refresh()
    {
        var controller = dailyMissionController;
        if (controller == null) return;
        // Has to precede the loop and the chest values below, since they read the controller's
        // missions directly.
        controller.EnsureDrawn();
        // Stops at the shorter list: before Build there are no rows, and a row without a mission
        // keeps its last content.
        for (var i = 0; i < missonUIs.Count && i < controller.todayMissions.Count; i++)
        {
            var mission = controller.todayMissions[i];
            missonUIs[i].ShowMission(mission.Description, mission.Reward, mission.CurrentProgress, mission.Amount, mission.IsDone, mission.Collected, IconOf(mission.type));
        }

        var done = controller.DoneCount;
        var collected = DailyMissionController.IsCollectChest;
        var offered = controller.CanCollectChest;
        if (label_MissionProgress != null)
        {
            // The count is capped at the chest's requirement: with ChestAfter at 3, five finished
            // missions still read "3/3".
            label_MissionProgress.Text = Math.Min(done, DailyMissionController.ChestAfter).ToString(CultureInfo.InvariantCulture) + "/" + DailyMissionController.ChestAfter;
            // Opacity grows from 0.2 with nothing done to 1 at the requirement. With ChestAfter at
            // 3, one mission gives 0.8 / 3 + 0.2, about 0.47; five would give 1.53, which Math.Min
            // holds at 1.
            label_MissionProgress.Color = collected ? Grey : Progress with { A = Math.Min(1f, done * 0.8f / DailyMissionController.ChestAfter + 0.2f) };
        }

        if (label_claim != null)
        {
            // The chest has three looks: grey "claim" while it is not offered, white "claim" on
            // the lit button while it is, and "collected" once taken.
            label_claim.Text = collected ? "collected" : "claim";
            label_claim.Color = offered ? Color.White : Grey;
        }

        if (btn_reward != null) btn_reward.Interactable = offered;
        sprite_greenReward?.SetActive(offered);
    }

    /// <summary>
    /// The panel hangs under the UiRoot passed to Build, so it is removed from there by hand. If
    /// Build never ran, panel is null and nothing happens.
    /// </summary>
    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    /// <summary>Builds the screen on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        panel = ui.Add(CardWidgets.Screen("DailyMissions", PanelDepth));
        var card = CardWidgets.Card(panel, "Card", new Vector2(980f, 640f), new Vector2(0f, 24f));
        CardWidgets.Caption(card, "Daily missions", 44f, new Vector2(0f, -280f), CardWidgets.Gold);
        CardWidgets.Caption(card, "New missions every day", 20f, new Vector2(0f, -240f), Color.FromBytes(190, 196, 214));
        btnBack = CardWidgets.Action(card, "X", new Vector2(60f, 60f), new Vector2(440f, -280f), CardWidgets.Quiet, ClickBack);
        btnBack.Name = "Close";
        btnBack.Key = Key.Escape;
        missonUIs.Clear();
        for (var i = 0; i < DailyMissionController.SlotCount; i++)
        {
            var row = new MissionUI(i + 1) { dailyMissionUI = this };
            // Rows 74 tall at a step of 84 leave gaps of 10. Five rows have centres from -180 to
            // 156, so the last ends at 193, above the chest strip that starts at 216. A taller row
            // or a sixth one needs the strip moved.
            row.Build(card, -180f + i * 84f, 74f, row.SelectThis2);
            missonUIs.Add(row);
        }

        var chest = card.Add(new Panel("Daily chest") { Size = new Vector2(MissionUI.Width, 84f), LocalPosition = new Vector2(0f, 258f) });
        chest.Add(new Sprite(ShapeSet.RoundedRect, "Back") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f, Color = Color.FromBytes(48, 40, 26, 230) });
        chest.Add(new Sprite(ShapeSet.Chest, "Icon") { Size = new Vector2(70f, 62f), LocalPosition = new Vector2(-MissionUI.Width * 0.5f + 50f, 0f), Color = ShopUI.ChestColors[0] });
        var caption = chest.Add(HudStyle.NewLabel("Daily chest: finish three missions", 24f, "Caption"));
        caption.Pivot = new Vector2(0f, 0.5f);
        caption.Alignment = TextAlignment.Left;
        caption.LocalPosition = new Vector2(-MissionUI.Width * 0.5f + 100f, 0f);
        // The text is only a placeholder; Refresh writes the real count from ChestAfter.
        label_MissionProgress = chest.Add(HudStyle.NewLabel("0/3", 28f, "Done"));
        label_MissionProgress.LocalPosition = new Vector2(180f, 0f);
        // Centred 90 in from the strip's right edge: at a width of 900 it spans 285 to 435,
        // leaving a margin of 15.
        btn_reward = chest.Add(new Button("", new Vector2(150f, 64f), 24f) { Name = "Claim chest", LocalPosition = new Vector2(MissionUI.Width * 0.5f - 90f, 0f) });
        btn_reward.SetColors(CardWidgets.Quiet);
        btn_reward.Clicked += _ => CollectChest();
        sprite_greenReward = btn_reward.Add(new Sprite(ShapeSet.RoundedRect, "Lit") { Anchor = Anchor.Fill, Mode = SpriteMode.Sliced, Border = 14f, Color = CardWidgets.Gold });
        label_claim = btn_reward.Add(HudStyle.NewLabel("claim", 24f, "Claim label"));
        // Hiding comes last, when panel is set; MenuScreen.Hide also switches the sound
        // controller's canPlaySoundVisualEffect back on.
        Hide();
    }
}
