namespace Ragline.Engine.Storage;

/// <summary>
/// Where the game keeps what it saves: <c>RAGLINE_DATA</c> when set; on Linux
/// <c>$XDG_DATA_HOME/Ragline</c> or <c>~/.local/share/Ragline</c>; elsewhere the platform's
/// application-data folder followed by <c>Ragline</c>.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "RAGLINE_DATA";
    public const string AppFolderName = "Ragline";

    /// <summary>The folder for this user and platform; not created.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    /// <summary>Resolves with <paramref name="environment"/> standing in for the process environment.</summary>
    public static string Resolve(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var overridden = environment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The base directory rules ask to ignore a relative XDG_DATA_HOME.
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }

        // On macOS this is ~/Library/Application Support; on Windows the roaming AppData folder.
        var folder = OperatingSystem.IsMacOS()
            ? Environment.SpecialFolder.LocalApplicationData
            : Environment.SpecialFolder.ApplicationData;
        return Path.Combine(Environment.GetFolderPath(folder), AppFolderName);
    }
}
