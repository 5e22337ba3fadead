namespace Ragline.Engine.Platform;

/// <summary>The platform the process runs on: headless until a host installs its own.</summary>
public static class PlatformServices
{
    private static IPlatform _current = new HeadlessPlatform();

    public static IPlatform Current
    {
        get => _current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _current = value;
        }
    }
}
