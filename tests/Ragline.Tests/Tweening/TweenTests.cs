/*
 * These tests step tweens by hand and compare the value their setter last wrote. Most of them
 * build a tween with Make, start it, and advance the shared runner with Run, so elapsed time
 * depends on the tick count and not on a real clock. With the default range of 0 to 10 over one
 * second, the expected value is ten times the seconds played. The world test instead takes its
 * runner from a World and lets the world's time drive it, and the easing checks call Easing
 * directly.
 */
using System.Numerics;
using Ragline.Engine.Animation;
using Ragline.Engine.Core;
using Ragline.Engine.Tweening;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Tweening;

public class TweenTests : GameTest
{
    private readonly TweenRunner _runner = new();
    private float _value;

    /// <summary>
    /// The tween is returned unstarted, so a test can set its delay, curve or handlers before
    /// playing it.
    /// </summary>
    private FloatTween Make(float from = 0f, float to = 10f, float duration = 1f, TweenStyle style = TweenStyle.Once)
    {
        var t = _runner.Float(v => _value = v, from, to, duration);
        t.Style = style;
        return t;
    }

    /// <summary>
    /// The quotient is rounded before the cast because a float result just under a whole number
    /// would lose a tick: 0.5 s at 0.01 s must give 50 ticks. Both time arguments get the same
    /// step.
    /// </summary>
    private void Run(float seconds, float dt = 0.01f)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / dt); i++) _runner.Tick(dt, dt);
    }

    [Fact]
    public void OnceReachesTheEndStopsAndFinishesOnce()
    {
        var t = Make();
        var finished = 0;
        t.Finished += _ => finished++;
        t.PlayForward();
        Run(0.5f);
        Assert.Equal(5f, _value, 3);
        // This runs to 1.5 s in total, past the end, so the value must stop at exactly 10 and the
        // later ticks must not raise Finished again.
        Run(1f);
        Assert.Equal(10f, _value);
        Assert.False(t.IsPlaying);
        Assert.Equal(1, finished);
        Assert.Equal(0, _runner.ActiveCount);
    }

    [Fact]
    public void PingPongTurnsAtBothEndsAndNeverFinishes()
    {
        var t = Make(style: TweenStyle.PingPong);
        var finished = 0;
        t.Finished += _ => finished++;
        t.PlayForward();
        var min = float.MaxValue;
        var max = float.MinValue;
        // 300 ticks make 3 s: up to 10, back to 0 and up again, so both turning points are passed.
        for (var i = 0; i < 300; i++)
        {
            _runner.Tick(0.01f, 0.01f);
            min = MathF.Min(min, _value);
            max = MathF.Max(max, _value);
            if (i == 149) Assert.Equal(5f, _value, 2); // 1.5 s: halfway back
            if (i == 149) Assert.False(t.IsForward);
        }

        Assert.Equal(0f, min, 2);
        Assert.Equal(10f, max, 2);
        Assert.True(t.IsPlaying);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void LoopStartsOverFromTheBeginning()
    {
        var t = Make(style: TweenStyle.Loop);
        t.PlayForward();
        // One whole pass and a quarter of the next: 0.25 × 10 = 2.5.
        Run(1.25f);
        Assert.Equal(2.5f, _value, 2);
        Assert.True(t.IsForward);
    }

    [Theory]
    [InlineData(TweenStyle.Once)]
    [InlineData(TweenStyle.Loop)]
    [InlineData(TweenStyle.PingPong)]
    public void FinishSetsTheEndValueAtOnceAndCallsBack(TweenStyle style)
    {
        var t = Make(style: style);
        Tween? reported = null;
        t.Finished += x => reported = x;
        t.PlayForward();
        Run(0.1f);
        // Finish must end the Loop and PingPong styles too, at the end value, although only 0.1 s
        // has been played.
        t.Finish();
        Assert.Equal(10f, _value);
        Assert.Same(t, reported);
        Assert.False(t.IsPlaying);
        Run(1f);
        Assert.Equal(10f, _value);
    }

    [Fact]
    public void RewindPlayReverseAndDelay()
    {
        var t = Make();
        t.Delay = 0.5f;
        t.PlayForward();
        Run(0.4f);
        Assert.Equal(0f, _value);
        // One second has now passed, of which 0.5 s was delay, leaving half the duration: 5.
        Run(0.6f);
        Assert.Equal(5f, _value, 2);

        t.Rewind();
        Assert.Equal(0f, _value);
        Assert.False(t.IsPlaying);

        // Finish puts the tween at 10 so that the reverse run has the whole way to go; after 0.25
        // s it has come down to 7.5.
        t.Finish();
        t.Delay = 0f;
        t.PlayReverse();
        Run(0.25f);
        Assert.Equal(7.5f, _value, 2);
        Run(1f);
        Assert.Equal(0f, _value);
    }

    [Fact]
    public void CurveShapesTheProgress()
    {
        var t = Make();
        // The curve is already at 1 halfway through, so 0.5 s gives 10. InQuad would give 0.25
        // there, and so 2.5.
        t.Curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        t.Ease = Ease.InQuad; // ignored while a curve is set
        t.PlayForward();
        Run(0.5f);
        Assert.Equal(10f, _value, 2);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutQuad, 0.5f), 5);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    /// <summary>
    /// The list comes from the enum itself, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Fact]
    public void OnAWorldScaledTweensStopAtTimeScaleZeroAndRealTimeTweensGoOn()
    {
        var world = new World();
        var obj = new GameObject(world, "mover");
        var runner = TweenRunner.For(world);
        Assert.Same(runner, TweenRunner.For(world));
        var move = runner.LocalPosition(obj.Transform, Vector3.Zero, new Vector3(0, 0, 6), 1f);
        var width = 0f;
        var line = runner.Float(v => width = v, 1f, 3f, 1f);
        line.UseRealTime = true;
        move.PlayForward();
        line.PlayForward();

        // With world time stopped, the move stays at zero while the real-time tween covers half
        // its range: 1 + 0.5 × 2 = 2.
        world.Time.TimeScale = 0f;
        world.AdvanceSeconds(0.5f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        Assert.Equal(2f, width, 1);

        world.Time.TimeScale = 1f;
        world.AdvanceSeconds(1.2f);
        Assert.Equal(6f, obj.Transform.LocalPosition.Z, 4);
        Assert.Equal(3f, width);
    }

    [Fact]
    public void AThrowingSetterStopsItsTweenButNotTheOthers()
    {
        var bad = _runner.Float(_ => throw new InvalidOperationException("boom"), 0f, 1f, 1f);
        var good = Make();
        bad.PlayForward();
        good.PlayForward();
        // The setter's exception is logged as an error, which would fail the test at disposal if
        // it were not expected here. The scope also fails if no such error comes.
        using (ExpectError("InvalidOperationException"))
        {
            Run(0.5f);
        }

        Assert.False(bad.IsPlaying);
        Assert.Equal(5f, _value, 2);
    }
}
