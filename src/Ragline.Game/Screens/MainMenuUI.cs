using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens;

/// <summary>
/// The main menu, shown when the game scene starts: the game's name, Play (to the level selection), Settings,
/// the coin and diamond counters, and the screens still to come shown disabled. Escape asks whether to quit.
/// </summary>
public partial class MainMenuUI : GameUI
{
    /// <summary>Seconds after showing when the menu music starts and the showcase may make sounds again.</summary>
    public const float MusicDelay = 0.1f;

    public SettingUI? settingUI;
    public SelectLevelUI? selectLevelUI;
    public IngameUI? ingameUI;
    public QuitConfirmUI? quitConfirmUI;
    public BackgroundController? backgroundController;
    public DailyMissionController? dailyMissionController;
    public AchivementController? achivementController;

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
        dailyMissionController?.CheckMissions();
        achivementController?.CheckMissions();
        backgroundController?.SetBackground(1);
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

    /// <summary>Plays the tutorial again, in its own scene; it ends back at the loader, which opens this one.</summary>
    public void ClickTutorial()
    {
        if (!IsShown || Switch.Pending || !World.Scenes.Exists(GameLoader.TutorialScene)) return;
        SoundContronller.instane(World)?.PlayClick();
        World.Scenes.LoadAsync(GameLoader.TutorialScene);
    }

    /// <summary>Asks whether to quit the game.</summary>
    public void ClickQuit()
    {
        // Not once Play has been pressed: the question would stay over the level selection.
        if (!IsShown || quitConfirmUI == null || Switch.Pending) return;
        quitConfirmUI.Show();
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
