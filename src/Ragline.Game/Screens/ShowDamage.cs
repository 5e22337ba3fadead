using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Game.Progression;

namespace Ragline.Game.Screens;

/// <summary>
/// Floating damage numbers of the battle display, drawn as world text that rises from the struck body and
/// fades. A number lives <see cref="Lifetime"/> seconds of scaled time; at most <see cref="Capacity"/> are kept,
/// the oldest giving way, each on a label made once. Numbers are outlined so they read on any map; a critical
/// hit that was not reflected also shows its marker, a small gold diamond over the number.
/// </summary>
public class ShowDamage : Component
{
    public const int Capacity = 32;

    /// <summary>Seconds a number takes to fade out.</summary>
    public const float Duration = 1f;

    /// <summary>Seconds a number is kept, fade included.</summary>
    public const float Lifetime = 1.25f * Duration;

    private const float RiseTime = 0.75f * Duration;

    /// <summary>World units a number rises while it fades.</summary>
    private const float Rise = 1.5f;

    /// <summary>Furthest a number drifts sideways (along z), world units.</summary>
    private const float Spread = 0.6f;

    // Line heights in world units: the battle view is 16 units high, so 0.59 is 40 of 1080 pixels.
    private const float NormalSize = 0.59f;
    private const float CriticalSize = 0.89f;
    private const float ReflectSize = 0.44f;

    private const int DrawOrder = 100;

    private static readonly Color CriticalColor = new(1f, 0.33333334f, 0.1764706f);
    private static readonly Color MarkerColor = new(1f, 0.84f, 0.2f);
    private static readonly Color Outline = new(0.04f, 0.04f, 0.07f, 0.9f);
    private static readonly Vector2[] MarkerShape = [new(0f, 0.5f), new(0.5f, 0f), new(0f, -0.5f), new(-0.5f, 0f)];

    /// <summary>True while the <paramref name="index"/>-th oldest number shows the critical marker.</summary>
    public bool CriticalMarkerShown(int index)
    {
        var marker = _criticalSprites[_shown.SlotOf(index)];
        return marker != null && marker.Visible;
    }

    private readonly DamageNumberRing _shown = new(Capacity);
    private readonly TextMesh[] _labels = new TextMesh[Capacity];
    private readonly SpriteRenderer[] _criticalSprites = new SpriteRenderer[Capacity];
    private readonly Color[] _colors = new Color[Capacity];
    private readonly float[] _drift = new float[Capacity];
    private uint _spawned;

    /// <summary>The numbers on screen, oldest first.</summary>
    public IReadOnlyList<DamageNumber> Shown => _shown;

    protected override void Awake()
    {
        // The texts of the numbers are made once per process, here with the display rather than at a battle's first hit.
        _ = DamageText.For(0);
        for (var i = 0; i < Capacity; i++)
        {
            var label = new GameObject("Damage number", Transform).AddComponent<TextMesh>();
            label.SortingOrder = DrawOrder;
            label.OutlineColor = Outline;
            _labels[i] = label;
            var marker = new GameObject("Critical marker", label.Transform).AddComponent<SpriteRenderer>();
            marker.Shape = SpriteShape.Polygon;
            marker.Points = MarkerShape;
            marker.Size = new Vector2(0.45f, 0.45f);
            marker.Color = MarkerColor;
            marker.SortingOrder = DrawOrder - 1;
            marker.Transform.LocalPosition = new Vector3(0f, CriticalSize * 0.85f, 0f);
            marker.Visible = false;
            _criticalSprites[i] = marker;
        }
    }

    /// <summary>Called for every applied hit and every burn tick; nothing shows while the setting is off.</summary>
    public void OnTakeDamage(float damage, bool isHeadshot, bool isReflect, Vector3 worldPosition)
    {
        if (!DataPlayer.ShowDamage) return;
        var now = Time.TimeSinceStart;
        Expire(now);
        var slot = _shown.Add(new DamageNumber(damage, isHeadshot, isReflect, worldPosition), now);
        var label = _labels[slot];
        if (label == null) return;
        label.Text = DamageText.For((int)MathF.Round(damage, MidpointRounding.ToEven));
        label.CharacterSize = isReflect ? ReflectSize : isHeadshot ? CriticalSize : NormalSize;
        _colors[slot] = isReflect ? Color.Gray : isHeadshot ? CriticalColor : Color.White;
        _drift[slot] = Spread * NextSpread();
        if (_criticalSprites[slot] != null) _criticalSprites[slot].Visible = isHeadshot && !isReflect;
        Place(slot, 0f);
    }

    public void DestroyAllShowDamage()
    {
        _shown.Clear();
        for (var i = 0; i < Capacity; i++)
        {
            if (_labels[i] != null) _labels[i].Text = string.Empty;
            if (_criticalSprites[i] != null) _criticalSprites[i].Visible = false;
        }
    }

    protected override void Update()
    {
        var now = Time.TimeSinceStart;
        Expire(now);
        for (var i = 0; i < _shown.Count; i++)
        {
            var slot = _shown.SlotOf(i);
            Place(slot, now - _shown.BornAt(slot));
        }
    }

    private void Expire(float now)
    {
        while (_shown.Count > 0 && now - _shown.BornAt(_shown.SlotOf(0)) >= Lifetime)
        {
            var slot = _shown.RemoveOldest();
            if (_labels[slot] != null) _labels[slot].Text = string.Empty;
            if (_criticalSprites[slot] != null) _criticalSprites[slot].Visible = false;
        }
    }

    private void Place(int slot, float age)
    {
        var label = _labels[slot];
        if (label == null) return;
        var rise = MathF.Min(age / RiseTime, 1f);
        var start = _shown.At(slot).WorldPosition;
        label.Transform.Position = start + new Vector3(0f, Rise * rise, _drift[slot] * rise);
        var alpha = Math.Clamp(1f - age / Duration, 0f, 1f);
        label.Color = _colors[slot].WithAlpha(alpha);
        var marker = _criticalSprites[slot];
        if (marker != null && marker.Visible) marker.Color = MarkerColor.WithAlpha(alpha);
    }

    /// <summary>
    /// Uniform in [−1, 1]. A sequence of its own, so showing numbers does not shift the world's random
    /// draws that the fight depends on.
    /// </summary>
    private float NextSpread()
    {
        var x = ++_spawned * 2654435761u;
        x ^= x >> 15;
        return (x >> 8) / (float)(1 << 23) - 1f;
    }
}
