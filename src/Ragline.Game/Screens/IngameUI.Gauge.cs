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

    private GaugeRun _gauge;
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

        _gauge = new GaugeRun(oldPow, newPow, maxPow);
        IeBar();
        IeNumber();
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

    protected override void Update()
    {
        // A step every GaugeStepSeconds of scaled time, at most one a frame; the run ends a step after the last.
        if (!_gauge.Running || Time.FrameTime < _gauge.NextAt) return;
        if (_gauge.Step == GaugeSteps)
        {
            _gauge.Running = false;
            return;
        }

        _gauge.Step++;
        IeBar();
        IeNumber();
    }

    /// <summary>Shows the bar at the run's current step and sets when the next is due.</summary>
    private void IeBar()
    {
        SetBar(BarStep(_gauge.OldPow, _gauge.NewPow, _gauge.MaxPow, _gauge.Step));
        _gauge.NextAt = Time.FrameTime + GaugeStepSeconds;
    }

    private void IeNumber() => SetNumber(NumberStep(_gauge.OldPow, _gauge.NewPow, _gauge.Step));

    private void StopGauge() => _gauge.Running = false;

    /// <summary>A gauge run from one value to the next: the step shown and when the next is due.</summary>
    private struct GaugeRun(int oldPow, int newPow, int maxPow)
    {
        public readonly int OldPow = oldPow;
        public readonly int NewPow = newPow;
        public readonly int MaxPow = maxPow;
        public int Step = 1;
        public float NextAt;
        public bool Running = true;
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
