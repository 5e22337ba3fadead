using System.Numerics;
using Ragline.Engine.Input;
using Ragline.Engine.Rendering;
using Ragline.Engine.UI;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;

namespace Ragline.Tests.Screens;

/// <summary>Frames of a battle with its widget layer run as the host runs them: input to the widgets, the world's frame, a draw.</summary>
internal static class HudFrames
{
    public static void Frame(BattleFixture f, Key key = Key.None, bool down = false, (Vector2 At, bool Down)? touch = null)
    {
        var input = f.World.Input;
        input.BeginFrame();
        if (key != Key.None) input.SetKey(key, down);
        if (touch is { } t) input.SetTouch(0, t.At, t.Down);
        f.Ui!.ProcessInput(input);
        f.World.Frame(StepHelper.Frame60);
        f.Ui.Update(f.World.Time.DeltaTime, f.World.Time.UnscaledDeltaTime);
        f.Ui.Draw(new DrawList());
    }

    public static void Frames(BattleFixture f, int n)
    {
        for (var i = 0; i < n; i++) Frame(f);
    }

    /// <summary>A key pressed for one frame and let go the next.</summary>
    public static void Press(BattleFixture f, Key key)
    {
        Frame(f, key, true);
        Frame(f, key, false);
    }

    /// <summary>A tap of touch 0 in the middle of <paramref name="widget"/>.</summary>
    public static void Tap(BattleFixture f, Widget widget)
    {
        f.Ui!.Layout();
        var b = widget.ScreenBounds;
        var at = new Vector2(b.X + b.Width / 2f, b.Y + b.Height / 2f);
        Frame(f, touch: (at, true));
        Frame(f, touch: (at, false));
    }
}
