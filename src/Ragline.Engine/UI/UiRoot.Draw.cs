/*
 * Draws the widget tree in two passes over one shared canvas: first the tree from Screen without
 * the widgets marked on top, then those widgets with their subtrees. The focus ring comes last.
 * The canvas has a draw list only between Begin and End.
 */
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

public sealed partial class UiRoot
{
    /// <summary>
    /// In step with Widget.DrawOnTop: both are changed together, and the flag keeps a widget from
    /// being listed twice. Later entries draw over earlier ones.
    /// </summary>
    private readonly List<Widget> _onTop = new();

    /// <summary>Lays the tree out and appends it to <paramref name="list"/> (which the caller clears). Allocates nothing when nothing changed.</summary>
    public void Draw(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Layout();
        Canvas.Begin(list);
        try
        {
            DrawTree(list, Screen, true);
            for (var i = 0; i < _onTop.Count; i++)
            {
                var w = _onTop[i];
                // A listed widget may have been deactivated or moved to another root since; it is
                // skipped but stays listed until EndOnTop.
                if (w.ActiveInHierarchy && w.Root == this) DrawTree(list, w, false);
            }

            DrawFocusRing(list);
        }
        finally
        {
            Canvas.End();
        }
    }

    /// <summary>Draws <paramref name="widget"/> after everything else, out of any clipping (a dragged item).</summary>
    internal void BeginOnTop(Widget widget)
    {
        if (widget.DrawOnTop) return;
        widget.DrawOnTop = true;
        _onTop.Add(widget);
    }

    internal void EndOnTop(Widget widget)
    {
        if (!widget.DrawOnTop) return;
        widget.DrawOnTop = false;
        _onTop.Remove(widget);
    }

    private void DrawTree(DrawList list, Widget w, bool skipOnTop)
    {
        // Returning here leaves out the whole subtree, not just this widget.
        if (w.WorldAlpha <= 0f || (skipOnTop && w.DrawOnTop)) return;
        // The canvas holds one widget's matrix and alpha at a time, so this must precede OnDraw,
        // and OnDraw must finish before the children replace them.
        Canvas.SetWidget(w);
        try
        {
            w.OnDraw(Canvas);
        }
        catch (Exception e)
        {
            // A failing widget is logged and the walk goes on, so its children and siblings still
            // draw.
            Log.Exception(e);
        }

        var clip = w.ClipsChildrenInternal;
        if (clip) list.BeginClip(w.ScreenBounds);
        var order = w.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (c.Active) DrawTree(list, c, skipOnTop);
        }

        if (clip) list.EndClip();
    }
}
