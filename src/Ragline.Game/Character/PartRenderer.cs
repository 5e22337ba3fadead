using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Character;

/// <summary>
/// One drawn limb: a smooth line through the world positions of its body-part markers, refreshed after
/// every frame's updates.
/// </summary>
public class PartRenderer : Component
{
    private Vector3[] _points = [];

    /// <summary>The markers the line passes through, in order.</summary>
    public Transform[] transforms = [];

    /// <summary>The line drawn; found on this object on start when not wired.</summary>
    public LineRenderer? line;

    /// <summary>The line's colour when the limb started (the look it was authored with).</summary>
    public Color startMat = Color.White;

    public int sortingOrder = 1;

    /// <summary>Points of the line, world, as drawn this frame.</summary>
    public ReadOnlySpan<Vector3> Points => _points;

    protected override void Start()
    {
        line ??= GetComponent<LineRenderer>();
        if (line == null) return;
        line.UseWorldSpace = true;
        line.PositionCount = transforms.Length;
        line.SortingOrder = sortingOrder;
        startMat = line.StartColor;
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_points.Length != transforms.Length) _points = new Vector3[transforms.Length];
        for (var i = 0; i < transforms.Length; i++) _points[i] = transforms[i].Position;
        if (line == null) return;
        if (line.PositionCount != _points.Length) line.PositionCount = _points.Length;
        line.SetPositions(_points);
        line.Visible = true;
    }
}
