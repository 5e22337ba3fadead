using System.Numerics;
using Ragline.Engine.Mathematics;

namespace Ragline.Engine.Rendering;

/// <summary>
/// A fading polyline behind a moving object: it records the object's world position every
/// <see cref="MinVertexDistance"/> and forgets each point <see cref="Lifetime"/> seconds (scaled) later.
/// The newest end uses the start width and colour, the oldest end the end values.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private const int Capacity = 256;

    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _times = new float[Capacity];
    private int _head;   // index of the oldest point
    private int _count;
    private float _time = 0.5f;
    private float _minVertexDistance = 0.1f;
    private float _startWidth = 0.1f;
    private float _endWidth;

    /// <summary>Seconds a point stays, scaled time. Default 0.5, greater than 0.</summary>
    public float Lifetime
    {
        get => _time;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _time = value;
        }
    }

    /// <summary>Least distance between recorded points, world units. Default 0.1, at least 0.</summary>
    public float MinVertexDistance
    {
        get => _minVertexDistance;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _minVertexDistance = value;
        }
    }

    /// <summary>Width at the object, world units. Default 0.1, at least 0.</summary>
    public float StartWidth
    {
        get => _startWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _startWidth = value;
        }
    }

    /// <summary>Width at the oldest point, world units. Default 0, at least 0.</summary>
    public float EndWidth
    {
        get => _endWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _endWidth = value;
        }
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Records new points while true; old ones still fade out. Default true.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Recorded points still alive.</summary>
    public int PositionCount => _count;

    /// <summary>Forgets every recorded point.</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected override void LateUpdate()
    {
        var now = Time.TimeSinceStart;
        while (_count > 0 && now - _times[_head] >= _time)
        {
            _head = (_head + 1) % Capacity;
            _count--;
        }

        if (!Emitting) return;
        var p = Transform.Position;
        if (_count > 0 && Vector3.DistanceSquared(p, _points[(_head + _count - 1) % Capacity]) < _minVertexDistance * _minVertexDistance)
            return;
        if (_count == Capacity)
        {
            _head = (_head + 1) % Capacity;
            _count--;
        }

        var i = (_head + _count) % Capacity;
        _points[i] = p;
        _times[i] = now;
        _count++;
    }

    internal override void Draw(in RenderContext context)
    {
        var live = Emitting ? _count + 1 : _count;
        if (live < 2) return;
        var view = context.View;
        var now = Time.TimeSinceStart;
        var list = context.List;
        var start = list.BeginPolyline();
        for (var k = 0; k < _count; k++)
        {
            var i = (_head + k) % Capacity;
            AddPoint(list, view, _points[i], Mathf.Clamp01((now - _times[i]) / _time));
        }

        if (Emitting) AddPoint(list, view, Transform.Position, 0f);
        list.EndPolyline(start);
    }

    private void AddPoint(DrawList list, in CameraView view, Vector3 world, float age)
    {
        var width = Mathf.LerpUnclamped(_startWidth, _endWidth, age) * view.PixelsPerUnit(view.DepthOf(world));
        list.AddPolylinePoint(view.Project(world), width, Color.LerpUnclamped(StartColor, EndColor, age));
    }
}
