namespace Ragline.Engine.Storage;

/// <summary>The settings file could not be opened, read or written, and could not be recovered.</summary>
public sealed class SettingsStoreException : IOException
{
    public SettingsStoreException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
