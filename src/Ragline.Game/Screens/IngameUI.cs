using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

/// <summary>
/// The battle screen: the power gauge, the three skill buttons with their costs and locks, the level's
/// mission lines and the settings button. Without a widget layer (a headless battle) it keeps the same state
/// without drawing. The revival offer and the end of the battle open their own screens.
/// </summary>
public partial class IngameUI : GameUI
{
    public RevivalUI? revivalUI;
    public EndGameUI? endGameUI;

    public IngameMissionController? ingameMissionController;

    public ShowDamage? showDamage;

    public SliderLevel? sliderLevel;

    /// <summary>The settings screen the settings button (or Escape) opens with game time stopped.</summary>
    public SettingUI? settingUI;

    /// <summary>The stickman whose weapon the skill buttons follow where there is no battle (the tutorial).</summary>
    public Character.CharacterInformation? followedPlayer;

    public int ShowMissionCalls { get; private set; }

    public int RevivalOffers { get; private set; }

    /// <summary>The result shown by the last <see cref="EndGame"/>; none before.</summary>
    public bool? ShownResult { get; private set; }

    public (int Old, int New, int Max) LastPow { get; private set; }

    public (bool Skill1, bool Skill2, bool Skill3) LastAffordable { get; private set; }

    protected override void Awake()
    {
        // Up from the scene's start; the main menu, shown on creation, takes its place.
        base.Show();
    }

    protected override void OnDestroy()
    {
        if (panel != null) panel.Parent?.Remove(panel);
    }

    public override void Show()
    {
        base.Show();
        MainMenuUI.instance(World)?.Hide();
        ShownResult = null;
        StopGauge();
        SetGauge(0f, 0);
        OnCheckPow(false, false, false);
        // The counters stay up in battle: the coins picked up fly to them.
        DiamondCoinUI.instance(World)?.Show();
        (showDamage ??= GetComponent<ShowDamage>())?.DestroyAllShowDamage();
        var sound = SoundContronller.instane(World);
        if (sound == null) return;
        sound.PlayInGameMusic();
        sound.canPlaySoundVisualEffect = true;
    }

    /// <summary>Sets each mission line to the description of the level's mission of that slot.</summary>
    public void ShowMission()
    {
        ShowMissionCalls++;
        for (var i = 0; i < MissionSlots; i++) SetMissionLine(i, MissionDescription(i));
    }

    /// <summary>Opens the revival offer.</summary>
    public void OnRevival()
    {
        RevivalOffers++;
        revivalUI?.Show();
    }

    /// <summary>Hides the battle screen and shows the end of the battle.</summary>
    public void EndGame(bool isWin)
    {
        Hide();
        ShownResult = isWin;
        endGameUI?.Show(isWin);
    }

    /// <summary>Stops game time and opens the settings with the battle's buttons.</summary>
    public void ClickSetting()
    {
        if (settingUI == null)
        {
            World.Time.TimeScale = 0f;
            return;
        }

        if (settingUI.IsShown) return;
        settingUI.ShowInBattle();
        SoundContronller.instane(World)?.PlayClick();
    }
}
