using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens;

/// <summary>
/// The main menu, shown when the game scene starts: the game's name, Play (to the level selection), Settings,
/// the coin and diamond counters, the inventory, daily rewards and wiki, and the screens still to come shown
/// disabled. Escape asks whether to quit.
/// </summary>
public partial class MainMenuUI : GameUI
{
    /// <summary>Seconds after showing when the menu music starts and the showcase may make sounds again.</summary>
    public const float MusicDelay = 0.1f;

    public SettingUI? settingUI;
    public SelectLevelUI? selectLevelUI;
    public IngameUI? ingameUI;
    public QuitConfirmUI? quitConfirmUI;
    public Holdings.InventoryUI? inventoryUI;
    public Wiki.WikiUI? wikiUI;
    public Daily.DailyRewardUI? dailyRewardUI;
    public BackgroundController? backgroundController;
    public DailyMissionController? dailyMissionController;
    public AchivementController? achivementController;
    public Shop.ShopUI? shopUI;
    public Missions.DailyMissionUI? dailyMissionUI;
    public Missions.AchivementUI? achivementUI;

    private Routine? _music;
    private CurtainSwitch? _switch;

    public static MainMenuUI? instance(World world) => world.Singletons.Get<MainMenuUI>();

    private CurtainSwitch Switch => _switch ??= new CurtainSwitch(this);

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
        Show();
    }

    protected override void OnDestroy()
    {
        World.Singletons.Clear(this);
        panel?.Parent?.Remove(panel);
    }

    /// <summary>Shows the menu and the counters over the menu's backdrop, hides the battle screen; the music follows a moment later.</summary>
    public override void Show()
    {
        base.Show();
        var counters = DiamondCoinUI.instance(World);
        counters?.Show();
        // A battle's end pays its missions straight into the saved balance.
        counters?.Display();
        ingameUI?.Hide();
        dailyMissionController?.FlushOnline();
        achivementController?.FlushOnline();
        dailyMissionController?.CheckMissions();
        achivementController?.CheckMissions();
        shopUI?.UpdateChestTimers();
        backgroundController?.SetBackground(1);
        VisualEffectController.instance(World)?.Show();
        StopCoroutine(_music);
        _music = StartCoroutine(IeMusicSoon());
    }

    public override void Hide()
    {
        base.Hide();
        StopCoroutine(_music);
        _music = null;
        SoundContronller.instane(World)?.StopPlayMusic();
    }

    /// <summary>Play: the level selection, behind the curtain.</summary>
    public void ClickPlay1()
    {
        if (!IsShown || !Switch.Start(OpenLevels)) return;
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ClickPlay2() => SoundContronller.instane(World)?.PlayClick();

    /// <summary>The settings over the menu, without the battle's buttons.</summary>
    public void ClickSetting()
    {
        if (!IsShown || settingUI == null || Switch.Pending) return;
        settingUI.ShowFromMenu();
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>The inventory, behind the curtain.</summary>
    public void ClickInventory() => OpenBehindCurtain(inventoryUI);

    /// <summary>The wiki, behind the curtain.</summary>
    public void ClickWiki() => OpenBehindCurtain(wikiUI);

    /// <summary>The daily rewards, over the menu at once.</summary>
    public void ClickDailyReward()
    {
        if (!IsShown || dailyRewardUI == null || Switch.Pending) return;
        dailyRewardUI.Show();
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Plays the tutorial again, in its own scene; it ends back at the loader, which opens this one.</summary>
    public void ClickTutorial()
    {
        if (!IsShown || Switch.Pending || !World.Scenes.Exists(GameLoader.TutorialScene)) return;
        SoundContronller.instane(World)?.PlayClick();
        World.Scenes.LoadAsync(GameLoader.TutorialScene);
    }

    /// <summary>Local versus, in its own scene: its pick screen first; its Menu comes back through the loader.</summary>
    public void ClickVersus()
    {
        if (!IsShown || Switch.Pending || !World.Scenes.Exists(Content.VersusScene.Name)) return;
        SoundContronller.instane(World)?.PlayClick();
        World.Scenes.LoadAsync(Content.VersusScene.Name);
    }

    /// <summary>Asks whether to quit the game.</summary>
    public void ClickQuit()
    {
        // Not once Play has been pressed: the question would stay over the level selection.
        if (!IsShown || quitConfirmUI == null || Switch.Pending) return;
        quitConfirmUI.Show();
        SoundContronller.instane(World)?.PlayClick();
    }

    private void OpenBehindCurtain(GameUI? screen)
    {
        if (!IsShown || screen == null || !Switch.Start(() =>
            {
                Hide();
                screen.Show();
            }))
        {
            return;
        }

        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>The shop, over the menu.</summary>
    public void ClickShop() => Open(shopUI);

    public void ClickDailyMission() => Open(dailyMissionUI);

    public void ClickAchivement() => Open(achivementUI);

    private void Open(GameUI? screen)
    {
        if (!IsShown || screen == null || Switch.Pending) return;
        Hide();
        screen.Show();
        SoundContronller.instane(World)?.PlayClick();
    }

    private void OpenLevels()
    {
        Hide();
        selectLevelUI?.Show();
    }

    private IEnumerator IeMusicSoon()
    {
        yield return new WaitForSecondsRealtime(MusicDelay);
        _music = null;
        var sound = SoundContronller.instane(World);
        if (sound == null) yield break;
        sound.PlayBgMusic();
        sound.canPlaySoundVisualEffect = true;
    }
}
