using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Timing;
using Ragline.Engine.UI;
using Ragline.Engine.UI.Shapes;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

/// <summary>
/// The level banner at the top of the battle: the level's name over three wave bars, each led by a skull that
/// turns red when its wave is reached. A bar runs to each new value in twenty rendered frames. Without a widget
/// layer it keeps the same values without drawing.
/// </summary>
public class SliderLevel : Component
{
    /// <summary>Frames a bar takes to reach a new value.</summary>
    public const int BarSteps = 20;

    private const float BarWidth = 100f;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    private readonly float[] _targets = new float[3];
    private readonly float[] _shown = new float[3];
    private readonly bool[] _markers = new bool[3];
    private int _level;

    /// <summary>Counts resets: a run begun before the last reset stops, so an old wave cannot refill a new level's bar.</summary>
    private int _resets;

    public Label? label_level;
    public Sprite? sprite_RedWave1, sprite_RedWave2, sprite_RedWave3;
    public ProgressBar? slider_wave1, slider_wave2, slider_wave3;

    /// <summary>The value each bar was last driven to by a finished run.</summary>
    public float old1, old2, old3;

    public Panel? panel;

    public int Level => _level;

    /// <summary>Markers lit: 1 after a reset, up to 3.</summary>
    public int RedSkulls => _markers[2] ? 3 : _markers[1] ? 2 : _markers[0] ? 1 : 0;

    /// <summary>Fraction (0 to 1) bar <paramref name="wave"/> (1 to 3) was last asked to run to.</summary>
    public float Bar(int wave) => _targets[wave - 1];

    /// <summary>Fraction bar <paramref name="wave"/> (1 to 3) shows now.</summary>
    public float Shown(int wave) => _shown[wave - 1];

    /// <summary>True while marker <paramref name="wave"/> (1 to 3) is lit.</summary>
    public bool Marker(int wave) => _markers[wave - 1];

    protected override void OnDestroy()
    {
        if (panel != null) panel.Parent?.Remove(panel);
    }

    /// <summary>Builds the banner under <paramref name="parent"/> (the battle screen's panel), centred at the top.</summary>
    public void Build(Widget parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        panel = parent.Add(new Panel("SliderLevel") { Anchor = Anchor.Top, Size = new Vector2(3f * (BarWidth + 40f) + 24f, 74f), Pivot = new Vector2(0.5f, 0f), LocalPosition = new Vector2(0f, HudStyle.Margin) });
        panel.Add(HudStyle.NewPlate("Plate", panel.Size, Anchor.Center, new Vector2(0.5f, 0.5f), Vector2.Zero));
        label_level = panel.Add(HudStyle.NewLabel("", 24f, "Level"));
        label_level.Anchor = Anchor.Top;
        label_level.LocalPosition = new Vector2(0f, 18f);
        var bars = new ProgressBar[3];
        var markers = new Sprite[3];
        for (var i = 0; i < 3; i++)
        {
            var x = 12f + i * (BarWidth + 40f);
            panel.Add(new Sprite(ShapeSet.Skull, "Skull" + (i + 1))
            {
                Anchor = Anchor.TopLeft, Size = new Vector2(30f, 30f), LocalPosition = new Vector2(x + 17f, 52f), Color = HudStyle.Dim,
            });
            markers[i] = panel.Add(new Sprite(ShapeSet.Skull, "RedWave" + (i + 1))
            {
                Anchor = Anchor.TopLeft, Size = new Vector2(30f, 30f), LocalPosition = new Vector2(x + 17f, 52f), Color = HudStyle.Wave,
            });
            bars[i] = panel.Add(new ProgressBar(new Vector2(BarWidth, 14f), 0f, "Wave" + (i + 1))
            {
                Anchor = Anchor.TopLeft, Pivot = new Vector2(0f, 0.5f), LocalPosition = new Vector2(x + 38f, 52f),
            });
            bars[i].Fill.Color = HudStyle.Wave;
        }

        (slider_wave1, slider_wave2, slider_wave3) = (bars[0], bars[1], bars[2]);
        (sprite_RedWave1, sprite_RedWave2, sprite_RedWave3) = (markers[0], markers[1], markers[2]);
        Redraw();
    }

    /// <summary>A level's start: its name, only the first marker lit, every bar empty.</summary>
    public void ResetSlider(int level)
    {
        _level = level;
        _resets++;
        if (label_level != null) label_level.Text = "Level " + level;
        SetMarker(0, true);
        SetMarker(1, false);
        SetMarker(2, false);
        foreach (var m in Markers()) if (m != null) m.Scale = Vector2.One;
        Array.Clear(_targets);
        for (var i = 0; i < 3; i++) SetShown(i, 0f);
        old1 = old2 = old3 = 0f;
    }

    /// <summary>Lights the markers of the waves reached: 2 from the second wave, 3 from the third.</summary>
    public void SetRedSkull(int currentWave)
    {
        if (currentWave > 1) SetMarker(1, true);
        if (currentWave > 2) SetMarker(2, true);
    }

    /// <summary>Runs bar <paramref name="wave"/> (1 to 3) to <paramref name="value"/>; other waves do nothing.</summary>
    public void OnSliderChange(int wave, float value)
    {
        if (wave is < 1 or > 3) return;
        StartCoroutine(IeOnSliderChange(wave, value));
    }

    /// <summary>
    /// The run of bar <paramref name="wave"/>: twenty equal steps from its last finished value, one per rendered
    /// frame, ending exactly at <paramref name="value"/>. A run started over another starts from that same value.
    /// </summary>
    public IEnumerator IeOnSliderChange(int wave, float value)
    {
        if (wave is < 1 or > 3) yield break;
        var i = wave - 1;
        var resets = _resets;
        _targets[i] = value;
        var from = Old(i);
        var step = (value - from) / BarSteps;
        for (var k = 1; k <= BarSteps; k++)
        {
            SetShown(i, k == BarSteps ? value : from + step * k);
            yield return EndOfFrame;
            if (resets != _resets) yield break;
        }

        SetOld(i, value);
    }

    private float Old(int i) => i == 0 ? old1 : i == 1 ? old2 : old3;

    private void SetOld(int i, float value)
    {
        if (i == 0) old1 = value;
        else if (i == 1) old2 = value;
        else old3 = value;
    }

    private void SetShown(int i, float value)
    {
        _shown[i] = value;
        var bar = i == 0 ? slider_wave1 : i == 1 ? slider_wave2 : slider_wave3;
        if (bar != null) bar.Value = float.IsNaN(value) ? 0f : value;
    }

    private void SetMarker(int i, bool on)
    {
        _markers[i] = on;
        var marker = i == 0 ? sprite_RedWave1 : i == 1 ? sprite_RedWave2 : sprite_RedWave3;
        marker?.SetActive(on);
    }

    private Sprite?[] Markers() => [sprite_RedWave1, sprite_RedWave2, sprite_RedWave3];

    private void Redraw()
    {
        if (label_level != null) label_level.Text = _level > 0 ? "Level " + _level : "";
        for (var i = 0; i < 3; i++)
        {
            SetShown(i, _shown[i]);
            SetMarker(i, _markers[i]);
        }
    }
}
