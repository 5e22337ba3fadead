using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Engine.UI;

public partial class Widget
{
    private Matrix3x2 _world = Matrix3x2.Identity;
    private Vector2 _actualSize;
    private float _worldAlpha = 1f;

    /// <summary>Local reference pixels to screen pixels, as of the last layout.</summary>
    public Matrix3x2 WorldMatrix => _world;

    /// <summary>The size used by the last layout (the parent's size for <see cref="Anchor.Fill"/>).</summary>
    public Vector2 ActualSize => _actualSize;

    /// <summary>Alpha times every ancestor's alpha, as of the last layout.</summary>
    public float WorldAlpha => _worldAlpha;

    /// <summary>This widget's rectangle in its own space: the pivot is at the origin.</summary>
    public RectF LocalRect => new(-_pivot.X * _actualSize.X, -_pivot.Y * _actualSize.Y, _actualSize.X, _actualSize.Y);

    /// <summary>Screen pixels per reference pixel along this widget's x axis, as of the last layout.</summary>
    public float PixelScale => MathF.Sqrt(_world.M11 * _world.M11 + _world.M12 * _world.M12);

    /// <summary>Draw position among all widgets in the last layout; later draws on top.</summary>
    internal int DrawIndex { get; private set; } = -1;

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, _world);

    /// <summary>The local point under a screen point; false when the widget is collapsed (scale 0).</summary>
    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(_world, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screen) => TryScreenToLocal(screen, out var p) && LocalRect.Contains(p);

    /// <summary>Axis-aligned screen bounds of the turned, scaled rectangle.</summary>
    public RectF ScreenBounds
    {
        get
        {
            var r = LocalRect;
            var a = LocalToScreen(new Vector2(r.X, r.Y));
            var b = LocalToScreen(new Vector2(r.Right, r.Y));
            var c = LocalToScreen(new Vector2(r.Right, r.Bottom));
            var d = LocalToScreen(new Vector2(r.X, r.Bottom));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    internal static Vector2 AnchorFraction(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => new Vector2(0f, 0f),
        Anchor.Top => new Vector2(0.5f, 0f),
        Anchor.TopRight => new Vector2(1f, 0f),
        Anchor.Left => new Vector2(0f, 0.5f),
        Anchor.Right => new Vector2(1f, 0.5f),
        Anchor.BottomLeft => new Vector2(0f, 1f),
        Anchor.Bottom => new Vector2(0.5f, 1f),
        Anchor.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };

    internal void LayoutTree(UiRoot root, in Matrix3x2 parentWorld, RectF parentRect, float parentAlpha, ref int drawIndex)
    {
        try
        {
            OnLayout(root);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        var parentMin = new Vector2(parentRect.X, parentRect.Y);
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        Vector2 anchorPoint;
        if (Anchor == Anchor.Fill)
        {
            _actualSize = parentSize;
            anchorPoint = parentMin + _pivot * parentSize;
        }
        else
        {
            _actualSize = _size;
            anchorPoint = parentMin + AnchorFraction(Anchor) * parentSize;
        }

        var local = Matrix3x2.CreateScale(LayoutScale)
                    * Matrix3x2.CreateRotation(_rotation * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(anchorPoint + LocalPosition);
        _world = local * parentWorld;
        _worldAlpha = parentAlpha * _alpha;
        DrawIndex = drawIndex++;
        root.NoteLaidOut(this);

        var order = DrawOrder;
        var rect = LocalRect;
        for (var i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (c.Active) c.LayoutTree(root, _world, rect, _worldAlpha, ref drawIndex);
        }

        try
        {
            OnChildrenLaidOut(root);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Lays out the screen widget itself: the root's whole virtual screen.</summary>
    internal void LayoutAsScreen(UiRoot root, float scale, Vector2 virtualSize, ref int drawIndex)
    {
        _pivot = Vector2.Zero;
        _size = virtualSize;
        LayoutTree(root, Matrix3x2.CreateScale(scale), new RectF(0, 0, virtualSize.X, virtualSize.Y), 1f, ref drawIndex);
    }

    internal bool ClipsChildrenInternal => ClipsChildren;

    /// <summary>Drawn after the whole tree and out of any clipping, while the root lists it (a dragged item).</summary>
    internal bool DrawOnTop { get; set; }

    internal void UpdateTree(float scaledDelta, float unscaledDelta)
    {
        try
        {
            OnUpdate(scaledDelta, unscaledDelta);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        var order = DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (c.Active) c.UpdateTree(scaledDelta, unscaledDelta);
        }
    }
}
