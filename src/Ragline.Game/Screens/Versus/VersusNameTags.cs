using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Match.Versus;

namespace Ragline.Game.Screens.Versus;

/// <summary>"P1" and "P2" in their players' colours over the stickmen's heads for the first seconds of each round, so each player finds their own.</summary>
public sealed class VersusNameTags : Component
{
    /// <summary>Seconds the tags show at a round's start.</summary>
    public const float ShowSeconds = 2.5f;

    /// <summary>Height of the tag over the main body, units.</summary>
    public const float Above = 2.6f;

    public VersusMatch? match;

    private readonly TextMesh?[] _tags = new TextMesh?[VersusMatch.Players];
    private float _left;

    /// <summary>Whether the tags show now.</summary>
    public bool Showing => _left > 0f;

    public void Follow(VersusMatch versus)
    {
        ArgumentNullException.ThrowIfNull(versus);
        match = versus;
        for (var i = 0; i < _tags.Length; i++)
        {
            var go = new GameObject(World, $"Tag P{i + 1}");
            var text = go.AddComponent<TextMesh>();
            text.Text = $"P{i + 1} ▼";
            text.CharacterSize = 0.9f;
            text.Color = VersusMatch.PlayerColors[i];
            text.OutlineColor = Color.FromBytes(10, 12, 18, 235);
            text.OutlineWidth = 0.1f;
            text.SortingOrder = 500;
            text.Enabled = false;
            _tags[i] = text;
        }

        versus.OnRoundStart += _ => _left = ShowSeconds;
    }

    protected override void LateUpdate()
    {
        if (match == null) return;
        if (_left > 0f) _left -= World.Time.DeltaTime;
        for (var i = 0; i < _tags.Length; i++)
        {
            var tag = _tags[i];
            if (tag == null) continue;
            var fighter = match.fighters[i];
            var show = _left > 0f && fighter != null && fighter.Exists;
            tag.Enabled = show;
            if (show) tag.Transform.Position = fighter!.MainPosition + new Vector3(0f, Above, 0f);
        }
    }
}
