/*
 * Covers dragging and range rules of the slider, and the rounding, drawing and allocation of the
 * number label. Slider tests go through AddSlider, which places the widget at a known spot and
 * runs a frame so that it is laid out before any touch arrives. The number label is checked first
 * through its formatted text and then through the text commands it draws.
 */
using System.Numerics;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

/// <summary>The slider a touch drags along its track, and the number label that shows live figures.</summary>
[Collection(RunsAlone.Name)]
public class SliderTests : GameTest
{
    private readonly UiHarness _ui = new();

    /// <summary>
    /// The track covers x from 100 to 300 and y from 100 to 124 on screen, which the touch
    /// positions in the tests rely on.
    /// </summary>
    private Slider AddSlider(float min = 0f, float max = 10f, float value = 5f)
    {
        var slider = _ui.Root.Add(new Slider(new Vector2(200f, 24f), min, max, value, "S") { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, LocalPosition = new(100f, 100f) });
        _ui.Frame();
        return slider;
    }

    [Fact]
    public void A_touch_puts_the_value_under_it_drags_it_clamped_at_the_ends_and_reports_the_release()
    {
        var slider = AddSlider();
        var changes = new List<float>();
        var releases = 0;
        slider.Changed += s => changes.Add(s.Value);
        slider.Released += _ => releases++;

        // 150 px into a 200 px track from 0 to 10.
        _ui.Down(0, new Vector2(250f, 112f));
        _ui.Frame();
        Assert.Equal(7.5f, slider.Value, 3);
        Assert.True(slider.IsDragging);
        // The knob's position is in track pixels from the left end, not in slider values.
        Assert.Equal(150f, slider.Knob.LocalPosition.X, 3);
        Assert.Equal(0.75f, slider.Fill.FillAmount, 3);

        // Dragged well past the left end, even outside the widget, it holds the minimum.
        _ui.Move(0, new Vector2(20f, 300f));
        _ui.Frame();
        Assert.Equal(0f, slider.Value);
        _ui.Up(0);
        _ui.Frame();

        Assert.False(slider.IsDragging);
        Assert.Equal(1, releases);
        // One entry for each change of value and none for the release, which has its own event.
        Assert.Equal([7.5f, 0f], changes.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_touch_beside_the_slider_leaves_it_alone()
    {
        var slider = AddSlider();
        // The x lies over the track, but y = 140 is 16 pixels below its lower edge.
        _ui.Tap(new Vector2(250f, 140f));
        Assert.Equal(5f, slider.Value);
    }

    [Theory]
    [InlineData(0f, 10f, 12f, 10f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(-1f, 1f, 0.25f, 0.25f)]
    public void Values_set_in_code_are_kept_inside_the_range(float min, float max, float set, float expected)
    {
        var slider = AddSlider(min, max, min);
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_narrower_range_pulls_the_value_in_and_an_empty_one_is_refused()
    {
        var slider = AddSlider(0f, 10f, 8f);
        // The value 8 drops to the new maximum of 4, which puts the fraction at 1.
        slider.SetRange(0f, 4f);
        Assert.Equal(4f, slider.Value);
        Assert.Equal(1f, slider.Fraction);
        // With equal ends the range has no width, so a value could not be turned into a fraction
        // of it.
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.SetRange(3f, 3f));
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.SetRange(0f, float.NaN));
    }

    /// <summary>
    /// Halves round away from zero, so -3.25 shows as -3.3. A negative value that rounds to zero
    /// loses its minus sign, and NaN is shown as zero.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2, "1.50")]
    [InlineData(0.049f, 2, "0.05")]
    [InlineData(-0.004f, 2, "0.00")]
    [InlineData(-3.25f, 1, "-3.3")]
    [InlineData(1399.6f, 0, "1400")]
    [InlineData(0f, 0, "0")]
    [InlineData(float.NaN, 2, "0.00")]
    public void A_number_label_rounds_to_its_decimals(float value, int decimals, string shown)
    {
        var label = new NumberLabel(new Vector2(80f, 20f), 18f, decimals) { Value = value };
        Assert.Equal(shown, label.Formatted);
    }

    [Fact]
    public void A_number_label_draws_its_digits_right_aligned_and_a_changing_value_allocates_nothing()
    {
        var label = _ui.Root.Add(new NumberLabel(new Vector2(100f, 30f), 20f, 2, "N") { Anchor = Anchor.TopLeft, Pivot = Vector2.Zero, Value = -12.5f });
        _ui.Frame();
        var texts = _ui.List.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.Equal("-12.50", string.Concat(texts.Select(c => c.Text)));
        // Pairs each command with the next one, so the pieces must run strictly from left to
        // right.
        Assert.True(texts.Zip(texts.Skip(1)).All(p => p.First.Position.X < p.Second.Position.X));
        // The last digit's start plus one digit width must meet the right edge of the box, which
        // begins at x = 0 and is 100 wide.
        var end = texts[^1].Position.X + ApproximateTextMeasurer.Instance.Measure("0", 20f).X;
        Assert.Equal(100f, end, 1);

        // Warm-up frames, so that one-time allocations are over before the counter is read.
        _ui.Frames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Runs from -20 up to about 24, so the sign and the number of digits change along the
            // way.
            label.Value = i * 0.37f - 20f;
            _ui.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
