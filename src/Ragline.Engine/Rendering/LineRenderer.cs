using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

/// <summary>
/// A smooth thick polyline through its points, drawn with round joins and caps. Width and colour go
/// from the start values at the first point to the end values at the last, by distance along the line.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count;
    private float _startWidth = 0.1f;
    private float _endWidth = 0.1f;

    /// <summary>Points in world space when true, else in the object's local space. Default true.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first. Default false.</summary>
    public bool Loop { get; set; }

    /// <summary>Width at the first point, world units. Default 0.1, at least 0.</summary>
    public float StartWidth
    {
        get => _startWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _startWidth = value;
        }
    }

    /// <summary>Width at the last point, world units. Default 0.1, at least 0.</summary>
    public float EndWidth
    {
        get => _endWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _endWidth = value;
        }
    }

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set
        {
            StartWidth = value;
            EndWidth = value;
        }
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        set
        {
            StartColor = value;
            EndColor = value;
        }
    }

    /// <summary>Number of points drawn; growing keeps the old points and adds zeros.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (var i = _count; i < value; i++) _positions[i] = Vector3.Zero;
            _count = value;
        }
    }

    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        return _positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)_count, nameof(index));
        _positions[index] = position;
    }

    /// <summary>Replaces every point; the count becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(_positions);
    }

    /// <summary>The points in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    public override Vector3 SortPoint
    {
        get
        {
            if (_count == 0) return Transform.Position;
            var sum = Vector3.Zero;
            for (var i = 0; i < _count; i++) sum += _positions[i];
            var center = sum / _count;
            return UseWorldSpace ? center : Transform.TransformPoint(center);
        }
    }

    internal override void Draw(in RenderContext context)
    {
        if (_count < 2) return;
        var view = context.View;
        var list = context.List;
        var toWorld = Transform.LocalToWorldMatrix;

        var total = 0f;
        var points = _count + (Loop ? 1 : 0);
        for (var i = 1; i < points; i++) total += Vector3.Distance(_positions[i % _count], _positions[i - 1]);

        var start = list.BeginPolyline();
        var along = 0f;
        for (var i = 0; i < points; i++)
        {
            var local = _positions[i % _count];
            if (i > 0) along += Vector3.Distance(local, _positions[i - 1]);
            var world = UseWorldSpace ? local : Vector3.Transform(local, toWorld);
            var t = total > 0f ? along / total : (float)i / (points - 1);
            var width = Mathf.LerpUnclamped(_startWidth, _endWidth, t) * view.PixelsPerUnit(view.DepthOf(world));
            list.AddPolylinePoint(view.Project(world), width, Color.LerpUnclamped(StartColor, EndColor, t));
        }

        list.EndPolyline(start);
    }
}
