using Ragline.Engine.Core;
using Ragline.Engine.Platform;

namespace Ragline.Game.Services;

/// <summary>
/// Sharing and the store page. There is no share sheet on the desktop: <see cref="Share"/> saves the screen as
/// "shared img.png" in the cache folder and says where. <see cref="Rate"/> opens <see cref="url"/> when it is an
/// http or https address; without one there is nothing to rate and the rate button hides (<see cref="CanRate"/>).
/// The first copy stays across scene loads; later copies destroy themselves.
/// </summary>
public class VEYSO : Component
{
    public const string SharedFileName = "shared img.png";

    /// <summary>What a share sheet would be given as its subject.</summary>
    public const string ShareSubject = "I'm playing this awesome game!";

    public static VEYSO? instance(World world) => world.Singletons.Get<VEYSO>();

    /// <summary>The game's store page, also the text a share would carry; empty when none is configured.</summary>
    public string url = "";

    /// <summary>Where the last share's picture was saved, or null.</summary>
    public string? LastSharedPath { get; private set; }

    /// <summary>Raised with the picture's path when a share has been saved.</summary>
    public event Action<string>? OnShared;

    /// <summary>Whether <see cref="url"/> is an address the game may open.</summary>
    public bool CanRate => UrlPolicy.IsOpenable(url, out _);

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            Destroy(GameObject);
            return;
        }

        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    /// <summary>Saves the screen as drawn at the end of this frame into the cache folder.</summary>
    public void Share()
    {
        string path;
        try
        {
            path = Path.Combine(World.Platform.TemporaryCachePath, SharedFileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"The screenshot to share cannot be saved: the cache folder cannot be made ({e.Message}).");
            return;
        }

        World.Platform.CaptureScreenshot(path, ok =>
        {
            if (!ok)
            {
                Log.Warning($"The screenshot to share could not be written to '{path}'.");
                return;
            }

            LastSharedPath = path;
            Log.Info($"Screenshot to share saved to '{path}'.");
            OnShared?.Invoke(path);
        });
    }

    /// <summary>Opens the store page; does nothing without one.</summary>
    public void Rate()
    {
        if (CanRate) World.Platform.OpenUrl(url);
    }
}
