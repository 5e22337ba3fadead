using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Game.Match;

namespace Ragline.Game.Screens;

/// <summary>
/// The in-battle screen. Stand-in: records what the battle tells it. The revival offer has no screen
/// yet: it counts down as the real one would and ends the battle as lost unless <see cref="AcceptRevival"/>
/// is called first (what a finished rewarded video would do).
/// </summary>
public class IngameUI : Component
{
    /// <summary>Seconds of scaled time the revival offer stands before the battle is lost.</summary>
    public const float RevivalCountdown = 5f;

    private Routine? _revivalCountdown;

    public bool IsShown { get; private set; } = true;

    public int ShowMissionCalls { get; private set; }

    public int RevivalOffers { get; private set; }

    /// <summary>True while the revival offer counts down.</summary>
    public bool RevivalOffered => _revivalCountdown is { IsDone: false };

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

    /// <summary>Opens the revival offer and starts its countdown.</summary>
    public void OnRevival()
    {
        RevivalOffers++;
        StopCoroutine(_revivalCountdown);
        _revivalCountdown = StartCoroutine(IeRevivalCountdown());
    }

    /// <summary>Takes the offer: the countdown stops and the player comes back.</summary>
    public void AcceptRevival()
    {
        if (!RevivalOffered) return;
        StopCoroutine(_revivalCountdown);
        _revivalCountdown = null;
        StickmanLamChoVui.instance(World)?.Revival();
    }

    /// <summary>Shows the end of the battle.</summary>
    public void EndGame(bool isWin)
    {
        StopCoroutine(_revivalCountdown);
        _revivalCountdown = null;
        IsShown = false;
        ShownResult = isWin;
    }

    private IEnumerator IeRevivalCountdown()
    {
        yield return new WaitForSeconds(RevivalCountdown);
        _revivalCountdown = null;
        StickmanLamChoVui.instance(World)?.EndGame(false);
    }
}
