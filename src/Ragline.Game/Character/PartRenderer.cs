using System.Numerics;
using Ragline.Engine.Core;

namespace Ragline.Game.Character;

/// <summary>
/// One drawn limb: a line strip through the world positions of its body-part markers. Stand-in until the
/// engine has line renderers: it keeps the strip's points up to date for whoever draws them.
/// </summary>
public class PartRenderer : Component
{
    private Vector3[] _points = [];

    /// <summary>The markers the line passes through, in order.</summary>
    public Transform[] transforms = [];

    /// <summary>Points of the strip, world, refreshed after every frame's updates.</summary>
    public ReadOnlySpan<Vector3> Points => _points;

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_points.Length != transforms.Length) _points = new Vector3[transforms.Length];
        for (var i = 0; i < transforms.Length; i++) _points[i] = transforms[i].Position;
    }
}
