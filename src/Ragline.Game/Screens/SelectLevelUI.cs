using System.Globalization;
using Ragline.Engine.Core;
using Ragline.Game.Audio;
using Ragline.Game.Match;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens;

/// <summary>
/// The level selection: the levels in pages of nine, swiped (or turned with the arrows, the mouse wheel or the
/// dots) one page at a time, each level marked won, next or locked. Back (or Escape) returns to the main menu.
/// </summary>
public partial class SelectLevelUI : GameUI
{
    public MainMenuUI? mainMenuUI;
    public IngameUI? ingameUI;

    public GroupSelectLevel? currentGroup;

    private CurtainSwitch? _switch;

    public static SelectLevelUI? instance(World world) => world.Singletons.Get<SelectLevelUI>();

    /// <summary>The page on show, 0-based.</summary>
    public int CurrentPage => currentGroup?.indexOfGroup ?? 0;

    /// <summary>Taps on locked levels refused so far.</summary>
    public int RefusedTaps { get; private set; }

    private CurtainSwitch Switch => _switch ??= new CurtainSwitch(this);

    protected override void Awake()
    {
        if (World.Singletons.Replace(this) is { } older) Destroy(older);
        base.Hide();
    }

    protected override void OnDestroy()
    {
        World.Singletons.Clear(this);
        panel?.Parent?.Remove(panel);
    }

    /// <summary>Shows the pages with every level's mark refreshed, turned to the page of the level to play next.</summary>
    public override void Show()
    {
        base.Show();
        var unlocked = DataPlayer.CurrentPlayingMap;
        foreach (var group in groupSelectLevels)
        {
            foreach (var button in group.selectMapButtons) button.InstantiateMap(unlocked);
        }

        var page = Math.Clamp((unlocked - 1) / GroupSelectLevel.LevelsPerGroup, 0, Math.Max(0, groupSelectLevels.Count - 1));
        if (scrollViewMap != null) scrollViewMap.GoToPage(page, instant: true);
        else OnCentreScrollView(page);
        DiamondCoinUI.instance(World)?.Hide();
        var sound = SoundContronller.instane(World);
        if (sound != null) sound.canPlaySoundVisualEffect = false;
    }

    /// <summary>Starts level <paramref name="level"/> at once and, behind the curtain, swaps this screen for the battle screen.</summary>
    public void SelectMap(int level)
    {
        if (Switch.Pending) return;
        var battle = StickmanLamChoVui.instance(World);
        if (battle == null) return;
        // The showcase goes first: its fights stand where the battle's first arena will.
        VisualEffectController.instance(World)?.HideAll();
        battle.LoadMap(level);
        Switch.Start(ShowBattleScreen);
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>Leaves the menus for the battle screen now: the level selection and the menu go, the battle screen shows.</summary>
    public void ShowBattleScreen()
    {
        Hide();
        mainMenuUI?.Hide();
        if (ingameUI != null && !ingameUI.IsShown) ingameUI.Show();
    }

    /// <summary>Back to the main menu behind the curtain.</summary>
    public void ClickBack()
    {
        if (!IsShown || !Switch.Start(Back)) return;
        SoundContronller.instane(World)?.PlayClick();
    }

    /// <summary>The page <paramref name="page"/> (0-based) has come to rest: it is the current one and only its dot is lit.</summary>
    public void OnCentreScrollView(int page)
    {
        if (page < 0 || page >= groupSelectLevels.Count) return;
        currentGroup = groupSelectLevels[page];
        for (var i = 0; i < seeds.Count; i++) seeds[i].Lit = i == page;
    }

    /// <summary>A locked level was tapped: it does not start, and the pop-up says which level opens it.</summary>
    public void RefuseLocked(int level, int unlocked)
    {
        RefusedTaps++;
        SoundContronller.instane(World)?.PlayClick();
        PopUpUI.instance(World)?.PlayPopUp(string.Create(CultureInfo.InvariantCulture,
            $"Level {level} is locked. Win level {unlocked} to go on."));
    }

    /// <summary>Turns to page <paramref name="page"/> (0-based, held to the pages there are).</summary>
    public void TurnTo(int page)
    {
        if (scrollViewMap != null) scrollViewMap.GoToPage(page);
        else OnCentreScrollView(Math.Clamp(page, 0, Math.Max(0, groupSelectLevels.Count - 1)));
    }

    private void ClickPage(int page)
    {
        TurnTo(page);
        SoundContronller.instane(World)?.PlayClick();
    }

    private void Back()
    {
        var sound = SoundContronller.instane(World);
        if (sound != null) sound.canPlaySoundVisualEffect = true;
        Hide();
        mainMenuUI?.Show();
        ingameUI?.Hide();
    }
}
