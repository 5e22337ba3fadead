using Ragline.Engine.Tweening;
using Ragline.Engine.UI;

namespace Ragline.Game.Screens;

/// <summary>One hint of the tutorial: a plate naming a control and its keys, popped up by its scale tween.</summary>
public sealed class TutorialHint
{
    public TutorialHint(Widget root, Vector2Tween tween)
    {
        Root = root;
        this.tween = tween;
    }

    public Widget Root { get; }

    /// <summary>Grows the hint from nothing to its size.</summary>
    public readonly Vector2Tween tween;

    public void SetActive(bool active) => Root.SetActive(active);
}
