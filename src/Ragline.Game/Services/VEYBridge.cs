using Ragline.Engine.Core;

namespace Ragline.Game.Services;

/// <summary>
/// The facade over adverts, analytics and sharing. Stand-in: analytics events go to the engine's log and
/// the latest <see cref="KeptEvents"/> are kept in <see cref="LoggedEvents"/>. The first copy stays, across scene loads; later copies
/// destroy themselves.
/// </summary>
public class VEYBridge : Component
{
    /// <summary>The live facade of <paramref name="world"/>.</summary>
    public static VEYBridge? instance(World world) => world.Singletons.Get<VEYBridge>();

    public const int KeptEvents = 64;

    private readonly List<string> _events = new();

    /// <summary>The latest analytics events, oldest first.</summary>
    public IReadOnlyList<string> LoggedEvents => _events;

    protected override void Awake()
    {
        if (!World.Singletons.TryClaim(this))
        {
            Destroy(GameObject);
            return;
        }

        // Only root objects survive a scene load.
        if (Transform.Parent != null) Transform.SetParent(null, true);
        GameObject.DontDestroyOnLoad = true;
    }

    protected override void OnDestroy() => World.Singletons.Clear(this);

    public void LogGameEvent(string name)
    {
        if (_events.Count == KeptEvents) _events.RemoveAt(0);
        _events.Add(name);
        Log.Info($"Analytics event {name}");
    }
}
