using System.Globalization;
using Ragline.Engine.Core;

namespace Ragline.Game.Services;

/// <summary>
/// Analytics, kept on this machine: each event goes to the engine's log and, when <see cref="eventFile"/> is set,
/// as one line (UTC time, a tab, the name) appended to that file. A file that cannot be written costs one warning
/// and the events go on to the log. The first copy stays across scene loads; later copies destroy themselves.
/// </summary>
public class VEYFA : Component
{
    /// <summary>Name of the events file in the data folder.</summary>
    public const string EventFileName = "analytics.log";

    public static VEYFA? instance(World world) => world.Singletons.Get<VEYFA>();

    /// <summary>Where events are appended; null keeps them to the log (headless runs and tests).</summary>
    public string? eventFile;

    private bool _warned;

    /// <summary>Events written to <see cref="eventFile"/> so far.</summary>
    public int WrittenEvents { get; private set; }

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            var live = World.Singletons.Get<VEYFA>();
            if (live != null) live.eventFile ??= eventFile;
            Destroy(GameObject);
            return;
        }

        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    public void LogGameEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Log.Info($"Analytics event {name}");
        var path = eventFile;
        if (path == null) return;
        try
        {
            File.AppendAllText(path, DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture) + "\t" + name + "\n");
            WrittenEvents++;
            _warned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            if (_warned) return;
            _warned = true;
            Log.Warning($"Analytics events cannot be written to '{path}' ({e.Message}); they go to the log only until a write succeeds.");
        }
    }
}
