using Ragline.Engine.Rendering;

namespace Ragline.Engine.Platform;

/// <summary>The few services of the machine the game runs on: a cache folder, links and screen capture.</summary>
public interface IPlatform
{
    /// <summary>A folder for throw-away files (screenshots to share); it exists when this returns.</summary>
    string TemporaryCachePath { get; }

    /// <summary>Opens an http or https address in the user's browser; any other address is refused with false.</summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Asks for the screen as drawn at the end of the current frame to be saved as a PNG at
    /// <paramref name="path"/>; <paramref name="done"/> then gets whether it was written.
    /// </summary>
    void CaptureScreenshot(string path, Action<bool>? done = null);

    /// <summary>Asks for the screen as drawn at the end of the current frame, as an image.</summary>
    void CaptureScreen(Action<ImageData> done);
}
