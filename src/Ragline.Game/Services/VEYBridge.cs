using Ragline.Engine.Core;

namespace Ragline.Game.Services;

/// <summary>
/// The facade over adverts, analytics and sharing. Stand-in: analytics events go to the engine's log and
/// the latest <see cref="KeptEvents"/> are kept in <see cref="LoggedEvents"/>. The first copy stays, across scene loads; later copies
/// destroy themselves.
/// </summary>
public class VEYBridge : Component
{
    /// <summary>The live facade. One game runs per thread.</summary>
    [ThreadStatic]
    public static VEYBridge? instance;

    public const int KeptEvents = 64;

    private readonly List<string> _events = new();

    /// <summary>The latest analytics events, oldest first.</summary>
    public IReadOnlyList<string> LoggedEvents => _events;

    protected override void Awake()
    {
        // A copy left over from another world (a finished test's) does not count.
        if (instance != null && instance != this && instance.Exists && instance.World == World)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        // Only root objects survive a scene load.
        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void LogGameEvent(string name)
    {
        if (_events.Count == KeptEvents) _events.RemoveAt(0);
        _events.Add(name);
        Log.Info($"Analytics event {name}");
    }
}
