/*
 * Tries sources in order of preference and returns the first font file that exists. Linux and
 * FreeBSD ask fontconfig first, Windows looks in its fonts folder, and every platform then falls
 * through to one fixed list of paths. A null result is a normal outcome, which FontCache answers
 * with raylib's built-in font.
 */
using System.Diagnostics;

namespace Ragline.Host.Raylib;

/// <summary>Finds a sans-serif TrueType font on this machine: fontconfig on Linux, the usual folders elsewhere.</summary>
internal static class FontLocator
{
    /// <summary>
    /// Checked from top to bottom, so earlier entries win; paths belonging to another system simply
    /// don't exist and are passed over.
    /// </summary>
    private static readonly string[] KnownFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    ];

    private static readonly string[] WindowsFiles = ["segoeui.ttf", "arial.ttf", "tahoma.ttf"];

    /// <summary>The path of a .ttf or .otf file, or null when none is found.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var matched = AskFontconfig();
            if (matched != null) return matched;
        }

        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            foreach (var name in WindowsFiles)
            {
                var path = Path.Combine(folder, name);
                if (File.Exists(path)) return path;
            }
        }

        foreach (var path in KnownFiles)
        {
            if (File.Exists(path)) return path;
        }

        return null;
    }

    private static string? AskFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Prints only the matched file's path, so the output needs no parsing beyond a trim.
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add("sans-serif:style=Regular");
            using var process = Process.Start(start);
            if (process == null) return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            return IsUsable(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            // Process.Start throws Win32Exception when fc-match isn't installed; null sends Find
            // on to the fixed paths.
            return null;
        }
    }

    /// <summary>
    /// Fontconfig may match a font in another format, such as a .ttc collection, which is turned
    /// down here. The extension matters later too, since FontCache passes it to raylib as the file
    /// type.
    /// </summary>
    private static bool IsUsable(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
