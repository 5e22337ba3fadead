using Ragline.Engine.Core;

namespace Ragline.Game.Screens;

/// <summary>
/// The in-battle screen. Stand-in: records what the battle tells it; the revival offer and the end of the
/// battle open their own screens.
/// </summary>
public class IngameUI : Component
{
    public RevivalUI? revivalUI;
    public EndGameUI? endGameUI;

    public bool IsShown { get; private set; } = true;

    public int ShowMissionCalls { get; private set; }

    public int RevivalOffers { get; private set; }

    /// <summary>The result shown by the last <see cref="EndGame"/>; none before.</summary>
    public bool? ShownResult { get; private set; }

    public (int Old, int New, int Max) LastPow { get; private set; }

    public (bool Skill1, bool Skill2, bool Skill3) LastAffordable { get; private set; }

    public void Show()
    {
        IsShown = true;
        ShownResult = null;
    }

    public void Hide() => IsShown = false;

    public void ShowMission() => ShowMissionCalls++;

    public void OnPowChange(int oldPow, int newPow, int maxPow) => LastPow = (oldPow, newPow, maxPow);

    public void OnCheckPow(bool skill1, bool skill2, bool skill3) => LastAffordable = (skill1, skill2, skill3);

    /// <summary>Opens the revival offer.</summary>
    public void OnRevival()
    {
        RevivalOffers++;
        revivalUI?.Show();
    }

    /// <summary>Shows the end of the battle.</summary>
    public void EndGame(bool isWin)
    {
        IsShown = false;
        ShownResult = isWin;
        endGameUI?.Show(isWin);
    }
}
