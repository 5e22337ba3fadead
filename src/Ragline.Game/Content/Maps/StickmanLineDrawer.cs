using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Rendering;
using Ragline.Game.Character;

namespace Ragline.Game.Content.Maps;

/// <summary>
/// Draws a stickman that does not draw itself yet: one line per limb strip through its markers and a disc
/// for the head, in the stickman's current colour. Does nothing on a stickman that already has line renderers.
/// </summary>
public sealed class StickmanLineDrawer : Component
{
    /// <summary>Width of a limb line, world units.</summary>
    public const float LineWidth = 0.16f;

    /// <summary>Diameter of the head disc, world units.</summary>
    public const float HeadSize = 0.7f;

    private CharacterRenderer? _source;
    private (PartRenderer Part, LineRenderer Line)[] _lines = [];
    private SpriteRenderer? _head;

    protected override void Start()
    {
        var info = GetComponent<CharacterInformation>();
        _source = info?.characterRenderer;
        if (info == null || _source == null || GameObject.GetComponentInChildren<LineRenderer>(true) != null) return;

        _lines = new (PartRenderer, LineRenderer)[_source.lines.Length];
        for (var i = 0; i < _lines.Length; i++)
        {
            var part = _source.lines[i];
            var line = part.GameObject.AddComponent<LineRenderer>();
            line.Width = LineWidth;
            line.PositionCount = part.transforms.Length;
            line.SortingOrder = 5;
            _lines[i] = (part, line);
        }

        if (info.renderHead != null)
        {
            _head = info.renderHead.GameObject.AddComponent<SpriteRenderer>();
            _head.Shape = SpriteShape.Circle;
            _head.Size = new Vector2(HeadSize, HeadSize);
            _head.SortingOrder = 6;
        }

        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_source == null) return;
        var color = _source.CurrentColor;
        foreach (var (part, line) in _lines)
        {
            var markers = part.transforms;
            for (var i = 0; i < markers.Length; i++) line.SetPosition(i, markers[i].Position);
            line.Color = color;
        }

        if (_head != null) _head.Color = color;
    }
}
