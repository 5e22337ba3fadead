using System.Collections;
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Timing;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Game.Screens.Hud;

namespace Ragline.Game.Screens;

// The power gauge: a bar and a number that run to each new value in twenty steps.
public partial class IngameUI
{
    /// <summary>Steps of a gauge run, each followed by a wait of <see cref="GaugeStepSeconds"/>.</summary>
    public const int GaugeSteps = 20;

    public const float GaugeStepSeconds = 0.02f;

    /// <summary>Seconds of the number's pop when the gauge changes.</summary>
    public const float PowPopSeconds = 0.4f;

    private static readonly WaitForSeconds GaugeStep = new(GaugeStepSeconds);

    private Routine? _barRoutine;
    private Routine? _numberRoutine;
    private Vector2Tween? _powPop;

    public ProgressBar? powSlider;

    public Label? label_currentPow;

    /// <summary>Fraction the bar shows, 0 to 1.</summary>
    public float GaugeFill { get; private set; }

    /// <summary>The whole number the gauge label shows.</summary>
    public int GaugeNumber { get; private set; }

    /// <summary>Animates the gauge from <paramref name="oldPow"/> to <paramref name="newPow"/> of <paramref name="maxPow"/>.</summary>
    public void OnPowChange(int oldPow, int newPow, int maxPow)
    {
        LastPow = (oldPow, newPow, maxPow);
        if (label_currentPow != null)
        {
            _powPop ??= TweenRunner.For(World).Scale(label_currentPow, new Vector2(1.35f, 1.35f), Vector2.One, PowPopSeconds);
            _powPop.Duration = PowPopSeconds;
            _powPop.Restart();
        }

        StopGauge();
        _barRoutine = StartCoroutine(IeBar(oldPow, newPow, maxPow));
        _numberRoutine = StartCoroutine(IeNumber(oldPow, newPow));
    }

    /// <summary>
    /// The bar's k-th of twenty steps from old to new. The gauge's values are whole numbers: the fractions are
    /// taken in floating point, or every step but the last would read 0.
    /// </summary>
    public static float BarStep(int oldPow, int newPow, int maxPow, int k)
    {
        if (maxPow <= 0) return 0f;
        if (k >= GaugeSteps) return Math.Clamp((float)newPow / maxPow, 0f, 1f);
        var from = (float)oldPow / maxPow;
        var step = ((float)newPow / maxPow - from) / GaugeSteps;
        return Math.Clamp(from + step * k, 0f, 1f);
    }

    /// <summary>The number's k-th of twenty steps: the nearest whole number to old + (new − old) / 20 × k, halves to even.</summary>
    public static int NumberStep(int oldPow, int newPow, int k)
    {
        if (k >= GaugeSteps) return newPow;
        var step = (newPow - oldPow) / (float)GaugeSteps;
        return (int)MathF.Round(oldPow + step * k, MidpointRounding.ToEven);
    }

    private IEnumerator IeBar(int oldPow, int newPow, int maxPow)
    {
        for (var k = 1; k <= GaugeSteps; k++)
        {
            SetBar(BarStep(oldPow, newPow, maxPow, k));
            yield return GaugeStep;
        }

        _barRoutine = null;
    }

    private IEnumerator IeNumber(int oldPow, int newPow)
    {
        for (var k = 1; k <= GaugeSteps; k++)
        {
            SetNumber(NumberStep(oldPow, newPow, k));
            yield return GaugeStep;
        }

        _numberRoutine = null;
    }

    private void StopGauge()
    {
        StopCoroutine(_barRoutine);
        StopCoroutine(_numberRoutine);
        _barRoutine = null;
        _numberRoutine = null;
    }

    private void SetGauge(float fill, int number)
    {
        SetBar(fill);
        SetNumber(number);
    }

    private void SetBar(float fill)
    {
        GaugeFill = fill;
        if (powSlider != null) powSlider.Value = fill;
    }

    private void SetNumber(int number)
    {
        GaugeNumber = number;
        if (label_currentPow != null) label_currentPow.Text = NumberTexts.For(number);
    }
}
