using System.Collections;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Engine.UI;

namespace Ragline.Game.Screens;

/// <summary>
/// The base of every screen: a component that owns one root panel of the widget layer and shows or hides it.
/// Screens live in the game scene beside the battle manager and are switched by their panel, never by loading
/// a scene. A screen without a panel (a headless battle) still keeps <see cref="IsShown"/>.
/// </summary>
public abstract class GameUI : Component
{
    private Routine? _delayed;

    /// <summary>The screen's root panel; null when the scene runs without a widget layer.</summary>
    public Panel? panel;

    /// <summary>True while the screen is on.</summary>
    public bool IsShown { get; private set; }

    public virtual void Show()
    {
        StopCoroutine(_delayed);
        _delayed = null;
        IsShown = true;
        panel?.SetActive(true);
    }

    public virtual void Hide()
    {
        StopCoroutine(_delayed);
        _delayed = null;
        IsShown = false;
        panel?.SetActive(false);
    }

    /// <summary>Shows the screen after <paramref name="seconds"/> of scaled time.</summary>
    public void DelayShow(float seconds)
    {
        StopCoroutine(_delayed);
        _delayed = StartCoroutine(IeDelay(seconds, true));
    }

    /// <summary>Hides the screen after <paramref name="seconds"/> of scaled time.</summary>
    public void DelayHide(float seconds)
    {
        StopCoroutine(_delayed);
        _delayed = StartCoroutine(IeDelay(seconds, false));
    }

    private IEnumerator IeDelay(float seconds, bool show)
    {
        yield return new WaitForSeconds(seconds);
        _delayed = null;
        if (show) Show();
        else Hide();
    }
}
