using System.Diagnostics;

namespace Ragline.Tests.Support;

/// <summary>Starts one of the small probe programs built beside the tests, with its output redirected.</summary>
public static class ProbeProcess
{
    public static Process Start(string probeDll, params string[] args)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, probeDll);
        Assert.True(File.Exists(probe), $"The probe is built beside the tests: {probe}");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(probe);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    private static string DotnetHost()
    {
        // Set by the SDK for the processes it starts; the test host itself may be run by dotnet.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return "dotnet";
    }
}
