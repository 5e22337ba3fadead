using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;

namespace Ragline.Game.Screens;

/// <summary>
/// A switch between full screens behind the black curtain: the curtain runs for its whole time and the switch
/// is made at its middle, in real time (so it also works while the game is paused). While one is on its way a
/// second is refused, so a double tap or a held key does not switch twice.
/// </summary>
public sealed class CurtainSwitch
{
    private readonly Component _owner;
    private Routine? _running;

    public CurtainSwitch(Component owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
    }

    /// <summary>True from a started switch until it has been made.</summary>
    public bool Pending => _running is { IsDone: false };

    /// <summary>Runs the curtain and <paramref name="atMiddle"/> half-way through it; false (and nothing done) while another is pending.</summary>
    public bool Start(Action atMiddle)
    {
        ArgumentNullException.ThrowIfNull(atMiddle);
        if (Pending) return false;
        var top = TopPanelUI.instance(_owner.World);
        if (top == null)
        {
            atMiddle();
            return true;
        }

        top.ShowBlackPurdah(top.delayBlackPurdah);
        _running = _owner.StartCoroutine(IeSwitch(top.delayBlackPurdah * 0.5f, atMiddle));
        return true;
    }

    private IEnumerator IeSwitch(float seconds, Action atMiddle)
    {
        yield return new WaitForSecondsRealtime(seconds);
        _running = null;
        atMiddle();
    }
}
