/*
 * Checks the tweens a UiRoot makes for its widgets: that Finish puts the end value on the widget
 * at once, and that real-time tweens run on while game time stands still. The first test updates
 * the root by hand, while the second registers it with a World and lets the world's steps drive
 * it.
 */
using System.Numerics;
using Ragline.Engine.Core;
using Ragline.Engine.Mathematics;
using Ragline.Engine.Rendering;
using Ragline.Engine.Tweening;
using Ragline.Engine.UI;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.UI;

public class WidgetTweenTests : GameTest
{
    [Fact]
    public void FinishingEachWidgetTweenSetsItsEndValueAtOnce()
    {
        var root = new UiRoot(ApproximateTextMeasurer.Instance);
        var w = root.Add(new Widget { Size = new(10, 10) });
        var tweens = new Tween[]
        {
            root.Tweens.Position(w, Vector2.Zero, new(30, 40), 5f),
            root.Tweens.Scale(w, Vector2.One, new(2, 3), 5f),
            root.Tweens.Rotation(w, 0f, 270f, 5f),
            root.Tweens.Alpha(w, 1f, 0.25f, 5f),
            root.Tweens.Color(w, Color.White, Color.Red, 5f),
            root.Tweens.Width(w, 10f, 120f, 5f),
        };
        // After 0.1 s of 5 s each tween is barely under way, so the end values below can only come
        // from Finish.
        foreach (var t in tweens) t.PlayForward();
        root.Update(0.1f, 0.1f);
        foreach (var t in tweens) t.Finish();

        Assert.Equal(new Vector2(30, 40), w.LocalPosition);
        Assert.Equal(new Vector2(2, 3), w.Scale);
        Assert.Equal(270f, w.Rotation);
        Assert.Equal(0.25f, w.Alpha);
        Assert.Equal(Color.Red, w.Color);
        Assert.Equal(120f, w.Width);

        tweens[5].Rewind();
        Assert.Equal(10f, w.Width);
        tweens[5].PlayForward();
        // Half of the 5 s has passed, so the width is halfway from 10 to 120: 10 + 110 × 0.5 = 65.
        root.Update(2.5f, 2.5f);
        Assert.Equal(65f, w.Width, 3);
    }

    [Fact]
    public void MenusOnRealTimeKeepAnimatingWhileTheGameIsPaused()
    {
        var world = new World();
        var root = new UiRoot(ApproximateTextMeasurer.Instance);
        world.AddService(root);
        var menu = root.Add(new Widget());
        var hud = root.Add(new Widget());
        var slide = root.Tweens.Position(menu, Vector2.Zero, new(100, 0), 1f);
        slide.UseRealTime = true;
        var fade = root.Tweens.Alpha(hud, 1f, 0f, 1f);
        slide.PlayForward();
        fade.PlayForward();

        // With game time stopped, half a real second moves the slide to 50 of 100, while the fade
        // stays at its start value.
        world.Time.TimeScale = 0f;
        world.AdvanceSeconds(0.5f);
        Assert.Equal(50f, menu.LocalPosition.X, 0);
        Assert.Equal(1f, hud.Alpha);
    }
}
