using Ragline.Game.Audio;

namespace Ragline.Game.Screens;

/// <summary>
/// A full screen reached from the main menu: shown with the currency counters up and the fight behind the menus
/// quiet, and left for the menu by its back button or Escape.
/// </summary>
public abstract class MenuScreen : GameUI
{
    public override void Show()
    {
        base.Show();
        DiamondCoinUI.instance(World)?.Show();
        QuietShowcase(true);
    }

    public override void Hide()
    {
        QuietShowcase(false);
        base.Hide();
    }

    /// <summary>Back to the main menu.</summary>
    public void ClickBack()
    {
        if (!IsShown) return;
        SoundContronller.instane(World)?.PlayClick();
        Hide();
        MainMenuUI.instance(World)?.Show();
    }

    private void QuietShowcase(bool quiet)
    {
        var sound = SoundContronller.instane(World);
        if (sound != null) sound.canPlaySoundVisualEffect = !quiet;
    }
}
