using System.Numerics;

namespace Ragline.Engine.UI;

public partial class ScrollView
{
    /// <summary>How far ahead a flick's speed carries the choice of page or child, in seconds.</summary>
    private const float ProjectionSeconds = 0.15f;

    public int PageCount
    {
        get
        {
            var page = PageLength;
            var content = Movement == ScrollMovement.Vertical ? Content.Size.Y : Content.Size.X;
            return Math.Max(1, (int)MathF.Ceiling(content / page - 0.01f));
        }
    }

    private float PageLength
    {
        get
        {
            var view = ActualSize == Vector2.Zero ? Size : ActualSize;
            var length = _pageSize > 0f ? _pageSize : Movement == ScrollMovement.Vertical ? view.Y : view.X;
            return MathF.Max(1f, length);
        }
    }

    /// <summary>Scrolls to page <paramref name="page"/> (clamped to the pages there are) and reports it.</summary>
    public void GoToPage(int page, bool instant = false)
    {
        page = Math.Clamp(page, 0, PageCount - 1);
        var along = -page * PageLength;
        var target = Movement == ScrollMovement.Vertical ? new Vector2(Offset.X, along) : new Vector2(along, Offset.Y);
        Choose(ClampToContent(target), page, instant);
    }

    /// <summary>Scrolls so that <paramref name="child"/>'s centre meets the view's centre, and reports its index among the snap container's children.</summary>
    public void CenterOn(Widget child, bool instant = false)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (!child.IsDescendantOf(Content)) throw new ArgumentException("The child is not inside this scroll view's content.", nameof(child));
        var index = IndexInSnapContainer(child);
        Choose(Offset + ShiftToCentre(child), index, instant);
    }

    private void SnapToPage(Vector2 projected)
    {
        var along = Movement == ScrollMovement.Vertical ? projected.Y : projected.X;
        GoToPage((int)MathF.Round(-along / PageLength));
    }

    private void SnapToChild(Vector2 projected)
    {
        // The child nearest the centre once the projected motion is applied.
        var motion = projected - Offset;
        Widget? best = null;
        var bestDistance = float.MaxValue;
        var index = -1;
        var i = 0;
        for (var k = 0; k < SnapContainer.ChildCount; k++)
        {
            var c = SnapContainer.GetChild(k);
            if (!c.Active) continue;
            var d = (ShiftToCentre(c) - motion).LengthSquared();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = c;
                index = i;
            }

            i++;
        }

        if (best == null) return;
        Choose(Offset + ShiftToCentre(best), index, false);
    }

    /// <summary>The content shift (reference pixels) that brings the child's centre to the view's centre, from the last layout.</summary>
    private Vector2 ShiftToCentre(Widget child)
    {
        var r = child.LocalRect;
        var centreScreen = child.LocalToScreen(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
        if (!TryScreenToLocal(centreScreen, out var centre)) return Vector2.Zero;
        var view = LocalRect;
        var viewCentre = new Vector2(view.X + view.Width * 0.5f, view.Y + view.Height * 0.5f);
        return Restrict(viewCentre - centre);
    }

    private int IndexInSnapContainer(Widget child)
    {
        var i = 0;
        for (var k = 0; k < SnapContainer.ChildCount; k++)
        {
            var c = SnapContainer.GetChild(k);
            if (!c.Active) continue;
            if (c == child || child.IsDescendantOf(c)) return i;
            i++;
        }

        return -1;
    }

    private void Choose(Vector2 target, int index, bool instant)
    {
        _velocity = Vector2.Zero;
        CurrentIndex = index;
        if (instant)
        {
            Content.LocalPosition = target;
            _snapping = false;
        }
        else
        {
            SnapTo(target);
        }

        Centered?.Invoke(this, index);
    }
}
