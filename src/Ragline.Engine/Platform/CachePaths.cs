namespace Ragline.Engine.Platform;

/// <summary>Folders the game may write to.</summary>
public static class CachePaths
{
    /// <summary>The game's folder under the system's temporary folder, created on demand.</summary>
    public static string TemporaryCache()
    {
        var path = Path.Combine(Path.GetTempPath(), "Ragline");
        Directory.CreateDirectory(path);
        return path;
    }
}
