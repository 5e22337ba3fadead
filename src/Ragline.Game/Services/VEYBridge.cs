using Ragline.Engine.Core;

namespace Ragline.Game.Services;

/// <summary>
/// The facade over adverts, analytics and sharing. Stand-in: analytics events go to the engine's log and
/// are kept in <see cref="LoggedEvents"/>. The first copy stays, across scene loads; later copies
/// destroy themselves.
/// </summary>
public class VEYBridge : Component
{
    /// <summary>The live facade of <paramref name="world"/>.</summary>
    public static VEYBridge? instance(World world) => world.Singletons.Get<VEYBridge>();

    private readonly List<string> _events = new();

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
        _events.Add(name);
        Log.Info($"Analytics event {name}");
    }
}
