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
        using var host = GameHost.Open(options);
        if (host == null) return 1;

        // The widget gallery and the game plug in here; until they exist every start shows the demo.
        DemoScene.Install(host);
        return host.Run();
    }
}
