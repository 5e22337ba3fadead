using Ragline.Engine.UI;

namespace Ragline.Host;

/// <summary>Puts a widget tree above the world: input is routed before the frame and widgets draw last.</summary>
public static class UiLayer
{
    public static UiRoot Install(GameHost host)
    {
        var ui = new UiRoot(host.TextMeasurer);
        ui.SetScreenSize(host.ScreenWidth, host.ScreenHeight);
        host.World.AddService(ui);
        host.BeforeFrame.Add(h =>
        {
            // Layout and hit-testing work in the window's current size.
            ui.SetScreenSize(Math.Max(1, h.ScreenWidth), Math.Max(1, h.ScreenHeight));
            ui.ProcessInput(h.World.Input);
        });
        host.DrawOverlay.Add((_, list) => ui.Draw(list));
        return ui;
    }
}
