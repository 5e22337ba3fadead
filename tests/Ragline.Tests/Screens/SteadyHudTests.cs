using Ragline.Engine.Rendering;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens;

/// <summary>A running battle with its battle screen routed, updated and drawn every frame, as the host does it.</summary>
[Collection(RunsAlone.Name)]
public class SteadyHudTests : GameTest
{
    [Fact]
    public void A_battle_with_its_screen_drawn_allocates_nothing_per_frame()
    {
        using var f = new BattleFixture(BattleFixture.Table(1, 30), withUi: true);
        var list = new DrawList();
        var ui = f.Ui!;
        long widgets = 0, world = 0;
        void Frame()
        {
            var t0 = GC.GetAllocatedBytesForCurrentThread();
            f.World.Input.BeginFrame();
            ui.ProcessInput(f.World.Input);
            var t1 = GC.GetAllocatedBytesForCurrentThread();
            f.World.Frame(StepHelper.Frame60);
            var t2 = GC.GetAllocatedBytesForCurrentThread();
            ui.Update(f.World.Time.DeltaTime, f.World.Time.UnscaledDeltaTime);
            list.Clear();
            ui.Draw(list);
            var t3 = GC.GetAllocatedBytesForCurrentThread();
            widgets += t1 - t0 + t3 - t2;
            world += t2 - t1;
        }

        f.LoadLevel(1);
        for (var i = 0; i < 60 * 20; i++) Frame();
        foreach (var enemy in f.Battle.aliveEnemy) enemy.GetComponent<Ragline.Game.Control.AIController>()!.Enabled = false;
        for (var i = 0; i < 60 * 3; i++) Frame();

        // The widget layer allocates nothing in any frame. The world's frames (the battle screen's own
        // components among them) are held to the battle's steady rule: some window of frames allocates
        // nothing, since a new contact pair of the physics library allocates a little when it comes.
        var quietWorldWindow = false;
        for (var window = 0; window < 6; window++)
        {
            widgets = world = 0;
            for (var i = 0; i < 180; i++) Frame();
            Assert.Equal(0, widgets);
            quietWorldWindow |= world == 0;
        }

        Assert.True(quietWorldWindow);
        Assert.True(list.Commands.Length > 0);
    }
}
