/*
 * Pins down how a keyframed curve is evaluated and edited. Between keys it follows a cubic shaped
 * by the tangents on either side, outside them it holds the end values, and an infinite tangent
 * turns a segment into a step. Adding keys must keep them sorted by time and refuse a time already
 * taken.
 */
using Ragline.Engine.Animation;
using Ragline.Tests.Support;

namespace Ragline.Tests.Animation;

public class AnimationCurveTests : GameTest
{
    /// <summary>
    /// At 0.25 the cubic gives 3 × 0.0625 - 2 × 0.015625 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)] // before the first key: held
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)] // flat tangents: 3s² - 2s³
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)] // after the last key: held
    public void EaseInOutFollowsTheHermiteBasis(float t, float expected)
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void ValuesAtKeysAndTangentsBetweenThem()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f, 0f, 4f), new Keyframe(2f, 3f, -1f, 0f), new Keyframe(3f, 0f));
        Assert.Equal(1f, curve.Evaluate(0f), 5);
        Assert.Equal(3f, curve.Evaluate(2f), 5);
        Assert.Equal(0f, curve.Evaluate(3f), 5);

        // The slope leaving the first key and arriving at the second match their tangents.
        const float h = 1e-3f;
        // Slopes are measured over 0.001 on the inner side of each key, so they only approximate
        // the tangents and are compared to one decimal.
        Assert.Equal(4f, (curve.Evaluate(h) - curve.Evaluate(0f)) / h, 1);
        Assert.Equal(-1f, (curve.Evaluate(2f) - curve.Evaluate(2f - h)) / h, 1);
    }

    [Fact]
    public void LinearCurveIsStraightAndKeysStaySorted()
    {
        var curve = AnimationCurve.Linear(0f, 10f, 4f, 30f);
        Assert.Equal(15f, curve.Evaluate(1f), 4);
        Assert.Equal(25f, curve.Evaluate(3f), 4);

        // An empty curve evaluates to 0. AddKey returns the sorted index of the new key, so adding
        // time 1 after time 2 gives 0, and a second key at time 2 gives -1 and adds nothing.
        var c = new AnimationCurve();
        Assert.Equal(0f, c.Evaluate(1f));
        Assert.Equal(0, c.AddKey(2f, 5f));
        Assert.Equal(5f, c.Evaluate(-3f));
        Assert.Equal(0, c.AddKey(1f, 1f));
        Assert.Equal(2, c.AddKey(3f, 0f));
        Assert.Equal(-1, c.AddKey(2f, 9f));
        Assert.Equal(new[] { 1f, 2f, 3f }, c.Keys.Select(k => k.Time));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.AddKey(float.NaN, 0f));
    }

    [Fact]
    public void InfiniteTangentHoldsTheValueUntilTheNextKey()
    {
        var step = new AnimationCurve(new Keyframe(0f, 2f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(2f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }
}
