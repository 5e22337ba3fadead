using System.Globalization;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Game.Screens;

/// <summary>
/// The victory or defeat panel: one row per in-battle mission with the coins it paid (half on a defeat), the
/// coins picked up and the total, and the buttons to replay, go on to the next level or go home. The mission
/// coins are saved in one step when the panel opens; a second opening of the same battle pays nothing more.
/// Until chests exist there is no spin: its buttons stay hidden and the others show at once.
/// </summary>
public class EndGameUI : GameUI
{
    /// <summary>Share of the mission rewards a defeat pays.</summary>
    public const float DefeatFactor = 0.5f;

    public const int PanelDepth = 110;

    public IngameUI? ingameUI;
    public MainMenuUI? mainMenuUI;

    public Button? btnVictory_Spin;
    public Button? btnVictory_PlayAgain;
    public Button? btnVictory_PlayNext;
    public Button? btnVictory_home;
    public Button? btnLose_PlayAgain;
    public Button? btnLoseSpin;
    public Button? btnLose_home;

    public bool isWin;
    public Panel? victoryPanel;
    public Panel? losePanel;

    /// <summary>One row per in-battle mission, in mission order.</summary>
    public List<EndGameEarnCoinUI> earnCoins = new();

    public Label? label_totalEarnCOin;
    public Label? label_CoinPickUp;
    public IngameMissionController? ingameMissionController;
    public Grid? gridLose;

    /// <summary>The last level there is (the level table's count); 0 leaves it to the map templates alone.</summary>
    public int levelTotal;

    /// <summary>Whether the lucky spin is offered first; set when the spin screen is wired in.</summary>
    public bool spinAvailable;

    public VictoryUI? victoryUI;

    /// <summary>Saves the battle just played as a replay; shown when the host keeps one.</summary>
    public Button? btnSaveReplay;

    /// <summary>Where the replay went ("Saved replay-…"), or why it could not be saved.</summary>
    public Label? label_savedReplay;

    private Grid? _gridVictory;

    /// <summary>Coins the missions paid at the last opening (0 when they had been paid already).</summary>
    public int PaidMissionCoins { get; private set; }

    /// <summary>The mission coins, picked-up coins and total the panel shows.</summary>
    public (int Missions, int PickUp, int Total) Shown { get; private set; }

    public bool OffersSpin { get; private set; }
    public bool OffersReplay { get; private set; }
    public bool OffersNext { get; private set; }
    public bool OffersHome { get; private set; }

    protected override void Awake() => EnsureRows();

    /// <summary>Builds the screen's widgets on <paramref name="ui"/>, hidden.</summary>
    public void Build(UiRoot ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        EnsureRows();
        panel = CardWidgets.Screen("EndGame", PanelDepth);
        var card = CardWidgets.Card(panel, "Card", new Vector2(760f, 600f));

        victoryPanel = card.Add(new Panel("Victory") { Anchor = Anchor.Fill });
        victoryPanel.Add(new Sprite(ShapeSet.Star, "Badge") { Size = new Vector2(90f, 90f), LocalPosition = new Vector2(0f, -250f), Color = CardWidgets.Gold });
        CardWidgets.Caption(victoryPanel, "Victory!", 52f, new Vector2(0f, -180f), CardWidgets.Gold);
        _gridVictory = victoryPanel.Add(new Grid("Buttons") { CellSize = new Vector2(180f, 80f), Pivot = Vector2.Zero, LocalPosition = new Vector2(0f, 250f) });
        btnVictory_Spin = Cell(_gridVictory, "Spin", CardWidgets.Gold, ClickLuckySpin);
        btnVictory_PlayAgain = Cell(_gridVictory, "Replay", CardWidgets.Calm, ClickPlayAgain);
        btnVictory_PlayNext = Cell(_gridVictory, "Next", CardWidgets.Go, ClickPlayNextMap);
        btnVictory_home = Cell(_gridVictory, "Home", CardWidgets.Quiet, ClickHome);

        losePanel = card.Add(new Panel("Defeat") { Anchor = Anchor.Fill });
        losePanel.Add(new Sprite(ShapeSet.Skull, "Badge") { Size = new Vector2(84f, 90f), LocalPosition = new Vector2(0f, -250f), Color = Color.FromBytes(220, 220, 230) });
        CardWidgets.Caption(losePanel, "Defeat", 52f, new Vector2(0f, -180f), Color.FromBytes(240, 96, 88));
        CardWidgets.Caption(losePanel, "A defeat pays half of each completed mission", 20f, new Vector2(0f, 196f), Color.FromBytes(200, 200, 210));
        gridLose = losePanel.Add(new Grid("Buttons") { CellSize = new Vector2(180f, 80f), Pivot = Vector2.Zero, LocalPosition = new Vector2(0f, 250f) });
        btnLose_PlayAgain = Cell(gridLose, "Replay", CardWidgets.Calm, ClickPlayAgain);
        btnLoseSpin = Cell(gridLose, "Spin", CardWidgets.Gold, ClickLuckySpin);
        btnLose_home = Cell(gridLose, "Home", CardWidgets.Quiet, ClickHome);

        btnSaveReplay = CardWidgets.Action(card, "save replay", new Vector2(170f, 48f), new Vector2(265f, -262f), CardWidgets.Calm, ClickSaveReplay);
        label_savedReplay = CardWidgets.Caption(card, "", 16f, new Vector2(0f, -148f), Color.FromBytes(200, 220, 240));
        CardWidgets.Caption(card, "Missions", 26f, new Vector2(0f, -128f), Color.FromBytes(200, 200, 210));
        for (var i = 0; i < earnCoins.Count; i++)
        {
            var row = card.Add(earnCoins[i]);
            row.LocalPosition = new Vector2(0f, -80f + i * EndGameEarnCoinUI.RowHeight);
        }

        card.Add(new Sprite(ShapeSet.RoundedRect, "Rule") { Size = new Vector2(640f, 3f), LocalPosition = new Vector2(0f, 70f), Color = CardWidgets.CardEdge, Mode = SpriteMode.Sliced, Border = 1f });
        label_CoinPickUp = Total(card, "Coins picked up", 100f, 26f, Color.White);
        label_totalEarnCOin = Total(card, "Total", 146f, 34f, CardWidgets.Gold);
        ui.Add(panel);
    }

