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

    /// <summary>The pause panel the settings button opens until the settings screen exists.</summary>
    public PauseUI? settingUI;

    public int ShowMissionCalls { get; private set; }

    public int RevivalOffers { get; private set; }

    /// <summary>The result shown by the last <see cref="EndGame"/>; none before.</summary>
    public bool? ShownResult { get; private set; }

    public (int Old, int New, int Max) LastPow { get; private set; }

    public (bool Skill1, bool Skill2, bool Skill3) LastAffordable { get; private set; }

    protected override void Awake()
    {
        // The battle screen is up from the scene's start; the battle opens straight into it.
        base.Show();
    }

    protected override void OnDestroy()
    {
        if (panel != null) panel.Parent?.Remove(panel);
    }

    public override void Show()
    {
        base.Show();
        ShownResult = null;
        StopGauge();
        SetGauge(0f, 0);
        OnCheckPow(false, false, false);
        // The counters stay up in battle: there is no menu yet to see them on.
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

    /// <summary>Stops game time and opens the settings (for now the pause panel).</summary>
    public void ClickSetting()
    {
        if (settingUI != null) settingUI.Pause();
        else World.Time.TimeScale = 0f;
    }
}
