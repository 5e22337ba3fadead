using Ragline.Engine.Storage;
using Ragline.Game.Gallery;
using Ragline.Game.Sandbox;
using Ragline.Host.Demo;

namespace Ragline.Host;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (HostOptionsException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        options.ApplyDataDirectory();
        using var saved = SaveStore.Use(OpenSettings());
        using var host = GameHost.Open(options);
        if (host == null) return 1;

        if (options.Gallery)
        {
            WidgetGallery.Build(UiLayer.Install(host));
        }
        else if (options.Demo)
        {
            DemoScene.Install(host);
        }
        else if (options.Sandbox)
        {
            RagdollSandbox.Build(host.World, UiLayer.Install(host));
        }
        else
        {
            // Until the menus exist the game opens straight into a battle.
            Ragline.Game.GameBootstrap.StartBattle(host.World, UiLayer.Install(host), options.Level ?? 1);
        }

        return host.Run();
    }

    private static ISettingsStore OpenSettings()
    {
        try
        {
            return SqliteSettingsStore.OpenDefault();
        }
        catch (SettingsStoreException e)
        {
            Console.Error.WriteLine($"{e.Message} Progress will not be kept after this run.");
            return new MemorySettingsStore();
        }
    }
}