    /// <summary>Opens the panel for a won or lost battle and pays its mission rewards.</summary>
    public void Show(bool isWin)
    {
        this.isWin = isWin;
        Show();
        victoryPanel?.SetActive(isWin);
        losePanel?.SetActive(!isWin);
        var battle = StickmanLamChoVui.instance(World);
        OffersSpin = spinAvailable;
        // Without the spin the choices that follow it are offered at once.
        var afterSpin = !spinAvailable;
        OffersReplay = !isWin || afterSpin;
        OffersHome = !isWin || afterSpin;
        OffersNext = isWin && afterSpin && battle != null && LevelExists(battle, battle.currentMapOrder + 1);
        ApplyButtons();
        OfferReplay();
        ShowEarnCoin();
    }

    /// <summary>Writes the battle just played to the replays folder and says where; the button then rests.</summary>
    public void ClickSaveReplay()
    {
        var recorder = IBattleRecorder.Of(World);
        if (!IsShown || btnSaveReplay is not { Interactable: true } || recorder is not { CanSave: true }) return;
        SoundContronller.instane(World)?.PlayClick();
        btnSaveReplay.Interactable = false;
        try
        {
            var path = recorder.Save();
            if (label_savedReplay != null) label_savedReplay.Text = "Saved " + Path.GetFileName(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replay could not be saved: {e.Message}");
            if (label_savedReplay != null) label_savedReplay.Text = "The replay could not be saved";
        }
    }

    private void OfferReplay()
    {
        var recorder = IBattleRecorder.Of(World);
        // A replay being watched, or a battle that cannot be played again from its start, offers none.
        btnSaveReplay?.SetActive(recorder is { CanSave: true });
        if (btnSaveReplay != null) btnSaveReplay.Interactable = true;
        if (label_savedReplay != null) label_savedReplay.Text = "";
    }

    /// <summary>Fills the mission rows and totals, and pays the mission coins unless this battle's were paid already.</summary>
    public void ShowEarnCoin()
    {
        var battle = StickmanLamChoVui.instance(World);
        var factor = isWin ? 1f : DefeatFactor;
        var missions = ingameMissionController?.ingameMissions;
        var sum = 0;
        for (var i = 0; i < earnCoins.Count; i++)
        {
            var row = earnCoins[i];
            if (missions == null || i >= missions.Count)
            {
                row.SetActive(false);
                continue;
            }

            row.SetActive(true);
            var mission = missions[i];
            var complete = mission.IsCompleted;
            var coins = (int)(mission.Reward * factor);
            row.ShowEarnCoin(complete, mission.Description, coins);
            if (complete) sum += coins;
        }

        var pickup = (int)MathF.Round(battle?.totalPickUpCoin ?? 0f);
        Shown = (sum, pickup, sum + pickup);
        if (label_CoinPickUp != null) label_CoinPickUp.Text = pickup.ToString(CultureInfo.InvariantCulture);
        if (label_totalEarnCOin != null) label_totalEarnCOin.Text = (sum + pickup).ToString(CultureInfo.InvariantCulture);

        PaidMissionCoins = 0;
        if (ingameMissionController == null || ingameMissionController.RewardsPaid) return;
        ingameMissionController.RewardsPaid = true;
        PaidMissionCoins = sum;
        // One write, so the reward is kept even if the game stops on this screen; picked-up coins were paid as collected.
        if (battle?.dataInventory != null) battle.dataInventory.Coin += sum;
        else DataPlayer.Coin += sum;
        battle?.OnEarnCoin(sum + pickup);
    }

    /// <summary>The lucky spin, from either panel.</summary>
    public void ClickLuckySpin()
    {
        if (!IsShown || !OffersSpin || victoryUI == null) return;
        victoryUI.Show(isWin);
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>After the spin: replay, next and home are offered, the spin no more.</summary>
    public void AfterSpin()
    {
        OffersSpin = false;
        OffersReplay = true;
        OffersHome = true;
        var battle = StickmanLamChoVui.instance(World);
        OffersNext = isWin && battle != null && LevelExists(battle, battle.currentMapOrder + 1);
        ApplyButtons();
    }

    public void ClickPlayAgain()
    {
        if (!IsShown || !OffersReplay) return;
        var battle = StickmanLamChoVui.instance(World);
        if (battle == null) return;
        Restart(battle, battle.currentMapOrder);
    }

    public void ClickPlayNextMap()
    {
        if (!IsShown || !OffersNext) return;
        var battle = StickmanLamChoVui.instance(World);
        if (battle == null) return;
        Restart(battle, battle.currentMapOrder + 1);
    }

    /// <summary>Leaves the ended battle for the main menu.</summary>
    public void ClickHome()
    {
        if (!IsShown || !OffersHome) return;
        VEYBridge.instance(World)?.ShowInterstitial();
        SoundContronller.instane(World)?.PlayClick();
        Hide();
        ingameUI?.Hide();
        var battle = StickmanLamChoVui.instance(World);
        battle?.DestroyAll();
        mainMenuUI?.Show();
        if (battle == null) return;
        battle.StopCoroutine(battle.corouEndGame);
        battle.corouEndGame = null;
    }

    protected override void OnDestroy() => panel?.Parent?.Remove(panel);

    private void Restart(StickmanLamChoVui battle, int level)
    {
        VEYBridge.instance(World)?.ShowInterstitial();
        SoundContronller.instane(World)?.PlayClick();
        Hide();
        ingameUI?.Show();
        battle.LoadMap(level);
    }

    private void EnsureRows()
    {
        for (var i = earnCoins.Count; i < IngameMissionController.MissionCount; i++) earnCoins.Add(new EndGameEarnCoinUI("MissionRow" + (i + 1)));
    }

    private bool LevelExists(StickmanLamChoVui battle, int level) =>
        level >= 1 && (levelTotal <= 0 || level <= levelTotal)
        && StickmanLamChoVui.MapOrderToGroup(level) + DataPlayer.ArenaVariants <= battle.mapPrefab.Length;

    private void ApplyButtons()
    {
        btnVictory_Spin?.SetActive(OffersSpin);
        btnVictory_PlayAgain?.SetActive(OffersReplay);
        btnVictory_PlayNext?.SetActive(OffersNext);
        btnVictory_home?.SetActive(OffersHome);
        btnLose_PlayAgain?.SetActive(OffersReplay);
        btnLoseSpin?.SetActive(OffersSpin);
        btnLose_home?.SetActive(OffersHome);
        Centre(_gridVictory);
        Centre(gridLose);
    }

    private static void Centre(Grid? grid)
    {
        if (grid == null) return;
        grid.Reposition();
        grid.LocalPosition = new Vector2(-grid.Width * 0.5f, 250f - grid.Height * 0.5f);
    }

    private static Button Cell(Grid grid, string text, Color color, Action onClick)
    {
        var button = new Button(text, new Vector2(160f, 64f), 28f);
        button.SetColors(color);
        button.Clicked += _ => onClick();
        return grid.Add(button);
    }

    private static Label Total(Widget card, string caption, float y, float size, Color color)
    {
        card.Add(new Label(caption, size * 0.85f, caption)
        {
            Anchor = Anchor.Center, Pivot = new Vector2(0f, 0.5f), LocalPosition = new Vector2(-290f, y), Alignment = TextAlignment.Left,
            Effect = TextEffect.Shadow, Color = Color.FromBytes(220, 220, 230),
        });
        card.Add(new Sprite(ShapeSet.Coin, caption + " coin") { Size = new Vector2(size, size), LocalPosition = new Vector2(292f, y), Color = CardWidgets.Gold });
        return card.Add(new Label("0", size, caption + " amount")
        {
            Pivot = new Vector2(1f, 0.5f), LocalPosition = new Vector2(266f, y), Alignment = TextAlignment.Right, Effect = TextEffect.Shadow, Color = color,
        });
    }
}
