using Ragline.Engine.Rendering;
using Ragline.Game.Screens;
using Ragline.Tests.Engine;
using Ragline.Tests.Match;
using Ragline.Tests.Support;

namespace Ragline.Tests.Screens.Holdings;

/// <summary>The inventory left open, its preview standing and the screen drawn every frame, as the host does it.</summary>
[Collection(RunsAlone.Name)]
public class SteadyInventoryTests : GameTest
{
    [Fact]
    public void An_open_inventory_allocates_no_more_per_frame_than_the_menu_under_it()
    {
        var menu = QuietestWindow(openInventory: false);
        var inventory = QuietestWindow(openInventory: true);
        Assert.True(inventory <= menu, $"The open inventory allocates {inventory} bytes in its quietest 3 s, the menu alone {menu}.");
    }

    /// <summary>The fewest bytes allocated in a window of 180 frames, over six windows after five seconds to settle.</summary>
    private static long QuietestWindow(bool openInventory)
    {
        using var f = new BattleFixture(withUi: true, atMenu: true);
        for (var i = 1; i < 20; i++) f.Battle.dataInventory!.weapons[i].Amount = 1;
        var list = new DrawList();
        var ui = f.Ui!;
        if (openInventory) MainMenuUI.instance(f.World)!.ClickInventory();
        long allocated = 0;
        void Frame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.World.Input.BeginFrame();
            ui.ProcessInput(f.World.Input);
            f.World.Frame(StepHelper.Frame60);
            ui.Update(f.World.Time.DeltaTime, f.World.Time.UnscaledDeltaTime);
            list.Clear();
            ui.Draw(list);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        for (var i = 0; i < 60 * 5; i++) Frame();
        Assert.Equal(openInventory, MainMenuUI.instance(f.World)!.inventoryUI!.stickmanInventoryController!.stick != null);

        // As in battle, a window may hold a new contact pair of the physics library; the quietest window counts.
        var quietest = long.MaxValue;
        for (var window = 0; window < 6; window++)
        {
            allocated = 0;
            for (var i = 0; i < 180; i++) Frame();
            quietest = Math.Min(quietest, allocated);
        }

        return quietest;
    }
}
