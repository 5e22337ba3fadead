using System.Globalization;
using Ragline.Engine.Core;
using Ragline.Engine.Platform;
using Ragline.Engine.Storage;
using Ragline.Game.Progression;

namespace Ragline.Game.Services;

/// <summary>
/// Analytics and remote configuration, kept on this machine. Each event goes to the engine's log and, when
/// <see cref="eventFile"/> is set, as one line (UTC time, a tab, the name) appended to that file; a file that cannot
/// be written costs one warning and the events go on to the log. The remote values are fetched once on start from
/// <see cref="remoteConfigFile"/> (see <see cref="RemoteConfigFile"/>) and applied in the next frame; no file means
/// no change. There is no push messaging on the desktop. The first copy stays across scene loads; later copies
/// destroy themselves.
/// </summary>
public class VEYFA : Component
{
    /// <summary>Name of the events file in the data folder.</summary>
    public const string EventFileName = "analytics.log";

    /// <summary>Name of the remote configuration file in the data folder.</summary>
    public const string RemoteConfigFileName = "remote-config.json";

    /// <summary>Remote value: seconds of game time between interstitials, a whole number of at least 0.</summary>
    public const string GameTimeShowAdKey = "game_time_show_ad";

    /// <summary>Remote value: the http or https address the rate button opens; the button is hidden without one.</summary>
    public const string RateUrlKey = "rate_url";

    public static VEYFA? instance(World world) => world.Singletons.Get<VEYFA>();

    /// <summary>Where events are appended; null keeps them to the log (headless runs and tests).</summary>
    public string? eventFile;

    /// <summary>Where the remote values are read from; null for none.</summary>
    public string? remoteConfigFile;

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>A fetch has completed and its values wait to be applied in the next frame.</summary>
    public bool fetchDone;

    private bool _warned;
    private RemoteConfigFile? _fetched;
    private int _fetchFrame;

    /// <summary>The values of the last successful fetch, or null.</summary>
    public RemoteConfigFile? Fetched => _fetched;

    /// <summary>Events written to <see cref="eventFile"/> so far.</summary>
    public int WrittenEvents { get; private set; }

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            var live = World.Singletons.Get<VEYFA>();
            if (live != null)
            {
                live.eventFile ??= eventFile;
                live.remoteConfigFile ??= remoteConfigFile;
            }

            Destroy(GameObject);
            return;
        }

        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    protected override void Start()
    {
        dependencyStatus = DependencyStatus.Available;
        FetchRemoteConfig();
    }

    /// <summary>Reads the remote values; a missing file changes nothing and says nothing.</summary>
    public void FetchRemoteConfig()
    {
        var path = remoteConfigFile;
        if (path == null) return;
        var fetched = RemoteConfigFile.Read(path, out var problem);
        if (fetched == null)
        {
            if (problem == null) return;
            Log.Warning($"Fetch encountered an error. Remote configuration '{path}' cannot be used ({problem}); the defaults stay.");
            Log.Info("Fetch failed for unknown reason");
            return;
        }

        Log.Info("Fetch completed successfully!");
        _fetched = fetched;
        fetchDone = true;
        _fetchFrame = World.Time.FrameCount;
    }

    protected override void Update()
    {
        if (!fetchDone || World.Time.FrameCount <= _fetchFrame || _fetched == null) return;
        fetchDone = false;
        ApplyRemoteValues(_fetched);
    }

    private void ApplyRemoteValues(RemoteConfigFile values)
    {
        if (values.TryGetLong(GameTimeShowAdKey, 0, out var seconds))
        {
            var ads = VEYAD.instance(World);
            if (ads != null) ads.TimeShowAds = seconds;
            else SaveStore.SetFloat(SaveKeys.TimeShowAds, seconds);
        }

        if (values.TryGetText(RateUrlKey, out var url))
        {
            if (UrlPolicy.IsOpenable(url, out var uri))
            {
                var social = VEYSO.instance(World);
                if (social != null) social.url = uri.AbsoluteUri;
            }
            else
            {
                Log.Warning($"Remote configuration '{values.Path}': \"{RateUrlKey}\" is not an http or https address; the rate button stays hidden.");
            }
        }
    }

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
