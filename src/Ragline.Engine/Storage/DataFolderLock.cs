namespace Ragline.Engine.Storage;

/// <summary>
/// Holds <see cref="FileName"/> in a data folder open and exclusively locked for as long as it lives, so two
/// copies of the game never write the same saved data. The operating system drops the lock when the process
/// ends, however it ends; the file itself stays and is harmless.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ragline.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string filePath)
    {
        _stream = stream;
        FilePath = filePath;
    }

    public string FilePath { get; }

    /// <summary>Takes the lock of <paramref name="folder"/>, which must exist.</summary>
    /// <exception cref="DataFolderInUseException">Another process holds it.</exception>
    /// <exception cref="IOException">The lock file cannot be made (the folder is missing or not writable).</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file cannot be made (the folder is missing or not writable).</exception>
    public static DataFolderLock Acquire(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        if (!Directory.Exists(Path.GetDirectoryName(path))) throw new DirectoryNotFoundException($"The folder '{folder}' does not exist.");
        try
        {
            // FileShare.None takes an exclusive lock (flock on Unix) that a second opener is refused at once.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), path);
        }
        catch (IOException e) when (IsLockRefused(e))
        {
            throw new DataFolderInUseException(Path.GetDirectoryName(path)!, e);
        }
    }

    public void Dispose() => _stream.Dispose();

    // A refused lock comes as a plain IOException whose code is the platform's "would block" (EWOULDBLOCK: 11 on
    // Linux, 35 on macOS) or Windows's sharing or lock violation.
    private static bool IsLockRefused(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
