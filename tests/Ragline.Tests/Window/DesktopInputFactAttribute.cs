namespace Ragline.Tests.Window;

/// <summary>
/// A test that plays the real game with synthetic key presses and clicks on a private virtual screen: skipped,
/// with the reason, without a display or without the X tools it drives the screen with (Xvfb, xdotool, ImageMagick's import).
/// </summary>
public sealed class DesktopInputFactAttribute : FactAttribute
{
    public static readonly string[] Tools = ["Xvfb", "xdotool", "import"];

    public DesktopInputFactAttribute()
    {
        if (!WindowFactAttribute.HasDisplay())
        {
            Skip = "No display: run under a virtual screen, e.g. xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet test";
            return;
        }

        var missing = Tools.Where(t => VirtualScreen.Find(t) == null).ToArray();
        if (missing.Length > 0) Skip = $"Not installed: {string.Join(", ", missing)} (Debian: apt-get install xvfb xdotool imagemagick)";
    }
}
