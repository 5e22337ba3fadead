using Ragline.Engine.Core;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Services;

namespace Ragline.Game.Screens;

/// <summary>
/// The settings: the sound, music and damage-number switches, saved as soon as they change. Opened in a
/// battle it stops game time and also offers resume, the level selection and home; leaving the battle from
/// here clears the arena without ending the battle, so nothing is paid. Escape (or its X) closes it.
/// </summary>
public partial class SettingUI : GameUI
{
    public IngameUI? ingameUI;
    public SelectLevelUI? selectLevelUI;
    public MainMenuUI? mainMenuUI;
    public Controls.ControlsUI? controlsUI;

    /// <summary>What Home does where there is no battle to leave (a versus match's way back to the menu); Levels is not offered then.</summary>
    public Action? leave;

    private CurtainSwitch? _switch;

    /// <summary>True while shown over a battle (with its battle buttons).</summary>
    public bool InBattle { get; private set; }

    private CurtainSwitch Switch => _switch ??= new CurtainSwitch(this);

    protected override void Awake()
    {
        base.Hide();
        UpdateButton();
    }

    protected override void OnDestroy()
    {
        panel?.Parent?.Remove(panel);
        // Time must not stay stopped by a settings screen that is gone.
        if (IsShown) World.Time.TimeScale = 1f;
    }

    /// <summary>Over a battle: game time stops and the resume, level-selection and home buttons show.</summary>
    public void ShowInBattle()
    {
        if (IsShown) return;
        World.Time.TimeScale = 0f;
        Open(true);
    }

    /// <summary>Over the main menu: the switches only.</summary>
    public void ShowFromMenu()
    {
        if (IsShown) return;
        Open(false);
    }

    /// <summary>Each switch shows its saved setting.</summary>
    public void UpdateButton()
    {
        SetSwitch(toggleSound, DataPlayer.Sound);
        SetSwitch(toggleMusic, DataPlayer.Music);
        SetSwitch(toggleShowDamage, DataPlayer.ShowDamage);
    }

    public void ClickSound()
    {
        DataPlayer.Sound = !DataPlayer.Sound;
        UpdateButton();
        SoundContronller.instane(World)?.PlayClick();
    }

    public void ClickMusic()
    {
        DataPlayer.Music = !DataPlayer.Music;
        UpdateButton();
        var sound = SoundContronller.instane(World);
        if (sound != null)
        {
            // The running track follows the switch at once.
            if (!DataPlayer.Music) sound.StopPlayMusic();
            else if (InBattle) sound.PlayInGameMusic();
            else sound.PlayBgMusic();
        }

        sound?.PlayClick();
    }

    public void ClickShowDamage()
    {
        DataPlayer.ShowDamage = !DataPlayer.ShowDamage;
        UpdateButton();
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Closes the settings; game time runs again.</summary>
    /// <summary>The controls list over the settings.</summary>
    public void ClickControls()
    {
        if (!IsShown || controlsUI == null) return;
        SoundContronller.instane(World)?.PlayClick();
        controlsUI.Show();
    }

    public void ClickClose()
    {
        if (!IsShown || Switch.Pending) return;
        Hide();
        SoundContronller.instane(World)?.PlayClick();
    }

    public override void Hide()
    {
        base.Hide();
        InBattle = false;
        World.Time.TimeScale = 1f;
    }

    /// <summary>Leaves the battle for the main menu behind the curtain, paying nothing.</summary>
    public void ClickHome() => Leave(toLevelSelection: false);

    /// <summary>Leaves the battle for the level selection behind the curtain, paying nothing.</summary>
    public void ClickSelectLevel() => Leave(toLevelSelection: true);

    private void Open(bool inBattle)
    {
        InBattle = inBattle;
        UpdateButton();
        btnCancel?.SetActive(inBattle);
        btnSelectLevel?.SetActive(inBattle && leave == null);
        btnHome?.SetActive(inBattle);
        btnDone?.SetActive(!inBattle);
        Show();
    }

    private void Leave(bool toLevelSelection)
    {
        if (!IsShown || !InBattle) return;
        if (!Switch.Start(() => LeaveBattle(toLevelSelection))) return;
        VEYBridge.instance(World)?.ShowInterstitial();
        SoundContronller.instane(World)?.PlayClick();
    }

    private void LeaveBattle(bool toLevelSelection)
    {
        Hide();
        if (leave != null)
        {
            leave();
            return;
        }

        ingameUI?.Hide();
        var battle = StickmanLamChoVui.instance(World);
        if (battle != null)
        {
            battle.DestroyAll();
            battle.StopCoroutine(battle.corouEndGame);
            battle.corouEndGame = null;
        }

        selectLevelUI?.Hide();
        if (toLevelSelection) selectLevelUI?.Show();
        else mainMenuUI?.Show();
    }
}
