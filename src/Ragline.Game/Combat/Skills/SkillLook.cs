using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;

namespace Ragline.Game.Combat;

/// <summary>
/// Animates the drawing of a skill object over <see cref="duration"/> seconds from when it shows: its sprites
/// grow from <see cref="startScale"/> to <see cref="endScale"/> and fade to <see cref="endAlpha"/> of their
/// colour, and a spinning one turns about the view axis. Nothing of the game depends on it.
/// </summary>
public class SkillLook : Component
{
    public float duration = 0.5f;
    public float startScale = 1f;
    public float endScale = 1f;
    public float endAlpha = 1f;

    /// <summary>Degrees per second about the depth axis (what the camera sees as a spin).</summary>
    public float spin;

    private readonly List<SpriteRenderer> _sprites = new();
    private Color[] _colors = [];
    private Vector2[] _sizes = [];
    private float _age;

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_sprites, true);
        _colors = new Color[_sprites.Count];
        _sizes = new Vector2[_sprites.Count];
        for (var i = 0; i < _sprites.Count; i++)
        {
            _colors[i] = _sprites[i].Color;
            _sizes[i] = _sprites[i].Size;
        }
    }

    protected override void OnEnable()
    {
        _age = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Apply(duration > 0f ? Math.Clamp(_age / duration, 0f, 1f) : 1f);
        if (spin != 0f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _age * spin * Mathf.Deg2Rad);
    }

    private void Apply(float k)
    {
        var scale = startScale + (endScale - startScale) * k;
        var alpha = 1f + (endAlpha - 1f) * k;
        for (var i = 0; i < _sprites.Count; i++)
        {
            _sprites[i].Size = _sizes[i] * scale;
            _sprites[i].Color = _colors[i].WithAlpha(_colors[i].A * alpha);
        }
    }
}
