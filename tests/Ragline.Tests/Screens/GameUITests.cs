/*
 * Checks how a GameUI screen switches its panel on and off, driving a bare World by hand so that
 * elapsed game time is the only thing that triggers the delayed switches.
 */
using Ragline.Engine.Core;
using Ragline.Engine.UI;
using Ragline.Game.Screens;
using Ragline.Tests.Engine;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

public class GameUITests : GameTest
{
    [Fact]
    public void A_screen_switches_its_panel_at_once_or_after_scaled_seconds_and_a_later_call_wins()
    {
        var world = new World();
        var screen = new GameObject(world, "screen").AddComponent<PlainScreen>();
        screen.panel = new Panel("root");
        screen.Hide();
        Assert.False(screen.panel.Active);

        screen.DelayShow(0.5f);
        // 0.4 s of the 0.5 s delay leaves the screen hidden; the next 0.2 s make 0.6 s and carry
        // it past the deadline.
        world.AdvanceSeconds(0.4f);
        Assert.False(screen.IsShown);
        world.AdvanceSeconds(0.2f);
        Assert.True(screen.IsShown);
        Assert.True(screen.panel.Active);

        screen.DelayHide(0.5f);
        screen.Show(); // cancels the pending hide
        world.AdvanceSeconds(1f);
        Assert.True(screen.IsShown);

        screen.DelayHide(0.5f);
        world.Time.TimeScale = 0f; // a paused game holds a delayed switch
        world.AdvanceSeconds(1f);
        Assert.True(screen.IsShown);
        world.Time.TimeScale = 1f;
        // The paused second counted for nothing, so the full 0.5 s is still owed and 0.6 s covers
        // it.
        world.AdvanceSeconds(0.6f);
        Assert.False(screen.IsShown);
        Assert.False(screen.panel.Active);
    }

    private sealed class PlainScreen : GameUI;
}
