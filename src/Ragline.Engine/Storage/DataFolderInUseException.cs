namespace Ragline.Engine.Storage;

/// <summary>Another process holds the lock of a data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception? inner = null)
    : IOException($"The data folder '{folder}' is in use by another copy of Ragline.", inner)
{
    public string Folder { get; } = folder;
}
