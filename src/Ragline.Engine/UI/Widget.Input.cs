using System.Numerics;

namespace Ragline.Engine.UI;

public partial class Widget
{
    /// <summary>A touch that hit this widget first went down. The widget keeps the touch until it ends.</summary>
    protected internal virtual void OnPointerDown(int touchId, Vector2 screen)
    {
    }

    /// <summary>A touch this widget holds moved (screen pixels).</summary>
    protected internal virtual void OnPointerMove(int touchId, Vector2 screen, Vector2 screenDelta)
    {
    }

    /// <summary>A touch this widget holds ended; <paramref name="inside"/> is whether it ended over this widget.</summary>
    protected internal virtual void OnPointerUp(int touchId, Vector2 screen, bool inside)
    {
    }

    /// <summary>A touch this widget holds was taken away (by a scroll view, a deactivation or the platform).</summary>
    protected internal virtual void OnPointerCancel(int touchId)
    {
    }

    /// <summary>Whether a drag of a touch this widget holds should go to an enclosing scroll view instead.</summary>
    protected internal virtual bool YieldsDragToScrollView => false;
}
